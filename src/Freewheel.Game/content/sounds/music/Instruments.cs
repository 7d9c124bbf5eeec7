using System.Runtime.CompilerServices;
using Freewheel.Game.Content.Sounds.Synthesis;

namespace Freewheel.Game.Content.Sounds.Music;

/// <summary>A tine piano: a sine bent by a sine at its own pitch, bright on the strike and mellow as it rings.</summary>
internal sealed class ElectricPiano : Instrument
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override float[] Render(float hz, int holdFrames)
    {
        var s = Buffer(holdFrames, 0.5f);
        var brightness = new Fall(0.45f);
        var tineFall = new Fall(0.04f);
        var ring = new Fall(1.8f);
        var release = new Fall(0.12f);
        var sine = Wavetable.Sine;
        float step = hz / Synth.Rate;
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float index = 0.25f + (0.9f * brightness.Next());
            // The modulator is as loud in cycles as the index is in radians.
            float bent = phase + (index / Synth.TwoPi * sine.Read(phase));
            float tine = 0.1f * sine.Read(7f * phase) * tineFall.Next();
            float env = Synth.Rise(Synth.Time(i), 0.003f) * ring.Next() * (i < holdFrames ? 1f : release.Next());
            s[i] = env * (sine.Read(bent) + tine);
            phase += step;
            if (phase >= 1f) phase -= 1f;
        }
        return s;
    }
}

/// <summary>Warm strings: three slightly detuned soft saws through a gentle low-pass, swelling in and fading out slowly.</summary>
internal sealed class Pad(float attack = 0.35f, float brightness = 5f) : Instrument
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override float[] Render(float hz, int holdFrames)
    {
        var s = Buffer(holdFrames, 1.2f);
        var release = new Fall(0.35f);
        float[] detune = [0.9942f, 1f, 1.0058f];
        float[] phases = [0f, 0.33f, 0.71f];
        var lp1 = new OnePole(MathF.Min(hz * brightness, 3000f));
        var lp2 = new OnePole(MathF.Min(hz * brightness, 3000f));
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.Time(i);
            float x = 0f;
            for (int k = 0; k < 3; k++)
            {
                phases[k] += hz * detune[k] / Synth.Rate;
                x += Wavetable.SoftSaw.Read(phases[k]);
            }
            float env = Smooth(Synth.Rise(t, attack)) * (i < holdFrames ? 1f : release.Next());
            s[i] = lp2.Lowpass(lp1.Lowpass(x)) * env * 0.33f;
        }
        return s;
    }

    private static float Smooth(float x) => x * x * (3f - (2f * x));
}

/// <summary>A round synth bass: sine body with a soft saw edge that a closing filter takes away after the attack.</summary>
internal sealed class SynthBass(float edge = 1400f, float body = 0.7f) : Instrument
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override float[] Render(float hz, int holdFrames)
    {
        var s = Buffer(holdFrames, 0.15f);
        var punch = new Fall(0.15f);
        var release = new Fall(0.03f);
        var lp1 = new OnePole(edge);
        var lp2 = new OnePole(edge);
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.Time(i);
            phase += hz / Synth.Rate;
            if (i % 32 == 0)
            {
                float cutoff = (hz * 2.5f) + (edge * Synth.Decay(t, 0.07f));
                lp1.SetCutoff(cutoff);
                lp2.SetCutoff(cutoff);
            }
            float x = (body * Wavetable.Sine.Read(phase)) + (0.6f * lp2.Lowpass(lp1.Lowpass(Wavetable.SoftSaw.Read(phase))));
            float env = Synth.Rise(t, 0.004f) * (0.75f + (0.25f * punch.Next())) * (i < holdFrames ? 1f : release.Next());
            s[i] = x * env;
        }
        return s;
    }
}

/// <summary>
/// A plucked string (Karplus–Strong): a burst of noise circulating in a delay line one period long, its
/// highs lost a little each pass. An all-pass stage tunes the fractional part of the period.
/// </summary>
internal sealed class Pluck(float brightness = 4000f, uint seed = 101) : Instrument
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override float[] Render(float hz, int holdFrames)
    {
        var s = Buffer(holdFrames, 0.25f);
        double period = (double)Synth.Rate / hz;
        int length = (int)Math.Floor(period - 0.6);
        float fraction = (float)(period - 0.5 - length);
        float c = (1f - fraction) / (1f + fraction);
        var line = new float[length];
        var noise = new Noise(seed + (uint)hz);
        var tone = new OnePole(brightness);
        for (int i = 0; i < length; i++) line[i] = tone.Lowpass(noise.Next());
        float mean = line.Average();
        for (int i = 0; i < length; i++) line[i] -= mean;

        int at = 0;
        float previous = 0f;
        float apIn = 0f;
        float apOut = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float x = line[at];
            float loss = i < holdFrames ? 0.996f : 0.93f;
            float averaged = 0.5f * (x + previous) * loss;
            previous = x;
            float y = (c * averaged) + apIn - (c * apOut);
            apIn = averaged;
            apOut = y;
            line[at] = y;
            if (++at == length) at = 0;
            s[i] = x * Synth.Rise(Synth.Time(i), 0.001f);
        }
        return s;
    }
}

/// <summary>
/// The melody voice: a round, flute-like tone with a little breath on the attack and a vibrato that
/// opens up on held notes. <paramref name="edge"/> mixes in a filtered saw for a brighter synth lead.
/// </summary>
internal sealed class Lead(float edge = 0.2f, float edgeCutoff = 2200f) : Instrument
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override float[] Render(float hz, int holdFrames)
    {
        var s = Buffer(holdFrames, 0.4f);
        var chiffFall = new Fall(0.05f);
        var settle = new Fall(0.3f);
        var release = new Fall(0.09f);
        var noise = new Noise((uint)hz + 7);
        var breath = new OnePole(3000f);
        var saw = new OnePole(edgeCutoff);
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.Time(i);
            float vibrato = t < 0.18f ? 0f : 0.0045f * Synth.Rise(t - 0.18f, 0.3f) * Wavetable.Sine.Read(5.2f * t);
            phase += hz * (1f + vibrato) / Synth.Rate;
            float tone = Wavetable.Hollow.Read(phase) + (edge * saw.Lowpass(Wavetable.SoftSaw.Read(phase)));
            float chiff = breath.Lowpass(noise.Next()) * 0.25f * chiffFall.Next();
            float env = Synth.Rise(t, 0.025f) * (0.85f + (0.15f * settle.Next())) * (i < holdFrames ? 1f : release.Next());
            s[i] = (tone + chiff) * env;
        }
        return s;
    }
}

/// <summary>A soft bell for sparkle: a sine bent at twice its pitch, ringing for a second.</summary>
internal sealed class Bell : Instrument
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override float[] Render(float hz, int holdFrames)
    {
        var s = Buffer(holdFrames, 1.2f);
        var brightness = new Fall(0.15f);
        var ring = new Fall(0.7f);
        var release = new Fall(0.4f);
        var sine = Wavetable.Sine;
        float step = hz / Synth.Rate;
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float index = 0.9f * brightness.Next();
            float env = Synth.Rise(Synth.Time(i), 0.002f) * ring.Next() * (i < holdFrames ? 1f : release.Next());
            s[i] = env * sine.Read(phase + (index / Synth.TwoPi * sine.Read(2f * phase)));
            phase += step;
            if (phase >= 1f) phase -= 1f;
        }
        return s;
    }
}
