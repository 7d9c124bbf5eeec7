using System.Numerics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Materials;
using Freewheel.Platform.UI.Layout;

namespace Freewheel.Platform.UI.Graphics;

/// <summary>
/// A rectangle in a colour, or a texture tinted by it, with optional rounded corners and outline,
/// that can show only part of itself (<see cref="FillAmount"/>) as a bar or a pie: gauges, progress
/// bars, countdown rings, icons.
/// </summary>
public class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>The picture, tinted by the colour; without one the image is its colour. Textures are drawn square-cornered: their alpha gives the shape.</summary>
    public Texture2D? Texture { get; set; }

    /// <summary>The part of the texture shown, as fractions of its size from its top-left corner (atlases).</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    /// <summary>Keeps the texture's proportions, centred in the rectangle, instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.None;

    /// <summary>0..1; values outside are clamped.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>Radial fills sweep clockwise (seen on screen) from their origin.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>A rectangle, or a triangle filling the rectangle with its point at one edge's middle.</summary>
    public ImageShape Shape { get; set; }

    /// <summary>Corner radius in canvas units; 0 gives square corners.</summary>
    public float CornerRadius { get; set; }

    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>Outline thickness in canvas units, drawn inside the edge.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>A soft shadow under the image (panels lift off the scene); clear for none.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    /// <summary>How far the shadow's edge spreads, canvas units.</summary>
    public float ShadowBlur { get; set; } = 14f;

    /// <summary>Where the shadow falls, canvas units, y up.</summary>
    public Vector2 ShadowOffset { get; set; } = new(0f, -6f);
}
