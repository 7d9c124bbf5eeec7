using Freewheel.Platform.Diagnostics;

namespace Freewheel.Platform.Rendering;

/// <summary>What one quality level sets.</summary>
public sealed record QualityLevel(
    string Name,
    int AntiAliasing,
    float DrawDistance,
    float ParticleMultiplier,
    int PixelLightCount);

/// <summary>
/// The quality levels Low, Medium and High and the one in force. A level sets anti-aliasing (samples
/// per pixel; the window picks it up when it opens), the farthest distance anything is drawn, the share
/// of particles emitted and how many point and spot lights shade each pixel.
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
        new("Low", AntiAliasing: 0, DrawDistance: 250f, ParticleMultiplier: 0.35f, PixelLightCount: 2),
        new("Medium", AntiAliasing: 0, DrawDistance: 500f, ParticleMultiplier: 0.65f, PixelLightCount: 4),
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

    /// <summary>Point and spot lights shading each pixel, 0..<see cref="MaxPixelLights"/>; the level sets it, options may change it.</summary>
    public int PixelLightCount
    {
        get => _pixelLightCount;
        set => _pixelLightCount = Math.Clamp(value, 0, MaxPixelLights);
    }

    /// <summary>Raised after the level changed, with the new index.</summary>
    public event Action<int>? Changed;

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
        Changed?.Invoke(index);
    }
}
