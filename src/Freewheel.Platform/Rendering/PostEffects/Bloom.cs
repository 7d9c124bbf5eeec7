using Freewheel.Platform.Core;

namespace Freewheel.Platform.Rendering.PostEffects;

/// <summary>
/// Bloom on a camera: the brightest parts of its picture (lamps, the sun, lit glass, glare on a wet road) glow into
/// their surroundings. The renderer keeps what is brighter than <see cref="Threshold"/>, blurs it wide at a fraction
/// of the resolution and adds it back over the picture, before the interface. Switched with <see cref="Component.Enabled"/>.
/// </summary>
public sealed class Bloom : Component
{
    private float _threshold = 0.72f;
    private float _intensity = 0.9f;

    /// <summary>Brightness (0..1, of the brightest colour channel) from which a pixel glows; a soft knee eases it in.</summary>
    public float Threshold
    {
        get => _threshold;
        set => _threshold = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>How strongly the glow is added back, 0 (none) to 4.</summary>
    public float Intensity
    {
        get => _intensity;
        set => _intensity = Math.Clamp(value, 0f, 4f);
    }

    /// <summary>The camera's bloom when it has one that is switched on.</summary>
    public static Bloom? On(GameObject camera)
    {
        var bloom = camera.GetComponent<Bloom>();
        return bloom is { Enabled: true } ? bloom : null;
    }
}
