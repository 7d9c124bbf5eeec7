using System.Numerics;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Input.Devices;
using Freewheel.Platform.Loop;

namespace Freewheel.Platform.Input;

/// <summary>
/// The engine's input: polls the device at the start of every frame, before any behaviour runs, and
/// works out what changed since the last frame (keys and buttons pressed or released, finger phases,
/// pads plugged in), the named axes and the tilt. Game code reads it through <see cref="Input"/>.
/// </summary>
public sealed partial class InputSystem : IEngineSystem
{
    private InputState _current = new();
    private InputState _previous = new();

    // Keys combine the device with keys that on-screen buttons hold down; edges compare with how the
    // combination stood when the last frame ended, so a key pressed from code mid-frame is "down" once.
    private readonly int[] _emulated = new int[KeyCodes.Count];
    private readonly bool[] _heldLastFrame = new bool[KeyCodes.Count];
    private bool _deviceFailed;

    private InputSystem()
    {
        foreach (var b in InputBindings.DefaultButtons()) _buttons.Add(b.Name, b);
        foreach (var a in InputBindings.DefaultAxes()) AddAxis(a);
    }

    /// <summary>The engine's input system, made the first time anything asks for it.</summary>
    public static InputSystem Of(Engine engine)
    {
        var system = engine.GetSystem<InputSystem>();
        if (system is null)
        {
            system = new InputSystem();
            engine.AddSystem(system);
        }
        return system;
    }

    /// <summary>Nothing by default; the desktop head plugs in the window's devices, tests a script.</summary>
    public IInputDevice Device { get; set; } = NullInputDevice.Instance;

    void IEngineSystem.OnFrameStart()
    {
        (_previous, _current) = (_current, _previous);
        _current.Clear();
        Poll();
        float dt = Engine.Current.Clock.UnscaledDeltaTime;
        UpdatePads();
        UpdateTouches();
        UpdateAxes(dt);
        UpdateTilt(dt);
    }

    void IEngineSystem.OnFrameEnd()
    {
        for (int k = 0; k < KeyCodes.Count; k++) _heldLastFrame[k] = IsHeld(k);
    }

    private void Poll()
    {
        try
        {
            Device.Poll(_current);
            _deviceFailed = false;
        }
        catch (Exception ex) when (!Engine.Current.RethrowErrors)
        {
            // A broken device must not stop the game: it reads as no input until it recovers.
            _current.Clear();
            if (!_deviceFailed) Log.Error($"Input device {Device.GetType().Name} failed; reading no input until it recovers: {ex.Message}");
            _deviceFailed = true;
        }
    }

    private bool IsHeld(int key) => _current.GetKey((KeyCode)key) || _emulated[key] > 0;

    public bool GetKey(KeyCode key) => KeyCodes.IsValid(key) && IsHeld((int)key);

    public bool GetKeyDown(KeyCode key) => KeyCodes.IsValid(key) && IsHeld((int)key) && !_heldLastFrame[(int)key];

    public bool GetKeyUp(KeyCode key) => KeyCodes.IsValid(key) && !IsHeld((int)key) && _heldLastFrame[(int)key];

    public bool AnyKey
    {
        get
        {
            for (int k = 1; k < KeyCodes.Count; k++)
            {
                if (IsHeld(k)) return true;
            }
            return false;
        }
    }

    public bool AnyKeyDown
    {
        get
        {
            for (int k = 1; k < KeyCodes.Count; k++)
            {
                if (IsHeld(k) && !_heldLastFrame[k]) return true;
            }
            return false;
        }
    }

    /// <summary>Holds a key down on behalf of something other than the keyboard (an on-screen button). Calls nest.</summary>
    internal void PressEmulatedKey(KeyCode key)
    {
        if (KeyCodes.IsValid(key)) _emulated[(int)key]++;
    }

    internal void ReleaseEmulatedKey(KeyCode key)
    {
        if (KeyCodes.IsValid(key) && _emulated[(int)key] > 0) _emulated[(int)key]--;
    }

    public bool MousePresent => _current.MousePresent;

    public Vector2 MousePosition => _current.MousePosition;

    /// <summary>Pixels the mouse moved since the last frame (0 when it entered or left the window).</summary>
    public Vector2 MouseDelta =>
        _current.MousePresent && _previous.MousePresent ? _current.MousePosition - _previous.MousePosition : Vector2.Zero;

    public Vector2 MouseScrollDelta => _current.Scroll;

    public bool GetMouseButton(int button) => CheckMouseButton(button) && _current.GetMouseButton(button);

    public bool GetMouseButtonDown(int button) =>
        CheckMouseButton(button) && _current.GetMouseButton(button) && !_previous.GetMouseButton(button);

    public bool GetMouseButtonUp(int button) =>
        CheckMouseButton(button) && !_current.GetMouseButton(button) && _previous.GetMouseButton(button);

    private bool CheckMouseButton(int button)
    {
        if ((uint)button < InputState.MouseButtonCount) return true;
        ReportOnce($"Mouse button {button} does not exist; buttons are 0 (left), 1 (right) and 2 (middle).");
        return false;
    }

    /// <summary>Characters typed since the last frame, for text fields.</summary>
    public ReadOnlySpan<char> TypedCharacters => _current.Typed;
}
