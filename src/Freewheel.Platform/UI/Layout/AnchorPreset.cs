using System.Numerics;

namespace Freewheel.Platform.UI.Layout;

/// <summary>Anchors and pivot for the usual placements (see <see cref="Anchors"/>).</summary>
public readonly record struct AnchorPreset(Vector2 Min, Vector2 Max, Vector2 Pivot);

/// <summary>The nine points of a parent, and stretched edges, for <see cref="RectTransform.Place"/>.</summary>
public static class Anchors
{
    public static readonly AnchorPreset TopLeft = Point(0, 1);
    public static readonly AnchorPreset Top = Point(0.5f, 1);
    public static readonly AnchorPreset TopRight = Point(1, 1);
    public static readonly AnchorPreset Left = Point(0, 0.5f);
    public static readonly AnchorPreset Center = Point(0.5f, 0.5f);
    public static readonly AnchorPreset Right = Point(1, 0.5f);
    public static readonly AnchorPreset BottomLeft = Point(0, 0);
    public static readonly AnchorPreset Bottom = Point(0.5f, 0);
    public static readonly AnchorPreset BottomRight = Point(1, 0);

    /// <summary>Full width along the top edge; the size's x is then the width beyond the parent's.</summary>
    public static readonly AnchorPreset TopStretch = new(new(0, 1), new(1, 1), new(0.5f, 1));
    public static readonly AnchorPreset BottomStretch = new(new(0, 0), new(1, 0), new(0.5f, 0));
    public static readonly AnchorPreset LeftStretch = new(new(0, 0), new(0, 1), new(0, 0.5f));
    public static readonly AnchorPreset RightStretch = new(new(1, 0), new(1, 1), new(1, 0.5f));
    public static readonly AnchorPreset Fill = new(Vector2.Zero, Vector2.One, new(0.5f, 0.5f));

    private static AnchorPreset Point(float x, float y) => new(new(x, y), new(x, y), new(x, y));
}
