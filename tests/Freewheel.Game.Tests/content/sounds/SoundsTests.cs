/*
 * Loads the game's sounds and checks them by measurement: level, offset, edges and, for music,
 * length and storage. Paths feeds the two general tests, and GameSounds.Loops decides whether a
 * clip is judged by its seam or by silence at both ends. The seam has no fixed limit; it is
 * compared with the steps that the same clip makes nearby.
 */
using Freewheel.Game.Content.Sounds;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Content;

namespace Freewheel.Game.Tests.Content.Sounds;

/// <summary>Every sound the game makes, checked the way an ear would: audible, unclipped, no clicks at its edges or loop seam.</summary>
public class SoundsTests
{
    private readonly GameTestWorld _world = new();

    public static TheoryData<string> Paths => [.. GameSounds.Paths];

    private static AudioClip Load(string path) => Resources.Load<AudioClip>(path) ?? throw new InvalidOperationException($"{path} is not registered.");

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_sound_is_audible_without_clipping_or_offset(string path)
    {
        var clip = Load(path);
        var samples = clip.GetSamples();

        float peak = 0f;
        double sum = 0;
        double squares = 0;
        foreach (float s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
            sum += s;
            squares += s * s;
        }
        // The root mean square stands for loudness over the whole clip, where the peak may be a
        // single sample.
        double rms = Math.Sqrt(squares / samples.Length);

        Assert.Equal(44_100, clip.Frequency);
        Assert.InRange(peak, 0.3f, 0.95f);
        Assert.InRange(rms, 0.03, 0.4);
        // The mean should sit near zero; a constant offset would shift the whole wave and can
        // click at start and stop.
        Assert.InRange(sum / samples.Length, -0.01, 0.01);
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_loop_joins_its_end_to_its_start_and_a_one_shot_starts_and_ends_in_silence(string path)
    {
        var clip = Load(path);
        var samples = clip.GetSamples();
        int channels = clip.Channels;

        for (int c = 0; c < channels; c++)
        {
            float first = samples[c];
            // Samples are interleaved, so the last frame of a stereo clip is ^2 for channel 0 and
            // ^1 for channel 1.
            float last = samples[^(channels - c)];
            if (GameSounds.Loops.Contains(path))
            {
                // The seam is a step like any other in the sound, not a click above them all.
                Assert.True(MathF.Abs(first - last) <= TypicalLargeStep(samples, channels, c), $"{path}: the loop's seam jumps by {MathF.Abs(first - last)}.");
            }
            else
            {
                Assert.True(MathF.Abs(first) < 0.01f && MathF.Abs(last) < 0.01f, $"{path}: starts at {first} and ends at {last}.");
            }
        }
    }

    /// <summary>The step between neighbouring samples that only one in a thousand exceeds, near the seam (the last and first half second).</summary>
    private static float TypicalLargeStep(ReadOnlySpan<float> samples, int channels, int channel)
    {
        int frames = samples.Length / channels;
        // 22,050 frames are half a second at 44,100 Hz; a clip under one second uses half its
        // frames, so all its steps count.
        int near = Math.Min(frames / 2, 22_050);
        var steps = new List<float>();
        for (int f = 1; f < frames; f++)
        {
            if (f > near && f < frames - near) continue;
            steps.Add(MathF.Abs(samples[(f * channels) + channel] - samples[((f - 1) * channels) + channel]));
        }
        steps.Sort();
        // A clip longer than a second yields 44,100 steps and index 44,055, which leaves 44
        // entries above it.
        return steps[(int)(steps.Count * 0.999)];
    }

    [Theory]
    [InlineData(GameSounds.MenuMusic)]
    [InlineData(GameSounds.RaceMusic)]
    [InlineData(GameSounds.HighwayMusic)]
    public void Music_loops_are_stereo_last_at_least_a_minute_and_are_kept_compact(string path)
    {
        var clip = Load(path);
        // Read before Make, so that the later comparison shows that the call leaves the length
        // unchanged.
        float length = clip.Length;
        clip.Make();

        Assert.Equal(2, clip.Channels);
        Assert.True(length >= 60f, $"{path} lasts {length} s.");
        Assert.Equal(length, clip.Length);
        Assert.True(clip.IsCompact);
        Assert.Contains(path, _world.Engine.Resources.PathsUnder("Music/"));
    }
}
