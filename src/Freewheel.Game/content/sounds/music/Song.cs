using System.Numerics;
using System.Runtime.CompilerServices;
using Freewheel.Game.Content.Sounds.Synthesis;
using Freewheel.Platform.Audio;

namespace Freewheel.Game.Content.Sounds.Music;

/// <summary>
/// A music loop being written: a stereo buffer a whole number of bars long and a reverb send. Notes
/// that ring past the end wrap around to the start, as the previous time round would have left them,
/// so the loop has no seam.
/// </summary>
internal sealed class Song
{
    public const int BeatsPerBar = 4;

    /// <summary>Loudness every loop is brought to (RMS of both channels), so the three moods sit at one level.</summary>
    private const float TargetRms = 0.16f;
    private const float MaxPeak = 0.92f;

    private readonly float[] _left;
    private readonly float[] _right;
    private readonly float[] _send;

    public Song(int beatsPerMinute, int bars)
    {
        if (Synth.Rate * 60 % beatsPerMinute != 0) throw new ArgumentException("A beat must be a whole number of frames.", nameof(beatsPerMinute));
        FramesPerBeat = Synth.Rate * 60 / beatsPerMinute;
        Frames = FramesOf(beatsPerMinute, bars);
        _left = new float[Frames];
        _right = new float[Frames];
        _send = new float[Frames];
    }

    public int FramesPerBeat { get; }

    public int Frames { get; }

    /// <summary>The length in frames of a song of <paramref name="bars"/> bars at <paramref name="beatsPerMinute"/>, known before it is written.</summary>
    public static int FramesOf(int beatsPerMinute, int bars) => bars * BeatsPerBar * (Synth.Rate * 60 / beatsPerMinute);

    public int FramesOf(double beats) => (int)Math.Round(beats * FramesPerBeat);

    /// <summary>Adds <paramref name="sound"/> at <paramref name="beat"/>; <paramref name="pan"/> −1 left .. 1 right, equal power.</summary>
    public void Add(float[] sound, double beat, float gain, float pan, float reverb)
    {
        float angle = (Math.Clamp(pan, -1f, 1f) + 1f) * (MathF.PI / 4f);
        float left = gain * MathF.Cos(angle) * MathF.Sqrt(2f);
        float right = gain * MathF.Sin(angle) * MathF.Sqrt(2f);
        float send = gain * reverb;
        int at = (((int)Math.Round(beat * FramesPerBeat) % Frames) + Frames) % Frames;
        ReadOnlySpan<float> rest = sound;
        while (!rest.IsEmpty)
        {
            int n = Math.Min(rest.Length, Frames - at);
            AddScaled(rest[..n], _left.AsSpan(at, n), left);
            AddScaled(rest[..n], _right.AsSpan(at, n), right);
            if (send > 0f) AddScaled(rest[..n], _send.AsSpan(at, n), send);
            rest = rest[n..];
            at = 0;
        }
    }

    // Notes are added tens of thousands of times while the loops are made at start-up: no time for the JIT to warm up.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddScaled(ReadOnlySpan<float> source, Span<float> target, float gain)
    {
        int i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var g = new Vector<float>(gain);
            for (; i <= source.Length - Vector<float>.Count; i += Vector<float>.Count)
            {
                var sum = new Vector<float>(target[i..]) + (new Vector<float>(source[i..]) * g);
                sum.CopyTo(target[i..]);
            }
        }
        for (; i < source.Length; i++) target[i] += source[i] * gain;
    }

    /// <summary>Runs the reverb, brings the loop to the common loudness and makes the clip.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public AudioClip Finish(string name, float reverbLevel)
    {
        Reverb.Apply(_send, _left, _right, reverbLevel);
        double sum = 0;
        float peak = 0f;
        for (int i = 0; i < Frames; i++)
        {
            sum += (_left[i] * _left[i]) + (_right[i] * _right[i]);
            peak = MathF.Max(peak, MathF.Max(MathF.Abs(_left[i]), MathF.Abs(_right[i])));
        }
        float rms = (float)Math.Sqrt(sum / (2.0 * Frames));
        float gain = rms > 0f ? MathF.Min(TargetRms / rms, MaxPeak / peak) : 0f;
        for (int i = 0; i < Frames; i++)
        {
            _left[i] *= gain;
            _right[i] *= gain;
        }
        // A minute of stereo is kept as 16-bit samples: half the memory of floats, and no loss a listener hears.
        return AudioClip.CreateCompact(name, _left, _right, Synth.Rate);
    }
}
