using Freewheel.Platform.Audio;
using Freewheel.Platform.Core;
using Freewheel.Game.Menu.Options;

namespace Freewheel.Game.Race.Sound;

/// <summary>
/// The scene's sounds: the race cues, named effects, positional one-shots and the background-music playlist,
/// and the stored volumes.
/// </summary>
public partial class SoundManager : Behaviour
{
    /// <summary>The current scene's sound manager; each new one replaces the last.</summary>
    private static readonly Ambient<SoundManager?> _instance = new();

    public static SoundManager? instance
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    /// <summary>Plays the cues and named sounds; the source on the manager's own object.</summary>
    public AudioSource? audioSource;

    public DefaultSounds defaultSounds = new();
    public List<GameSound> additionalGameSounds = [];
    public MusicStart musicStart = MusicStart.Immediate;
    public PlayMode playMode = PlayMode.Order;
    public float musicVolume = 0.25f;
    public List<AudioClip> backgroundMusic = [];

    /// <summary>The music source, made when the music starts.</summary>
    public AudioSource? bgmAudio;

    /// <summary>Playlist position in order mode.</summary>
    public int trackIndex;

    /// <summary>The track started last.</summary>
    public int lastIndex;

    protected override void OnCreated()
    {
        instance = this;
        audioSource = GetComponent<AudioSource>();
        SetVolume();
    }

    protected override void OnStart()
    {
        if (musicStart == MusicStart.Immediate) StartMusic();
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The master volume becomes the stored "MasterVolume", 1 when there is none; the music and effects volumes follow the player's settings too.</summary>
    public void SetVolume()
    {
        AudioListener.Volume = AudioLevels.Master;
        AudioLevels.ApplyChannels();
    }

    /// <summary>Plays a cue once, flat, over whatever the manager already plays.</summary>
    public void PlayDefaultSound(AudioClip? clip)
    {
        if (audioSource is null || clip is null) return;
        audioSource.SpatialBlend = 0f;
        audioSource.PlayOneShot(clip);
    }

    /// <summary>Plays every named sound called <paramref name="name"/>, flat or at the manager's place.</summary>
    public void PlaySound(string name, bool sound2D)
    {
        if (audioSource is null) return;
        audioSource.SpatialBlend = sound2D ? 0f : 1f;
        foreach (var entry in additionalGameSounds)
        {
            if (entry is not null && entry.soundName == name && entry.sound is not null) audioSource.PlayOneShot(entry.sound);
        }
    }

    /// <summary>Plays every named sound called <paramref name="name"/> fully positional at <paramref name="position"/>.</summary>
    public void PlaySoundAtLocation(string name, System.Numerics.Vector3 position)
    {
        foreach (var entry in additionalGameSounds)
        {
            if (entry is not null && entry.soundName == name && entry.sound is not null) AudioSource.PlayClipAtPoint(entry.sound, position);
        }
    }

    /// <summary>A positional one-shot at a point, from an object "One shot audio" that goes when the clip ends.</summary>
    public void PlayClip(AudioClip? clip, System.Numerics.Vector3 position, float volume, float minDistance)
    {
        if (clip is null) return;
        var go = new GameObject("One shot audio");
        go.Transform.Position = position;
        var source = go.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.Clip = clip;
        source.Volume = volume;
        source.MinDistance = minDistance;
        source.Play();
        Destroy(go, clip.Length);
    }
}
