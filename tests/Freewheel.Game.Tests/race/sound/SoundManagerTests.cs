/*
 * Checks the sound manager's music playlist, its master volume, its named sounds and its one-shot
 * sounds at a point. Manager builds one on an inactive object so that a test can set its fields
 * before it starts up, and Playlist steps the shared test world frame by frame to record which
 * tracks begin. Clips are silent and fractions of a second long where a test must hear them out.
 */
using Freewheel.Game.Race.Sound;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Core;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Tests.Race.Sound;

public class SoundManagerTests
{
    private readonly GameTestWorld _world = new();

    /// <summary>
    /// One channel at 8000 samples a second: 0.1 s makes 800 zero samples.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => AudioClip.Create(name, new float[(int)(seconds * 8000)], 1, 8000);

    private SoundManager Manager(Action<SoundManager> authoring)
    {
        var go = new GameObject("SoundManager");
        // The object stays inactive until authoring has run, so the manager starts up with its
        // lists and modes already set. Activating it earlier would start it on empty fields.
        go.SetActive(false);
        go.AddComponent<AudioSource>().PlayOnAwake = false;
        var sounds = go.AddComponent<SoundManager>();
        authoring(sounds);
        go.SetActive(true);
        return sounds;
    }

    /// <summary>The names of the music tracks as they start, over <paramref name="frames"/> frames.</summary>
    private List<string> Playlist(SoundManager sounds, int frames)
    {
        // A track is noted when the clip differs by reference from the one in the frame before, so
        // a clip that loops on one source is noted once.
        var started = new List<string>();
        AudioClip? last = null;
        for (int i = 0; i < frames; i++)
        {
            _world.Frame();
            var clip = sounds.bgmAudio?.Clip;
            if (clip is not null && (!ReferenceEquals(clip, last) || started.Count == 0)) started.Add(clip.Name);
            last = clip;
        }
        return started;
    }

    [Fact]
    public void The_playlist_plays_in_order_and_starts_over()
    {
        var sounds = Manager(s => s.backgroundMusic.AddRange([Clip("0", 0.1f), Clip("1", 0.1f), Clip("2", 0.1f)]));
        Assert.Equal(["0", "1", "2", "0", "1"], Playlist(sounds, 26).Take(5));
        Assert.Equal(0.25f, sounds.bgmAudio!.Volume);
        Assert.Equal("Background Music", sounds.bgmAudio.Name);
    }

    [Fact]
    public void A_random_playlist_never_plays_a_track_twice_in_a_row()
    {
        var sounds = Manager(s =>
        {
            s.playMode = PlayMode.Random;
            s.backgroundMusic.AddRange([Clip("0", 0.05f), Clip("1", 0.05f), Clip("2", 0.05f)]);
        });
        var order = Playlist(sounds, 400);

        // Guards the checks below against passing on a handful of tracks: 400 frames must give
        // more than 50 starts.
        Assert.True(order.Count > 50, $"{order.Count} tracks");
        Assert.All(order.Zip(order.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.Equal(["0", "1", "2"], order.Distinct().Order());
    }

    [Fact]
    public void A_single_track_loops_and_no_music_waits_for_its_start()
    {
        var single = Manager(s => s.backgroundMusic.Add(Clip("only", 0.1f)));
        Assert.Equal(["only"], Playlist(single, 30));
        Assert.True(single.bgmAudio!.Loop);
        Assert.True(single.bgmAudio.IsPlaying);

        var later = Manager(s =>
        {
            s.musicStart = MusicStart.AfterCountdown;
            s.backgroundMusic.Add(Clip("later", 1f));
        });
        _world.Frame(5);
        // There is no music source at all until StartMusic is called, and the second call below
        // must not add another. The search filters by clip name because the first manager's source
        // is still in the scene.
        Assert.Null(later.bgmAudio);
        later.StartMusic();
        later.StartMusic();
        Assert.Single(EngineObject.FindObjectsOfType<AudioSource>(), s => s.Name == "Background Music" && s.Clip!.Name == "later");
    }

    [Theory]
    [InlineData(false, 0f, 1f)]
    [InlineData(true, 0.3f, 0.3f)]
    public void The_master_volume_is_the_stored_one_or_full(bool stored, float value, float expected)
    {
        if (stored) SettingsStore.SetFloat("MasterVolume", value);
        // The starting value of 0.6 matches neither expected result, so the test passes only if
        // the manager sets the volume itself, even with nothing stored.
        AudioListener.Volume = 0.6f;
        Manager(_ => { });
        Assert.Equal(expected, AudioListener.Volume);
    }

    [Fact]
    public void Every_named_sound_of_a_name_plays_and_an_unknown_name_plays_nothing()
    {
        var sounds = Manager(s => s.additionalGameSounds.AddRange(
        [
            new GameSound { soundName = "Button", sound = Clip("click", 1f) },
            new GameSound { soundName = "Crash", sound = Clip("bang", 1f) },
            new GameSound { soundName = "Button", sound = Clip("clack", 1f) },
        ]));
        var mixer = AudioSystem.Of(_world.Engine);

        sounds.PlaySound("Nothing", sound2D: true);
        Assert.False(sounds.audioSource!.IsPlaying);
        sounds.PlaySound("Button", sound2D: true);
        Assert.Equal(0f, sounds.audioSource.SpatialBlend);
        // "click" and "clack" share the name Button and sound together, while "bang" stays silent:
        // two voices.
        Assert.Equal(2, mixer.ActiveVoices);
    }

    [Fact]
    public void A_one_shot_at_a_point_leaves_no_object_once_its_clip_is_over()
    {
        var sounds = Manager(_ => { });
        sounds.PlayClip(Clip("crash", 2f), new System.Numerics.Vector3(5, 0, 5), 0.8f, 3f);
        var shot = GameObject.Find("One shot audio")!;
        var source = shot.GetComponent<AudioSource>()!;
        Assert.Equal((1f, 0.8f, 3f), (source.SpatialBlend, source.Volume, source.MinDistance));

        // The clip lasts 2 s, so the object must still exist at 1.9 s and be gone by 2.1 s.
        _world.RunGameSeconds(1.9);
        Assert.False(shot.IsDestroyed);
        _world.RunGameSeconds(0.2);
        Assert.True(shot.IsDestroyed);
    }
}
