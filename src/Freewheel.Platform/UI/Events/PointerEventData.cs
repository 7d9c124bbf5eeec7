using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.UI.Graphics;

namespace Freewheel.Platform.UI.Events;

/// <summary>
/// One pointer (the mouse, or one finger) as the interface tracks it. The same object is handed to
/// every handler for that pointer, frame after frame. Positions are screen pixels, y up.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>The mouse's pointer id; fingers use their finger ids.</summary>
    public const int MouseId = -1;

    internal PointerEventData(int pointerId) => PointerId = pointerId;

    public int PointerId { get; internal set; }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press started.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The pointer is pressed (mouse button or finger down).</summary>
    public bool IsDown { get; internal set; }

    /// <summary>The object that took the current press (it gets the release and, if still under the pointer, the click).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that receives drags during the current press.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The topmost interface object under the pointer.</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>The graphic the pointer hit this frame.</summary>
    public Graphic? Hit { get; internal set; }

    /// <summary>Wheel notches this frame (mouse only), y away from the player.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    internal bool _active;
}
