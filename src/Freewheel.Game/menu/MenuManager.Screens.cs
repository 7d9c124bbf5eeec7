using Freewheel.Game.Race.Sound;
using Freewheel.Game.Services;
using Freewheel.Game.Services.Adverts;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Services;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Menu;

public partial class MenuManager
{
    /// <summary>The garage; the first time in a run it also checks for a network (the gate when there is none).</summary>
    public void VehicleSelect()
    {
        ButtonSFX();
        Show(State.VehicleSelect);
        var facade = AdsManagerCustom.instance;
        if (!facade.Live() || facade.checkinternet) return;
        facade.checkinternet = true;
        if (Application.InternetReachability == NetworkReachability.NotReachable) internetpanel?.SetActive(true);
    }

    public void TrackSelect()
    {
        ButtonSFX();
        Show(State.TrackSelect);
    }

    /// <summary>Opens the settings, remembering the screen; from the settings, back to that screen.</summary>
    public void Settings()
    {
        ButtonSFX();
        if (state == State.Settings)
        {
            LeaveSettings();
            return;
        }
        previousState = state;
        Show(State.Settings);
    }

    /// <summary>The shop's way back to the garage.</summary>
    public void Shop()
    {
        ButtonSFX();
        Show(State.VehicleSelect);
    }

    public void Shopbtn()
    {
        ButtonSFX();
        previousState = state;
        Show(State.shop);
    }

    /// <summary>The choice between track races and the highway.</summary>
    public void ModeSelecpannel()
    {
        Show(State.Modepannel);
        ButtonSFX();
    }

    /// <summary>1 track races, 0 the highway: stores the displayed bicycle for the race and opens that side's list.</summary>
    public void ModeSelection(int modeindex)
    {
        ButtonSFX();
        if (DisplayedVehicle is { unlocked: false } locked)
        {
            // Only an owned bicycle rides: the first owned one stands in.
            int owned = Array.FindIndex(menuVehicles, v => v.unlocked);
            Log.Warning($"The bicycle '{locked.name}' is locked; {(owned >= 0 ? $"'{menuVehicles[owned].name}'" : "no bicycle")} rides instead.");
            if (owned < 0) return;
            prevVehicleIndex = vehicleIndex;
            vehicleIndex = owned;
            CycleVehicles();
        }
        if ((uint)vehicleIndex < (uint)menuVehicles.Length)
        {
            SettingsStore.SetString(Race.SettingsKeys.PlayerVehicle, menuVehicles[vehicleIndex].resourceName);
        }
        SettingsStore.SetInt(Race.SettingsKeys.SelectedPlayerCarIndex, vehicleIndex);
        modeIndex = modeindex;
        if (modeindex == 1)
        {
            ChooseVehicle();
            ButtonSFX();
            Show(State.TrackSelect);
            Analytics.ProgressionEvent(ProgressionStatus.Start, "Mode MultiPlayer Selected");
            Analytics.NamedEvent("Mode_MultiPlayer_Selected");
        }
        else if (modeindex == 0)
        {
            Show(State.Vrel_ModeSelection);
            Analytics.ProgressionEvent(ProgressionStatus.Start, "Mode SinglePlayer Selected");
            Analytics.NamedEvent("Mode_SinglePlayer_Selected");
        }
    }

    public void SceneSelection_vrel()
    {
        Show(State.Vrel_SceneSelection);
        ButtonSFX();
    }

    /// <summary>
    /// One screen back (also the back key). On the main screen it asks whether to quit instead of quitting at once;
    /// on the loading screen it does nothing.
    /// </summary>
    public void Back()
    {
        ButtonSFX();
        switch (state)
        {
            case State.Main:
                AskToExit();
                break;
            case State.VehicleSelect:
                state = State.Main;
                vehicleIndex = SettingsStore.HasKey(Race.SettingsKeys.SelectedVehicle) ? StoredVehicleIndex() : 0;
                CycleVehicles();
                break;
            case State.TrackSelect:
            case State.Vrel_ModeSelection:
                state = State.Modepannel;
                break;
            case State.TrackDetails:
                state = State.TrackSelect;
                break;
            case State.Vrel_SceneSelection:
                state = State.Vrel_ModeSelection;
                break;
            case State.Modepannel:
                state = State.VehicleSelect;
                break;
            case State.Customize:
                RevertCustomizationChanges();
                state = State.VehicleSelect;
                break;
            case State.Settings:
                LeaveSettings();
                return;
            case State.shop:
                state = previousState;
                if (ShopPanel.Live()) Platform.UI.Animation.UiAnimation.PlayOutAll(ShopPanel);
                break;
        }
        UpdateUI();
    }

    /// <summary>Shows the daily-reward calendar over the screen.</summary>
    public void dailyReward()
    {
        ButtonSFX();
        DailyRewardPannel?.SetActive(true);
    }

    /// <summary>The click: the scene's sound manager plays its "Button" sound, flat.</summary>
    public void ButtonSFX()
    {
        if (SoundManager.instance.Live()) SoundManager.instance.PlaySound("Button", true);
    }

    private void Show(State screen)
    {
        state = screen;
        UpdateUI();
    }

    private void LeaveSettings()
    {
        SettingsStore.Save();
        Show(previousState);
    }
}
