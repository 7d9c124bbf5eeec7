using Freewheel.Desktop.App;
using Freewheel.Platform.Input;
using Freewheel.Platform.Input.Devices;
using Freewheel.Platform.Input.TouchControls;
using Freewheel.Platform.Loop;
using Raylib_cs;

namespace Freewheel.Desktop.Input;

/// <summary>
/// The window's keyboard, mouse and game pads as the game's input device. Raylib's screen is y
/// down; the game's is y up, so positions flip here. Desktop windows have no real touch screen:
/// the input system lets the mouse play the finger.
/// </summary>
internal sealed class RaylibInputDevice : IDesktopModule, IInputDevice
{
    private readonly KeyboardKey[] _keys = RaylibKeys.BuildKeyTable();
    private readonly bool[] _padSeen = new bool[InputState.MaxGamePads];
    private readonly string[] _padNames = new string[InputState.MaxGamePads];
    private InputSystem? _input;

    public void Start(Engine engine)
    {
        _input = InputSystem.Of(engine);
        _input.Device = this;
        // Input, the interface and the touch controls join the frame loop in their order, before any content.
        TouchControlsSystem.Of(engine);
    }

    public void Poll(InputState state)
    {
        for (int k = 1; k < _keys.Length; k++)
        {
            if (_keys[k] != KeyboardKey.Null) state.SetKey((KeyCode)k, Raylib.IsKeyDown(_keys[k]));
        }

        state.MousePresent = Raylib.IsCursorOnScreen() && Raylib.IsWindowFocused();
        state.MousePosition = WindowCoordinates.Flip(Raylib.GetMousePosition(), Raylib.GetScreenHeight());
        state.SetMouseButton(0, Raylib.IsMouseButtonDown(MouseButton.Left));
        state.SetMouseButton(1, Raylib.IsMouseButtonDown(MouseButton.Right));
        state.SetMouseButton(2, Raylib.IsMouseButtonDown(MouseButton.Middle));
        state.Scroll = Raylib.GetMouseWheelMoveV();

        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c <= char.MaxValue) state.AddTyped((char)c);
        }

        for (int i = 0; i < InputState.MaxGamePads; i++) PollPad(i, state.GetPad(i));
    }

    private void PollPad(int index, GamePadState pad)
    {
        bool available = Raylib.IsGamepadAvailable(index);
        if (available && !_padSeen[index]) _padNames[index] = Raylib.GetGamepadName_(index) ?? $"Game pad {index + 1}";
        _padSeen[index] = available;
        if (!available) return;
        pad.Connected = true;
        pad.Name = _padNames[index];
        pad.SetAxis(GamePadAxis.LeftStickX, Raylib.GetGamepadAxisMovement(index, GamepadAxis.LeftX));
        pad.SetAxis(GamePadAxis.LeftStickY, -Raylib.GetGamepadAxisMovement(index, GamepadAxis.LeftY));
        pad.SetAxis(GamePadAxis.RightStickX, Raylib.GetGamepadAxisMovement(index, GamepadAxis.RightX));
        pad.SetAxis(GamePadAxis.RightStickY, -Raylib.GetGamepadAxisMovement(index, GamepadAxis.RightY));
        // Raylib's triggers rest at -1.
        pad.SetAxis(GamePadAxis.LeftTrigger, (Raylib.GetGamepadAxisMovement(index, GamepadAxis.LeftTrigger) + 1f) * 0.5f);
        pad.SetAxis(GamePadAxis.RightTrigger, (Raylib.GetGamepadAxisMovement(index, GamepadAxis.RightTrigger) + 1f) * 0.5f);
        foreach (var (button, raylib) in RaylibKeys.PadButtons) pad.SetButton(button, Raylib.IsGamepadButtonDown(index, raylib));
    }

    public void Dispose()
    {
        // The window is closing: nothing may poll it any more.
        if (_input?.Device == this) _input.Device = NullInputDevice.Instance;
    }
}
