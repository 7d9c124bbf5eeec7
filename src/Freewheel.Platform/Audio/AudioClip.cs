using Freewheel.Platform.Diagnostics;

namespace Freewheel.Platform.Audio;

/// <summary>
/// A sound in memory: 32-bit float samples in [-1, 1], mono or interleaved stereo, at its own sample rate.
/// Clips never change after they are made, so the mixing thread reads them without locks.
/// </summary>
public sealed class AudioClip
{
    public const int MinFrequency = 1_000;
    public const int MaxFrequency = 192_000;

    private AudioClip(string name, float[] data, int channels, int frequency)
    {
        Name = name;
        Data = data;
        Channels = channels;
        Frequency = frequency;
        Frames = data.Length / channels;
    }

    public string Name { get; }

    /// <summary>1 (mono) or 2 (stereo, interleaved left then right).</summary>
    public int Channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int Frequency { get; }

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int Frames { get; }

    /// <summary>Seconds at pitch 1.</summary>
    public float Length => (float)Frames / Frequency;

    public ReadOnlySpan<float> Samples => Data;

    internal float[] Data { get; }

    /// <summary>
    /// Makes a clip from a copy of <paramref name="samples"/>. Bad input never throws: a bad channel count or
    /// rate gives an empty clip (which plays as silence), samples that are not finite become 0 and values past
    /// ±1 are clipped, each with a line in the log.
    /// </summary>
    public static AudioClip Create(string name, ReadOnlySpan<float> samples, int channels, int frequency)
    {
        name ??= "";
        if (channels is not (1 or 2))
        {
            Log.Error($"Audio clip '{name}': {channels} channels is not supported (1 or 2); the clip is silent.");
            return Empty(name, frequency);
        }
        if (frequency is < MinFrequency or > MaxFrequency)
        {
            Log.Error($"Audio clip '{name}': a sample rate of {frequency} Hz is outside {MinFrequency}..{MaxFrequency}; the clip is silent.");
            return Empty(name, MinFrequency);
        }
        int usable = samples.Length - (samples.Length % channels);
        if (usable != samples.Length)
        {
            Log.Warning($"Audio clip '{name}': {samples.Length} samples do not fill whole stereo frames; the last sample is dropped.");
        }
        var data = new float[usable];
        int repaired = 0;
        for (int i = 0; i < usable; i++)
        {
            float s = samples[i];
            if (!float.IsFinite(s))
            {
                s = 0f;
                repaired++;
            }
            else if (s is > 1f or < -1f)
            {
                s = Math.Clamp(s, -1f, 1f);
                repaired++;
            }
            data[i] = s;
        }
        if (repaired > 0)
        {
            Log.Warning($"Audio clip '{name}': {repaired} samples were not finite or outside [-1, 1] and were repaired.");
        }
        return new AudioClip(name, data, channels, frequency);
    }

    private static AudioClip Empty(string name, int frequency) =>
        new(name, [], 1, Math.Clamp(frequency, MinFrequency, MaxFrequency));

    public override string ToString() => Name;
}
