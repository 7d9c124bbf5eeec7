using Freewheel.Game.Bicycle.Controls;
using Freewheel.Game.Bicycle.Manager;
using Freewheel.Game.Highway.Menu;
using Freewheel.Game.Highway.Play;
using Freewheel.Game.Menu.Options;
using Freewheel.Game.Menu.Popups;
using Freewheel.Game.Race;
using Freewheel.Game.Services.Adverts;
using Freewheel.Platform.Display;
using Freewheel.Platform.Input;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Storage;
using Freewheel.Platform.UI.Events;

namespace Freewheel.Game.Menu;

public partial class MenuManager
{
    [NonSerialized]
    private bool _listWasOpen;

    /// <summary>The settings' key-rebinding page, which keeps Escape while it waits for a key.</summary>
    [NonSerialized]
    public KeyRebinder? keyRebinder;

    protected override void OnCreated()
    {
        // A race may have left the game paused.
        Time.TimeScale = 1f;
        if (!instance.Live()) instance = this;
        // The progression service is the recording sink the program installed; it needs no start of its own.
        PlayerData.LoadCurrency();
        if (SettingsStore.HasKey(SettingsKeys.SelectedVehicle)) vehicleIndex = StoredVehicleIndex();
        // The track list opens on the last track raced; another index is logged and gives the first.
        trackIndex = StoredSettings.Int(SettingsKeys.SelectedTrack, 0, Math.Max(0, menuTracks.Length - 1), 0);
        if (masterVolume.Live()) masterVolume.SetValueWithoutNotify(AudioLevels.Master);
        if (SettingsStore.HasKey(SettingsKeys.GraphicLevel) && !DisplaySettings.QualityFromCommandLine)
        {
            SetGraphicsQuality(StoredSettings.Int(SettingsKeys.GraphicLevel, 0, QualitySettings.Names.Count - 1, QualitySettings.GetLevel()));
        }
        if (SettingsStore.HasKey(SettingsKeys.PlayerName) && playerName.Live()) playerName.SetTextWithoutNotify(StoredSettings.Text(SettingsKeys.PlayerName, ""));
        string steering = StoredSettings.Choice(SettingsKeys.MobileControlType, [SettingsTexts.Touch, SettingsTexts.Tilt], SettingsTexts.Touch);
        if (mobileAutoAcceleration.Live()) mobileAutoAcceleration.SetIsOnWithoutNotify(SettingsTexts.IsTrue(StoredSettings.Text(SettingsKeys.AutoAcceleration, SettingsTexts.False)));
        if (mobileTouchSteer.Live()) mobileTouchSteer.SetIsOnWithoutNotify(steering == SettingsTexts.Touch);
        if (mobileTiltSteer.Live()) mobileTiltSteer.SetIsOnWithoutNotify(steering == SettingsTexts.Tilt);
        LoadDesktopSettings();
        CheckForUnlockedVehiclesAndTracks();
        LoadCustomizations();
    }

    protected override void OnStart()
    {
        // Back from the race-again action on the track list; back from a highway run on the highway's modes.
        state = GameManager.racetypestate ? State.TrackSelect : Vrel_GamePlayHandler.backToHighwayMenu ? State.Vrel_ModeSelection : State.Main;
        Vrel_GamePlayHandler.backToHighwayMenu = false;
        CycleVehicles();
        CycleTracks();
        masterVolume?.OnValueChanged.AddListener(_ => SetMasterVolFromSlider());
        playerName?.OnEndEdit.AddListener(_ => SetPlayerNameFromInputField());
        if (graphicLevel.Live())
        {
            graphicLevel.OnValueChanged.AddListener(_ => GetGrahicLevelFromDropdown());
            graphicLevel.SetValueWithoutNotify(QualitySettings.GetLevel());
        }
        mobileAutoAcceleration?.OnValueChanged.AddListener(_ => ToggleAutoAccel());
        mobileTouchSteer?.OnValueChanged.AddListener(ToggleTouchControl);
        mobileTiltSteer?.OnValueChanged.AddListener(ToggleTiltControl);
        musicVolume?.OnValueChanged.AddListener(_ => SetMusicVolFromSlider());
        effectsVolume?.OnValueChanged.AddListener(_ => SetEffectsVolFromSlider());
        windowSize?.OnValueChanged.AddListener(SetWindowSize);
        fullScreen?.OnValueChanged.AddListener(SetFullScreen);
        ridingButtons?.OnValueChanged.AddListener(SetRidingButtons);
        selectedColorID = selectedRimID = selectedUpgradeID = -1;
        _autoRotate = autoRotateVehicles;
        CheckDailyReward();
    }

    protected override void OnUpdate()
    {
        // The balance is stored every frame while the menu is open; the store writes to disk only when it changed.
        PlayerData.SaveCurrency();
        if (BackPressed()) GoBack();
        RotateVehicle();
        LerpStats();
        // F11 switches full screen behind the settings' back; the toggle follows it.
        if (fullScreen.Live() && fullScreen.IsOn != Screen.FullScreen)
        {
            fullScreen.SetIsOnWithoutNotify(Screen.FullScreen);
            SettingsStore.SetInt(SettingsKeys.FullScreen, Screen.FullScreen ? 1 : 0);
        }
    }

    protected override void OnLateUpdate() => _listWasOpen = AnyListOpen();

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>
    /// Escape (the back key) or the pad's B this frame, and nothing else took it: a text being edited, an advert on
    /// the screen, a drop-down list it closed, or the key page waiting for a key.
    /// </summary>
    private bool BackPressed()
    {
        if (!Input.GetButtonDown("Cancel")) return false;
        if (EventSystem.Current.IsEditingText || AdsManagerCustom.IsAdvertOnScreen || _listWasOpen || AnyListOpen()) return false;
        return keyRebinder is null || !keyRebinder.TookKeysThisFrame;
    }

    /// <summary>The back key closes the dialog on top first; with none open it goes back one screen.</summary>
    private void GoBack()
    {
        var popups = PopUpManager.instance;
        if (popups.Live() && popups.IsOpen && popups.filledFor is { } kind)
        {
            popups.onMainButtonClicked(kind + "No");
            return;
        }
        if (ExitPanel is { ActiveSelf: true })
        {
            No();
            return;
        }
        if (internetpanel is { ActiveSelf: true })
        {
            internetpanel.SetActive(false);
            return;
        }
        if (DailyRewardPannel is { ActiveSelf: true })
        {
            DailyRewardPannel.SetActive(false);
            return;
        }
        if (promptPanel is { ActiveSelf: true } || VisitShopPanel is { ActiveSelf: true })
        {
            ClosePromptPanel();
            return;
        }
        // The highway's garage, options, coins and credits close back to its mode list.
        if (Vrel_MainMenuHandler.Instance is { } highway && highway.CloseOverlay()) return;
        Back();
    }

    private bool AnyListOpen() => (graphicLevel.Live() && graphicLevel.IsExpanded) || (windowSize.Live() && windowSize.IsExpanded) || (ridingButtons.Live() && ridingButtons.IsExpanded);

    /// <summary>The stored bicycle, when it is one of the garage's; another index is logged and gives the first.</summary>
    private int StoredVehicleIndex() => StoredSettings.Int(SettingsKeys.SelectedVehicle, 0, Math.Max(0, menuVehicles.Length - 1), 0);

    private void LoadDesktopSettings()
    {
        if (musicVolume.Live()) musicVolume.SetValueWithoutNotify(AudioLevels.Music);
        if (effectsVolume.Live()) effectsVolume.SetValueWithoutNotify(AudioLevels.Effects);
        AudioLevels.ApplyChannels();
        if (windowSize.Live())
        {
            var (w, h) = DisplaySettings.StoredSize();
            windowSize.SetValueWithoutNotify(DisplaySettings.SizeIndex(DisplaySettings.Name(w, h)));
        }
        if (fullScreen.Live()) fullScreen.SetIsOnWithoutNotify(Screen.FullScreen);
        if (ridingButtons.Live()) ridingButtons.SetValueWithoutNotify((int)RidingButtonsSetting.Read());
        RidingKeyBindings.Load();
    }
}
