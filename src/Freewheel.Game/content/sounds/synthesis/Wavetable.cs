using System.Runtime.CompilerServices;

namespace Freewheel.Game.Content.Sounds.Synthesis;

/// <summary>
/// One cycle of a band-limited wave, read with linear interpolation. Sums of a few dozen harmonics with
/// falling levels give warm tones that stay below the Nyquist limit for the notes the game plays.
/// </summary>
internal sealed class Wavetable
{
    private const int Size = 2048;

    private readonly float[] _table = new float[Size + 1];

    private Wavetable(int harmonics, Func<int, float> level)
    {
        for (int n = 1; n <= harmonics; n++)
        {
            float a = level(n);
            if (a == 0f) continue;
            for (int i = 0; i < Size; i++) _table[i] += a * MathF.Sin(Synth.TwoPi * n * i / Size);
        }
        float peak = 0f;
        for (int i = 0; i < Size; i++) peak = MathF.Max(peak, MathF.Abs(_table[i]));
        for (int i = 0; i < Size; i++) _table[i] /= peak;
        _table[Size] = _table[0];
    }

    public static Wavetable Sine { get; } = new(1, _ => 1f);

    /// <summary>A sawtooth with its upper harmonics rolled off: strings, pads, brass-like horns and bass.</summary>
    public static Wavetable SoftSaw { get; } = new(24, n => 1f / n * MathF.Exp(-n / 14f));

    /// <summary>Odd harmonics falling fast: a round, flute-like tone without a square wave's edge.</summary>
    public static Wavetable Hollow { get; } = new(9, n => n % 2 == 1 ? 1f / (n * n) : 0f);

    /// <summary>Value at <paramref name="phase"/> in cycles, 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Read(float phase)
    {
        float p = (phase - MathF.Floor(phase)) * Size;
        int i = (int)p;
        if (i >= Size) i = Size - 1;
        float f = p - i;
        return _table[i] + ((_table[i + 1] - _table[i]) * f);
    }
}
