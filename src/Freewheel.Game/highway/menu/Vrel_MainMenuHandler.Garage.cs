using System.Globalization;
using Freewheel.Game.Highway.Data;
using Freewheel.Game.Highway.Play;
using Freewheel.Game.Menu;
using Freewheel.Game.Race;
using Freewheel.Game.Racers.Highway;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Storage;
using Freewheel.Platform.UI.Typography;
using Freewheel.Platform.Vehicles;

namespace Freewheel.Game.Highway.Menu;

/// <summary>
/// The highway's garage: a display copy of every highway bicycle on the menu's stand, one shown at a time, stepped
/// through with the arrows, bought with coins and chosen for the highway. A bicycle is owned when it is free, marked
/// owned in the list, bought here ("Owned" after its name) or owned in the menu's own garage (the same bicycle).
/// Buying writes the balance in the store; the coin holder takes that up (see <see cref="PlayerData"/>).
/// </summary>
public partial class Vrel_MainMenuHandler
{
    /// <summary>Where the garage shows a bicycle: on the menu's stand.</summary>
    public GameObject? carSpawnLocation;

    public List<GameObject> createdCars = [];
    public VehicleController? currentCar;
    public int carIndex;
    public List<VehicleController> currentCarControllers = [];
    public GameObject? buyCarButton;
    public GameObject? selectCarButton;

    /// <summary>Shown only for a bicycle the player owns.</summary>
    public GameObject? modCarPanel;

    /// <summary>The shown bicycle's name and figures.</summary>
    public Text? carName;

    public Text? carFigures;

    /// <summary>Whether the shown bicycle is the one the highway rides.</summary>
    public Text? carChosen;

    /// <summary>Degrees a second the bicycle on show turns on the stand.</summary>
    public float standSpeed = 12f;

    /// <summary>The menu's own bicycle, off the stand while the highway's garage has it.</summary>
    [NonSerialized]
    private GameObject? _standBicycle;

    /// <summary>Whether the highway's garage is on the screen (the menu's camera looks at the stand then).</summary>
    public bool GarageOpen => carSelectionMenu is { ActiveInHierarchy: true };

    /// <summary>A display copy of every highway bicycle, in the list's order: standing still, without its rider's control, its lamp lit.</summary>
    public void CreateCars()
    {
        var cars = Vrel_PlayerCars.Current.cars;
        for (int i = 0; i < cars.Count; i++)
        {
            if (cars[i].Template is not { } template)
            {
                Log.Error($"The highway bicycle '{cars[i].playerCar}' has no template; the garage shows nothing for it.");
                createdCars.Add(new GameObject("Missing bicycle " + i, carSpawnLocation?.Transform));
                currentCarControllers.Add(createdCars[^1].AddComponent<VehicleController>());
                continue;
            }
            var copy = Instantiate(template, carSpawnLocation?.Transform);
            // The copy bears its template's name: the store keeps what is owned by the bicycle's name.
            copy.Name = template.Name;
            Still(copy);
            var controller = copy.GetComponent<VehicleController>() ?? copy.AddComponent<VehicleController>();
            controller.SetCanControl(false);
            controller.KillEngine();
            controller.lights.lowBeamHeadLightsOn = true;
            copy.SetActive(false);
            createdCars.Add(copy);
            currentCarControllers.Add(controller);
        }
    }

    /// <summary>Shows bicycle <see cref="carIndex"/> with the buy button or the choose button as it is owned or not.</summary>
    public void SpawnCar()
    {
        var cars = Vrel_PlayerCars.Current.cars;
        if ((uint)carIndex >= (uint)createdCars.Count || carIndex >= cars.Count) return;
        var entry = cars[carIndex];
        string name = createdCars[carIndex].Name;
        if (entry.price <= 0 || entry.unlocked || SettingsStore.GetInt(SettingsKeys.Unlocked(name)) == 1) SettingsStore.SetInt(SettingsKeys.Owned(name), 1);
        bool owned = SettingsStore.GetInt(SettingsKeys.Owned(name)) == 1;
        var buyText = buyCarButton?.GetComponentInChildren<Text>(includeInactive: true);
        if (owned)
        {
            if (buyText is not null) buyText.Content = "";
            buyCarButton?.SetActive(false);
            selectCarButton?.SetActive(true);
            modCarPanel?.SetActive(true);
        }
        else
        {
            selectCarButton?.SetActive(false);
            modCarPanel?.SetActive(false);
            buyCarButton?.SetActive(true);
            if (buyText is not null) buyText.Content = "BUY FOR\n" + entry.price.ToString("F0", CultureInfo.InvariantCulture);
        }
        var at = carSpawnLocation?.Transform;
        for (int i = 0; i < createdCars.Count; i++)
        {
            createdCars[i].SetActive(false);
            if (at is not null) createdCars[i].Transform.SetPositionAndRotation(at.Position, at.Rotation);
        }
        createdCars[carIndex].SetActive(true);
        currentCar = currentCarControllers[carIndex];
        ShowFigures(name, entry, owned);
    }

    /// <summary>Buys the shown bicycle when the stored balance covers its price; with too few coins nothing happens.</summary>
    public void BuyCar()
    {
        var cars = Vrel_PlayerCars.Current.cars;
        if ((uint)carIndex >= (uint)createdCars.Count || carIndex >= cars.Count) return;
        int price = cars[carIndex].price;
        int balance = SettingsStore.GetInt(SettingsKeys.Currency, 0);
        if (balance < price) return;
        SettingsStore.SetInt(SettingsKeys.Currency, balance - price);
        SettingsStore.SetInt(SettingsKeys.Owned(createdCars[carIndex].Name), 1);
        // A purchase outlives a crash a moment later.
        SettingsStore.Save();
        SpawnCar();
        // The coin holder takes the purchase up now, so the menu's own balance shows it at once; a full refresh of
        // the menu would bring its mode list back over the garage.
        if (MenuManager.instance.Live())
        {
            PlayerData.SaveCurrency();
            MenuManager.instance.UpdateCash();
        }
    }

    /// <summary>Chooses the shown bicycle for the highway.</summary>
    public void SelectCar()
    {
        SettingsStore.SetInt(SettingsKeys.SelectedPlayerCarIndex, carIndex);
        SpawnCar();
    }

    public void PositiveCarIndex()
    {
        if (createdCars.Count == 0) return;
        carIndex = carIndex + 1 >= createdCars.Count ? 0 : carIndex + 1;
        SpawnCar();
    }

    public void NegativeCarIndex()
    {
        if (createdCars.Count == 0) return;
        carIndex = carIndex - 1 < 0 ? createdCars.Count - 1 : carIndex - 1;
        SpawnCar();
    }

    /// <summary>Whether the player owns the highway bicycle at <paramref name="index"/> (free, listed as owned, bought here or in the menu's garage).</summary>
    public static bool Owns(int index)
    {
        var cars = Vrel_PlayerCars.Current.cars;
        if ((uint)index >= (uint)cars.Count) return false;
        var entry = cars[index];
        string name = HighwayBicycleName(entry);
        return entry.price <= 0 || entry.unlocked || SettingsStore.GetInt(SettingsKeys.Owned(name)) == 1 || SettingsStore.GetInt(SettingsKeys.Unlocked(name)) == 1;
    }

    /// <summary>The garage opens on the bicycle the highway would ride now (the menu's garage may have chosen it since).</summary>
    private void OpenGarage()
    {
        if (createdCars.Count == 0) CreateCars();
        carIndex = StoredCarIndex();
        SpawnCar();
    }

    /// <summary>While the garage shows, its bicycle takes the stand from the menu's own and turns on it; then gives it back.</summary>
    private void KeepStand()
    {
        bool open = GarageOpen;
        if (carSpawnLocation is not null)
        {
            if (carSpawnLocation.ActiveSelf != open) carSpawnLocation.SetActive(open);
            if (open) carSpawnLocation.Transform.Rotation *= Rotations.FromEuler(0f, standSpeed * Platform.Loop.Time.UnscaledDeltaTime, 0f);
        }
        var menu = MenuManager.instance;
        if (open && _standBicycle is null && menu.Live() && menu.RotatryPlatform is { ActiveSelf: true } stand)
        {
            _standBicycle = stand;
            stand.SetActive(false);
        }
        else if (!open && _standBicycle is not null)
        {
            if (_standBicycle.Live()) _standBicycle.SetActive(true);
            _standBicycle = null;
        }
    }

    /// <summary>A run never starts on a bicycle the player does not own: the stored choice gives way to the first owned one.</summary>
    private static void KeepAnOwnedBicycle()
    {
        int stored = StoredCarIndex();
        if (Owns(stored)) return;
        int count = Vrel_PlayerCars.Current.cars.Count;
        for (int i = 0; i < count; i++)
        {
            if (!Owns(i)) continue;
            Log.Warning($"The highway bicycle {stored} is not the player's; the run rides bicycle {i}.");
            SettingsStore.SetInt(SettingsKeys.SelectedPlayerCarIndex, i);
            return;
        }
    }

    private void ShowFigures(string name, PlayerCar entry, bool owned)
    {
        if (carName is not null) carName.Content = name.ToUpperInvariant();
        if (carFigures is not null)
        {
            carFigures.Content = "TOP SPEED  " + NumberFormat.F0(entry.maxSpeed) + " KM/H\nSTEERING  " + NumberFormat.F0(entry.maxHandling)
                + "°\nBRAKING  " + NumberFormat.F1(entry.maxBraking) + " M/S²";
        }
        if (carChosen is not null)
        {
            bool chosen = SettingsStore.GetInt(SettingsKeys.SelectedPlayerCarIndex, 0) == carIndex;
            carChosen.Content = !owned ? "" : chosen ? "YOU RIDE THIS ONE" : "IN YOUR GARAGE";
        }
    }

    /// <summary>A bicycle on show stands still: no physics moves it, no script rides it and no run is scored on it.</summary>
    private static void Still(GameObject copy)
    {
        if (copy.GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = true;
            body.UseGravity = false;
        }
        if (copy.GetComponent<bicycle_code1>() is { } ride) ride.Enabled = false;
        if (copy.GetComponent<Vrel_PlayerHandler>() is { } scorer) scorer.Enabled = false;
    }

    /// <summary>The name the store keeps a highway bicycle by: its template's ("HighwayVehicles/Road" gives "Road").</summary>
    private static string HighwayBicycleName(PlayerCar entry) => entry.Template?.Name ?? entry.playerCar[(entry.playerCar.LastIndexOf('/') + 1)..];
}
