using System.Numerics;
using Freewheel.Platform.Input;
using Freewheel.Platform.UI.Widgets;

namespace Freewheel.Platform.UI.Events;

public sealed partial class EventSystem
{
    /// <summary>Holding a direction repeats the step after this long...</summary>
    public const float RepeatDelay = 0.45f;

    /// <summary>...and then this often, real seconds.</summary>
    public const float RepeatInterval = 0.12f;

    private const float StickThreshold = 0.5f;

    /// <summary>
    /// The direction seen by the last read; a difference from it is what counts as a new step. The
    /// timer below holds the real seconds left until the next repeat.
    /// </summary>
    private MoveDirection _heldDirection;
    private float _repeatTimer;

    private void ProcessKeys(float realDelta)
    {
        _editedThisFrame = false;
        if (_selected is not null && (_selected.IsDestroyed || !_selected.IsActiveAndEnabled || !_ui.TakesInput(_selected._canvas))) SetSelected(null);
        if (_selected is InputField { IsFocused: true } field)
        {
            // A focused field takes the whole keyboard until editing ends.
            _editedThisFrame = true;
            field.ProcessEditing(_input, realDelta);
            _heldDirection = MoveDirection.None;
            return;
        }
        if (!SendNavigationEvents) return;

        var direction = ReadDirection(realDelta);
        bool submit = _input.GetButtonDown("Submit");
        bool cancel = _input.GetButtonDown("Cancel");
        int tab = TabStep();
        if (direction == MoveDirection.None && !submit && !cancel && tab == 0) return;

        if (_selected is null)
        {
            // The first step only shows where the selection starts.
            if (direction == MoveDirection.None && !submit && tab == 0) return;
            var first = FirstSelected is { IsActiveAndEnabled: true } f && f.IsNavigable && _ui.TakesInput(f._canvas) ? f : FindFirstNavigable();
            if (first is null) return;
            ShowsSelection = true;
            SetSelected(first);
            return;
        }
        ShowsSelection = true;
        if (tab != 0)
        {
            if (FindInReadingOrder(_selected, tab > 0) is { } next) SetSelected(next);
            return;
        }
        var target = _selected.GameObject;
        if (direction != MoveDirection.None) SendMove(target, direction);
        if (submit) Send<ISubmitHandler>(target, static (h, _) => h.OnSubmit(), null, activeOnly: true);
        if (cancel && !_selected.IsDestroyed) Send<ICancelHandler>(_selected.GameObject, static (h, _) => h.OnCancel(), null, activeOnly: true);
    }

    /// <summary>
    /// Offers the step to the object's components in order until an enabled handler returns true;
    /// one that returns false passes it to the next.
    /// </summary>
    private static void SendMove(Core.GameObject target, MoveDirection direction)
    {
        var components = target._components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IMoveHandler handler && components[i].IsActiveAndEnabled && handler.OnMove(direction)) return;
        }
    }

    /// <summary>Arrow keys, the d-pad or the left stick; a held direction repeats.</summary>
    private MoveDirection ReadDirection(float realDelta)
    {
        var now = HeldDirection();
        if (now != _heldDirection)
        {
            _heldDirection = now;
            _repeatTimer = RepeatDelay;
            return now;
        }
        if (now == MoveDirection.None) return MoveDirection.None;
        _repeatTimer -= realDelta;
        if (_repeatTimer > 0f) return MoveDirection.None;
        // Adding the interval instead of resetting keeps the overshoot, so the average rate holds:
        // with frames of 0.1 s the timer reaches -0.05 on the fifth frame after the first step,
        // then becomes 0.07. A long frame still gives one step at most.
        _repeatTimer += RepeatInterval;
        return now;
    }

    /// <summary>
    /// The vertical tests come first, so a diagonal gives Up or Down: a stick at x 0.9, y 0.6 reads
    /// as Up. A stick at exactly the threshold does not count.
    /// </summary>
    private MoveDirection HeldDirection()
    {
        float stickX = _input.StrongestPadAxis(GamePadAxis.LeftStickX);
        float stickY = _input.StrongestPadAxis(GamePadAxis.LeftStickY);
        if (_input.GetKey(KeyCode.UpArrow) || _input.AnyPadButton(GamePadButton.DPadUp, false) || stickY > StickThreshold) return MoveDirection.Up;
        if (_input.GetKey(KeyCode.DownArrow) || _input.AnyPadButton(GamePadButton.DPadDown, false) || stickY < -StickThreshold) return MoveDirection.Down;
        if (_input.GetKey(KeyCode.LeftArrow) || _input.AnyPadButton(GamePadButton.DPadLeft, false) || stickX < -StickThreshold) return MoveDirection.Left;
        if (_input.GetKey(KeyCode.RightArrow) || _input.AnyPadButton(GamePadButton.DPadRight, false) || stickX > StickThreshold) return MoveDirection.Right;
        return MoveDirection.None;
    }

    /// <summary>Tab steps forward through the widgets, Shift+Tab back; 0 without either.</summary>
    private int TabStep()
    {
        if (!_input.GetKeyDown(KeyCode.Tab)) return 0;
        return _input.GetKey(KeyCode.LeftShift) || _input.GetKey(KeyCode.RightShift) ? -1 : 1;
    }

    /// <summary>
    /// The navigable widget after (or before) <paramref name="from"/> in reading order: rows from the top, each row
    /// from the left. Past the last it starts again at the first.
    /// </summary>
    internal Selectable? FindInReadingOrder(Selectable from, bool forward)
    {
        Selectable? next = null;
        Selectable? wrap = null;
        // Only the canvases that take input: a modal dialog keeps Tab to itself.
        for (int c = _ui.ModalFloor; c < _ui._roots.Count; c++)
        {
            foreach (var s in _ui._roots[c]._selectables)
            {
                if (s == from || !s.IsNavigable) continue;
                int order = forward ? ReadingOrder(s, from) : ReadingOrder(from, s);
                if (order > 0 && (next is null || (forward ? ReadingOrder(s, next) : ReadingOrder(next, s)) < 0)) next = s;
                if (wrap is null || (forward ? ReadingOrder(s, wrap) : ReadingOrder(wrap, s)) < 0) wrap = s;
            }
        }
        return next ?? wrap;
    }

    /// <summary>Negative when <paramref name="a"/> reads before <paramref name="b"/>: higher up, or on the same row and further left.</summary>
    private static int ReadingOrder(Selectable a, Selectable b)
    {
        var ra = a._screenRect;
        var rb = b._screenRect;
        if (MathF.Abs(ra.YMax - rb.YMax) > 1f) return ra.YMax > rb.YMax ? -1 : 1;
        return ra.X.CompareTo(rb.X);
    }

    /// <summary>The navigable widget nearest the top-left of the frontmost canvas that has any.</summary>
    private Selectable? FindFirstNavigable()
    {
        var roots = _ui.Canvases;
        for (int c = roots.Count - 1; c >= _ui.ModalFloor; c--)
        {
            Selectable? best = null;
            foreach (var s in roots[c]._selectables)
            {
                if (!s.IsNavigable) continue;
                if (best is null || s._screenRect.YMax > best._screenRect.YMax + 1f ||
                    (MathF.Abs(s._screenRect.YMax - best._screenRect.YMax) <= 1f && s._screenRect.X < best._screenRect.X))
                {
                    best = s;
                }
            }
            if (best is not null) return best;
        }
        return null;
    }

    /// <summary>
    /// The navigable widget that best continues a step from <paramref name="from"/>: ahead in that
    /// direction, preferring near and straight ahead over far or off to the side.
    /// </summary>
    internal Selectable? FindNeighbour(Selectable from, MoveDirection direction)
    {
        var dir = direction switch
        {
            MoveDirection.Left => new Vector2(-1, 0),
            MoveDirection.Right => new Vector2(1, 0),
            MoveDirection.Up => new Vector2(0, 1),
            MoveDirection.Down => new Vector2(0, -1),
            _ => Vector2.Zero,
        };
        if (dir == Vector2.Zero) return null;
        var rect = from._screenRect;
        var origin = rect.Center + (dir * rect.Size * 0.5f);
        Selectable? best = null;
        float bestScore = 0f;
        var roots = _ui._roots;
        for (int c = _ui.ModalFloor; c < roots.Count; c++)
        {
            foreach (var s in roots[c]._selectables)
            {
                if (s == from || !s.IsNavigable) continue;
                var v = s._screenRect.Center - origin;
                float ahead = Vector2.Dot(dir, v);
                if (ahead <= 0f) continue;
                float score = ahead / v.LengthSquared();
                if (score > bestScore)
                {
                    bestScore = score;
                    best = s;
                }
            }
        }
        return best;
    }
}
