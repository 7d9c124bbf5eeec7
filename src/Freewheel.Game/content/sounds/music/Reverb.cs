using System.Runtime.CompilerServices;
using Freewheel.Game.Content.Sounds.Synthesis;

namespace Freewheel.Game.Content.Sounds.Music;

/// <summary>
/// A small hall (parallel combs into series all-passes, a little longer on the right for width) run
/// around a loop: it first hears the loop's last seconds, so the tail that rings over the seam is
/// already in the room when the loop starts again. It runs at half the sample rate and damps the highs
/// once, before and after the room, instead of inside every comb: a damped hall has nothing above 11 kHz
/// worth the time, and the loops are made while the game starts.
/// </summary>
internal static class Reverb
{
    private static readonly int[] _combs = [558, 594, 638, 678, 711, 745];
    private static readonly int[] _allPasses = [278, 220, 170];
    private const int StereoSpread = 29;
    private const float InputGain = 0.1f;
    private const float Room = 0.84f;
    private const float Damping = 5000f;
    private const double WarmUpSeconds = 3.0;

    /// <summary>Half-rate frames per block: small enough that a block and every delay line stay in cache.</summary>
    private const int Block = 2048;

    /// <summary>A delay line and where it is.</summary>
    private sealed class Line(int length)
    {
        public readonly float[] Samples = new float[length];
        public int At;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Apply(float[] send, float[] left, float[] right, float level)
    {
        int frames = send.Length;
        int warm = Math.Min(frames, Synth.Frames(WarmUpSeconds)) / 2;
        // Half-rate frames the room hears: the loop's last seconds, then the whole loop.
        int total = warm + (frames / 2);
        var input = new float[Block];
        var wet = new float[Block];
        foreach (int spread in (ReadOnlySpan<int>)[0, StereoSpread])
        {
            var combs = _combs.Select(n => new Line(n + spread)).ToArray();
            var allPasses = _allPasses.Select(n => new Line(n + spread)).ToArray();
            var output = spread == 0 ? left : right;
            var dull = new OnePole(Damping);
            var soft = new OnePole(Damping);
            float previous = 0f;
            float first = 0f;
            for (int start = 0; start < total; start += Block)
            {
                int n = Math.Min(Block, total - start);
                for (int k = 0; k < n; k++)
                {
                    int i = 2 * (start + k - warm);
                    if (i < 0) i += frames;
                    float next = i + 1 < frames ? send[i + 1] : send[0];
                    input[k] = dull.Lowpass((send[i] + next) * (0.5f * InputGain));
                }
                Array.Clear(wet);
                foreach (var comb in combs) Comb(input, wet, n, comb);
                foreach (var allPass in allPasses) AllPass(wet, n, allPass);
                for (int k = 0; k < n; k++)
                {
                    float y = soft.Lowpass(wet[k]) * level;
                    int i = 2 * (start + k - warm);
                    // Back to full rate by straight lines between the half-rate samples.
                    if (i == 0) first = y;
                    if (i >= 0)
                    {
                        output[i] += y;
                        if (i > 0) output[i - 1] += 0.5f * (y + previous);
                    }
                    previous = y;
                }
            }
            // The last frame lies between the loop's last half-rate sample and its first.
            output[frames - 1] += 0.5f * (previous + first);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Comb(float[] input, float[] wet, int n, Line comb)
    {
        var line = comb.Samples;
        int at = comb.At;
        for (int k = 0; k < n; k++)
        {
            float y = line[at];
            line[at] = input[k] + (y * Room);
            if (++at == line.Length) at = 0;
            wet[k] += y;
        }
        comb.At = at;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AllPass(float[] signal, int n, Line allPass)
    {
        var line = allPass.Samples;
        int at = allPass.At;
        for (int k = 0; k < n; k++)
        {
            float x = signal[k];
            float b = line[at];
            line[at] = x + (b * 0.5f);
            signal[k] = b - x;
            if (++at == line.Length) at = 0;
        }
        allPass.At = at;
    }
}
