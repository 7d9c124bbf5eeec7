/*
 * Renders clips through an AudioMixer and compares the samples, to show that compact 16-bit clips
 * and deferred clips behave like ordinary float clips. Render plays one clip in voice slot 0 and
 * returns interleaved stereo. The mixer remembers its position between calls, so a second Render
 * with the same serial continues the same voice. The last test instead goes through an
 * AudioSource, to see on which thread a deferred clip is made.
 */
using Freewheel.Platform.Audio;
using Freewheel.Platform.Audio.Mixing;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Audio;

/// <summary>Clips kept as 16-bit samples, and clips made later: both must sound as the plain float clip would.</summary>
public class ClipStorageTests
{
    /// <summary>
    /// The distance between neighbouring 16-bit levels when 1.0 is stored as 32767; the tolerances
    /// below are multiples of it.
    /// </summary>
    private const float OneStep = 1f / 32767f;

    private readonly AudioMixer _mixer = new();
    private readonly VoiceParams[] _voices = new VoiceParams[AudioMixer.MaxVoices];

    private float[] Render(AudioClip clip, int frames, int serial = 1, double rate = 1)
    {
        // The two gains differ so that swapped sides would show up in the output.
        _voices[0] = new VoiceParams { Clip = clip, Serial = serial, Rate = rate, GainLeft = 0.8f, GainRight = 0.6f, Loop = true };
        _mixer.Publish(_voices);
        // Two samples per frame, left then right: frame n is at 2n and 2n + 1.
        var output = new float[frames * 2];
        _mixer.Render(output);
        return output;
    }

    private static float[] Tone(int frames, float hertz, float amplitude) =>
        [.. Enumerable.Range(0, frames).Select(i => amplitude * MathF.Sin(2f * MathF.PI * hertz * i / 44_100f))];

    [Theory]
    [InlineData(1, 1.0)]
    [InlineData(2, 1.0)]
    [InlineData(2, 0.73)]
    public void A_compact_clip_mixes_like_its_float_original_within_a_step_or_two(int channels, double rate)
    {
        var left = Tone(8_000, 440f, 0.9f);
        var right = Tone(8_000, 660f, 0.2f);
        // Stereo is laid out as left 0, right 0, left 1, right 1 and so on. The compact clip takes
        // the two sides as separate arrays, so this also checks that it joins them in the same
        // order.
        var interleaved = channels == 1 ? left : [.. left.Zip(right).SelectMany(p => new[] { p.First, p.Second })];
        var exact = AudioClip.Create("tone", interleaved, channels, 44_100);
        var compact = channels == 1 ? AudioClip.CreateCompact("tone", left, 1, 44_100) : AudioClip.CreateCompact("tone", left, right, 44_100);

        var expected = Render(exact, 6_000, serial: 1, rate);
        // A new instance brings a new mixer. In the one used above the voice has already played
        // 6,000 frames, and the two outputs would not line up.
        var heard = new ClipStorageTests().Render(compact, 6_000, serial: 1, rate);

        Assert.True(compact.IsCompact);
        Assert.Equal((exact.Frames, exact.Channels), (compact.Frames, compact.Channels));
        Assert.All(compact.GetSamples().Zip(interleaved), p => Assert.InRange(p.First - p.Second, -1.5f * OneStep, 1.5f * OneStep));
        Assert.All(heard.Zip(expected), p => Assert.InRange(p.First - p.Second, -2f * OneStep, 2f * OneStep));
    }

    [Fact]
    public void A_deferred_clip_is_silent_and_holds_its_place_until_it_is_made_then_plays_from_its_start()
    {
        int made = 0;
        // Length, channels and rate are given up front, so Frames is known before the samples
        // exist.
        var clip = AudioClip.Deferred("song", 4_000, 1, 44_100, () =>
        {
            made++;
            return AudioClip.Create("song", Enumerable.Range(0, 4_000).Select(i => i / 4_000f).ToArray(), 1, 44_100);
        });
        Assert.False(clip.IsReady);
        Assert.Equal(4_000, clip.Frames);

        // Renders 1,000 frames while the clip is not ready; they must not count as played.
        var before = Render(clip, 1_000);
        clip.Make();
        var after = Render(clip, 1_000);

        Assert.All(before, s => Assert.Equal(0f, s));
        Assert.True(clip.IsReady);
        // The maker runs once, although the clip is rendered before and after.
        Assert.Equal(1, made);
        // The first frames of the clip, not those a thousand frames in.
        Assert.Equal(0f, after[0]);
        // The clip is a ramp, so a sample tells its own frame: 999 / 4,000 * 0.8 is about 0.2. Had
        // the silent frames counted, after[0] would be about 0.2 and this one about 0.4.
        Assert.Equal(999 / 4_000f * 0.8f, after[2 * 999], 5);
    }

    [Theory]
    [InlineData("throws", "Audio clip 'song': making it failed (no notes); it is silent.")]
    [InlineData("too short", "Audio clip 'song': it was made as 10 frames of 1 channels at 44100 Hz, not 4000 of 1 at 44100; it is silent.")]
    public void A_deferred_clip_made_wrong_is_silent_and_the_reason_logged(string fault, string message)
    {
        var clip = AudioClip.Deferred("song", 4_000, 1, 44_100, () => fault == "throws"
            ? throw new InvalidOperationException("no notes")
            : AudioClip.Create("song", new float[10], 1, 44_100));

        clip.Make();

        // A failed clip counts as ready and keeps its promised 4,000 frames, now silent, so
        // nothing goes on waiting for it.
        Assert.True(clip.IsReady);
        Assert.Equal(4_000, clip.GetSamples().Length);
        Assert.All(Render(clip, 1_000), s => Assert.Equal(0f, s));
        Assert.True(Log.Contains(message));
    }

    [Fact]
    public void Playing_a_deferred_clip_has_it_made_off_the_game_thread_once()
    {
        // The other tests drive the mixer directly; this one creates a GameObject and so needs a
        // world.
        _ = new TestWorld();
        int made = 0;
        int gameThread = Environment.CurrentManagedThreadId;
        // Starts as the game thread's id, so the assertion below fails if the maker does not run
        // at all.
        int maker = gameThread;
        var clip = AudioClip.Deferred("song", 100, 1, 44_100, () =>
        {
            Interlocked.Increment(ref made);
            maker = Environment.CurrentManagedThreadId;
            return AudioClip.Create("song", new float[100], 1, 44_100);
        });
        var source = new GameObject("music").AddComponent<AudioSource>();
        source.Clip = clip;

        // The second Play may come before or after the clip is finished; either way it must not be
        // made again.
        source.Play();
        source.Stop();
        source.Play();
        // The thread pool makes it; this only waits (the time is a safety net, not a measure).
        Assert.True(SpinWait.SpinUntil(() => clip.IsReady, TimeSpan.FromSeconds(30)));

        Assert.Equal(1, made);
        Assert.NotEqual(gameThread, maker);
        Assert.True(source.IsPlaying);
    }
}
