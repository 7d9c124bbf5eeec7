/*
 * Holds clips for fixed race moments; SoundManager.PlayDefaultSound skips a clip that is null.
 */
using Freewheel.Platform.Audio;

namespace Freewheel.Game.Race.Sound;

/// <summary>The race's fixed cues.</summary>
[Serializable]
public class DefaultSounds
{
    public AudioClip? countdownSound;
    public AudioClip? startRaceSound;
    public AudioClip? checkpointSound;
    public AudioClip? speedTrapSound;
}
