/*
 * Turns the mouse and real touches into enter, exit, down, drag, up, click and scroll calls on
 * interface objects. Each pointer keeps one PointerEventData between frames, and its hovered,
 * pressed and dragged objects link one frame's events to the next. Each frame a pointer is
 * raycast, its hover is updated, and then a press, drag or release follows from the button or
 * touch phase. Press records who receives the later drag and release, so it has to run before Drag
 * and Release.
 */
using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Input;
using Freewheel.Platform.Input.Devices;
using Freewheel.Platform.UI.Widgets;

namespace Freewheel.Platform.UI.Events;

public sealed partial class EventSystem
{
    private readonly PointerEventData _mouse = new(PointerEventData.MouseId);
    /// <summary>
    /// The constructor fills the slots with id 0, so _active, not PointerId, tells whether a slot
    /// is in use.
    /// </summary>
    private readonly PointerEventData[] _fingers = new PointerEventData[InputState.MaxTouches];

    /// <summary>The mouse is over a raycast target of any canvas.</summary>
    public bool IsPointerOverGameObject() => _mouse._active && _mouse.PointerEnter is not null;

    /// <summary>That finger (or, for <see cref="PointerEventData.MouseId"/>, the mouse) is over a raycast target.</summary>
    public bool IsPointerOverGameObject(int pointerId)
    {
        if (pointerId == PointerEventData.MouseId) return IsPointerOverGameObject();
        var finger = FindFinger(pointerId);
        return finger is not null && finger.PointerEnter is not null;
    }

    /// <summary>Whether any raycast target covers a screen point right now.</summary>
    public bool IsPointOverUi(Vector2 screenPoint) => _ui.Raycast(screenPoint) is not null;

    private void ProcessMouse()
    {
        var p = _mouse;
        if (!_input.MousePresent)
        {
            // With no mouse present, a held press ends once the button reads up. The null target
            // gives the pressed object its up call but no click.
            if (p.IsDown && !_input.GetMouseButton(0)) Release(p, null);
            if (p._active) Hover(p, null);
            p._active = false;
            return;
        }
        var position = _input.MousePosition;
        // The first frame after the mouse appears has zero delta, so its jump from a stale
        // position neither drags nor hides the selection.
        p.Delta = p._active ? position - p.Position : Vector2.Zero;
        p.Position = position;
        p._active = true;
        if (p.Delta != Vector2.Zero) ShowsSelection = false;

        var hit = _ui.Raycast(position);
        p.Hit = hit;
        var target = hit?.GameObject;
        Hover(p, target);
        // The frame of the press sends no drag. The release check comes after it, so a press and
        // release within one frame still click.
        if (_input.GetMouseButtonDown(0)) Press(p, target);
        else if (p.IsDown && p.Delta != Vector2.Zero) Drag(p);
        if (_input.GetMouseButtonUp(0) && p.IsDown) Release(p, target);

        p.ScrollDelta = _input.MouseScrollDelta;
        if (p.ScrollDelta != Vector2.Zero && FindHandler<IScrollHandler>(target) is { } scrolled)
        {
            Send<IScrollHandler>(scrolled, static (h, e) => h.OnScroll(e!), p, activeOnly: true);
        }
    }

    private void ProcessTouches()
    {
        foreach (var touch in _input.RealTouches)
        {
            // Only Began claims a slot. A finger that finds them all taken is ignored in its later
            // phases too.
            var p = touch.Phase == TouchPhase.Began ? ClaimFinger(touch.FingerId) : FindFinger(touch.FingerId);
            if (p is null) continue;
            p.Position = touch.Position;
            p.Delta = touch.DeltaPosition;
            // A cancelled touch has no target, so its release sends up without a click.
            var hit = touch.Phase == TouchPhase.Canceled ? null : _ui.Raycast(touch.Position);
            p.Hit = hit;
            var target = hit?.GameObject;
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    Hover(p, target);
                    Press(p, target);
                    break;
                case TouchPhase.Moved:
                    Hover(p, target);
                    if (p.IsDown) Drag(p);
                    break;
                // A still finger is raycast again because the interface can move or change beneath
                // it.
                case TouchPhase.Stationary:
                    Hover(p, target);
                    break;
                // Ended and cancelled touches release first, then exit, and only then free the
                // slot.
                default:
                    if (p.IsDown) Release(p, target);
                    Hover(p, null);
                    p._active = false;
                    break;
            }
        }
    }

    private void Press(PointerEventData p, GameObject? target)
    {
        ShowsSelection = false;
        p.IsDown = true;
        p.PressPosition = p.Position;
        // Pressing anywhere but the selected widget takes the selection away (and ends text editing).
        if (_selected is not null && FindHandler<Selectable>(target) != _selected.GameObject) SetSelected(null);

        var down = FindHandler<IPointerDownHandler>(target);
        // A down handler anywhere up the chain takes the press ahead of a click handler, even a
        // nearer one.
        p.PointerPress = down ?? FindHandler<IPointerClickHandler>(target);
        // Found separately from the press, so a parent can be dragged while a child button holds
        // the press.
        p.PointerDrag = FindHandler<IDragHandler>(target);
        if (down is not null) Send<IPointerDownHandler>(down, static (h, e) => h.OnPointerDown(e!), p, activeOnly: true);
    }

    private static void Drag(PointerEventData p)
    {
        if (p.PointerDrag is { IsDestroyed: false, ActiveInHierarchy: true } drag)
        {
            Send<IDragHandler>(drag, static (h, e) => h.OnDrag(e!), p, activeOnly: true);
        }
    }

    private static void Release(PointerEventData p, GameObject? target)
    {
        var pressed = p.PointerPress;
        // Cleared before the calls below, so handlers already see the pointer as up.
        p.IsDown = false;
        p.PointerPress = null;
        p.PointerDrag = null;
        if (pressed is null || pressed.IsDestroyed) return;
        // Even a hidden or disabled widget hears the release, so nothing stays held for ever.
        Send<IPointerUpHandler>(pressed, static (h, e) => h.OnPointerUp(e!), p, activeOnly: false);
        // Compares handling objects, not raycast hits: pressing a button's label and releasing on
        // its background still clicks.
        if (FindHandler<IPointerClickHandler>(target) == pressed)
        {
            Send<IPointerClickHandler>(pressed, static (h, e) => h.OnPointerClick(e!), p, activeOnly: true);
        }
    }

    /// <summary>Exit for the objects the pointer left, enter for the ones it came into; shared parents hear neither.</summary>
    private static void Hover(PointerEventData p, GameObject? target)
    {
        var old = p.PointerEnter;
        if (old == target) return;
        var shared = SharedAncestor(old, target);
        for (var t = old?.Transform; t is not null && t.GameObject != shared; t = t.Parent)
        {
            if (!t.GameObject.IsDestroyed) Send<IPointerExitHandler>(t.GameObject, static (h, e) => h.OnPointerExit(e!), p, activeOnly: false);
        }
        // Set between the two loops, so exit handlers still see the old object and enter handlers
        // the new one.
        p.PointerEnter = target;
        for (var t = target?.Transform; t is not null && t.GameObject != shared; t = t.Parent)
        {
            Send<IPointerEnterHandler>(t.GameObject, static (h, e) => h.OnPointerEnter(e!), p, activeOnly: true);
        }
    }

    private static GameObject? SharedAncestor(GameObject? a, GameObject? b)
    {
        // With no shared object, Hover runs both chains up to their roots.
        if (a is null || b is null) return null;
        for (var t = a.Transform; t is not null; t = t.Parent)
        {
            if (b.Transform.IsChildOf(t)) return t.GameObject;
        }
        return null;
    }

    private PointerEventData? FindFinger(int fingerId)
    {
        foreach (var f in _fingers)
        {
            if (f._active && f.PointerId == fingerId) return f;
        }
        return null;
    }

    private PointerEventData? ClaimFinger(int fingerId)
    {
        // A repeated Began for an active finger reuses its slot instead of taking a second.
        var existing = FindFinger(fingerId);
        if (existing is not null) return existing;
        foreach (var f in _fingers)
        {
            if (f._active) continue;
            f._active = true;
            f.PointerId = fingerId;
            f.PointerEnter = null;
            f.IsDown = false;
            return f;
        }
        return null;
    }
}
