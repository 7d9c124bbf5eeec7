using Freewheel.Platform.Audio;

namespace Freewheel.Game.Content.Sounds.Synthesis;

/// <summary>Finishing touches on rendered samples: level, edges, seamless loops, and the clip itself.</summary>
internal static class Pcm
{
    /// <summary>Scales so the loudest sample sits at <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] samples, float peak)
    {
        float max = 0f;
        foreach (float s in samples) max = MathF.Max(max, MathF.Abs(s));
        if (max <= 0f) return samples;
        float k = peak / max;
        for (int i = 0; i < samples.Length; i++) samples[i] *= k;
        return samples;
    }

    /// <summary>Ramps the last <paramref name="seconds"/> down to silence, so a one-shot never ends on a step.</summary>
    public static float[] FadeOut(float[] samples, float seconds)
    {
        int n = Math.Min(samples.Length, Synth.Frames(seconds));
        for (int i = 0; i < n; i++) samples[samples.Length - 1 - i] *= (float)i / n;
        return samples;
    }

    /// <summary>
    /// Makes a loop of <paramref name="loopFrames"/> mono frames from a render that runs
    /// <paramref name="overlap"/> frames longer: the overlap is faded into the start with equal power (the
    /// parts are uncorrelated noise), so the loop's end runs on into its start as the render did.
    /// </summary>
    public static float[] CrossfadeLoop(float[] render, int loopFrames, int overlap)
    {
        if (render.Length < loopFrames + overlap) throw new ArgumentException("The render must run past the loop by the overlap.", nameof(render));
        var loop = render[..loopFrames];
        for (int i = 0; i < overlap; i++)
        {
            float t = (i + 0.5f) / overlap * (MathF.PI / 2f);
            loop[i] = (render[i] * MathF.Sin(t)) + (render[loopFrames + i] * MathF.Cos(t));
        }
        return loop;
    }

    /// <summary>Adds <paramref name="sound"/> into a loop at <paramref name="at"/>, wrapping past the end to the start.</summary>
    public static void AddWrapped(float[] loop, ReadOnlySpan<float> sound, int at, float gain)
    {
        int n = loop.Length;
        int i = ((at % n) + n) % n;
        foreach (float s in sound)
        {
            loop[i] += s * gain;
            if (++i == n) i = 0;
        }
    }

    public static AudioClip Mono(string name, float[] samples) => AudioClip.Create(name, samples, 1, Synth.Rate);
}
