using System.Numerics;
using Freewheel.Game.Content.Economy;
using Freewheel.Game.Race;
using Freewheel.Game.Services.Adverts;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Display;
using Freewheel.Platform.Input;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics;
using Freewheel.Platform.Rendering.Cameras;
using Freewheel.Platform.Storage;
using Freewheel.Platform.UI.Events;
using Freewheel.Platform.UI.Typography;

namespace Freewheel.Game.Menu;

/// <summary>
/// The garage: the bicycle on the turning stand (turning by itself, or by the player's drag on the bicycle), the
/// arrows, the choice of an owned bicycle, the stat bars, ownership from the store, its name, price badge and
/// padlock, and the coins of a rewarded advert (the economy table's, 500). Buying is in MenuManager.Buying.cs, the
/// garage's camera in <see cref="Backdrop.MenuCamera"/>.
/// </summary>
public partial class MenuManager
{
    /// <summary>Coins a rewarded advert watched to its end pays.</summary>
    public static int RewardedVideoCoins => GameEconomy.Table.RewardedAdvertCoins;

    /// <summary>Items the scene marks as free are owned for good; a purchase of an earlier run unlocks its entry.</summary>
    public void CheckForUnlockedVehiclesAndTracks()
    {
        foreach (var v in menuVehicles)
        {
            if (v.unlocked) SettingsStore.SetInt(SettingsKeys.Unlocked(v.name), 1);
            v.unlocked = SettingsStore.GetInt(SettingsKeys.Unlocked(v.name)) == 1;
        }
        foreach (var t in menuTracks)
        {
            if (t.unlocked) SettingsStore.SetInt(SettingsKeys.Unlocked(t.name), 1);
            t.unlocked = SettingsStore.GetInt(SettingsKeys.Unlocked(t.name)) == 1;
        }
    }

    /// <summary>Puts the bicycle at <see cref="vehicleIndex"/> on the stand, facing the way the last one did, and hides the others.</summary>
    public void CycleVehicles()
    {
        for (int i = 0; i < menuVehicles.Length; i++)
        {
            var v = menuVehicles[i];
            if (i == vehicleIndex)
            {
                RotatryPlatform = v.vehicle;
                if (v.vehicle is not null)
                {
                    if ((uint)prevVehicleIndex < (uint)menuVehicles.Length && menuVehicles[prevVehicleIndex].vehicle is { } previous)
                    {
                        v.vehicle.Transform.Rotation = previous.Transform.Rotation;
                    }
                    v.vehicle.SetActive(true);
                }
                UpdateUI();
            }
            else
            {
                bicyclecurr = i;
                v.vehicle?.SetActive(false);
            }
            if (SettingsStore.GetInt(SettingsKeys.Unlocked(v.name)) == 1) v.unlocked = true;
        }
        UpdateUI();
    }

    /// <summary>The next bicycle in the garage, or the next track on the track list; round from the last to the first.</summary>
    public void NextArrow()
    {
        ButtonSFX();
        if (state == State.VehicleSelect && menuVehicles.Length > 0)
        {
            prevVehicleIndex = vehicleIndex;
            vehicleIndex = (vehicleIndex + 1) % menuVehicles.Length;
            CycleVehicles();
        }
        else if (state == State.TrackSelect && menuTracks.Length > 0)
        {
            trackIndex = (trackIndex + 1) % menuTracks.Length;
            CycleTracks();
        }
    }

    public void PreviousArrow()
    {
        ButtonSFX();
        if (state == State.VehicleSelect && menuVehicles.Length > 0)
        {
            prevVehicleIndex = vehicleIndex;
            vehicleIndex = (vehicleIndex + menuVehicles.Length - 1) % menuVehicles.Length;
            CycleVehicles();
        }
        else if (state == State.TrackSelect && menuTracks.Length > 0)
        {
            trackIndex = (trackIndex + menuTracks.Length - 1) % menuTracks.Length;
            CycleTracks();
        }
    }

    /// <summary>The bicycle on the stand becomes the one to ride, when it is owned; a locked one is refused.</summary>
    public void ChooseVehicle()
    {
        if (DisplayedVehicle is { unlocked: false } locked)
        {
            Log.Warning($"The bicycle '{locked.name}' is locked: buy it before choosing it.");
            return;
        }
        SettingsStore.SetInt(SettingsKeys.SelectedVehicle, vehicleIndex);
    }

    /// <summary>Hides the bicycle <see cref="CycleVehicles"/> hid last.</summary>
    public void delayinoffcycle()
    {
        if ((uint)bicyclecurr < (uint)menuVehicles.Length) menuVehicles[bicyclecurr].vehicle?.SetActive(false);
    }

    public void UpdateCash()
    {
        if (playerCurrency.Live()) playerCurrency.Content = NumberFormat.N0(PlayerData.currency);
    }

    public void ShowIntersititialAd()
    {
        if (AdsManagerCustom.instance.Live()) AdsManagerCustom.instance.ShowInterstitialFirstNetworkFirst();
    }

    /// <summary>
    /// The stand turns by itself; a press on the bicycle stops it, a drag turns the bicycle by hand, and letting go
    /// sets it turning again, towards the side of the screen where the finger came off.
    /// </summary>
    private void RotateVehicle()
    {
        if (autoRotateVehicles && RotatryPlatform is not null)
        {
            RotatryPlatform.Transform.Rotate(0f, rotateSpeed * Time.DeltaTime * rotateDir, 0f);
        }
        if (!rotateVehicleByDrag) return;
        if (Input.GetButtonDown("Fire1")) PressOnStand();
        else if (Input.GetButtonUp("Fire1")) ReleaseStand();
        else if (raycastTarget && Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Moved && RotatryPlatform is not null)
        {
            RotatryPlatform.Transform.Rotate(0f, -Input.GetTouch(0).DeltaPosition.X, 0f);
        }
    }

    private void PressOnStand()
    {
        // A press on the interface is the interface's, even where the bicycle shows behind it.
        if (EventSystem.Current.IsPointerOverGameObject() || Camera.Main is not { } camera || RotatryPlatform is null) return;
        var ray = camera.ScreenPointToRay(new Vector3(Input.MousePosition, 0f));
        if (!Physics.Raycast(ray.Origin, ray.Direction, out var hit, 100f)) return;
        if (hit.Collider is { } c && c.Transform.IsChildOf(RotatryPlatform.Transform))
        {
            autoRotateVehicles = false;
            raycastTarget = true;
            return;
        }
        raycastTarget = false;
        if (_autoRotate) autoRotateVehicles = true;
    }

    private void ReleaseStand()
    {
        if (!raycastTarget) return;
        var (left, _, width, _) = Camera.Main is { } camera ? camera.PixelRect : (0, 0, Math.Max(1, Screen.Width), 0);
        float across = (Input.MousePosition.X - left) / Math.Max(1, width);
        rotateDir = across < 0.5f ? 1f : -1f;
        if (_autoRotate) autoRotateVehicles = _autoRotate;
        raycastTarget = false;
    }

    /// <summary>Each stat bar moves towards the displayed bicycle's value.</summary>
    private void LerpStats()
    {
        if ((uint)vehicleIndex >= (uint)menuVehicles.Length) return;
        var v = menuVehicles[vehicleIndex];
        float t = 3f * Time.DeltaTime;
        if (speed is not null) speed.FillAmount = GameMath.Lerp(speed.FillAmount, v.speed, t);
        if (accel is not null) accel.FillAmount = GameMath.Lerp(accel.FillAmount, v.acceleration, t);
        if (handling is not null) handling.FillAmount = GameMath.Lerp(handling.FillAmount, v.handling, t);
        if (braking is not null) braking.FillAmount = GameMath.Lerp(braking.FillAmount, v.braking, t);
    }

    /// <summary>The garage's part of the refresh: the bicycle's names, its price and padlock, select or buy.</summary>
    private void RefreshGarage()
    {
        if ((uint)vehicleIndex >= (uint)menuVehicles.Length) return;
        var v = menuVehicles[vehicleIndex];
        if (vehicleName.Live()) vehicleName.Content = v.name;
        if (PlayerName.Live()) PlayerName.Content = v.playername;
        if (itemPrice.Live()) itemPrice.Content = v.unlocked ? "" : NumberFormat.N0(v.price);
        SetShown(Badge, !v.unlocked);
        if (locked.Live()) locked.Enabled = !v.unlocked;
        SetShown(selectVehicleButton?.GameObject, v.unlocked);
        SetShown(buyVehicleButton?.GameObject, !v.unlocked);
        // Paint is bought for a bicycle the player owns.
        SetShown(customizeButton?.GameObject, v.unlocked);
        if (buyVehicleButton.Live() && buyVehicleButton.GetComponentInChildren<Text>() is { } label) label.Content = "BUY FOR " + NumberFormat.N0(v.price);
    }

}
