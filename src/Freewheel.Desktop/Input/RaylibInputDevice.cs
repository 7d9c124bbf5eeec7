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
/// the input system lets the mouse play the finger. Raylib says what is down when it is read, once a frame;
/// a key tapped or a button clicked within a frame is caught by its press (Raylib's queue of pressed keys,
/// the X display's raw button events) and reported held for that frame, so no tap or click is lost.
/// </summary>
internal sealed class RaylibInputDevice : IDesktopModule, IInputDevice
{
    private readonly KeyboardKey[] _keys = RaylibKeys.BuildKeyTable();
    private readonly KeyCode[] _codes = RaylibKeys.BuildCodeTable();
    private readonly PressLatch _keyPresses = new(KeyCodes.Count);
    private readonly PressLatch _buttonPresses = new(InputState.MouseButtonCount);
    private X11ButtonPresses? _rawButtons;
    private readonly bool[] _padSeen = new bool[InputState.MaxGamePads];
    private readonly string[] _padNames = new string[InputState.MaxGamePads];
    private InputSystem? _input;

    public void Start(Engine engine)
    {
        _input = InputSystem.Of(engine);
        _input.Device = this;
        _rawButtons = X11ButtonPresses.Open();
        // Input, the interface and the touch controls join the frame loop in their order, before any content.
        TouchControlsSystem.Of(engine);
    }

    public void Poll(InputState state)
    {
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if ((uint)key < (uint)_codes.Length && _codes[(int)key] != KeyCode.None) _keyPresses.Pressed((int)_codes[(int)key]);
        }
        for (int k = 1; k < _keys.Length; k++)
        {
            if (_keys[k] != KeyboardKey.Null) state.SetKey((KeyCode)k, _keyPresses.Held(k, Raylib.IsKeyDown(_keys[k])));
        }

        state.MousePresent = Raylib.IsCursorOnScreen() && Raylib.IsWindowFocused();
        state.MousePosition = WindowCoordinates.Flip(Raylib.GetMousePosition(), Raylib.GetScreenHeight());
        // Presses on the display count for the game only while its window has the focus and the pointer.
        _rawButtons?.Drain(_buttonPresses);
        SetButton(state, 0, MouseButton.Left);
        SetButton(state, 1, MouseButton.Right);
        SetButton(state, 2, MouseButton.Middle);
        state.Scroll = Raylib.GetMouseWheelMoveV();

        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c <= char.MaxValue) state.AddTyped((char)c);
        }

        for (int i = 0; i < InputState.MaxGamePads; i++) PollPad(i, state.GetPad(i));
    }

    private void SetButton(InputState state, int index, MouseButton button)
    {
        bool down = Raylib.IsMouseButtonDown(button);
        bool held = _buttonPresses.Held(index, down);
        state.SetMouseButton(index, state.MousePresent ? held : down);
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
        _rawButtons?.Dispose();
        _rawButtons = null;
    }
}
