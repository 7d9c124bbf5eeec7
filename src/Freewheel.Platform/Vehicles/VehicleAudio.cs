using Freewheel.Platform.Audio;
using Freewheel.Platform.Core;

namespace Freewheel.Platform.Vehicles;

/// <summary>Named sound sources on a vehicle or anything else: a child object of that name holding the source.</summary>
public static class VehicleAudio
{
    /// <summary>A flat (unplaced) source: music, interface sounds.</summary>
    public static AudioSource CreateAudioSource(GameObject on, string name, float volume, AudioClip? clip, bool loop, bool playNow)
    {
        var source = NewSource(on, name, volume, clip, loop);
        source.SpatialBlend = 0f;
        if (playNow) source.Play();
        return source;
    }

    /// <summary>
    /// A source placed in the world, at full volume within <paramref name="minDistance"/> and silent beyond
    /// <paramref name="maxDistance"/>; with <paramref name="destroyWhenFinished"/> its object goes when the clip ends.
    /// </summary>
    public static AudioSource CreateAudioSource(GameObject on, string name, float minDistance, float maxDistance, float volume, AudioClip? clip,
        bool loop, bool playNow, bool destroyWhenFinished = false)
    {
        var source = NewSource(on, name, volume, clip, loop);
        source.SpatialBlend = 1f;
        source.MinDistance = minDistance;
        source.MaxDistance = maxDistance;
        source.DestroyWhenFinished = destroyWhenFinished;
        if (playNow) source.Play();
        return source;
    }

    private static AudioSource NewSource(GameObject on, string name, float volume, AudioClip? clip, bool loop)
    {
        ArgumentNullException.ThrowIfNull(on);
        var holder = new GameObject(name, on.Transform);
        var source = holder.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = volume;
        return source;
    }
}
