using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;

namespace Freewheel.Platform.Audio;

public sealed partial class AudioSource
{
    [NonSerialized]
    internal int _mainVoice = -1;

    [NonSerialized]
    internal int _oneShots;

    [NonSerialized]
    internal bool _paused;

    [NonSerialized]
    private AudioSystem? _system;

    private AudioSystem System => _system ??= AudioSystem.Of(Engine.Current);

    /// <summary>
    /// Something is playing and not paused by <see cref="Pause"/> (the clip or a one-shot). A clip that does not
    /// loop stops at its end, with or without a sound card. The listener's pause leaves this true.
    /// </summary>
    public bool IsPlaying => !_paused && (_mainVoice >= 0 || _oneShots > 0);

    /// <summary>Seconds into the clip that is playing (or paused); 0 when it is not. Setting it jumps there, clamped to the clip; with nothing playing it does nothing.</summary>
    public float Time
    {
        get => _mainVoice >= 0 && _clip is not null ? (float)(System.PositionOf(_mainVoice) / _clip.Frequency) : 0f;
        set
        {
            if (!float.IsFinite(value))
            {
                Warn(Warnings.Time, $"Time was set to {value}; the clip stays where it is.");
                return;
            }
            if (_mainVoice < 0 || _clip is null) return;
            double frame = Math.Clamp((double)value * _clip.Frequency, 0, _clip.Frames - 1);
            System.Seek(_mainVoice, frame);
        }
    }

    /// <summary>An enabled source on an active object that still exists: the only kind that sounds.</summary>
    internal bool CanSound => !IsDestroyed && Enabled && GameObjectUnchecked is { ActiveInHierarchy: true, IsDestroyed: false };

    /// <summary>Plays the clip from its start (from its end when the pitch is negative), replacing the clip if it was playing.</summary>
    public void Play()
    {
        if (!Playable(_clip, nameof(Play))) return;
        _paused = false;
        _mainVoice = System.Start(this, _clip!, oneShot: false, volumeScale: 1f, _mainVoice);
    }

    /// <summary>
    /// Plays <paramref name="clip"/> once at this source's place and settings, times <paramref name="volumeScale"/>
    /// (0..1), overlapping whatever the source already plays.
    /// </summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!Playable(clip, nameof(PlayOneShot))) return;
        float scale = Checked(volumeScale, 0f, 1f, 1f, Warnings.Volume, "The one-shot volume scale");
        System.Start(this, clip!, oneShot: true, scale);
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        if (_mainVoice >= 0 || _oneShots > 0) System.StopAll(this);
        _paused = false;
    }

    /// <summary>Holds everything the source plays where it is, until <see cref="UnPause"/>.</summary>
    public void Pause()
    {
        if (_mainVoice >= 0 || _oneShots > 0) _paused = true;
    }

    public void UnPause() => _paused = false;

    /// <summary>
    /// Plays <paramref name="clip"/> once, fully 3-D, from a new object "One shot audio" at <paramref name="position"/>,
    /// which is destroyed when the clip ends. Null when there is nothing to play.
    /// </summary>
    public static AudioSource? PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        var go = new GameObject("One shot audio");
        go.Transform.Position = position;
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        source.SpatialBlend = 1f;
        source.DestroyWhenFinished = true;
        source.Play();
        if (source.IsPlaying) return source;
        Destroy(go);
        return null;
    }

    private bool Playable(AudioClip? clip, string call)
    {
        if (!CanSound)
        {
            Warn(Warnings.Inactive, $"{call}() on a disabled source or an inactive object plays nothing.");
            return false;
        }
        if (clip is null || clip.Frames == 0)
        {
            Warn(Warnings.NoClip, $"{call}() without a clip (or with an empty one) plays nothing.");
            return false;
        }
        return true;
    }

    internal override void RunEnabled()
    {
        if (PlayOnAwake && _clip is not null) Play();
    }

    internal override void RunDisabled() => Stop();

    internal override void RunDestroyed() => Stop();
}
