using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.UI.Events;
using Freewheel.Platform.UI.Graphics;
using Freewheel.Platform.UI.Layout;

namespace Freewheel.Platform.UI.Widgets;

/// <summary>
/// The base of every widget the player works: whether it takes input, how its graphic is tinted
/// in each state, and how keys and pads reach it. Widgets are built from ordinary images and texts
/// on child objects; the widget moves and tints them.
/// </summary>
public abstract class Selectable : Behaviour,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, ISelectHandler, IDeselectHandler, IMoveHandler
{
    private bool _interactable = true;

    [NonSerialized]
    internal bool _groupInteractable = true;

    [NonSerialized]
    internal Rect _screenRect;

    [NonSerialized]
    internal Canvas? _canvas;

    [NonSerialized]
    private bool _pointerInside;

    [NonSerialized]
    private int _pressCount;

    [NonSerialized]
    private float _flash;

    /// <summary>Takes pointer and key input; a disabled widget shows the disabled tint.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (!value) EventSystem.Current.Deselect(this);
        }
    }

    /// <summary>The graphic that shows the state (the button's background).</summary>
    public Graphic? TargetGraphic { get; set; }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public Navigation Navigation { get; set; } = Navigation.Automatic;

    /// <summary>This object's rectangle (added if missing).</summary>
    public RectTransform RectTransform => RectTransform.Of(GameObject);

    /// <summary>Where it was at the last layout, screen pixels, y up.</summary>
    public Rect ScreenRect => _screenRect;

    /// <summary>The top-level canvas it was laid out in last.</summary>
    public Canvas? Canvas => _canvas;

    /// <summary>A pointer is pressed on it (and not yet released, wherever it went).</summary>
    public bool IsPressed => _pressCount > 0;

    public bool IsPointerInside => _pointerInside;

    public bool IsInteractable() => _interactable && _groupInteractable;

    /// <summary>Can take the selection from keys or pads now.</summary>
    public bool IsNavigable => Navigation.Mode != NavigationMode.None && IsInteractable() && IsActiveAndEnabled;

    public bool IsSelected => EventSystem.Current.Selected == this;

    public SelectionState CurrentState
    {
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            if (_pressCount > 0 || _flash > 0f) return SelectionState.Pressed;
            if (IsSelected && EventSystem.Current.ShowsSelection) return SelectionState.Selected;
            if (_pointerInside) return SelectionState.Highlighted;
            return SelectionState.Normal;
        }
    }

    public void Select()
    {
        if (IsActiveAndEnabled && IsInteractable()) EventSystem.Current.SetSelected(this);
    }

    /// <summary>The neighbour a step in <paramref name="direction"/> leads to, or null.</summary>
    public Selectable? FindSelectable(MoveDirection direction)
    {
        var nav = Navigation;
        if (nav.Mode == NavigationMode.Explicit)
        {
            var target = direction switch
            {
                MoveDirection.Up => nav.SelectOnUp,
                MoveDirection.Down => nav.SelectOnDown,
                MoveDirection.Left => nav.SelectOnLeft,
                MoveDirection.Right => nav.SelectOnRight,
                _ => null,
            };
            return target is { IsNavigable: true } ? target : null;
        }
        return nav.Mode == NavigationMode.None ? null : EventSystem.Current.FindNeighbour(this, direction);
    }

    void IPointerEnterHandler.OnPointerEnter(PointerEventData eventData) => _pointerInside = true;

    void IPointerExitHandler.OnPointerExit(PointerEventData eventData) => _pointerInside = false;

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        _pressCount++;
        if (Navigation.Mode != NavigationMode.None) Select();
        PointerPressed(eventData);
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData)
    {
        if (_pressCount == 0) return;
        _pressCount--;
        PointerReleased(eventData);
    }

    void ISelectHandler.OnSelect() => Selected();

    void IDeselectHandler.OnDeselect() => Deselected();

    bool IMoveHandler.OnMove(MoveDirection direction) => Move(direction);

    /// <summary>A pointer went down on the widget while it was interactable.</summary>
    protected virtual void PointerPressed(PointerEventData eventData)
    {
    }

    /// <summary>A pointer that went down on the widget let go (wherever it is now, whatever happened to the widget).</summary>
    protected virtual void PointerReleased(PointerEventData eventData)
    {
    }

    protected virtual void Selected()
    {
    }

    protected virtual void Deselected()
    {
    }

    /// <summary>A navigation step while selected: by default the selection moves to the neighbour.</summary>
    protected virtual bool Move(MoveDirection direction)
    {
        var next = FindSelectable(direction);
        if (next is not null) next.Select();
        return true;
    }

    /// <summary>Shows the pressed state briefly, as after a key submit.</summary>
    protected void Flash() => _flash = 0.12f;

    /// <summary>Every frame the widget is shown, after the game's updates, on real time.</summary>
    internal virtual void UiUpdate(float realDelta)
    {
        if (_flash > 0f) _flash -= realDelta;
        if (TargetGraphic is null) return;
        var target = Colors.For(CurrentState);
        float fade = Colors.FadeDuration;
        TargetGraphic.SetTint(fade <= 0f ? target : Color.Lerp(TargetGraphic._tint, target, Math.Min(1f, realDelta / fade)));
    }

    internal override void RunEnabled()
    {
        base.RunEnabled();
        TargetGraphic?.SetTint(Colors.For(CurrentState));
    }

    internal override void RunDisabled()
    {
        _pointerInside = false;
        if (Engine.HasCurrent) EventSystem.Current.Deselect(this);
        base.RunDisabled();
    }
}
