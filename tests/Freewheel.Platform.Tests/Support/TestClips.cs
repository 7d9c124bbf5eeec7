using Freewheel.Platform.Audio;

namespace Freewheel.Platform.Tests.Support;

/// <summary>Small clips whose output is easy to predict.</summary>
internal static class TestClips
{
    /// <summary>A constant level: mixed through a gain it comes out as exactly level × gain.</summary>
    public static AudioClip Level(float level, float seconds, int frequency = 44_100)
    {
        var samples = new float[(int)Math.Round(seconds * frequency)];
        Array.Fill(samples, level);
        return AudioClip.Create("level", samples, 1, frequency);
    }

    public static AudioClip Sine(float hertz, float seconds, float amplitude = 0.5f, int frequency = 44_100)
    {
        var samples = new float[(int)Math.Round(seconds * frequency)];
        for (int i = 0; i < samples.Length; i++) samples[i] = amplitude * MathF.Sin(2f * MathF.PI * hertz * i / frequency);
        return AudioClip.Create("sine", samples, 1, frequency);
    }

    /// <summary>Upward zero crossings of one channel of interleaved stereo: the number of cycles of a tone.</summary>
    public static int RisingCrossings(ReadOnlySpan<float> stereo, int channel)
    {
        int n = 0;
        for (int i = channel + 2; i < stereo.Length; i += 2)
        {
            if (stereo[i - 2] < 0f && stereo[i] >= 0f) n++;
        }
        return n;
    }

    /// <summary>The largest jump between neighbouring frames of one channel: a click shows as a jump far above the tone's own slope.</summary>
    public static float LargestStep(ReadOnlySpan<float> stereo, int channel)
    {
        float max = 0f;
        for (int i = channel + 2; i < stereo.Length; i += 2) max = MathF.Max(max, MathF.Abs(stereo[i] - stereo[i - 2]));
        return max;
    }
}
