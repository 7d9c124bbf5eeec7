using Freewheel.Game.Bicycle.Content;
using Freewheel.Game.Race;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering.Materials;
using Freewheel.Platform.Storage;
using Freewheel.Platform.UI.Typography;

namespace Freewheel.Game.Menu;

/// <summary>
/// Customisation: a body colour and a rim colour for the bicycle on the stand. A tap previews an offer at once and
/// puts it in the cart (free when this bicycle owns it); apply makes owned choices permanent, buy goes through the
/// prompt with the cart's total. Colours and rims are owned per bicycle ("BodyColor"/"VehicleRim" + offer ID +
/// name) and the applied ones ("CurrentBodyColor"/"CurrentRim" + name, the offer's position) are put back on every
/// bicycle whenever the menu opens; a race's bicycle wears them too (<see cref="BicycleLivery"/>).
/// </summary>
public partial class MenuManager
{
    public VisualUpgrade[] bodyColors = [];
    public VisualUpgrade[] rims = [];

    /// <summary>Colours and rims of the bicycle on the stand.</summary>
    public void Customize()
    {
        ButtonSFX();
        state = State.Customize;
        CheckForUnlockedCustomizations();
        UpdateUI();
    }

    /// <summary>Which offers the bicycle on the stand owns.</summary>
    public void CheckForUnlockedCustomizations()
    {
        if (DisplayedVehicle is not { } v) return;
        foreach (var c in bodyColors) c.unlocked = SettingsStore.GetInt(SettingsKeys.BodyColor(c.ID, v.name)) == 1;
        foreach (var r in rims) r.unlocked = SettingsStore.GetInt(SettingsKeys.VehicleRim(r.ID, v.name)) == 1;
    }

    /// <summary>Previews the colour offer with this ID on the bicycle and puts it in the cart.</summary>
    public void SelectColor(int c)
    {
        ButtonSFX();
        if (DisplayedVehicle?.vehicleBody is not { } material) return;
        lastColTex ??= material.Texture;
        if (Preview(bodyColors, c, material, "color") is { } i)
        {
            selectedColorID = i;
            bodyColPrice = bodyColors[i].unlocked ? 0 : bodyColors[i].price;
        }
        UpdateUI();
    }

    /// <summary>Previews the rim offer with this ID on the bicycle and puts it in the cart.</summary>
    public void SelectRim(int r)
    {
        ButtonSFX();
        if (DisplayedVehicle?.VehicleRims is not { } material) return;
        lastRimTex ??= material.Texture;
        if (Preview(rims, r, material, "rim") is { } i)
        {
            selectedRimID = i;
            rimPrice = rims[i].unlocked ? 0 : rims[i].price;
        }
        UpdateUI();
    }

    /// <summary>The apply button: the owned choices made permanent, then back to the garage.</summary>
    public void ApplyCustomizationChanges()
    {
        if (selectedColorID >= 0) ApplyColorCustomization(selectedColorID, vehicleIndex);
        if (selectedRimID >= 0) ApplyRimCustomization(selectedRimID, vehicleIndex);
        SettingsStore.Save();
        Back();
    }

    /// <summary>Makes the colour at position <paramref name="bodyCol"/> the one of the bicycle at <paramref name="tovehicleIndex"/>, owned for it.</summary>
    public void ApplyColorCustomization(int bodyCol, int tovehicleIndex) =>
        ApplyOffer(bodyColors, bodyCol, tovehicleIndex, "color", SettingsKeys.BodyColor, SettingsKeys.CurrentBodyColor, v => v.vehicleBody, () => lastColTex = null);

    public void ApplyRimCustomization(int rimIndex, int tovehicleIndex) =>
        ApplyOffer(rims, rimIndex, tovehicleIndex, "rim", SettingsKeys.VehicleRim, SettingsKeys.CurrentRim, v => v.VehicleRims, () => lastRimTex = null);

    /// <summary>Back from customisation and closing the prompt: the preview undone, the cart emptied.</summary>
    public void RevertCustomizationChanges()
    {
        if (lastColTex is not null && DisplayedVehicle?.vehicleBody is { } body) body.Texture = lastColTex;
        if (lastRimTex is not null && DisplayedVehicle?.VehicleRims is { } rim) rim.Texture = lastRimTex;
        incartCr = bodyColPrice = rimPrice = upgradePrice = 0;
        selectedColorID = selectedRimID = selectedUpgradeID = -1;
        lastColTex = lastRimTex = null;
    }

    /// <summary>Every bicycle's applied colour and rim, put back when the menu opens.</summary>
    public void LoadCustomizations()
    {
        for (int i = 0; i < menuVehicles.Length; i++)
        {
            string name = menuVehicles[i].name;
            if (SettingsStore.HasKey(SettingsKeys.CurrentBodyColor(name))) ApplyColorCustomization(SettingsStore.GetInt(SettingsKeys.CurrentBodyColor(name), -1), i);
            if (SettingsStore.HasKey(SettingsKeys.CurrentRim(name))) ApplyRimCustomization(SettingsStore.GetInt(SettingsKeys.CurrentRim(name), -1), i);
        }
    }

    /// <summary>Puts the offer with this ID on the material; its position, or null when no offer has the ID.</summary>
    private int? Preview(VisualUpgrade[] offers, int id, Material material, string kind)
    {
        int? found = null;
        for (int i = 0; i < offers.Length; i++)
        {
            if (offers[i].ID != id) continue;
            found = i;
            if (TextureFor(offers[i], vehicleIndex) is { } texture) material.Texture = texture;
            else Log.Warning(BicycleLivery.ConfigurationProblem(kind, i));
        }
        if (found is null) Log.Warning($"No {kind} offer has the ID {id}; nothing is previewed.");
        return found;
    }

    private void ApplyOffer(VisualUpgrade[] offers, int index, int tovehicleIndex, string kind, Func<int, string, string> ownedKey, Func<string, string> currentKey,
        Func<MenuVehicle, Material?> materialOf, Action forgetPreview)
    {
        if ((uint)index >= (uint)offers.Length || (uint)tovehicleIndex >= (uint)menuVehicles.Length)
        {
            // A stored position that no longer exists among the offers changes nothing.
            Log.Error(BicycleLivery.ConfigurationProblem(kind, index));
            return;
        }
        var offer = offers[index];
        var vehicle = menuVehicles[tovehicleIndex];
        offer.unlocked = true;
        string owned = ownedKey(offer.ID, vehicle.name);
        if (!SettingsStore.HasKey(owned)) SettingsStore.SetInt(owned, 1);
        SettingsStore.SetInt(currentKey(vehicle.name), index);
        if (materialOf(vehicle) is { } material && TextureFor(offer, tovehicleIndex) is { } texture) material.Texture = texture;
        else Log.Error(BicycleLivery.ConfigurationProblem(kind, index));
        forgetPreview();
    }

    private static Texture2D? TextureFor(VisualUpgrade offer, int vehicle) => (uint)vehicle < (uint)offer.visualUpgrade.Length ? offer.visualUpgrade[vehicle]?.texture : null;

    /// <summary>The cart's part of the refresh: its total, each offer's price or "Owned", which of apply and buy shows.</summary>
    private void RefreshCart()
    {
        incartCr = bodyColPrice + rimPrice + upgradePrice;
        foreach (var offer in bodyColors) PriceLabel(offer);
        foreach (var offer in rims) PriceLabel(offer);
        SetShown(colorsPanel, true);
        SetShown(apply?.GameObject, incartCr <= 0 && (selectedColorID >= 0 || selectedRimID >= 0));
        SetShown(buy?.GameObject, incartCr > 0);
        if (buy.Live() && buy.GetComponentInChildren<Text>() is { } label) label.Content = "BUY FOR " + NumberFormat.N0(incartCr);
        if (itemPrice.Live()) itemPrice.Content = NumberFormat.N0(incartCr);
        if (cartSummary.Live()) cartSummary.Content = CartSummary();
        Marker(colourMarkers, selectedColorID);
        Marker(rimMarkers, selectedRimID);
    }

    private static void PriceLabel(CustomizeItem offer)
    {
        if (offer.priceText.Live()) offer.priceText.Content = offer.unlocked ? "Owned" : NumberFormat.N0(offer.price);
    }

    private string CartSummary()
    {
        if (selectedColorID < 0 && selectedRimID < 0) return "Tap a colour or a rim to try it on.";
        string colour = (uint)selectedColorID < (uint)bodyColors.Length ? bodyColors[selectedColorID].name : "";
        string rim = (uint)selectedRimID < (uint)rims.Length ? rims[selectedRimID].name + " rims" : "";
        string chosen = colour.Length > 0 && rim.Length > 0 ? colour + " with " + rim : colour + rim;
        return incartCr > 0 ? chosen + ": " + NumberFormat.N0(incartCr) + " coins" : chosen + ": owned";
    }

    private static void Marker(Platform.Core.GameObject[] markers, int selected)
    {
        for (int i = 0; i < markers.Length; i++) markers[i].SetActive(i == selected);
    }
}
