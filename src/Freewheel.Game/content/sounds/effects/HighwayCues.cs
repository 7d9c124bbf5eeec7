using Freewheel.Game.Content.Sounds.Synthesis;
using Freewheel.Platform.Audio;

namespace Freewheel.Game.Content.Sounds.Effects;

/// <summary>The highway's near miss and the bomb's timer.</summary>
internal static class HighwayCues
{
    /// <summary>A car flashing past close by: air that swells fast and falls in pitch as it goes.</summary>
    public static AudioClip NearMissWhoosh()
    {
        var s = new float[Synth.Frames(0.65)];
        var noise = new Noise(71);
        var band = new Biquad(Biquad.Kind.Bandpass, 3000f, 1.4f);
        var body = new OnePole(500f);
        const float pass = 0.09f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.Time(i);
            if (i % 16 == 0) band.Tune(Biquad.Kind.Bandpass, 3000f * MathF.Pow(0.2f, MathF.Min(1f, t / 0.5f)), 1.4f);
            float env = t < pass ? MathF.Pow(t / pass, 1.5f) : Synth.Decay(t - pass, 0.13f);
            float n = noise.Next();
            s[i] = ((band.Process(n) * 1.2f) + (body.Lowpass(n) * 1.5f)) * env;
        }
        return Pcm.Mono("NearMissWhoosh", Pcm.Normalize(Pcm.FadeOut(s, 0.05f), 0.7f));
    }

    /// <summary>The bomb's timer: a short, round digital beep.</summary>
    public static AudioClip BombBeep()
    {
        var s = new float[Synth.Frames(0.13)];
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.Time(i);
            float env = Synth.Rise(t, 0.002f) * (t < 0.07f ? 1f : Synth.Decay(t - 0.07f, 0.012f));
            s[i] = Wavetable.Hollow.Read(2093f * t) * env;
        }
        return Pcm.Mono("BombBeep", Pcm.Normalize(Pcm.FadeOut(s, 0.005f), 0.55f));
    }
}
