using Freewheel.Platform.Core;

namespace Freewheel.Platform.Audio;

/// <summary>
/// The ears of the game, usually on the active camera. One is heard from: the most recently enabled.
/// The master volume and pause apply to every source that does not ignore them.
/// </summary>
public sealed class AudioListener : Component
{
    /// <summary>Master volume 0..1 (values outside are clamped; NaN is ignored with a warning).</summary>
    public static float Volume
    {
        get => AudioSystem.Current.ListenerVolume;
        set => AudioSystem.Current.ListenerVolume = value;
    }

    /// <summary>Pauses every source that does not ignore the listener's pause.</summary>
    public static bool Pause
    {
        get => AudioSystem.Current.ListenerPaused;
        set => AudioSystem.Current.ListenerPaused = value;
    }

    /// <summary>The volume 0..1 of every source on <paramref name="channel"/> (music or effects), whether or not it ignores the master volume.</summary>
    public static float GetChannelVolume(AudioChannel channel) => AudioSystem.Current.ChannelVolume(channel);

    public static void SetChannelVolume(AudioChannel channel, float volume) => AudioSystem.Current.SetChannelVolume(channel, volume);

    internal override void RunEnabled() => AudioSystem.Current.AddListener(this);

    internal override void RunDisabled() => AudioSystem.Current.RemoveListener(this);
}
