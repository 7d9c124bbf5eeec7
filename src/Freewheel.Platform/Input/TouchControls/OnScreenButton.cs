using Freewheel.Platform.Loop;
using Freewheel.Platform.UI.Events;
using Freewheel.Platform.UI.Widgets;

namespace Freewheel.Platform.Input.TouchControls;

/// <summary>
/// A button on the screen that plays a control while a finger (or the mouse) holds it: it holds a
/// named button, holds a key (so an on-screen nitro button reads as its keyboard key to game
/// code), and pushes an axis by <see cref="AxisValue"/> — any of these, as set. Keys and pads do
/// not select it. Hidden or disabled while held, it keeps holding until the finger lets go.
/// </summary>
public class OnScreenButton : HoldButton
{
    [NonSerialized]
    private bool _holding;

    [NonSerialized]
    private KeyCode _heldKey;

    [NonSerialized]
    private string? _heldButton;

    [NonSerialized]
    private string? _heldAxis;

    [NonSerialized]
    private float _heldAmount;

    public OnScreenButton()
    {
        Navigation = UI.Widgets.Navigation.None;
    }

    /// <summary>The touch-controls button it holds ("Jump"), or null.</summary>
    public string? ButtonName { get; set; }

    /// <summary>The key it holds, or <see cref="KeyCode.None"/>.</summary>
    public KeyCode EmulatedKey { get; set; }

    /// <summary>The touch-controls axis it pushes ("Horizontal"), or null.</summary>
    public string? AxisName { get; set; }

    /// <summary>How far it pushes the axis: +1 for right and forward, -1 for left and back.</summary>
    public float AxisValue { get; set; } = 1f;

    protected override void PointerPressed(PointerEventData eventData)
    {
        if (!_holding) Hold();
        base.PointerPressed(eventData);
    }

    protected override void PointerReleased(PointerEventData eventData)
    {
        if (!IsHeld && _holding) LetGo();
        base.PointerReleased(eventData);
    }

    internal override void RunEnabled()
    {
        // The touch controls join the frame loop now, not in the middle of a frame's input handling.
        TouchControlsSystem.Of(Engine.Current);
        base.RunEnabled();
    }

    internal override void RunDestroyed()
    {
        if (_holding) LetGo();
        base.RunDestroyed();
    }

    // What was pressed is remembered, so changing the settings while held still releases the right things.
    private void Hold()
    {
        var controls = TouchControlsSystem.Of(Engine.Current);
        _holding = true;
        _heldKey = EmulatedKey;
        _heldButton = string.IsNullOrEmpty(ButtonName) ? null : ButtonName;
        _heldAxis = string.IsNullOrEmpty(AxisName) ? null : AxisName;
        _heldAmount = float.IsFinite(AxisValue) ? AxisValue : 0f;
        if (_heldKey != KeyCode.None) controls.Input.PressEmulatedKey(_heldKey);
        if (_heldButton is not null) controls.PressButton(_heldButton);
        if (_heldAxis is not null) controls.PushAxis(_heldAxis, _heldAmount);
    }

    private void LetGo()
    {
        var controls = TouchControlsSystem.Of(Engine.Current);
        _holding = false;
        if (_heldKey != KeyCode.None) controls.Input.ReleaseEmulatedKey(_heldKey);
        if (_heldButton is not null) controls.ReleaseButton(_heldButton);
        if (_heldAxis is not null) controls.PushAxis(_heldAxis, -_heldAmount);
    }
}
