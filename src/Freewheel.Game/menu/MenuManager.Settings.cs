using Freewheel.Game.Bicycle.Controls;
using Freewheel.Game.Menu.Options;
using Freewheel.Game.Race;
using Freewheel.Game.Race.Sound;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Menu;

/// <summary>The settings screen's operations: each writes its setting to the store and applies it at once.</summary>
public partial class MenuManager
{
    public void SetGraphicsQuality(int level)
    {
        if ((uint)level >= (uint)QualitySettings.Names.Count)
        {
            Log.Warning($"There is no quality level {level}; the quality stays {QualitySettings.Names[QualitySettings.GetLevel()]}.");
            return;
        }
        QualitySettings.SetLevel(level);
        SettingsStore.SetInt(SettingsKeys.GraphicLevel, level);
        if (graphicLevel.Live() && graphicLevel.Value != level) graphicLevel.SetValueWithoutNotify(level);
    }

    public void GetGrahicLevelFromDropdown()
    {
        if (graphicLevel.Live()) SetGraphicsQuality(graphicLevel.Value);
    }

    public void SetMasterVolFromSlider()
    {
        if (!masterVolume.Live()) return;
        SettingsStore.SetFloat(SettingsKeys.MasterVolume, masterVolume.Value);
        if (SoundManager.instance.Live()) SoundManager.instance.SetVolume();
    }

    public void SetPlayerNameFromInputField()
    {
        if (playerName.Live()) SettingsStore.SetString(SettingsKeys.PlayerName, playerName.Text);
    }

    /// <summary>Steering by the on-screen buttons; whatever the toggle reports, choosing it selects it.</summary>
    public void ToggleTouchControl(bool b)
    {
        mobileTouchSteer?.SetIsOnWithoutNotify(true);
        mobileTiltSteer?.SetIsOnWithoutNotify(false);
        SettingsStore.SetString(SettingsKeys.MobileControlType, SettingsTexts.Touch);
    }

    /// <summary>Steering by tilting (the left stick on a desktop without a tilt sensor).</summary>
    public void ToggleTiltControl(bool b)
    {
        mobileTouchSteer?.SetIsOnWithoutNotify(false);
        mobileTiltSteer?.SetIsOnWithoutNotify(true);
        SettingsStore.SetString(SettingsKeys.MobileControlType, SettingsTexts.Tilt);
    }

    public void ToggleAutoAccel()
    {
        if (mobileAutoAcceleration.Live()) SettingsStore.SetString(SettingsKeys.AutoAcceleration, SettingsTexts.FromBool(mobileAutoAcceleration.IsOn));
    }

    /// <summary>The rider: 0 the man, anything else the woman.</summary>
    public void Avatar(int i)
    {
        Man?.SetActive(i == 0);
        Women?.SetActive(i != 0);
        SettingsStore.SetInt(SettingsKeys.Avatar, i);
    }

    public void SetMusicVolFromSlider()
    {
        if (!musicVolume.Live()) return;
        SettingsStore.SetFloat(SettingsKeys.MusicVolume, musicVolume.Value);
        AudioListener.SetChannelVolume(AudioChannel.Music, musicVolume.Value);
    }

    public void SetEffectsVolFromSlider()
    {
        if (!effectsVolume.Live()) return;
        SettingsStore.SetFloat(SettingsKeys.EffectsVolume, effectsVolume.Value);
        AudioListener.SetChannelVolume(AudioChannel.Effects, effectsVolume.Value);
    }

    /// <summary>The window size by its place in <see cref="DisplaySettings.Sizes"/>; a full-screen window takes it when it leaves full screen.</summary>
    public void SetWindowSize(int index) => DisplaySettings.UseSize(index);

    public void SetFullScreen(bool on) => DisplaySettings.UseFullScreen(on);

    /// <summary>When the riding buttons show, by the mode's value (Auto, Always, Never); another value is logged and changes nothing.</summary>
    public void SetRidingButtons(int mode) => RidingButtonsSetting.Write((RidingButtonsMode)mode);
}
