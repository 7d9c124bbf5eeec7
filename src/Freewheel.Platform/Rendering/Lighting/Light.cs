using Freewheel.Platform.Core;

namespace Freewheel.Platform.Rendering.Lighting;

public enum LightType
{
    /// <summary>Parallel light from far away along the object's forward axis: the sun, the moon.</summary>
    Directional,

    /// <summary>Light in all directions from the object's position, fading out at <see cref="Light.Range"/>: street lamps.</summary>
    Point,

    /// <summary>A cone of light along the object's forward axis: head lights, brake lights.</summary>
    Spot,
}

/// <summary>
/// A light on its object. The renderer shades each frame with the sun (see
/// <see cref="RenderEnvironment.Sun"/>) and the point and spot lights nearest the camera, as many as the
/// quality level allows. Intensity 0 leaves a light on but dark, which blinking lights use.
/// </summary>
public sealed class Light : Component
{
    private float _range = 10f;
    private float _spotAngle = 30f;

    public LightType Type { get; set; } = LightType.Point;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>Distance in metres where a point or spot light has faded to nothing.</summary>
    public float Range
    {
        get => _range;
        set => _range = MathF.Max(0.01f, value);
    }

    /// <summary>Full opening angle of a spot light's cone, degrees.</summary>
    public float SpotAngle
    {
        get => _spotAngle;
        set => _spotAngle = Math.Clamp(value, 1f, 179f);
    }

    /// <summary>
    /// The layers this light shines on. The renderer honours it as all or nothing: an empty mask lights
    /// nothing (a traffic car's lamps only glow), any other mask lights everything in reach.
    /// </summary>
    public int CullingMask { get; set; } = Layers.All;

    internal override void RunEnabled() => RenderWorld.Current.Add(this);

    internal override void RunDisabled() => RenderWorld.Current.Remove(this);
}
