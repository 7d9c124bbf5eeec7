using Freewheel.Game.Race;
using Freewheel.Game.Services.Adverts;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Services;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Menu;

/// <summary>
/// The garage as far as the menu needs it to launch a race: the bicycle on the turning stand, the arrows, the
/// choice, the stat bars, ownership from the store, and the rewarded advert worth 500 coins. Buying, the prompt,
/// the camera orbit and the daily rewards are the garage's own additions.
/// </summary>
public partial class MenuManager
{
    /// <summary>Coins a rewarded advert watched to its end pays.</summary>
    public const int RewardedVideoCoins = 500;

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

    public void ChooseVehicle() => SettingsStore.SetInt(SettingsKeys.SelectedVehicle, vehicleIndex);

    /// <summary>A rewarded advert worth <see cref="RewardedVideoCoins"/>, when there is a network and one is ready.</summary>
    public void WatchRewardedVideo()
    {
        var facade = AdsManagerCustom.instance;
        if (Application.InternetReachability == NetworkReachability.NotReachable || !facade.Live()) return;
        if (facade.IsFirstNetworkRewardedReady() || facade.secondNetworkRewardedReady) facade.ShowRewardedFirstNetworkFirst(AddRewardVideo);
    }

    public void AddRewardVideo() => RewardCoins(RewardedVideoCoins);

    /// <summary>Pays coins, saves at once and shows the new balance.</summary>
    public void RewardCoins(int coins)
    {
        PlayerData.AddCurrency(coins);
        SettingsStore.Save();
        UpdateUI();
    }

    public void AdPurchaseCoins(int amount) => PlayerData.AddCurrency(amount);

    public void ShowIntersititialAd()
    {
        if (AdsManagerCustom.instance.Live()) AdsManagerCustom.instance.ShowInterstitialFirstNetworkFirst();
    }

    /// <summary>The stand turns by itself (turning it by dragging comes with the garage's camera).</summary>
    private void RotateVehicle()
    {
        if (autoRotateVehicles && RotatryPlatform is not null)
        {
            RotatryPlatform.Transform.Rotate(0f, rotateSpeed * Time.DeltaTime * rotateDir, 0f);
        }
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
    }

    /// <summary>The cart's total and which of apply and buy shows.</summary>
    private void RefreshCart()
    {
        incartCr = bodyColPrice + rimPrice + upgradePrice;
        SetShown(apply?.GameObject, incartCr <= 0 && (selectedColorID >= 0 || selectedRimID >= 0));
        SetShown(buy?.GameObject, incartCr > 0);
        if (itemPrice.Live()) itemPrice.Content = NumberFormat.N0(incartCr);
    }
}
