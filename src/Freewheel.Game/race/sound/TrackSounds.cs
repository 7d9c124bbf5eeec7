using Freewheel.Game.Content.Sounds;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Content;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;

namespace Freewheel.Game.Race.Sound;

/// <summary>The race's sound manager: the cues of the start and the checkpoints, named effects and the race music.</summary>
internal static class TrackSounds
{
    public const string WrongWay = "WrongWay";

    /// <summary>The name the interface's buttons play their click by.</summary>
    public const string Button = "Button";

    public static void AddTo(GameObject control)
    {
        // The manager plays its cues through the source on its own object.
        control.AddComponent<AudioSource>().PlayOnAwake = false;
        var sounds = control.AddComponent<SoundManager>();
        sounds.defaultSounds = new DefaultSounds
        {
            countdownSound = Clip(GameSounds.CountdownBeep),
            startRaceSound = Clip(GameSounds.StartHorn),
            checkpointSound = Clip(GameSounds.CheckpointChime),
            speedTrapSound = Clip(GameSounds.SpeedTrapWhoosh),
        };
        sounds.additionalGameSounds =
        [
            new GameSound { soundName = WrongWay, sound = Clip(GameSounds.WrongWayBuzzer) },
            new GameSound { soundName = Button, sound = Clip(GameSounds.ButtonClick) },
        ];
        sounds.backgroundMusic = [.. MusicOfTheRace()];
        sounds.musicStart = MusicStart.Immediate;
    }

    private static IEnumerable<AudioClip> MusicOfTheRace()
    {
        var race = Clip(GameSounds.RaceMusic);
        if (race is not null) yield return race;
    }

    /// <summary>A registered sound; a missing one is reported and the race goes without it.</summary>
    private static AudioClip? Clip(string path)
    {
        var clip = Resources.Load<AudioClip>(path);
        if (clip is null) Log.Warning($"The track's sound '{path}' is not registered; the race plays without it.");
        return clip;
    }
}
