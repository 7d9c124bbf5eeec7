using Freewheel.Game.Content.Sounds.Synthesis;
using Freewheel.Platform.Audio;

namespace Freewheel.Game.Content.Sounds.Effects;

/// <summary>
/// The sounds that run as long as a rider or a car moves. Each loops without a seam: noise is crossfaded
/// over its own continuation, tones and clicks repeat a whole number of times per loop.
/// </summary>
internal static class RideLoops
{
    private const double Overlap = 0.25;

    /// <summary>The nitro boost: a hissing jet over a low rumble, breathing slowly.</summary>
    public static AudioClip NitroHiss()
    {
        int loop = Synth.Frames(2.0);
        var render = new float[loop + Synth.Frames(Overlap)];
        var noise = new Noise(31);
        var jet = new Biquad(Biquad.Kind.Bandpass, 2800f, 0.7f);
        var air = new Biquad(Biquad.Kind.Highpass, 6500f, 0.7f);
        var rumble = new OnePole(140f);
        var soften = new OnePole(9000f);
        for (int i = 0; i < render.Length; i++)
        {
            float t = Synth.Time(i);
            // Whole cycles in the 2 s loop, so the breathing repeats exactly.
            float breath = 1f + (0.12f * MathF.Sin(Synth.TwoPi * 1.5f * t)) + (0.07f * MathF.Sin((Synth.TwoPi * 3.5f * t) + 1f));
            float n = noise.Next();
            render[i] = soften.Lowpass((jet.Process(n) * 1.2f) + (air.Process(n) * 0.12f) + (rumble.Lowpass(n) * 2.5f)) * breath;
        }
        return Pcm.Mono("NitroHiss", Pcm.Normalize(Pcm.CrossfadeLoop(render, loop, render.Length - loop), 0.6f));
    }

    /// <summary>
    /// A bicycle rolling: the freewheel's pawls ticking (20 a second at pitch 1; the game raises the pitch with
    /// speed), the chain's whirr and the tyres on the road.
    /// </summary>
    public static AudioClip ChainLoop()
    {
        int loop = Synth.Frames(1.0);
        var render = new float[loop + Synth.Frames(Overlap)];
        var noise = new Noise(41);
        var whirr = new Biquad(Biquad.Kind.Bandpass, 900f, 2f);
        var road = new OnePole(260f);
        var roadDark = new OnePole(600f);
        for (int i = 0; i < render.Length; i++)
        {
            float t = Synth.Time(i);
            float links = 0.7f + (0.3f * MathF.Sin(Synth.TwoPi * 40f * t));
            float n = noise.Next();
            render[i] = (whirr.Process(n) * 0.3f * links) + (roadDark.Lowpass(road.Lowpass(n)) * 1.2f);
        }
        var s = Pcm.CrossfadeLoop(render, loop, render.Length - loop);

        const int clicks = 20;
        var click = new float[Synth.Frames(0.012)];
        var tick = new Biquad(Biquad.Kind.Bandpass, 3200f, 1.5f);
        for (int i = 0; i < click.Length; i++)
        {
            float t = Synth.Time(i);
            float ping = (MathF.Sin(Synth.TwoPi * 4200f * t) + (0.6f * MathF.Sin(Synth.TwoPi * 6100f * t))) * Synth.Decay(t, 0.0025f);
            click[i] = ((ping * 0.5f) + (tick.Process(noise.Next()) * Synth.Decay(t, 0.0015f) * 2f)) * Synth.Rise(t, 0.0003f);
        }
        // Three pawls engage in turn, each a little different.
        float[] pawls = [1f, 0.8f, 0.9f];
        for (int k = 0; k < clicks; k++)
        {
            float jitter = 0.9f + (0.1f * noise.Next());
            Pcm.AddWrapped(s, click, k * loop / clicks, pawls[k % pawls.Length] * jitter);
        }
        return Pcm.Mono("ChainLoop", Pcm.Normalize(s, 0.6f));
    }

    /// <summary>A car's engine at a steady cruise: 36 Hz firing with its harmonics and a little mechanical noise.</summary>
    public static AudioClip TrafficHum()
    {
        int loop = Synth.Frames(1.0);
        var render = new float[loop + Synth.Frames(Overlap)];
        var noise = new Noise(53);
        var grind = new OnePole(420f);
        for (int i = 0; i < render.Length; i++) render[i] = grind.Lowpass(noise.Next()) * 0.5f;
        var s = Pcm.CrossfadeLoop(render, loop, render.Length - loop);

        // Whole hertz throughout, so the tone repeats exactly every second.
        var phaseNoise = new Noise(59);
        const int harmonics = 18;
        var phases = new float[harmonics + 1];
        for (int h = 1; h <= harmonics; h++) phases[h] = phaseNoise.Next() * MathF.PI;
        for (int i = 0; i < loop; i++)
        {
            float t = Synth.Time(i);
            float tone = 0f;
            for (int h = 1; h <= harmonics; h++)
            {
                float hz = 36f * h;
                // A broad resonance around 300 Hz gives the exhaust its body.
                float level = MathF.Pow(h, -0.7f) * (1f + (1.5f * MathF.Exp(-MathF.Pow((hz - 300f) / 180f, 2f))));
                tone += level * MathF.Sin((Synth.TwoPi * hz * t) + phases[h]);
            }
            float throb = 1f + (0.15f * MathF.Sin(Synth.TwoPi * 6f * t));
            s[i] = (s[i] + (tone * 0.25f)) * throb;
        }
        return Pcm.Mono("TrafficHum", Pcm.Normalize(s, 0.6f));
    }

    /// <summary>Tyres skidding over tarmac and grit: a rough band of noise that wavers.</summary>
    public static AudioClip TyreSkid()
    {
        int loop = Synth.Frames(1.5);
        var render = new float[loop + Synth.Frames(Overlap)];
        var noise = new Noise(67);
        var band = new Biquad(Biquad.Kind.Bandpass, 1800f, 3f);
        var grain = new OnePole(30f);
        for (int i = 0; i < render.Length; i++)
        {
            float t = Synth.Time(i);
            if (i % 16 == 0) band.Tune(Biquad.Kind.Bandpass, 1800f + (250f * MathF.Sin(Synth.TwoPi * (2f / 3f) * t)) + (120f * MathF.Sin(Synth.TwoPi * 2f * t)), 3f);
            float n = noise.Next();
            float rough = 0.6f + (4f * MathF.Abs(grain.Lowpass(n)));
            render[i] = band.Process(n) * rough;
        }
        return Pcm.Mono("TyreSkid", Pcm.Normalize(Pcm.CrossfadeLoop(render, loop, render.Length - loop), 0.55f));
    }
}
