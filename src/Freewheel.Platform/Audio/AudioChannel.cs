namespace Freewheel.Platform.Audio;

/// <summary>What a source plays, so the player can set music and sound effects apart (<see cref="AudioListener.SetChannelVolume"/>).</summary>
public enum AudioChannel
{
    /// <summary>Everything that is not music: riding, race cues, interface clicks.</summary>
    Effects,

    Music,
}
