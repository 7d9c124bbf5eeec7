namespace Freewheel.Game.Content.Sounds.Synthesis;

/// <summary>The sample rate of the game's sounds and the conversions every generator needs.</summary>
internal static class Synth
{
    public const int Rate = 44_100;

    public const float TwoPi = 2f * MathF.PI;

    public static int Frames(double seconds) => (int)Math.Round(seconds * Rate);

    public static float Hz(float midiNote) => 440f * MathF.Pow(2f, (midiNote - 69f) / 12f);

    /// <summary>Seconds of frame <paramref name="i"/>.</summary>
    public static float Time(int i) => (float)i / Rate;

    /// <summary>The exponential decay that falls to 1/e after <paramref name="tau"/> seconds.</summary>
    public static float Decay(float t, float tau) => MathF.Exp(-t / tau);

    /// <summary>A straight rise from 0 over <paramref name="attack"/> seconds, then 1.</summary>
    public static float Rise(float t, float attack) => attack <= 0f ? 1f : MathF.Min(1f, t / attack);
}
