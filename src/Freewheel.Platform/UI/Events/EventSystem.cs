using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Input;
using Freewheel.Platform.Loop;
using Freewheel.Platform.UI.Widgets;

namespace Freewheel.Platform.UI.Events;

/// <summary>
/// Turns the mouse, fingers, keys and pads into interface events. A press goes to the topmost
/// raycast target under the pointer (bubbling up to the first object that handles it); the
/// release goes to the object that took the press, even if it was hidden or disabled meanwhile;
/// a click follows when the release happens over that same object. One widget at a time is
/// selected: arrows, the d-pad and the left stick move the selection, Enter or pad A submits,
/// Escape or pad B cancels.
/// </summary>
public sealed partial class EventSystem
{
    private readonly UiSystem _ui;
    private readonly InputSystem _input;
    private Selectable? _selected;
    private bool _editedThisFrame;

    internal EventSystem(UiSystem ui, InputSystem input)
    {
        _ui = ui;
        _input = input;
        for (int i = 0; i < _fingers.Length; i++) _fingers[i] = new PointerEventData(0);
    }

    /// <summary>The running engine's event system.</summary>
    public static EventSystem Current => UiSystem.Of(Engine.Current).Events;

    /// <summary>The selected widget, or null.</summary>
    public Selectable? Selected => _selected is { IsActiveAndEnabled: true } ? _selected : null;

    public GameObject? SelectedGameObject => Selected?.GameObject;

    /// <summary>Selected when the player first navigates with keys or a pad while nothing is selected.</summary>
    public Selectable? FirstSelected { get; set; }

    /// <summary>Keys and pads move the selection; switch off while they drive the bicycle.</summary>
    public bool SendNavigationEvents { get; set; } = true;

    /// <summary>The player is navigating with keys or a pad, so the selection is shown; the mouse or a finger hides it again.</summary>
    public bool ShowsSelection { get; private set; }

    /// <summary>
    /// A text field has the keyboard this frame (also in the frame Enter or Escape ended the edit):
    /// game code should not treat the keys as controls, nor Escape as the back key.
    /// </summary>
    public bool IsEditingText => _editedThisFrame || Selected is InputField { IsFocused: true };

    /// <summary>Selects a widget (null clears the selection); the old one is told first.</summary>
    public void SetSelected(Selectable? selectable)
    {
        if (ReferenceEquals(selectable, _selected)) return;
        var old = _selected;
        _selected = selectable;
        if (old is not null && !old.IsDestroyed) Send<IDeselectHandler>(old.GameObject, static (h, _) => h.OnDeselect(), null, activeOnly: false);
        if (selectable is not null) Send<ISelectHandler>(selectable.GameObject, static (h, _) => h.OnSelect(), null, activeOnly: true);
    }

    /// <summary>Clears the selection if it is this widget (it is going away or stops taking input).</summary>
    internal void Deselect(Selectable selectable)
    {
        if (ReferenceEquals(_selected, selectable)) SetSelected(null);
    }

    internal void Process(float realDelta)
    {
        ProcessMouse();
        ProcessTouches();
        ProcessKeys(realDelta);
    }

    /// <summary>The first object from <paramref name="start"/> up whose active components include a <typeparamref name="T"/>.</summary>
    internal static GameObject? FindHandler<T>(GameObject? start)
        where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject._components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsActiveAndEnabled) return t.GameObject;
            }
        }
        return null;
    }

    /// <summary>Calls every <typeparamref name="T"/> on the object; a failing handler is logged and the others still run.</summary>
    internal static void Send<T>(GameObject target, Action<T, PointerEventData?> call, PointerEventData? data, bool activeOnly)
        where T : class
    {
        var components = target._components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not T handler || c.IsDestroyed || (activeOnly && !c.IsActiveAndEnabled)) continue;
            if (Engine.Current.RethrowErrors)
            {
                call(handler, data);
                continue;
            }
            try
            {
                call(handler, data);
            }
            catch (Exception ex)
            {
                Log.Error($"{c}: {ex}");
            }
        }
    }
}
