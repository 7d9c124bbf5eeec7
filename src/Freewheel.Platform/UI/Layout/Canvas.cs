using System.Numerics;
using Freewheel.Platform.Display;
using Freewheel.Platform.Loop;
using Freewheel.Platform.UI.Graphics;
using Freewheel.Platform.UI.Widgets;

namespace Freewheel.Platform.UI.Layout;

/// <summary>
/// The root of a screen overlay: everything below it is laid out in canvas units and drawn on top
/// of the 3-D scene. Layouts are made for the reference resolution and scaled with the window:
/// <see cref="MatchWidthOrHeight"/> 0 follows the window's width, 1 its height, values between
/// blend the two. Canvases draw in <see cref="SortOrder"/> (higher on top); a canvas inside another
/// is part of it.
/// </summary>
public sealed class Canvas : Core.Component
{
    public int SortOrder { get; set; }

    /// <summary>
    /// A dialog's canvas: while it is shown, the pointer, keys and pads reach only this canvas and those drawn
    /// above it, and a widget selected below it loses the selection.
    /// </summary>
    public bool Modal { get; set; }

    public Vector2 ReferenceResolution { get; set; } = new(Screen.ReferenceWidth, Screen.ReferenceHeight);

    public float MatchWidthOrHeight { get; set; } = 0.5f;

    [NonSerialized]
    internal readonly List<Graphic> _graphics = [];

    [NonSerialized]
    internal readonly List<Selectable> _selectables = [];

    [NonSerialized]
    internal long _order;

    /// <summary>Screen pixels per canvas unit at the current window size.</summary>
    public float ScaleFactor
    {
        get
        {
            var reference = ReferenceResolution;
            if (reference.X <= 0 || reference.Y <= 0) return 1f;
            float logWidth = MathF.Log2(Screen.Width / reference.X);
            float logHeight = MathF.Log2(Screen.Height / reference.Y);
            float match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
            return MathF.Pow(2f, logWidth + ((logHeight - logWidth) * match));
        }
    }

    /// <summary>The screen's size in canvas units.</summary>
    public Vector2 CanvasSize => new Vector2(Screen.Width, Screen.Height) / ScaleFactor;

    /// <summary>Not inside another canvas.</summary>
    public bool IsRoot
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<Canvas>() is { Enabled: true }) return false;
            }
            return true;
        }
    }

    /// <summary>The graphics drawn last frame, back to front, for the drawer.</summary>
    public IReadOnlyList<Graphic> Graphics => _graphics;

    internal override void RunEnabled() => UiSystem.Of(Engine.Current).AddCanvas(this);

    internal override void RunDisabled() => UiSystem.Of(Engine.Current).RemoveCanvas(this);
}
