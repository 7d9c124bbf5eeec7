using Freewheel.Game.Content.Sounds.Synthesis;
using Freewheel.Platform.Audio;

namespace Freewheel.Game.Content.Sounds.Effects;

/// <summary>The race's fixed cues: countdown, start, checkpoint, speed trap, wrong way.</summary>
internal static class RaceCues
{
    /// <summary>"3", "2", "1": a clear A5 beep, round rather than piercing.</summary>
    public static AudioClip CountdownBeep()
    {
        var s = new float[Synth.Frames(0.32)];
        const float hz = 880f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.Time(i);
            float env = Synth.Rise(t, 0.004f) * (t < 0.16f ? 1f : Synth.Decay(t - 0.16f, 0.035f));
            float phase = hz * t;
            s[i] = env * (MathF.Sin(Synth.TwoPi * phase) + (0.22f * MathF.Sin(Synth.TwoPi * 2f * phase)) + (0.08f * MathF.Sin(Synth.TwoPi * 3f * phase)));
        }
        return Pcm.Mono("CountdownBeep", Pcm.Normalize(Pcm.FadeOut(s, 0.01f), 0.7f));
    }

    /// <summary>"GO!": an octave-up beep on top of a bright A-major horn chord that rings for most of a second.</summary>
    public static AudioClip StartHorn()
    {
        var s = new float[Synth.Frames(1.1)];
        float[] chord = [440f, 554.37f, 659.26f, 880f];
        float[] phases = new float[chord.Length];
        var tone = new OnePole(3200f);
        var mellow = new OnePole(4500f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.Time(i);
            float env = Synth.Rise(t, 0.012f) * (t < 0.72f ? 1f - (0.25f * t) : 0.82f * Synth.Decay(t - 0.72f, 0.09f));
            // The horn swells a little in pitch as it opens, like an air horn's reed.
            float bend = 1f - (0.012f * Synth.Decay(t, 0.05f));
            float horn = 0f;
            for (int k = 0; k < chord.Length; k++)
            {
                phases[k] += chord[k] * bend / Synth.Rate;
                horn += Wavetable.SoftSaw.Read(phases[k]) * (k == 3 ? 0.5f : 1f);
            }
            float beep = MathF.Sin(Synth.TwoPi * 1760f * t) * Synth.Decay(t, 0.18f);
            s[i] = (mellow.Lowpass(tone.Lowpass(horn)) * 0.3f * env) + (0.45f * beep * Synth.Rise(t, 0.003f));
        }
        return Pcm.Mono("StartHorn", Pcm.Normalize(Pcm.FadeOut(s, 0.02f), 0.75f));
    }

    /// <summary>Two rising glockenspiel notes (C6, G6) with a high C shimmer.</summary>
    public static AudioClip CheckpointChime()
    {
        var s = new float[Synth.Frames(1.3)];
        Bell(s, 1046.5f, 0f, 0.9f);
        Bell(s, 1568f, 0.11f, 1f);
        Bell(s, 2093f, 0.11f, 0.25f);
        return Pcm.Mono("CheckpointChime", Pcm.Normalize(Pcm.FadeOut(s, 0.05f), 0.65f));
    }

    /// <summary>A bell struck at <paramref name="start"/>: a sine modulated at twice its pitch, the brightness dying away first.</summary>
    private static void Bell(float[] into, float hz, float start, float level)
    {
        int from = Synth.Frames(start);
        for (int i = from; i < into.Length; i++)
        {
            float t = Synth.Time(i - from);
            float index = 1.3f * Synth.Decay(t, 0.12f);
            float mod = MathF.Sin(Synth.TwoPi * 2f * hz * t);
            float env = Synth.Rise(t, 0.002f) * Synth.Decay(t, 0.38f);
            into[i] += level * env * MathF.Sin((Synth.TwoPi * hz * t) + (index * mod));
        }
    }

    /// <summary>A rider flashing through the speed trap: rushing air that rises and falls, and the camera's click at its peak.</summary>
    public static AudioClip SpeedTrapWhoosh()
    {
        var s = new float[Synth.Frames(0.9)];
        var noise = new Noise(11);
        var band = new Biquad(Biquad.Kind.Bandpass, 500f, 1.1f);
        const float peak = 0.36f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.Time(i);
            // The band climbs as the rider closes in and drops as they pass, the way a passing car does.
            float hz = t < peak ? 500f * MathF.Pow(7f, t / peak) : 3500f * MathF.Pow(0.3f, (t - peak) / 0.5f);
            if (i % 16 == 0) band.Tune(Biquad.Kind.Bandpass, hz, 1.1f);
            float env = t < peak ? MathF.Pow(t / peak, 2f) : Synth.Decay(t - peak, 0.16f);
            s[i] = band.Process(noise.Next()) * env;
            float c = t - peak;
            if (c >= 0f) s[i] += 0.25f * MathF.Sin(Synth.TwoPi * 2600f * c) * Synth.Decay(c, 0.012f);
        }
        return Pcm.Mono("SpeedTrapWhoosh", Pcm.Normalize(Pcm.FadeOut(s, 0.05f), 0.7f));
    }

    /// <summary>Two low "err-err" buzzes: beating, slightly detuned tones, filtered so they grumble rather than rasp.</summary>
    public static AudioClip WrongWayBuzzer()
    {
        var s = new float[Synth.Frames(0.85)];
        var tone = new OnePole(1400f);
        float a = 0f;
        float b = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.Time(i);
            a += 196f / Synth.Rate;
            b += 201f / Synth.Rate;
            float pulse = Gate(t, 0f, 0.3f) + Gate(t, 0.42f, 0.72f);
            float raw = Wavetable.SoftSaw.Read(a) + Wavetable.SoftSaw.Read(b) + (0.8f * MathF.Sin(Synth.TwoPi * 98f * t));
            s[i] = tone.Lowpass(raw) * pulse;
        }
        return Pcm.Mono("WrongWayBuzzer", Pcm.Normalize(s, 0.6f));
    }

    /// <summary>1 between <paramref name="on"/> and <paramref name="off"/>, with 10 ms ramps.</summary>
    private static float Gate(float t, float on, float off) =>
        t < on || t > off + 0.01f ? 0f : MathF.Min(Synth.Rise(t - on, 0.01f), 1f - Synth.Rise(t - off, 0.01f));
}
