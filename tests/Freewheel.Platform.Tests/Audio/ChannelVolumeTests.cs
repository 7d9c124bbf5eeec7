/*
 * Follows one looping source of constant level through changes of channel volume, master volume
 * and channel, and reads what reaches a RecordingDevice. The steps build on each other, since each
 * setting stays in force for those after it, so they cannot be reordered freely.
 */
using Freewheel.Platform.Audio;
using Freewheel.Platform.Core;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Audio;

/// <summary>Music and effects have their own volumes, on top of each source's and the master volume.</summary>
public class ChannelVolumeTests
{
    [Fact]
    public void Each_channel_scales_only_its_own_sources_even_those_that_ignore_the_master_volume()
    {
        var world = new TestWorld();
        var device = new RecordingDevice();
        Assert.True(AudioSystem.Of(world.Engine).UseDevice(device));
        new GameObject("ears").AddComponent<AudioListener>();
        var source = new GameObject("music").AddComponent<AudioSource>();
        source.Clip = TestClips.Level(0.5f, 1f);
        source.Loop = true;
        source.Channel = AudioChannel.Music;
        source.Play();
        world.Frame(2);
        // Later levels are compared with this one, so the test does not depend on the gain of the
        // source's position. It must be above 0, or the comparisons with half of it would prove
        // nothing.
        float full = device.Last.Left;
        Assert.True(full > 0f);

        AudioListener.SetChannelVolume(AudioChannel.Music, 0.5f);
        world.Frame(2);
        Assert.Equal(full * 0.5f, device.Last.Left, 3);
        AudioListener.SetChannelVolume(AudioChannel.Effects, 0f);
        world.Frame(2);
        Assert.Equal(full * 0.5f, device.Last.Left, 3);
        source.IgnoreListenerVolume = true;
        // The source ignores the master volume, yet its channel's 0.5 still applies.
        AudioListener.Volume = 0f;
        world.Frame(2);
        Assert.Equal(full * 0.5f, device.Last.Left, 3);
        source.Channel = AudioChannel.Effects;
        world.Frame(2);
        // Effects was set to 0 above, so changing the channel silences a source that is already
        // playing.
        Assert.Equal(0f, device.Last.Left, 3);
        // NaN leaves the 0.5 in place, while 4 is clamped to 1.
        AudioListener.SetChannelVolume(AudioChannel.Music, float.NaN);
        Assert.Equal(0.5f, AudioListener.GetChannelVolume(AudioChannel.Music));
        AudioListener.SetChannelVolume(AudioChannel.Music, 4f);
        Assert.Equal(1f, AudioListener.GetChannelVolume(AudioChannel.Music));
    }
}
