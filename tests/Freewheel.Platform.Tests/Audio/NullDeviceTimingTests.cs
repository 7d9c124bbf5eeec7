/*
 * Checks the timing of audio sources when no sound card is used, by counting world frames of 0.02
 * s. Every test plays through the source built in the constructor, or objects made beside it,
 * steps a known number of frames and compares the clip time or playing state with frames * 0.02 *
 * pitch. Because time advances only with frames, the expected counts are exact and do not depend
 * on the speed of the machine.
 */
using Freewheel.Platform.Audio;
using Freewheel.Platform.Core;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Audio;

/// <summary>Without a sound card the null device keeps time exactly, so game code that waits for a sound behaves as with speakers.</summary>
public class NullDeviceTimingTests
{
    private readonly TestWorld _world = new();
    private readonly AudioSource _source;

    public NullDeviceTimingTests()
    {
        new GameObject("ears").AddComponent<AudioListener>();
        _source = new GameObject("speaker").AddComponent<AudioSource>();
    }

    /// <summary>Frames of 0.02 s until the source stops; the sound started in the frame before the first counted one.</summary>
    private int FramesUntilSilent(int limit = 1_000)
    {
        for (int frames = 1; frames <= limit; frames++)
        {
            _world.Frame();
            if (!_source.IsPlaying) return frames;
        }
        // Out of reach of any expected count, so a sound that never ends fails the assertion and
        // does not hang the test.
        return -1;
    }

    /// <summary>
    /// Expected frames are seconds / |pitch| / 0.02: one second at pitch 2 gives 25. The sample
    /// rate must not matter, and a negative pitch takes as long as the positive one.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 44_100, 1.0f, 50)]
    [InlineData(1.0f, 44_100, 2.0f, 25)]
    [InlineData(1.0f, 44_100, 0.5f, 100)]
    [InlineData(1.0f, 22_050, 1.0f, 50)]
    [InlineData(0.5f, 48_000, 1.0f, 25)]
    [InlineData(1.0f, 44_100, -1.0f, 50)]
    public void A_clip_ends_after_its_length_divided_by_the_pitch(float seconds, int frequency, float pitch, int expectedFrames)
    {
        _source.Clip = TestClips.Sine(440f, seconds, frequency: frequency);
        _source.Pitch = pitch;
        _world.Frame();
        _source.Play();

        Assert.Equal(expectedFrames, FramesUntilSilent());
    }

    [Fact]
    public void Time_follows_the_clip_and_a_loop_wraps_around_without_ending()
    {
        _source.Clip = TestClips.Sine(440f, 1f);
        _source.Loop = true;
        _source.Play();
        _world.Frame(25);
        Assert.Equal(0.5f, _source.Time, 3);

        // Fifty frames are exactly one lap of the 1 s clip, so the time reads 0.5 again.
        _world.Frame(50);
        Assert.True(_source.IsPlaying);
        Assert.Equal(0.5f, _source.Time, 3);

        // Seeks close to the end: 0.95 + 0.1 passes 1 and must carry the remainder over, giving
        // 0.05 and not 0.
        _source.Time = 0.95f;
        _world.Frame(5);
        Assert.Equal(0.05f, _source.Time, 3);
    }

    [Fact]
    public void Audio_runs_on_real_time_so_a_stopped_game_clock_does_not_hold_it_but_the_listener_pause_does()
    {
        var menuMusic = new GameObject("menu music").AddComponent<AudioSource>();
        menuMusic.IgnoreListenerPause = true;
        var clip = TestClips.Sine(440f, 1f);
        _source.Clip = menuMusic.Clip = clip;
        _source.Play();
        menuMusic.Play();
        // With game time stopped, ten frames must still move both clips to 0.2 s.
        _world.Engine.Clock.TimeScale = 0f;
        _world.Frame(10);
        Assert.Equal(0.2f, _source.Time, 3);

        AudioListener.Pause = true;
        // Half a second passes for the menu music only, 0.2 to 0.7. The held source still counts
        // as playing, unlike one paused by its own Pause.
        _world.Frame(25);
        Assert.Equal(0.2f, _source.Time, 3);
        Assert.True(_source.IsPlaying);
        Assert.Equal(0.7f, menuMusic.Time, 3);

        AudioListener.Pause = false;
        // Adds 0.3 s to both: the source resumes from 0.2 to 0.5, and the music reaches 1.0 and
        // ends.
        _world.Frame(15);
        Assert.Equal(0.5f, _source.Time, 3);
        Assert.False(menuMusic.IsPlaying);
    }

    [Fact]
    public void Pause_and_pitch_zero_hold_the_clip_in_place()
    {
        _source.Clip = TestClips.Sine(440f, 1f);
        _source.Play();
        _world.Frame(10);
        _source.Pause();
        _world.Frame(20);
        Assert.False(_source.IsPlaying);
        Assert.Equal(0.2f, _source.Time, 3);

        _source.UnPause();
        // Pitch 0 also holds the position, but the source still reports that it is playing, so
        // code waiting for the end keeps waiting.
        _source.Pitch = 0f;
        _world.Frame(20);
        Assert.True(_source.IsPlaying);
        Assert.Equal(0.2f, _source.Time, 3);

        _source.Pitch = 1f;
        // 0.8 s of the clip is left, which is 40 frames; any drift during the two holds would
        // change the count.
        Assert.Equal(40, FramesUntilSilent());
    }

    [Fact]
    public void One_shots_overlap_the_clip_and_the_source_plays_until_the_last_one_ends()
    {
        _source.Clip = TestClips.Sine(440f, 0.2f);
        _source.Play();
        _world.Frame(5);
        _source.PlayOneShot(TestClips.Sine(660f, 0.4f));
        _source.PlayOneShot(TestClips.Sine(880f, 0.6f));

        // The clip has 0.1 s left, but the longest one-shot lasts 0.6 s, so the source is busy for
        // 30 more frames. Afterwards no voice may stay occupied.
        Assert.Equal(30, FramesUntilSilent());
        Assert.Equal(0, AudioSystem.Of(_world.Engine).ActiveVoices);
    }

    [Fact]
    public void Stop_silences_the_clip_and_its_one_shots_at_once()
    {
        _source.Clip = TestClips.Sine(440f, 2f);
        _source.Play();
        _source.PlayOneShot(TestClips.Sine(660f, 2f));
        _world.Frame(10);
        _source.Stop();

        // No frame runs between Stop and these checks, so the state must change within the call
        // itself.
        Assert.False(_source.IsPlaying);
        Assert.Equal(0f, _source.Time);
        Assert.Equal(0, AudioSystem.Of(_world.Engine).ActiveVoices);
    }

    [Fact]
    public void A_clip_played_at_a_point_removes_its_object_when_it_ends()
    {
        var clip = TestClips.Sine(440f, 2f);
        var source = AudioSource.PlayClipAtPoint(clip, new System.Numerics.Vector3(3, 0, 4));
        Assert.NotNull(source);
        Assert.Equal("One shot audio", source.GameObject.Name);

        // Two seconds are 100 frames: the object must survive the 99th and be gone after the next.
        // The checks use the object as a bool, which turns false once it is destroyed.
        _world.Frame(99);
        Assert.True(source.GameObject);
        _world.Frame();
        Assert.False(source.GameObject);
    }

    [Fact]
    public void Deactivating_the_object_stops_the_source_and_reactivating_plays_on_awake_again()
    {
        _source.Clip = TestClips.Sine(440f, 1f);
        // The clip was assigned after the source was created, so switching the object off and on
        // is what lets play-on-awake start it.
        _source.GameObject.SetActive(false);
        _source.GameObject.SetActive(true);
        _world.Frame(20);
        Assert.Equal(0.4f, _source.Time, 3);

        _source.GameObject.SetActive(false);
        Assert.False(_source.IsPlaying);
        _source.GameObject.SetActive(true);
        // Five frames give 0.1 s, which shows that the clip began again from the start and did not
        // resume at 0.4.
        _world.Frame(5);
        Assert.Equal(0.1f, _source.Time, 3);
    }

    [Fact]
    public void A_copy_of_a_playing_source_has_its_own_voice()
    {
        _source.Clip = TestClips.Sine(440f, 1f);
        // Turned off so that the copy does not start by itself, which would spoil the check that
        // playing state is not copied.
        _source.PlayOnAwake = false;
        _source.Play();
        _world.Frame(10);

        var copy = EngineObject.Instantiate(_source);
        Assert.False(copy.IsPlaying);
        copy.Play();
        // Stopping the original must leave the copy alone. The copy began at 0, not at the
        // original's 0.2, so ten frames take it to 0.2.
        _source.Stop();
        _world.Frame(10);
        Assert.True(copy.IsPlaying);
        Assert.Equal(0.2f, copy.Time, 3);
    }
}
