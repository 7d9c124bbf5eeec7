using Freewheel.Game.Content.Sounds;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Audio.Devices;
using Freewheel.Platform.Audio.Mixing;
using Freewheel.Platform.Loop;

namespace Freewheel.Game.Race.Simulation;

/// <summary>
/// A simulated race is heard by nobody: its sounds are silent clips (none is synthesized) and its mix goes
/// nowhere. It is still rendered, as a machine without a sound card renders it (at the master volume of 0 that is
/// little more than moving each voice along), so sounds end when their clips would and what waits for one (the
/// place-change voice speaks only when it is silent) runs as it would.
/// </summary>
internal sealed class SilentOutput : IAudioDevice
{
    private readonly NullAudioDevice _nowhere = new();

    /// <summary>A second of silence, long enough for any sound's one-shot to come and go.</summary>
    private static readonly Lazy<AudioClip> _silence = new(() => AudioClip.Create("Silence", new float[22_050], 1, 22_050));

    public string Name => "no output (simulated race)";

    public static void Install(Engine engine) => AudioSystem.Of(engine).UseDevice(new SilentOutput());

    /// <summary>Every sound of the game, registered again as silence.</summary>
    public static void SilenceSounds(Engine engine)
    {
        foreach (var path in GameSounds.Paths) engine.Resources.Register(path, () => _silence.Value);
    }

    public bool Start(AudioMixer mixer) => _nowhere.Start(mixer);

    public void Advance(double realTimeSeconds) => _nowhere.Advance(realTimeSeconds);

    public void Dispose() => _nowhere.Dispose();
}
