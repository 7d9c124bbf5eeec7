namespace Freewheel.Platform.UI;

/// <summary>
/// A rectangle in a colour, with optional rounded corners and outline, that can show only part of
/// itself (<see cref="FillAmount"/>) as a bar or a pie: gauges, progress bars, countdown rings.
/// </summary>
public class Image : Graphic
{
    private float _fillAmount = 1f;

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

    /// <summary>Corner radius in canvas units; 0 gives square corners.</summary>
    public float CornerRadius { get; set; }

    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>Outline thickness in canvas units, drawn inside the edge.</summary>
    public float OutlineWidth { get; set; }
}
