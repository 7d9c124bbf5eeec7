using Freewheel.Game.Content.Sounds.Synthesis;
using Freewheel.Platform.Audio;

namespace Freewheel.Game.Racers.Content;

/// <summary>
/// Tyres rolling over grass and grit: a low, uneven rumble with small stones crackling under it. Made once and
/// shared, like the game's other sounds; it loops without a seam.
/// </summary>
internal static class OffRoadRumble
{
    private static readonly Lazy<AudioClip> _clip = new(Make);

    public static AudioClip Clip => _clip.Value;

    private static AudioClip Make()
    {
        int loop = Synth.Frames(1.2);
        int overlap = Synth.Frames(0.25);
        var render = new float[loop + overlap];
        var noise = new Noise(71);
        var body = new Biquad(Biquad.Kind.Bandpass, 220f, 0.8f);
        var wobble = new OnePole(6f);
        var grit = new Biquad(Biquad.Kind.Bandpass, 2600f, 1.2f);
        float crackle = 0f;
        for (int i = 0; i < render.Length; i++)
        {
            float n = noise.Next();
            // The ground is uneven: the rumble swells and falls a few times a second.
            float swell = 0.6f + (3f * MathF.Abs(wobble.Lowpass(noise.Next())));
            // Now and then a stone: a short burst that dies away within a few milliseconds.
            if (noise.Next() > 0.9992f) crackle = 1f;
            crackle *= 0.995f;
            render[i] = (body.Process(n) * 1.6f * swell) + (grit.Process(n) * crackle * 1.2f);
        }
        return Pcm.Mono("OffRoadRumble", Pcm.Normalize(Pcm.CrossfadeLoop(render, loop, overlap), 0.5f));
    }
}
