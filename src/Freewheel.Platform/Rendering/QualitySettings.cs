namespace Freewheel.Platform.Rendering;

/// <summary>The running engine's quality level (see <see cref="Quality"/>), for game code.</summary>
public static class QualitySettings
{
    private static Quality Q => RenderWorld.Current.Quality;

    /// <summary>"Low", "Medium", "High", by index.</summary>
    public static IReadOnlyList<string> Names => Quality.Names;

    public static int GetLevel() => Q.LevelIndex;

    public static void SetLevel(int index) => Q.SetLevel(index);

    public static int AntiAliasing => Q.AntiAliasing;

    public static float DrawDistance => Q.DrawDistance;

    public static float ParticleMultiplier => Q.ParticleMultiplier;

    /// <summary>How the level draws the sun's shadows: a shadow map, or stand-ins under things.</summary>
    public static ShadowMode Shadows => Q.Shadows;

    public static int PixelLightCount
    {
        get => Q.PixelLightCount;
        set => Q.PixelLightCount = value;
    }
}
