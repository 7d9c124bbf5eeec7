using Freewheel.Platform.Diagnostics;

namespace Freewheel.Platform.Audio;

/// <summary>
/// A sound in memory: samples in [-1, 1], mono or interleaved stereo, at its own sample rate, kept as 32-bit
/// floats or, for long music, as 16-bit integers (half the memory). Clips never change after they are made, so
/// the mixing thread reads them without locks. A deferred clip knows its length now and is made later, off the
/// game thread, the first time it is played (or prepared): until then it plays as silence and holds its place,
/// so nothing waits for a minute of music to be composed.
/// </summary>
public sealed class AudioClip
{
    public const int MinFrequency = 1_000;
    public const int MaxFrequency = 192_000;

    private const float Pcm16Scale = 32767f;

    private readonly float[]? _floats;
    private readonly short[]? _pcm16;
    private readonly Lazy<AudioClip>? _made;
    private int _preparing;

    private AudioClip(string name, float[]? floats, short[]? pcm16, int frames, int channels, int frequency)
    {
        Name = name;
        _floats = floats;
        _pcm16 = pcm16;
        Channels = channels;
        Frequency = frequency;
        Frames = frames;
    }

    private AudioClip(string name, int frames, int channels, int frequency, Func<AudioClip> make)
        : this(name, null, null, frames, channels, frequency)
    {
        _made = new Lazy<AudioClip>(() => Made(make), LazyThreadSafetyMode.ExecutionAndPublication);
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

    /// <summary>False only for a deferred clip not made yet.</summary>
    public bool IsReady => _made is null || _made.IsValueCreated;

    /// <summary>Kept as 16-bit integers.</summary>
    public bool IsCompact => Stored?._pcm16 is not null;

    /// <summary>The clip that holds the samples (this one, or what a deferred clip was made into); null until made.</summary>
    internal AudioClip? Stored => _made is null ? this : _made.IsValueCreated ? _made.Value : null;

    /// <summary>The samples as floats, interleaved; a deferred clip is made first (on this thread if nobody is making it).</summary>
    public float[] GetSamples()
    {
        var stored = _made is null ? this : _made.Value;
        if (stored._floats is not null) return (float[])stored._floats.Clone();
        var pcm = stored._pcm16!;
        var samples = new float[pcm.Length];
        for (int i = 0; i < pcm.Length; i++) samples[i] = pcm[i] / Pcm16Scale;
        return samples;
    }

    /// <summary>Makes a deferred clip now, on this thread, or waits for the thread making it; nothing for a clip that is made.</summary>
    public void Make() => _ = Stored ?? _made!.Value;

    /// <summary>Starts making a deferred clip on the thread pool, once; nothing for a clip that is made.</summary>
    public void Prepare()
    {
        if (_made is null || _made.IsValueCreated || Interlocked.Exchange(ref _preparing, 1) == 1) return;
        ThreadPool.UnsafeQueueUserWorkItem(static clip => _ = clip._made!.Value, this, preferLocal: false);
    }

    /// <summary>
    /// A clip of <paramref name="frames"/> frames that <paramref name="make"/> makes later (see <see cref="Prepare"/>).
    /// What it makes must have that length, channel count and rate; otherwise, or if it fails, the clip is silent
    /// and the reason logged.
    /// </summary>
    public static AudioClip Deferred(string name, int frames, int channels, int frequency, Func<AudioClip> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        name ??= "";
        if (channels is not (1 or 2) || frequency is < MinFrequency or > MaxFrequency || frames < 0)
        {
            Log.Error($"Audio clip '{name}': {frames} frames of {channels} channels at {frequency} Hz cannot be played; the clip is silent.");
            return Empty(name, frequency);
        }
        return new AudioClip(name, frames, channels, frequency, make);
    }

    private AudioClip Made(Func<AudioClip> make)
    {
        AudioClip made;
        try
        {
            made = make();
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            Log.Error($"Audio clip '{Name}': making it failed ({ex.Message}); it is silent.");
            return Silence();
        }
        if (made.Stored is not { } stored || stored.Frames != Frames || stored.Channels != Channels || stored.Frequency != Frequency)
        {
            Log.Error($"Audio clip '{Name}': it was made as {made.Frames} frames of {made.Channels} channels at {made.Frequency} Hz, not {Frames} of {Channels} at {Frequency}; it is silent.");
            return Silence();
        }
        return stored;
    }

    private AudioClip Silence() => new(Name, new float[Frames * Channels], null, Frames, Channels, Frequency);

    /// <summary>
    /// Makes a clip from a copy of <paramref name="samples"/>. Bad input never throws: a bad channel count or
    /// rate gives an empty clip (which plays as silence), samples that are not finite become 0 and values past
    /// ±1 are clipped, each with a line in the log.
    /// </summary>
    public static AudioClip Create(string name, ReadOnlySpan<float> samples, int channels, int frequency) =>
        Make(name, samples, default, channels, frequency, compact: false);

    /// <summary>
    /// As <see cref="Create"/>, kept as 16-bit integers, with a little triangular dither so quiet passages (a
    /// reverb's tail) fade into noise instead of stepping. The dither is seeded: a clip comes out the same every time.
    /// </summary>
    public static AudioClip CreateCompact(string name, ReadOnlySpan<float> samples, int channels, int frequency) =>
        Make(name, samples, default, channels, frequency, compact: true);

    /// <summary>A compact stereo clip from its two channels, each <paramref name="left"/>'s length.</summary>
    public static AudioClip CreateCompact(string name, ReadOnlySpan<float> left, ReadOnlySpan<float> right, int frequency)
    {
        if (left.Length != right.Length)
        {
            Log.Error($"Audio clip '{name}': its channels are {left.Length} and {right.Length} frames long; the clip is silent.");
            return Empty(name ?? "", frequency);
        }
        return Make(name, left, right, 2, frequency, compact: true);
    }

    /// <summary>Checks, repairs and stores samples: interleaved in <paramref name="first"/>, or two channels when <paramref name="second"/> is given.</summary>
    private static AudioClip Make(string name, ReadOnlySpan<float> first, ReadOnlySpan<float> second, int channels, int frequency, bool compact)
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
        bool split = !second.IsEmpty;
        int total = split ? first.Length * 2 : first.Length;
        int usable = total - (total % channels);
        if (usable != total)
        {
            Log.Warning($"Audio clip '{name}': {total} samples do not fill whole stereo frames; the last sample is dropped.");
        }
        var floats = compact ? null : new float[usable];
        var pcm = compact ? new short[usable] : null;
        uint dice = 0x9E3779B9u;
        int repaired = 0;
        for (int i = 0; i < usable; i++)
        {
            float s = !split ? first[i] : (i & 1) == 0 ? first[i >> 1] : second[i >> 1];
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
            if (floats is not null)
            {
                floats[i] = s;
                continue;
            }
            // Two uniform draws make triangular dither one step wide.
            float dither = NextUniform(ref dice) - NextUniform(ref dice);
            pcm![i] = (short)Math.Clamp(MathF.Round((s * Pcm16Scale) + dither), -Pcm16Scale, Pcm16Scale);
        }
        if (repaired > 0)
        {
            Log.Warning($"Audio clip '{name}': {repaired} samples were not finite or outside [-1, 1] and were repaired.");
        }
        return new AudioClip(name, floats, pcm, usable / channels, channels, frequency);
    }

    internal float[]? FloatSamples => _floats;

    internal short[]? Pcm16Samples => _pcm16;

    internal const float Pcm16ToFloat = 1f / Pcm16Scale;

    private static float NextUniform(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state * (1f / 4294967296f);
    }

    private static AudioClip Empty(string name, int frequency) =>
        new(name, [], null, 0, 1, Math.Clamp(frequency, MinFrequency, MaxFrequency));

    public override string ToString() => Name;
}
