using System.Numerics;
using Freewheel.Platform.Core;

namespace Freewheel.Platform.UI.Layout;

/// <summary>
/// Where an interface element sits inside its parent's rectangle. The anchors are fractions of the
/// parent's rectangle (0,0 bottom-left, 1,1 top-right): equal anchors pin the element to a point,
/// different ones stretch it with the parent. <see cref="AnchoredPosition"/> moves the pivot away
/// from the anchors' reference point and <see cref="SizeDelta"/> is the size beyond the anchors'
/// span, both in canvas units (pixels at the reference resolution). <see cref="Scale"/> scales the
/// element and everything under it about the pivot. Panels slide by animating the anchored position.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of the element (fractions of its own size) that the anchored position places.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    public Vector2 Scale { get; set; } = Vector2.One;

    // The last layout: the rectangle in the parent's units, and the map from those units to screen pixels.
    [NonSerialized]
    internal Rect _local;

    [NonSerialized]
    internal Vector2 _origin;

    [NonSerialized]
    internal Vector2 _scale = Vector2.One;

    /// <summary>The element's rectangle in screen pixels, y up, computed now from its parents.</summary>
    public Rect ScreenRect
    {
        get
        {
            Refresh();
            return ToScreen(_local);
        }
    }

    /// <summary>The element's size in canvas units, computed now.</summary>
    public Vector2 Size
    {
        get
        {
            Refresh();
            return _local.Size;
        }
    }

    /// <summary>Anchors, pivot and size in one call: <c>Place(Anchors.TopRight, new(-20, -20), new(200, 60))</c>.</summary>
    public RectTransform Place(AnchorPreset anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor.Min;
        AnchorMax = anchor.Max;
        Pivot = anchor.Pivot;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>Fills the parent, leaving the given margins in canvas units.</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        return this;
    }

    /// <summary>Where a screen point falls in this element, as fractions of its size (0..1 inside).</summary>
    public Vector2 NormalizedPoint(Vector2 screenPoint)
    {
        var r = ScreenRect;
        return new Vector2(r.Width > 0 ? (screenPoint.X - r.X) / r.Width : 0f, r.Height > 0 ? (screenPoint.Y - r.Y) / r.Height : 0f);
    }

    internal Rect ToScreen(Rect local) => new(_origin.X + (local.X * _scale.X), _origin.Y + (local.Y * _scale.Y), local.Width * _scale.X, local.Height * _scale.Y);

    /// <summary>Lays this element out inside a parent rectangle given in the parent's units.</summary>
    internal void Compute(Rect parent, Vector2 parentOrigin, Vector2 parentScale)
    {
        var anchorLow = parent.PointAt(AnchorMin);
        var anchorHigh = parent.PointAt(AnchorMax);
        var size = anchorHigh - anchorLow + SizeDelta;
        var pivotPoint = Vector2.Lerp(anchorLow, anchorHigh, Pivot) + AnchoredPosition;
        var min = pivotPoint - (size * Pivot);
        _local = new Rect(min.X, min.Y, size.X, size.Y);
        _scale = parentScale * Scale;
        _origin = parentOrigin + ((pivotPoint - (pivotPoint * Scale)) * parentScale);
    }

    /// <summary>A root canvas's rectangle is the whole screen in canvas units.</summary>
    internal void ComputeAsRoot(Vector2 canvasSize, float scaleFactor)
    {
        _local = new Rect(0, 0, canvasSize.X, canvasSize.Y);
        _origin = Vector2.Zero;
        _scale = new Vector2(scaleFactor);
    }

    /// <summary>Recomputes this element from the top of its canvas down, for game code that asks between layouts.</summary>
    internal void Refresh()
    {
        if (GetComponent<Canvas>() is { } canvas && canvas.IsRoot)
        {
            ComputeAsRoot(canvas.CanvasSize, canvas.ScaleFactor);
            return;
        }
        var parent = FindParentRect();
        if (parent is null)
        {
            // Not under a canvas: screen pixels.
            Compute(new Rect(0, 0, Display.Screen.Width, Display.Screen.Height), Vector2.Zero, Vector2.One);
            return;
        }
        parent.Refresh();
        Compute(parent._local, parent._origin, parent._scale);
    }

    private RectTransform? FindParentRect()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<RectTransform>() is { } rect) return rect;
        }
        return null;
    }

    /// <summary>This object's rectangle component, added when missing.</summary>
    public static RectTransform Of(GameObject gameObject) =>
        gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();
}
