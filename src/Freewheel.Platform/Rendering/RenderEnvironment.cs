using System.Numerics;
using Freewheel.Platform.Rendering.Lighting;

namespace Freewheel.Platform.Rendering;

/// <summary>
/// The look of a scene: ambient light, the sun, distance fog and the sky. Content sets it when it
/// builds a scene; the defaults are a clear summer afternoon.
/// </summary>
public sealed class RenderEnvironment
{
    /// <summary>Light that reaches every surface from the sky.</summary>
    public Color AmbientColor { get; set; } = new(0.42f, 0.46f, 0.52f);

    /// <summary>The directional light that plays the sun; null uses the brightest enabled directional light.</summary>
    public Light? Sun { get; set; }

    public bool FogEnabled { get; set; } = true;

    public Color FogColor { get; set; } = new(0.72f, 0.80f, 0.88f);

    /// <summary>Distance where fog begins, metres.</summary>
    public float FogStart { get; set; } = 60f;

    /// <summary>Distance where fog hides everything, metres.</summary>
    public float FogEnd { get; set; } = 400f;

    /// <summary>Sky colour straight up.</summary>
    public Color SkyTopColor { get; set; } = new(0.23f, 0.45f, 0.78f);

    /// <summary>Sky colour at the horizon; the fog should match it so distant hills melt into the sky.</summary>
    public Color SkyHorizonColor { get; set; } = new(0.72f, 0.80f, 0.88f);

    /// <summary>Below the horizon, where no ground is drawn.</summary>
    public Color SkyGroundColor { get; set; } = new(0.36f, 0.38f, 0.36f);

    /// <summary>The sun light chosen for drawing: <see cref="Sun"/> if it is on, else the brightest enabled directional light.</summary>
    public Light? ResolveSun(IReadOnlyList<Light> lights)
    {
        if (Sun is { } sun && sun.IsActiveAndEnabled && sun.Type == LightType.Directional) return sun;
        Light? best = null;
        foreach (var l in lights)
        {
            if (l.Type != LightType.Directional || !l.IsActiveAndEnabled) continue;
            if (best is null || l.Intensity > best.Intensity) best = l;
        }
        return best;
    }

    /// <summary>Direction the sunlight travels, for a scene without a sun: from high in the south-west.</summary>
    public static Vector3 DefaultSunDirection => Vector3.Normalize(new Vector3(0.4f, -0.8f, 0.45f));
}
