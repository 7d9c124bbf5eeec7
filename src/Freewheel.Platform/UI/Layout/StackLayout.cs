using System.Numerics;

namespace Freewheel.Platform.UI.Layout;

/// <summary>Which way a <see cref="StackLayout"/> lines its children up.</summary>
public enum StackDirection
{
    /// <summary>Top to bottom.</summary>
    Vertical,

    /// <summary>Left to right.</summary>
    Horizontal,
}

/// <summary>
/// Lines up the active children one after another with a gap, each keeping its own size along the
/// stack and stretched across it inside the padding. Menus and settings lists are built with it.
/// </summary>
public sealed class StackLayout : Core.Component
{
    public StackDirection Direction { get; set; } = StackDirection.Vertical;

    public float Spacing { get; set; } = 8f;

    /// <summary>Space kept free inside the edges, canvas units.</summary>
    public float Padding { get; set; }

    /// <summary>Places a child: the stack sets its anchors, pivot and position; its size along the stack is kept.</summary>
    internal float Arrange(RectTransform child, float offset)
    {
        var size = child.SizeDelta;
        if (Direction == StackDirection.Vertical)
        {
            child.AnchorMin = new Vector2(0, 1);
            child.AnchorMax = new Vector2(1, 1);
            child.Pivot = new Vector2(0.5f, 1);
            child.SizeDelta = new Vector2(-2 * Padding, size.Y);
            child.AnchoredPosition = new Vector2(0, -(Padding + offset));
            return offset + size.Y + Spacing;
        }
        child.AnchorMin = new Vector2(0, 0);
        child.AnchorMax = new Vector2(0, 1);
        child.Pivot = new Vector2(0, 0.5f);
        child.SizeDelta = new Vector2(size.X, -2 * Padding);
        child.AnchoredPosition = new Vector2(Padding + offset, 0);
        return offset + size.X + Spacing;
    }
}
