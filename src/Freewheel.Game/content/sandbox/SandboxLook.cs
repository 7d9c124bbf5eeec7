using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Lighting;

namespace Freewheel.Game.Content.Sandbox;

/// <summary>Late afternoon: a low warm sun, a deep blue sky fading to peach at the horizon, soft haze.</summary>
internal static class SandboxLook
{
    public static void Apply()
    {
        var sunObject = new GameObject("Sun");
        sunObject.Transform.Rotation = Rotations.FromEuler(32f, -35f, 0f);
        var sun = sunObject.AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Color = new Color(1f, 0.86f, 0.68f);
        sun.Intensity = 1.05f;

        RenderSettings.Sun = sun;
        RenderSettings.AmbientColor = new Color(0.36f, 0.40f, 0.50f);
        RenderSettings.SkyTopColor = new Color(0.16f, 0.34f, 0.66f);
        RenderSettings.SkyHorizonColor = new Color(0.95f, 0.76f, 0.60f);
        RenderSettings.SkyGroundColor = new Color(0.42f, 0.36f, 0.30f);
        RenderSettings.Fog = true;
        RenderSettings.FogColor = new Color(0.88f, 0.74f, 0.62f);
        RenderSettings.FogStart = 70f;
        RenderSettings.FogEnd = 420f;
    }

    /// <summary>The sandbox's only layer that the main camera leaves out: markers for the minimap.</summary>
    public static int MainCameraMask => Layers.All & ~(1 << Layers.Minimap);
}
