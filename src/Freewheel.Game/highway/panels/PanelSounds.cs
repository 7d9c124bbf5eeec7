using Freewheel.Game.Highway.Data;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering.Cameras;

namespace Freewheel.Game.Highway.Panels;

/// <summary>
/// The interface's sounds of the highway's panels: a flat source named like its clip, found in the scene or made on
/// the main camera, heard through a pause and whatever the master volume (the effects volume still applies), and
/// gone once it has played. Without a main camera or a clip there is no sound.
/// </summary>
internal static class PanelSounds
{
    /// <summary>The source of the clip at <paramref name="clipPath"/>; null without the clip or a main camera.</summary>
    public static AudioSource? Source(string clipPath, bool loop)
    {
        var clip = Vrel_SkyrunProperties.Clip(clipPath);
        if (clip is null) return null;
        if (GameObject.Find(clip.Name)?.GetComponent<AudioSource>() is { } found) return found;
        var camera = Camera.Main;
        if (camera is null) return null;
        var holder = new GameObject(clip.Name, camera.Transform);
        var source = holder.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = 1f;
        source.SpatialBlend = 0f;
        source.MinDistance = 0f;
        source.MaxDistance = 0f;
        source.IgnoreListenerPause = true;
        source.IgnoreListenerVolume = true;
        source.DestroyWhenFinished = true;
        return source;
    }
}
