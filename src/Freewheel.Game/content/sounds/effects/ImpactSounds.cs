using Freewheel.Game.Content.Sounds.Synthesis;
using Freewheel.Platform.Audio;

namespace Freewheel.Game.Content.Sounds.Effects;

/// <summary>Crashes and the tyre burst.</summary>
internal static class ImpactSounds
{
    /// <summary>
    /// A bicycle hitting something: a body thump, the crack of impact, the frame's metal ringing and a
    /// scrape. The three variants differ in weight, ring and scrape so repeated crashes do not sound copied.
    /// </summary>
    public static AudioClip CrashThud(int variant)
    {
        float weight = variant switch { 1 => 1f, 2 => 0.8f, _ => 1.15f };
        float ring = variant switch { 1 => 1f, 2 => 1.22f, _ => 0.87f };
        float scrape = variant switch { 1 => 0.15f, 2 => 0.35f, _ => 0.6f };
        var s = new float[Synth.Frames(0.5f + scrape)];
        var noise = new Noise((uint)(7 + variant));
        var crack = new OnePole(1800f * ring);
        var grit = new Biquad(Biquad.Kind.Bandpass, 2600f, 0.8f);
        float[] partials = [523f, 1187f, 1871f, 2764f];
        float[] levels = [0.35f, 0.25f, 0.18f, 0.12f];
        float thump = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.Time(i);
            thump += (45f + (75f * Synth.Decay(t, 0.03f))) / weight / Synth.Rate;
            float body = MathF.Sin(Synth.TwoPi * thump) * Synth.Decay(t, 0.11f * weight);
            float n = noise.Next();
            float hit = crack.Lowpass(n) * Synth.Decay(t, 0.035f) * 1.6f;
            float metal = 0f;
            for (int k = 0; k < partials.Length; k++)
            {
                metal += levels[k] * MathF.Sin(Synth.TwoPi * partials[k] * ring * t) * Synth.Decay(t, 0.07f + (0.05f * k));
            }
            float drag = grit.Process(n) * scrape * Synth.Rise(t, 0.03f) * Synth.Decay(t, 0.12f + scrape * 0.3f);
            // A half-millisecond onset: as sudden as a crash, without a step from silence.
            s[i] = ((body * 1.1f) + hit + (metal * 0.5f) + drag) * Synth.Rise(t, 0.0005f);
        }
        return Pcm.Mono($"CrashThud{variant}", Pcm.Normalize(Pcm.FadeOut(s, 0.08f), 0.8f));
    }

    /// <summary>The bang of a tyre giving way, then the air rushing out with the flapping rubber.</summary>
    public static AudioClip TyreBurst()
    {
        var s = new float[Synth.Frames(1.3)];
        var noise = new Noise(23);
        var bang = new OnePole(5000f);
        var hiss = new Biquad(Biquad.Kind.Bandpass, 4200f, 0.9f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.Time(i);
            float n = noise.Next();
            float pop = (bang.Lowpass(n) * Synth.Decay(t, 0.012f) * 2f) + (MathF.Sin(Synth.TwoPi * 70f * t) * Synth.Decay(t, 0.07f));
            float flap = 0.65f + (0.35f * MathF.Sin(Synth.TwoPi * 28f * t));
            float air = hiss.Process(n) * Synth.Rise(t, 0.02f) * Synth.Decay(t, 0.4f) * flap;
            s[i] = (pop + (air * 1.2f)) * Synth.Rise(t, 0.0005f);
        }
        return Pcm.Mono("TyreBurst", Pcm.Normalize(Pcm.FadeOut(s, 0.1f), 0.85f));
    }
}
