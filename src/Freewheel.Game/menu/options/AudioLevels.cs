using Freewheel.Game.Race;
using Freewheel.Platform.Audio;

namespace Freewheel.Game.Menu.Options;

/// <summary>
/// The three volumes the player sets: the master volume ("MasterVolume", the listener's), and the music and the
/// sound effects apart (our own keys, the engine's two channels). Each 0..1, 1 when never set.
/// </summary>
public static class AudioLevels
{
    public static float Master => StoredSettings.Float(SettingsKeys.MasterVolume, 0f, 1f, 1f);

    public static float Music => StoredSettings.Float(SettingsKeys.MusicVolume, 0f, 1f, 1f);

    public static float Effects => StoredSettings.Float(SettingsKeys.EffectsVolume, 0f, 1f, 1f);

    /// <summary>Gives the stored music and effects volumes to the engine (the master volume is the sound manager's).</summary>
    public static void ApplyChannels()
    {
        AudioListener.SetChannelVolume(AudioChannel.Music, Music);
        AudioListener.SetChannelVolume(AudioChannel.Effects, Effects);
    }
}
