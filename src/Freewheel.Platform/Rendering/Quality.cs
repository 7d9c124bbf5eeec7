using Freewheel.Platform.Diagnostics;

namespace Freewheel.Platform.Rendering;

/// <summary>Which lights leave a glossy highlight on shiny surfaces.</summary>
public enum Highlights
{
    /// <summary>Surfaces are lit without highlights.</summary>
    None,

    /// <summary>Only the sun leaves a highlight.</summary>
    Sun,

    /// <summary>The sun and every point and spot light.</summary>
    SunAndLamps,
}

/// <summary>How the sun's shadows are drawn.</summary>
public enum ShadowMode
{
    /// <summary>A soft dark patch under each bicycle and piece of scenery that has one (<see cref="Drawing.MeshRenderer.ShadowStandIn"/>).</summary>
    Blobs,

    /// <summary>A shadow map of the sun over the ground near the camera: every caster's own shape.</summary>
    Map,
}

/// <summary>What one quality level sets.</summary>
public sealed record QualityLevel(
    string Name,
    int AntiAliasing,
    float DrawDistance,
    float ParticleMultiplier,
    int PixelLightCount)
{
    public Highlights Highlights { get; init; } = Highlights.SunAndLamps;

    /// <summary>Blends between a texture's smaller copies too (trilinear), so distant patterns never shimmer or band.</summary>
    public bool SmoothTextureDistance { get; init; } = true;

    /// <summary>Objects whose box would span fewer pixels on screen than this (across its diagonal) are not drawn.</summary>
    public float SmallestDrawnPixels { get; init; }

    /// <summary>The 3-D scene is drawn at this share of the window's width and height and stretched to fill it; the interface is always sharp.</summary>
    public float RenderScale { get; init; } = 1f;

    public ShadowMode Shadows { get; init; } = ShadowMode.Map;

    /// <summary>How far from the camera shadows reach, metres; beyond it they fade out.</summary>
    public float ShadowDistance { get; init; } = 32f;

    /// <summary>
    /// Pixels along each side of the shadow map: 512 over the default reach is about six centimetres a pixel, its edges
    /// blended between pixels; 1024 cost a software renderer about a quarter of its frames at High, 512 about a tenth.
    /// </summary>
    public int ShadowMapSize { get; init; } = 512;

    /// <summary>The ground's fine grain (<see cref="Materials.Material.DetailTexture"/>) is drawn: one more texture read per pixel.</summary>
    public bool SurfaceGrain { get; init; } = true;

    /// <summary>Casters whose box is smaller than this across (metres) leave no shadow: pedals, cogs and lamps are not worth a draw.</summary>
    public float SmallestShadowCaster { get; init; } = 0.4f;
}

/// <summary>
/// The quality levels Low, Medium and High and the one in force. A level sets anti-aliasing (samples
/// per pixel; the window picks it up when it opens), the farthest distance anything is drawn, the share
/// of particles emitted, how many point and spot lights shade each pixel and which of them leave
/// highlights, whether textures blend between their distance copies, how small on screen an object
/// may get before it is left out, the resolution of the 3-D scene, and how shadows are drawn (a shadow map at High,
/// soft patches under things at Medium and Low). High is the full look; Medium and Low give up detail a player
/// notices least for speed on slow graphics (a software renderer shades every pixel on the processor).
/// </summary>
public sealed class Quality
{
    public const int Low = 0;
    public const int Medium = 1;
    public const int High = 2;

    /// <summary>Most point and spot lights the renderer shades at once.</summary>
    public const int MaxPixelLights = 8;

    private static readonly QualityLevel[] _levels =
    [
        new("Low", AntiAliasing: 0, DrawDistance: 250f, ParticleMultiplier: 0.35f, PixelLightCount: 2)
        {
            Highlights = Highlights.None,
            SmoothTextureDistance = false,
            SmallestDrawnPixels = 4f,
            RenderScale = 0.75f,
            Shadows = ShadowMode.Blobs,
            SurfaceGrain = false,
        },
        new("Medium", AntiAliasing: 0, DrawDistance: 500f, ParticleMultiplier: 0.65f, PixelLightCount: 4)
        {
            Highlights = Highlights.Sun,
            SmoothTextureDistance = false,
            SmallestDrawnPixels = 2f,
            Shadows = ShadowMode.Blobs,
        },
        new("High", AntiAliasing: 4, DrawDistance: 1000f, ParticleMultiplier: 1f, PixelLightCount: MaxPixelLights),
    ];

    private static readonly string[] _names = [.. _levels.Select(l => l.Name)];

    private int _pixelLightCount = _levels[High].PixelLightCount;

    public static IReadOnlyList<string> Names => _names;

    public static IReadOnlyList<QualityLevel> Levels => _levels;

    public int LevelIndex { get; private set; } = High;

    public QualityLevel Level => _levels[LevelIndex];

    public int AntiAliasing => Level.AntiAliasing;

    public float DrawDistance => Level.DrawDistance;

    public float ParticleMultiplier => Level.ParticleMultiplier;

    public Highlights Highlights => Level.Highlights;

    public bool SmoothTextureDistance => Level.SmoothTextureDistance;

    public float SmallestDrawnPixels => Level.SmallestDrawnPixels;

    public float RenderScale => Level.RenderScale;

    public ShadowMode Shadows => Level.Shadows;

    /// <summary>Point and spot lights shading each pixel, 0..<see cref="MaxPixelLights"/>; the level sets it, options may change it.</summary>
    public int PixelLightCount
    {
        get => _pixelLightCount;
        set => _pixelLightCount = Math.Clamp(value, 0, MaxPixelLights);
    }

    /// <summary>Switches level; an index outside the levels is logged and changes nothing.</summary>
    public void SetLevel(int index)
    {
        if ((uint)index >= (uint)_levels.Length)
        {
            Log.Warning($"Quality level {index} does not exist; the levels are 0 to {_levels.Length - 1}. Staying at {Level.Name}.");
            return;
        }
        LevelIndex = index;
        _pixelLightCount = _levels[index].PixelLightCount;
    }
}
