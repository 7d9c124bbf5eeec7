using Freewheel.Platform.Audio.Mixing;

namespace Freewheel.Platform.Audio.Devices;

/// <summary>
/// Where the mix goes: a sound card pulling frames on its own thread, or the null device that renders
/// them on the game thread to keep time. The device only pulls; all behaviour lives in the mixer.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>A short name for the log.</summary>
    string Name { get; }

    /// <summary>Starts pulling from <paramref name="mixer"/>; false when the machine offers no usable output (the reason is logged).</summary>
    bool Start(AudioMixer mixer);

    /// <summary>
    /// Game thread, at the start of every frame, with the engine's real time since start. A device that
    /// keeps its own clock uses it only to report trouble.
    /// </summary>
    void Advance(double realTimeSeconds);
}
