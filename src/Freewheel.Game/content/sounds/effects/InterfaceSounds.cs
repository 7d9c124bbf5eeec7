using Freewheel.Game.Content.Sounds.Synthesis;
using Freewheel.Platform.Audio;

namespace Freewheel.Game.Content.Sounds.Effects;

/// <summary>The menus' clicks, the result panels' counting ticks and slide swish.</summary>
internal static class InterfaceSounds
{
    /// <summary>A soft, woody click: a short high blip on a tiny transient.</summary>
    public static AudioClip ButtonClick()
    {
        var s = new float[Synth.Frames(0.06)];
        var noise = new Noise(83);
        var snap = new Biquad(Biquad.Kind.Highpass, 3000f, 0.7f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.Time(i);
            float blip = (MathF.Sin(Synth.TwoPi * 1500f * t) + (0.35f * MathF.Sin(Synth.TwoPi * 3900f * t))) * Synth.Decay(t, 0.009f);
            s[i] = (blip + (snap.Process(noise.Next()) * Synth.Decay(t, 0.0012f))) * Synth.Rise(t, 0.0004f);
        }
        return Pcm.Mono("ButtonClick", Pcm.Normalize(Pcm.FadeOut(s, 0.01f), 0.6f));
    }

    /// <summary>One tick and a short rest: played looping, it ticks about 16 times a second while a score counts up.</summary>
    public static AudioClip CountingTick()
    {
        var s = new float[Synth.Frames(0.062)];
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.Time(i);
            float tick = (MathF.Sin(Synth.TwoPi * 3100f * t) + (0.4f * MathF.Sin(Synth.TwoPi * 6200f * t))) * Synth.Decay(t, 0.004f);
            s[i] = tick * Synth.Rise(t, 0.0005f);
        }
        return Pcm.Mono("CountingTick", Pcm.Normalize(Pcm.FadeOut(s, 0.02f), 0.45f));
    }

    /// <summary>A panel sliding in: a light swish rising in pitch.</summary>
    public static AudioClip PanelSlide()
    {
        var s = new float[Synth.Frames(0.32)];
        var noise = new Noise(89);
        var band = new Biquad(Biquad.Kind.Bandpass, 1200f, 1.2f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.Time(i);
            if (i % 16 == 0) band.Tune(Biquad.Kind.Bandpass, 1200f * MathF.Pow(3f, t / 0.32f), 1.2f);
            float env = MathF.Sin(MathF.PI * MathF.Min(1f, t / 0.3f));
            s[i] = band.Process(noise.Next()) * env * env;
        }
        return Pcm.Mono("PanelSlide", Pcm.Normalize(s, 0.4f));
    }
}
