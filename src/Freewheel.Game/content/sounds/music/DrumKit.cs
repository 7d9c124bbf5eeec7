/*
 * Synthesises short percussion samples from sine waves and seeded noise. Reading a property runs
 * its Lazy factory the first time and returns the same array from then on, so callers share that
 * buffer and must only read it. Each renderer allocates its samples, builds its own noise and
 * filter state, shapes the sources with time envelopes and passes the result through Pcm.FadeOut.
 * The renderers are static and share no state, so the order in which sounds are first requested
 * does not matter.
 */
using Freewheel.Game.Content.Sounds.Synthesis;

namespace Freewheel.Game.Content.Sounds.Music;

/// <summary>One-shot drum sounds, each rendered once per kit.</summary>
internal sealed class DrumKit
{
    private readonly Lazy<float[]> _kick = new(RenderKick);
    private readonly Lazy<float[]> _snare = new(RenderSnare);
    private readonly Lazy<float[]> _clap = new(RenderClap);
    /// <summary>
    /// Both hats come from one renderer and differ in decay, length and noise seed: a 22 ms decay
    /// in a 0.12 s buffer here, 160 ms in 0.5 s for the open hat, which therefore rings on.
    /// </summary>
    private readonly Lazy<float[]> _closedHat = new(() => RenderHat(0.022f, 0.12f, 131));
    private readonly Lazy<float[]> _openHat = new(() => RenderHat(0.16f, 0.5f, 137));
    private readonly Lazy<float[]> _shaker = new(RenderShaker);
    private readonly Lazy<float[]> _rim = new(RenderRim);
    private readonly Lazy<float[]> _crash = new(RenderCrash);

    public float[] Kick => _kick.Value;

    public float[] Snare => _snare.Value;

    public float[] Clap => _clap.Value;

    public float[] ClosedHat => _closedHat.Value;

    public float[] OpenHat => _openHat.Value;

    public float[] Shaker => _shaker.Value;

    public float[] Rim => _rim.Value;

    public float[] Crash => _crash.Value;

    private static float[] RenderKick()
    {
        var s = new float[Synth.Frames(0.45)];
        var noise = new Noise(113);
        var click = new OnePole(3000f);
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.Time(i);
            // Phase is summed in cycles because the pitch moves: the step is (48 + 110) / Rate
            // where the envelope is 1 and falls towards 48 / Rate as it dies. Multiplying the
            // current frequency by t instead would distort the sweep.
            phase += (48f + (110f * Synth.Decay(t, 0.035f))) / Synth.Rate;
            s[i] = (MathF.Sin(Synth.TwoPi * phase) * Synth.Decay(t, 0.16f)) + (click.Lowpass(noise.Next()) * Synth.Decay(t, 0.004f) * 0.8f);
        }
        return Pcm.FadeOut(s, 0.03f);
    }

    private static float[] RenderSnare()
    {
        var s = new float[Synth.Frames(0.3)];
        var noise = new Noise(127);
        var wires = new Biquad(Biquad.Kind.Bandpass, 3200f, 0.6f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.Time(i);
            // Both shell pitches are constant, so their phase can come straight from t without an
            // accumulator.
            float shell = (MathF.Sin(Synth.TwoPi * 185f * t) + (0.5f * MathF.Sin(Synth.TwoPi * 330f * t))) * Synth.Decay(t, 0.045f);
            s[i] = (0.5f * shell) + (wires.Process(noise.Next()) * Synth.Decay(t, 0.085f) * 1.6f);
        }
        return Pcm.FadeOut(s, 0.03f);
    }

    private static float[] RenderClap()
    {
        var s = new float[Synth.Frames(0.3)];
        var noise = new Noise(139);
        var band = new Biquad(Biquad.Kind.Bandpass, 1150f, 0.9f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.Time(i);
            // Several hands a few milliseconds apart, then the room.
            float env = Synth.Decay(t, 0.006f) + Burst(t, 0.011f) + Burst(t, 0.022f) + (t > 0.022f ? 0.7f * Synth.Decay(t - 0.022f, 0.07f) : 0f);
            s[i] = band.Process(noise.Next()) * env * 1.5f;
        }
        return Pcm.FadeOut(s, 0.03f);
    }

    /// <summary>
    /// Zero before its start time, so Decay never gets a negative time from here. At t = 0.015 the
    /// burst set for 0.011 is 4 ms into its decay while the one set for 0.022 is still silent.
    /// </summary>
    private static float Burst(float t, float at) => t < at ? 0f : Synth.Decay(t - at, 0.006f);

    private static float[] RenderHat(float decay, float seconds, uint seed)
    {
        var s = new float[Synth.Frames(seconds)];
        var noise = new Noise(seed);
        var air = new Biquad(Biquad.Kind.Highpass, 7000f, 0.7f);
        for (int i = 0; i < s.Length; i++) s[i] = air.Process(noise.Next()) * Synth.Decay(Synth.Time(i), decay);
        return Pcm.FadeOut(s, 0.02f);
    }

    private static float[] RenderShaker()
    {
        var s = new float[Synth.Frames(0.1)];
        var noise = new Noise(149);
        var band = new Biquad(Biquad.Kind.Bandpass, 5500f, 1f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.Time(i);
            s[i] = band.Process(noise.Next()) * Synth.Rise(t, 0.008f) * Synth.Decay(t, 0.035f);
        }
        return Pcm.FadeOut(s, 0.02f);
    }

    private static float[] RenderRim()
    {
        var s = new float[Synth.Frames(0.08)];
        var noise = new Noise(151);
        var band = new Biquad(Biquad.Kind.Bandpass, 2000f, 1.2f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.Time(i);
            // The 1700 Hz tone has twice the decay time of the noise, so the noise marks the
            // strike and the tone is what lingers.
            s[i] = (MathF.Sin(Synth.TwoPi * 1700f * t) * Synth.Decay(t, 0.012f)) + (band.Process(noise.Next()) * Synth.Decay(t, 0.006f) * 2f);
        }
        return Pcm.FadeOut(s, 0.02f);
    }

    private static float[] RenderCrash()
    {
        var s = new float[Synth.Frames(2.0)];
        var noise = new Noise(157);
        var air = new Biquad(Biquad.Kind.Highpass, 4500f, 0.6f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.Time(i);
            s[i] = air.Process(noise.Next()) * Synth.Rise(t, 0.002f) * Synth.Decay(t, 0.7f);
        }
        // The fade is ten times the hat's, easing out a slow 0.7 s decay that the 2 s buffer cuts
        // short.
        return Pcm.FadeOut(s, 0.2f);
    }
}
