/*
 * Synthesises two sound clips sample by sample, without loading recordings. Each builder fills a
 * float buffer, adds its layers together, fades the end, normalises the level and wraps the result
 * as a mono clip. The builders run behind lazy fields, so the first read of a property pays for
 * the synthesis and later reads return the same clip. PlayerPickups puts the chime on the player's
 * bicycle, and TrackHazards hands the cheer to its crowd zones.
 */
using Freewheel.Game.Content.Sounds.Synthesis;
using Freewheel.Platform.Audio;

namespace Freewheel.Game.Bicycle.Hazards;

/// <summary>The pickups' and the crowd's own sounds: the nitro canister's chime and the cheer from the stands.</summary>
internal static class HazardSounds
{
    private static readonly Lazy<AudioClip> _pickup = new(Pickup);
    private static readonly Lazy<AudioClip> _cheer = new(Cheer);

    public static AudioClip NitroPickup => _pickup.Value;

    public static AudioClip CrowdCheer => _cheer.Value;

    /// <summary>A bright rising sparkle: three quick bell notes over a short whoosh.</summary>
    private static AudioClip Pickup()
    {
        var s = new float[Synth.Frames(0.7f)];
        var noise = new Noise(41);
        var air = new Biquad(Biquad.Kind.Bandpass, 3000f, 0.7f);
        float[] notes = [84f, 88f, 91f];
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.Time(i);
            float whoosh = air.Process(noise.Next()) * 0.35f * Synth.Rise(t, 0.08f) * Synth.Decay(t, 0.12f);
            float bells = 0f;
            for (int n = 0; n < notes.Length; n++)
            {
                // Notes enter at 0, 0.07 and 0.14 s; each envelope runs on time since its own
                // start, so later bells strike as sharply as the first.
                float start = n * 0.07f;
                if (t < start) continue;
                float u = t - start;
                float hz = Synth.Hz(notes[n]);
                // The overtone at 2.76 times the pitch is no whole multiple of it, which makes the
                // tone ring like metal.
                bells += (MathF.Sin(Synth.TwoPi * hz * u) + (0.3f * MathF.Sin(Synth.TwoPi * 2.76f * hz * u))) * Synth.Rise(u, 0.003f) * Synth.Decay(u, 0.18f);
            }
            s[i] = whoosh + (0.5f * bells);
        }
        return Pcm.Mono("NitroPickup", Pcm.Normalize(Pcm.FadeOut(s, 0.05f), 0.6f));
    }

    /// <summary>
    /// A crowd cheering a rider past: a swell of many voices (band-limited noise that breathes) with a few rising
    /// shouts and a whistle on top.
    /// </summary>
    private static AudioClip Cheer()
    {
        var s = new float[Synth.Frames(2.2f)];
        var noise = new Noise(77);
        var voices = new Biquad(Biquad.Kind.Bandpass, 900f, 0.6f);
        var breath = new Noise(78);
        float[] shoutStart = [0.15f, 0.4f, 0.75f];
        float[] shoutPitch = [196f, 247f, 220f];
        float phaseWhistle = 0f;
        float[] phases = new float[shoutStart.Length];
        float wobble = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.Time(i);
            // A slow follower of the noise: each sample closes 0.0008 of the gap, about 63% after
            // 1250 samples, so loudness drifts instead of crackling.
            wobble += ((breath.Next() * 0.5f) - wobble) * 0.0008f;
            // The clamp holds the decay at its start until 0.9 s, after which the crowd dies away.
            float swell = Synth.Rise(t, 0.35f) * Synth.Decay(MathF.Max(0f, t - 0.9f), 0.55f);
            float crowd = voices.Process(noise.Next()) * (0.8f + (4f * wobble)) * swell;
            float shouts = 0f;
            for (int k = 0; k < shoutStart.Length; k++)
            {
                float u = t - shoutStart[k];
                if (u < 0f || u > 0.6f) continue;
                // "Come on!": a voice that rises and falls, rich in harmonics.
                float hz = shoutPitch[k] * (1f + (0.25f * MathF.Sin(MathF.PI * u / 0.6f)));
                // Phase is summed step by step because the pitch glides, for example from 196 Hz
                // up to 245 Hz and back over 0.6 s.
                phases[k] += hz / Synth.Rate;
                float p = Synth.TwoPi * phases[k];
                float voice = MathF.Sin(p) + (0.5f * MathF.Sin(2f * p)) + (0.3f * MathF.Sin(3f * p)) + (0.15f * MathF.Sin(5f * p));
                shouts += voice * MathF.Sin(MathF.PI * u / 0.6f) * 0.22f;
            }
            float w = t - 1.0f;
            float whistle = 0f;
            if (w > 0f && w < 0.5f)
            {
                // The whistle climbs from 2400 to 2700 Hz between 1.0 and 1.5 s.
                phaseWhistle += (2400f + (600f * w)) / Synth.Rate;
                whistle = MathF.Sin(Synth.TwoPi * phaseWhistle) * MathF.Sin(MathF.PI * w / 0.5f) * 0.25f;
            }
            s[i] = crowd + shouts + whistle;
        }
        return Pcm.Mono("CrowdCheer", Pcm.Normalize(Pcm.FadeOut(s, 0.2f), 0.6f));
    }
}
