using Freewheel.Platform.Loop;
using Freewheel.Platform.UI;

namespace Freewheel.Platform.Input.TouchControls;

/// <summary>
/// The touch controls' named axes and buttons. Each frame, after the interface has handed out
/// this frame's pointer events (so an on-screen button pressed this frame counts at once), the
/// axes move towards their targets. Names are made on first use.
/// </summary>
public sealed class TouchControlsSystem : IEngineSystem
{
    private readonly InputSystem _input;
    private readonly Dictionary<string, VirtualAxis> _axes = new(StringComparer.Ordinal);
    private readonly List<VirtualAxis> _axisList = [];
    private readonly Dictionary<string, VirtualButton> _buttons = new(StringComparer.Ordinal);
    private readonly List<VirtualButton> _buttonList = [];

    private TouchControlsSystem(InputSystem input)
    {
        _input = input;
        Axis("Horizontal");
        Axis("Vertical");
    }

    public static TouchControlsSystem Of(Engine engine)
    {
        var system = engine.GetSystem<TouchControlsSystem>();
        if (system is null)
        {
            // Input and the interface come first in the frame: this system reads what they did.
            var ui = UiSystem.Of(engine);
            system = new TouchControlsSystem(ui.Input);
            engine.AddSystem(system);
        }
        return system;
    }

    internal InputSystem Input => _input;

    /// <summary>The axis of that name, made on first use (fed by the engine axis of the same name, if there is one).</summary>
    public VirtualAxis Axis(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (_axes.TryGetValue(name, out var axis)) return axis;
        axis = new VirtualAxis(name, _input.HasAxis(name));
        _axes.Add(name, axis);
        _axisList.Add(axis);
        return axis;
    }

    public VirtualButton Button(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (_buttons.TryGetValue(name, out var button)) return button;
        button = new VirtualButton(name);
        _buttons.Add(name, button);
        _buttonList.Add(button);
        return button;
    }

    public bool GetButton(string name) => Held(Button(name));

    public bool GetButtonDown(string name)
    {
        var b = Button(name);
        return Held(b) && !b._heldLastFrame;
    }

    public bool GetButtonUp(string name)
    {
        var b = Button(name);
        return !Held(b) && b._heldLastFrame;
    }

    /// <summary>Holds a button from code (an on-screen button going down). Calls nest with <see cref="ReleaseButton"/>.</summary>
    public void PressButton(string name) => Button(name)._presses++;

    public void ReleaseButton(string name)
    {
        var b = Button(name);
        if (b._presses > 0) b._presses--;
    }

    /// <summary>Sets the code-given part of an axis (an on-screen stick); it stays until set again.</summary>
    public void SetAxis(string name, float value) => Axis(name)._direct = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;

    internal void PushAxis(string name, float amount) => Axis(name)._buttons += amount;

    private bool Held(VirtualButton b) => b._presses > 0 || (_input.HasButton(b.Name) && _input.GetButton(b.Name));

    void IEngineSystem.OnFrameStart()
    {
        float dt = Engine.Current.Clock.UnscaledDeltaTime;
        foreach (var axis in _axisList) axis.Update(_input, dt);
    }

    void IEngineSystem.OnFrameEnd()
    {
        foreach (var b in _buttonList) b._heldLastFrame = Held(b);
    }
}
