using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering.Lighting;

namespace Freewheel.Platform.Rendering.PostEffects;

/// <summary>
/// A light source that throws a lens flare into a camera with a <see cref="FlareLayer"/>: a glow and a streak at the
/// source and ghosts mirrored through the middle of the picture. On an object with a directional <see cref="Light"/>
/// (the sun) the source is infinitely far away against the light's direction; otherwise it is the object's position,
/// fading with distance over <see cref="Range"/>. Whatever hides the source from the camera hides its flare.
/// </summary>
public sealed class LensFlare : Component
{
    private float _brightness = 1f;
    private float _range = 120f;

    public Color Color { get; set; } = Color.White;

    /// <summary>0..4: the flare's strength when seen close and head-on.</summary>
    public float Brightness
    {
        get => _brightness;
        set => _brightness = Math.Clamp(value, 0f, 4f);
    }

    /// <summary>Metres over which a near source's flare fades to a quarter; a directional source never fades.</summary>
    public float Range
    {
        get => _range;
        set => _range = MathF.Max(1f, value);
    }

    /// <summary>Only shine towards the object's forward axis (a head lamp), fading to nothing sideways; else all round.</summary>
    public bool Directed { get; set; }

    internal override void RunEnabled() => RenderWorld.Current.Add(this);

    internal override void RunDisabled() => RenderWorld.Current.Remove(this);
}
