using System.Numerics;
using Freewheel.Game.Content.Sounds;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Content;
using Freewheel.Platform.Core;

namespace Freewheel.Game.Content.Sandbox;

/// <summary>
/// The sandbox's sound: a sound board on the number keys with music on M, a bicycle circling the
/// listener so its whirr pans from ear to ear, and idling cars, a coasting bicycle, a nitro jet and a
/// skid along the road, heard louder as the camera passes them.
/// </summary>
internal static class SandboxSounds
{
    public static void Build()
    {
        var board = new GameObject("Sound Board");
        board.AddComponent<AudioSource>().PlayOnAwake = false;
        board.AddComponent<SoundBoard>();

        var orbiter = new GameObject("Orbiting Bicycle");
        Loop(orbiter, GameSounds.ChainLoop, volume: 0.8f, pitch: 1.3f, minDistance: 2f);
        orbiter.AddComponent<SoundOrbiter>();

        const float straight = SandboxTrack.BendRadius;
        Ambient("Idling Car North", new Vector3(-12f, 0.6f, straight), GameSounds.TrafficHum, 0.7f, 1.4f);
        Ambient("Idling Car South", new Vector3(10f, 0.6f, -straight), GameSounds.TrafficHum, 0.7f, 1.6f);
        Ambient("Idling Car East", new Vector3(SandboxTrack.BendOffset + SandboxTrack.BendRadius, 0.6f, 0f), GameSounds.TrafficHum, 0.6f, 1.2f);
        Ambient("Coasting Bicycle", new Vector3(-30f, 0.8f, -straight), GameSounds.ChainLoop, 0.6f, 1.8f);
        Ambient("Nitro Jet", new Vector3(-SandboxTrack.BendOffset - SandboxTrack.BendRadius, 0.8f, 0f), GameSounds.NitroHiss, 0.35f, 1.1f);
        Ambient("Skidding Tyre", new Vector3(24f, 0.2f, straight), GameSounds.TyreSkid, 0.3f, 1f);
    }

    private static void Ambient(string name, Vector3 position, string sound, float volume, float pitch)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        Loop(go, sound, volume, pitch, minDistance: 3f);
    }

    private static void Loop(GameObject go, string sound, float volume, float pitch, float minDistance)
    {
        var source = go.AddComponent<AudioSource>();
        source.Clip = Resources.Load<AudioClip>(sound);
        source.Loop = true;
        source.Volume = volume;
        source.Pitch = pitch;
        source.SpatialBlend = 1f;
        source.MinDistance = minDistance;
        source.MaxDistance = 70f;
    }
}
