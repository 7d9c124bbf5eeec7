/*
 * Fills every mixer voice, then starts one more important and one less important sound to see
 * which of them gets a voice. A lower Priority number means a more important sound.
 */
using Freewheel.Platform.Audio;
using Freewheel.Platform.Audio.Mixing;
using Freewheel.Platform.Core;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Audio;

/// <summary>When every voice is busy, the least important sound gives way, and never a more important one.</summary>
public class VoiceLimitTests
{
    private readonly TestWorld _world = new();
    /// <summary>
    /// Not looped, so it has to be long enough that no voice falls free by itself during the test.
    /// </summary>
    private readonly AudioClip _clip = TestClips.Sine(440f, 5f);

    private AudioSource Playing(string name, int priority)
    {
        var source = new GameObject(name).AddComponent<AudioSource>();
        source.Priority = priority;
        source.Clip = _clip;
        source.Play();
        return source;
    }

    [Fact]
    public void A_new_sound_takes_the_oldest_of_the_least_important_voices()
    {
        var music = Playing("music", 0);
        var oldestHum = Playing("hum 0", 200);
        // Music and the oldest hum take two voices, so these fill the rest exactly; ToList makes
        // them start here, in order.
        var hums = Enumerable.Range(1, AudioMixer.MaxVoices - 2).Select(i => Playing($"hum {i}", 200)).ToList();
        _world.Frame();

        var crash = Playing("crash", 100);
        var ambience = Playing("ambience", 250);

        Assert.True(crash.IsPlaying);
        Assert.False(oldestHum.IsPlaying);
        Assert.False(ambience.IsPlaying);
        Assert.True(music.IsPlaying);
        Assert.All(hums, h => Assert.True(h.IsPlaying));
        Assert.True(Freewheel.Platform.Diagnostics.Log.Contains(
            $"Audio: all {AudioMixer.MaxVoices} voices are busy; the least important sounds give way or are not played."));
    }
}
