using System.Globalization;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;

namespace Freewheel.Platform.Audio;

/// <summary>
/// Plays clips from a scene object: its own clip (<see cref="Play"/>, optionally looping) and any number of
/// overlapping one-shots. Flat (2-D) or placed in the world (3-D) by <see cref="SpatialBlend"/>, fading with
/// distance from the listener between <see cref="MinDistance"/> and <see cref="MaxDistance"/> and panned by
/// the listener's right axis. Bad settings (NaN, out of range) are clamped or ignored with one warning.
/// </summary>
public sealed partial class AudioSource : Component
{
    public const float MinPitch = -3f;
    public const float MaxPitch = 3f;

    /// <summary>The most important priority; 256 is the least.</summary>
    public const int HighestPriority = 0;
    public const int LowestPriority = 256;

    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _spatialBlend;
    private float _minDistance = 1f;
    private float _maxDistance = 500f;
    private int _priority = 128;

    [NonSerialized]
    private Warnings _warned;

    [Flags]
    private enum Warnings
    {
        None = 0,
        Volume = 1,
        Pitch = 2,
        SpatialBlend = 4,
        Distance = 8,
        Time = 16,
        NoClip = 32,
        Inactive = 64,
    }

    /// <summary>The clip <see cref="Play"/> plays. Changing it stops the clip that is playing (one-shots go on).</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            _clip = value;
            if (_mainVoice >= 0) System.Stop(_mainVoice);
        }
    }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Checked(value, 0f, 1f, _volume, Warnings.Volume, nameof(Volume));
    }

    /// <summary>Playback rate, <see cref="MinPitch"/>..<see cref="MaxPitch"/>: 2 is an octave up and twice as fast, 0 holds still, negative plays backwards.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = Checked(value, MinPitch, MaxPitch, _pitch, Warnings.Pitch, nameof(Pitch));
    }

    /// <summary>Whether <see cref="Play"/> repeats the clip without a gap. One-shots never loop.</summary>
    public bool Loop { get; set; }

    /// <summary>Play the clip each time the source is enabled (on an active object). Default true.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Silences the source; its time goes on.</summary>
    public bool Mute { get; set; }

    /// <summary>0 = flat 2-D sound at full volume on both sides; 1 = fully placed in the world; between blends the two.</summary>
    public float SpatialBlend
    {
        get => _spatialBlend;
        set => _spatialBlend = Checked(value, 0f, 1f, _spatialBlend, Warnings.SpatialBlend, nameof(SpatialBlend));
    }

    /// <summary>Metres within which a 3-D sound is at full volume.</summary>
    public float MinDistance
    {
        get => _minDistance;
        set => _minDistance = Checked(value, 0f, float.MaxValue, _minDistance, Warnings.Distance, nameof(MinDistance));
    }

    /// <summary>Metres from which a 3-D sound is silent.</summary>
    public float MaxDistance
    {
        get => _maxDistance;
        set => _maxDistance = Checked(value, 0f, float.MaxValue, _maxDistance, Warnings.Distance, nameof(MaxDistance));
    }

    public AudioRolloff Rolloff { get; set; } = AudioRolloff.Logarithmic;

    /// <summary>Keeps playing while the listener is paused (pause-menu music and interface sounds).</summary>
    public bool IgnoreListenerPause { get; set; }

    /// <summary>Music or effects: the player sets the two volumes apart.</summary>
    public AudioChannel Channel { get; set; }

    /// <summary>Plays at its own volume whatever the listener's master volume.</summary>
    public bool IgnoreListenerVolume { get; set; }

    /// <summary>
    /// <see cref="HighestPriority"/> (0) .. <see cref="LowestPriority"/> (256), default 128: when every voice is busy,
    /// a new sound takes the place of the least important one, never of a more important one.
    /// </summary>
    public int Priority
    {
        get => _priority;
        set => _priority = Math.Clamp(value, HighestPriority, LowestPriority);
    }

    /// <summary>Destroys the source's object when its clip (not a one-shot) plays to its end.</summary>
    public bool DestroyWhenFinished { get; set; }

    private float Checked(float value, float min, float max, float keep, Warnings which, string property)
    {
        if (!float.IsNaN(value)) return Math.Clamp(value, min, max);
        Warn(which, $"{property} was set to NaN; it stays at {keep.ToString(CultureInfo.InvariantCulture)}.");
        return keep;
    }

    /// <summary>Logs a problem once per source and kind, so a mistake made every frame does not flood the log.</summary>
    private void Warn(Warnings which, string message)
    {
        if ((_warned & which) != 0) return;
        _warned |= which;
        Log.Warning($"Audio source '{(GameObjectUnchecked is { } go ? go.Name : "?")}': {message}");
    }
}
