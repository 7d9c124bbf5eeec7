/*
 * Feeds the audio classes bad clip data, NaN and out-of-range settings, and a device that will not
 * start. Each case checks two things: the state left behind, which must be usable, and in most of
 * them the exact text in Log, so rewording a message means changing it here too. The tests work on
 * the shared _source named "horn", whose name appears in its messages.
 */
using Freewheel.Platform.Audio;
using Freewheel.Platform.Audio.Devices;
using Freewheel.Platform.Audio.Mixing;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Audio;

/// <summary>Mistakes and missing hardware give a line in the log and silence, never a crash.</summary>
public class BadInputTests
{
    private readonly TestWorld _world = new();
    /// <summary>
    /// Fields are initialised from top to bottom, so the world exists before this object is
    /// created; keep the order.
    /// </summary>
    private readonly AudioSource _source = new GameObject("horn").AddComponent<AudioSource>();

    [Theory]
    [InlineData(3, 44_100, 6, 0, "Audio clip 'x': 3 channels is not supported (1 or 2); the clip is silent.")]
    [InlineData(1, 500, 6, 0, "Audio clip 'x': a sample rate of 500 Hz is outside 1000..192000; the clip is silent.")]
    [InlineData(2, 44_100, 7, 3, "Audio clip 'x': 7 samples do not fill whole stereo frames; the last sample is dropped.")]
    public void A_clip_made_from_bad_data_is_reported_and_plays_what_it_can(int channels, int frequency, int samples, int frames, string message)
    {
        // Create does not throw: an unsupported channel count or sample rate gives a clip of 0
        // frames. Seven stereo samples make 7 / 2 = 3 whole frames, and the seventh sample is
        // dropped.
        var clip = AudioClip.Create("x", new float[samples], channels, frequency);

        Assert.Equal(frames, clip.Frames);
        Assert.True(Log.Contains(message));
    }

    [Fact]
    public void Samples_that_are_not_finite_or_too_loud_are_repaired()
    {
        var clip = AudioClip.Create("x", [float.NaN, 0.5f, float.PositiveInfinity, -3f], 1, 44_100);

        // Both non-finite values become 0, infinity included, while -3 is clamped to -1. The valid
        // 0.5 is left alone, so the count in the message is 3.
        Assert.Equal([0f, 0.5f, 0f, -1f], clip.GetSamples());
        Assert.True(Log.Contains("Audio clip 'x': 3 samples were not finite or outside [-1, 1] and were repaired."));
    }

    [Fact]
    public void A_nan_setting_keeps_the_last_good_value_and_warns_once()
    {
        _source.Volume = 0.3f;
        _source.Volume = float.NaN;
        _source.Volume = float.NaN;
        _source.Pitch = float.NaN;
        _source.MaxDistance = float.NaN;

        Assert.Equal(0.3f, _source.Volume);
        // Pitch and MaxDistance were not set before, so the last good value is the default, 1 and
        // 500.
        Assert.Equal(1f, _source.Pitch);
        Assert.Equal(500f, _source.MaxDistance);
        // Volume was set to NaN twice, but the warning is written once.
        Assert.Equal(1, Log.Count("Audio source 'horn': Volume was set to NaN; it stays at 0.3."));
        Assert.True(Log.Contains("Audio source 'horn': Pitch was set to NaN; it stays at 1."));
    }

    /// <summary>
    /// Volume is kept within 0..1 and pitch within -3..3; a negative pitch is valid and is clamped
    /// at -3, not at 0.
    /// </summary>
    [Theory]
    [InlineData(-2f, 0f, 4f, 3f)]
    [InlineData(7f, 1f, -7f, -3f)]
    public void Settings_out_of_range_are_clamped(float volume, float expectedVolume, float pitch, float expectedPitch)
    {
        _source.Volume = volume;
        _source.Pitch = pitch;

        Assert.Equal(expectedVolume, _source.Volume);
        Assert.Equal(expectedPitch, _source.Pitch);
    }

    [Fact]
    public void Playing_without_a_clip_or_on_an_inactive_object_plays_nothing_and_says_why()
    {
        _source.Play();
        _source.PlayOneShot(null);
        var inactive = new GameObject("parked");
        // The object is switched off before the source is added and given a clip, so its inactive
        // state is the one thing that can stop Play().
        inactive.SetActive(false);
        var parked = inactive.AddComponent<AudioSource>();
        parked.Clip = TestClips.Sine(440f, 1f);
        parked.Play();

        Assert.False(_source.IsPlaying);
        Assert.False(parked.IsPlaying);
        // PlayOneShot(null) must not add a second copy of this message.
        Assert.Equal(1, Log.Count("Audio source 'horn': Play() without a clip (or with an empty one) plays nothing."));
        Assert.True(Log.Contains("Audio source 'parked': Play() on a disabled source or an inactive object plays nothing."));
    }

    [Fact]
    public void A_nan_listener_volume_is_ignored()
    {
        AudioListener.Volume = 0.5f;
        AudioListener.Volume = float.NaN;

        Assert.Equal(0.5f, AudioListener.Volume);
        Assert.True(Log.Contains("Audio: the listener volume was set to NaN; it stays at 0.5."));
    }

    private sealed class MissingSoundCard(bool throws) : IAudioDevice
    {
        public bool Disposed { get; private set; }

        public string Name => "the sound card";

        /// <summary>
        /// Covers both ways a device can fail to start, by returning false or by throwing;
        /// UseDevice has to treat them alike.
        /// </summary>
        public bool Start(AudioMixer mixer) => throws ? throw new InvalidOperationException("no such device") : false;

        /// <summary>
        /// A device that did not start must not be advanced, hence the exception.
        /// </summary>
        public void Advance(double realTimeSeconds) => throw new InvalidOperationException("never started");

        public void Dispose() => Disposed = true;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_sound_card_the_game_keeps_the_silent_device_and_its_timing(bool throws)
    {
        var system = AudioSystem.Of(_world.Engine);
        var card = new MissingSoundCard(throws);

        // A refused device is disposed by UseDevice, so the caller has nothing to clean up, and
        // the silent device stays in place.
        Assert.False(system.UseDevice(card));
        Assert.True(card.Disposed);
        Assert.IsType<NullAudioDevice>(system.Device);
        Assert.True(Log.Contains("Audio: the sound card is not available; the game runs without sound."));

        _source.Clip = TestClips.Sine(440f, 0.1f);
        _source.Play();
        _world.Frame(5);
        // The silent device still moves time on: the 0.1 s tone has run out after these frames, as
        // it would with real sound.
        Assert.False(_source.IsPlaying);
    }
}
