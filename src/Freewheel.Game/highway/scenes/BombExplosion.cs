using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Effects;
using Freewheel.Platform.Rendering.Lighting;

namespace Freewheel.Game.Highway.Scenes;

/// <summary>The bomb going off: a fireball, a column of smoke and a flash. Kept ready on the rider's vehicle and set off by the scorer.</summary>
internal static class BombExplosion
{
    public const string ResourcePath = "Effects/BombExplosion";

    public static GameObject Build()
    {
        var root = new GameObject("Bomb explosion");
        var fire = ParticlePresets.Explosion(root.AddComponent<ParticleSystem>());
        fire.PlayOnAwake = false;
        var smoke = new GameObject("Smoke", root.Transform);
        smoke.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        var column = ParticlePresets.Smoke(smoke.AddComponent<ParticleSystem>());
        column.PlayOnAwake = false;
        column.Loop = false;
        column.Duration = 2.5f;
        var flash = new GameObject("Flash", root.Transform);
        flash.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var light = flash.AddComponent<Light>();
        light.Color = new Color(1f, 0.6f, 0.25f);
        light.Range = 25f;
        light.Intensity = 3f;
        return root;
    }
}
