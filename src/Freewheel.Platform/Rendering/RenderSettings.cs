/*
 * Forwards each property to the RenderEnvironment of the current engine's RenderWorld and stores
 * nothing itself.
 */
using Freewheel.Platform.Rendering.Lighting;

namespace Freewheel.Platform.Rendering;

/// <summary>The running engine's scene look (see <see cref="RenderEnvironment"/>), for game code.</summary>
public static class RenderSettings
{
    /// <summary>
    /// Looked up on each access, so it follows Engine.Current; even a read creates the engine's
    /// RenderWorld if there is none yet.
    /// </summary>
    private static RenderEnvironment Env => RenderWorld.Current.Environment;

    public static Color AmbientColor
    {
        get => Env.AmbientColor;
        set => Env.AmbientColor = value;
    }

    /// <summary>
    /// Gives the assigned light, which ResolveSun passes over when it is disabled or not
    /// directional.
    /// </summary>
    public static Light? Sun
    {
        get => Env.Sun;
        set => Env.Sun = value;
    }

    public static bool Fog
    {
        get => Env.FogEnabled;
        set => Env.FogEnabled = value;
    }

    public static Color FogColor
    {
        get => Env.FogColor;
        set => Env.FogColor = value;
    }

    public static float FogStart
    {
        get => Env.FogStart;
        set => Env.FogStart = value;
    }

    public static float FogEnd
    {
        get => Env.FogEnd;
        set => Env.FogEnd = value;
    }

    public static Color SkyTopColor
    {
        get => Env.SkyTopColor;
        set => Env.SkyTopColor = value;
    }

    /// <summary>
    /// Independent of FogColor: both start at (0.72, 0.80, 0.88), so change them together to keep
    /// distant hills blending into the sky.
    /// </summary>
    public static Color SkyHorizonColor
    {
        get => Env.SkyHorizonColor;
        set => Env.SkyHorizonColor = value;
    }

    public static Color SkyGroundColor
    {
        get => Env.SkyGroundColor;
        set => Env.SkyGroundColor = value;
    }
}
