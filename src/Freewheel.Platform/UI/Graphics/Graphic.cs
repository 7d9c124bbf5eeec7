using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.UI.Layout;

namespace Freewheel.Platform.UI.Graphics;

/// <summary>
/// Something drawn in a canvas: a coloured, possibly textured rectangle or a text. It fills its
/// object's rectangle (or its nearest parent's, when the object has none) and, with
/// <see cref="RaycastTarget"/>, catches the pointer there.
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>The pointer stops at this graphic (and the widget it belongs to gets the events).</summary>
    public bool RaycastTarget { get; set; } = true;

    // Set by the interface each layout and by widgets' colour transitions.
    [NonSerialized]
    internal Rect _screenRect;

    [NonSerialized]
    internal RectTransform? _rect;

    [NonSerialized]
    internal float _groupAlpha = 1f;

    [NonSerialized]
    internal bool _blocksRaycasts = true;

    [NonSerialized]
    internal Color _tint = Color.White;

    /// <summary>This object's rectangle (added if missing).</summary>
    public RectTransform RectTransform => RectTransform.Of(GameObject);

    /// <summary>Where it was drawn at the last layout, screen pixels, y up.</summary>
    public Rect ScreenRect => _screenRect;

    /// <summary>The colour it is drawn in: its own, times its widget's state tint, times the fades above it.</summary>
    public Color DrawColor
    {
        get
        {
            var c = Color * _tint;
            return new Color(Math.Min(c.R, 1f), Math.Min(c.G, 1f), Math.Min(c.B, 1f), Math.Clamp(c.A * _groupAlpha, 0f, 1f));
        }
    }

    /// <summary>The opacity the canvas groups above give it (fades), 0..1.</summary>
    public float InheritedAlpha => _groupAlpha;

    /// <summary>Screen pixels per canvas unit for this graphic, scaling included (text sizes and corner radii use it).</summary>
    public float PixelScale => _rect is null ? 1f : MathF.Min(_rect._scale.X, _rect._scale.Y);

    /// <summary>Sets the tint a widget's state gives this graphic.</summary>
    internal void SetTint(Color tint) => _tint = tint;
}
