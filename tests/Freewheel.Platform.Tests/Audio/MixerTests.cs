/*
 * Drives an AudioMixer without a device or an engine and checks the samples it returns: pitch,
 * loop seams, fades, the limit on loud sums and the stereo sides. Set fills a slot of _voices, and
 * Render publishes the whole array and returns interleaved stereo. Nothing reaches the mixer
 * before that, and positions carry on from one Render to the next within a test.
 */
using Freewheel.Platform.Audio;
using Freewheel.Platform.Audio.Mixing;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Audio;

/// <summary>The mixer on its own, as the audio thread drives it.</summary>
public class MixerTests
{
    private readonly AudioMixer _mixer = new();
    private readonly VoiceParams[] _voices = new VoiceParams[AudioMixer.MaxVoices];

    private void Set(int slot, AudioClip? clip, int serial = 1, double rate = 1, float gain = 1f, bool loop = false, bool paused = false) =>
        _voices[slot] = new VoiceParams { Clip = clip, Serial = serial, Rate = rate, GainLeft = gain, GainRight = gain, Loop = loop, Paused = paused };

    private float[] Render(int frames)
    {
        _mixer.Publish(_voices);
        var output = new float[frames * 2];
        _mixer.Render(output);
        return output;
    }

    [Theory]
    [InlineData(1.0, 100)]
    [InlineData(2.0, 200)]
    [InlineData(0.5, 50)]
    [InlineData(-1.0, 100)]
    public void The_rate_changes_the_pitch_of_a_tone(double rate, int expectedCycles)
    {
        // One second is rendered, so the cycles counted are 100 times the rate without its sign:
        // -1 plays backwards at the same pitch. A crossing can fall just outside the buffer, hence
        // the margin of one.
        Set(0, TestClips.Sine(100f, 2f), rate: rate, loop: true);

        var second = Render(44_100);

        Assert.InRange(TestClips.RisingCrossings(second, 0), expectedCycles - 1, expectedCycles + 1);
    }

    [Fact]
    public void A_loop_joins_its_end_to_its_start_without_a_click()
    {
        // 441 frames per cycle: the clip holds exactly 50 cycles, so the seam continues the wave.
        Set(0, TestClips.Sine(100f, 0.5f, amplitude: 0.8f), loop: true, rate: 1.37);

        // The clip has 22,050 frames and is read at 1.37 times the speed, so a second of output
        // passes the seam twice.
        var output = Render(44_100);

        // The steepest step of the sine itself, about 0.0156 a sample. A click at the seam would
        // exceed the upper bound; the lower one proves that the tone was playing.
        float slope = 0.8f * 2f * MathF.PI * 100f * 1.37f / 44_100f;
        Assert.InRange(TestClips.LargestStep(output, 0), slope * 0.9f, slope * 1.05f);
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("pause")]
    [InlineData("restart")]
    public void Cutting_a_loud_voice_fades_it_out_instead_of_stepping_to_silence(string cut)
    {
        var clip = TestClips.Level(0.9f, 2f);
        Set(0, clip);
        // Gets the voice sounding at 0.9 first, so that there is a level to fade from.
        Render(1_000);
        switch (cut)
        {
            case "stop":
                Set(0, null, serial: 0);
                break;
            case "pause":
                Set(0, clip, paused: true);
                break;
            default:
                // A new serial in the same slot means a new start, here at frame 30,000, although
                // the clip is the same.
                _voices[0].Serial = 2;
                _voices[0].StartFrame = 30_000;
                break;
        }

        var after = Render(1_000);

        // LargestStep looks inside this buffer alone, so the first sample is checked separately:
        // it must continue from the 0.9 before the cut.
        Assert.InRange(after[0], 0.85f, 0.9f);
        Assert.True(TestClips.LargestStep(after, 0) < 0.01f);
    }

    [Fact]
    public void A_clip_started_at_its_beginning_keeps_its_attack()
    {
        Set(0, TestClips.Level(0.5f, 1f));

        var output = Render(4);

        // The very first sample is at full level: a start at frame 0 gets no fade-in, which would
        // blunt a sharp sound.
        Assert.Equal(0.5f, output[0]);
    }

    [Fact]
    public void A_loud_sum_is_bent_below_full_scale_and_keeps_its_order()
    {
        static float Sum(int voices)
        {
            // A new mixer for each sum, so no voice or fade from the previous one is left in it.
            var mixer = new AudioMixer();
            var set = new VoiceParams[AudioMixer.MaxVoices];
            var clip = TestClips.Level(0.5f, 1f);
            for (int i = 0; i < voices; i++) set[i] = new VoiceParams { Clip = clip, Serial = 1, Rate = 1, GainLeft = 1, GainRight = 1 };
            mixer.Publish(set);
            var output = new float[2];
            mixer.Render(output);
            return output[0];
        }

        var levels = Enumerable.Range(1, 12).Select(Sum).ToArray();

        // One voice of 0.5 passes unchanged, so quiet sound is not bent.
        Assert.Equal(0.5f, levels[0]);
        Assert.All(levels, l => Assert.InRange(l, 0f, 1f));
        Assert.Equal(levels.Order(), levels);
        // Together with the sorted order this means strictly rising levels. Plain clipping at 1
        // would give 1 for every sum from two voices to twelve and fail here.
        Assert.Equal(levels.Length, levels.Distinct().Count());
    }

    [Fact]
    public void A_mono_voice_takes_its_gains_per_side_and_a_stereo_clip_keeps_its_sides()
    {
        _voices[0] = new VoiceParams { Clip = TestClips.Level(0.5f, 1f), Serial = 1, Rate = 1, GainLeft = 0.2f, GainRight = 0.6f };
        _voices[1] = new VoiceParams { Clip = AudioClip.Create("sides", [0.1f, -0.3f, 0.1f, -0.3f], 2, 44_100), Serial = 1, Rate = 1, GainLeft = 1, GainRight = 1 };

        var output = Render(1);

        // The mono clip is scaled per side and the stereo clip added to it: 0.5 * 0.2 + 0.1 = 0.2
        // on the left, 0.5 * 0.6 - 0.3 = 0 on the right. With the clip's sides swapped it would be
        // -0.2 and 0.4.
        Assert.Equal(0.5f * 0.2f + 0.1f, output[0], 5);
        Assert.Equal(0.5f * 0.6f - 0.3f, output[1], 5);
    }
}
