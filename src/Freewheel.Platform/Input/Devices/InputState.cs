using System.Numerics;

namespace Freewheel.Platform.Input.Devices;

/// <summary>
/// What the player's hands are doing at one moment, as an input device reports it: held keys and
/// buttons, the mouse, fingers on the screen, game pads, the accelerometer and the characters typed
/// since the last poll. The input system clears it before every poll, so a device writes the whole
/// picture each frame. Positions are pixels from the bottom-left corner of the window, y up.
/// </summary>
public sealed class InputState
{
    public const int MaxTouches = 10;
    public const int MaxGamePads = 4;
    public const int MaxTypedCharacters = 32;
    public const int MouseButtonCount = 3;

    private readonly bool[] _keys = new bool[KeyCodes.Count];
    private readonly bool[] _mouseButtons = new bool[MouseButtonCount];
    private readonly (int Id, Vector2 Position)[] _touches = new (int, Vector2)[MaxTouches];
    private readonly char[] _typed = new char[MaxTypedCharacters];
    private readonly GamePadState[] _pads = [new(), new(), new(), new()];

    /// <summary>The pointer is over the window (false headless, or when the cursor left the window).</summary>
    public bool MousePresent { get; set; }

    public Vector2 MousePosition { get; set; }

    /// <summary>Wheel notches turned since the last poll; y is the ordinary wheel, positive away from the player.</summary>
    public Vector2 Scroll { get; set; }

    public int TouchCount { get; private set; }

    /// <summary>The system cancelled every touch (focus lost): fingers down last frame end as cancelled.</summary>
    public bool TouchesCanceled { get; set; }

    /// <summary>A real accelerometer reading in g, when the device has one; desktops leave it null.</summary>
    public Vector3? Acceleration { get; set; }

    public int TypedCount { get; private set; }

    public ReadOnlySpan<char> Typed => _typed.AsSpan(0, TypedCount);

    public void SetKey(KeyCode key, bool held)
    {
        if (KeyCodes.IsValid(key)) _keys[(int)key] = held;
    }

    public bool GetKey(KeyCode key) => KeyCodes.IsValid(key) && _keys[(int)key];

    public void SetMouseButton(int button, bool held)
    {
        if ((uint)button < MouseButtonCount) _mouseButtons[button] = held;
    }

    public bool GetMouseButton(int button) => (uint)button < MouseButtonCount && _mouseButtons[button];

    /// <summary>Adds a finger that is on the screen now; fingers beyond <see cref="MaxTouches"/> are ignored.</summary>
    public void AddTouch(int fingerId, Vector2 position)
    {
        if (TouchCount == MaxTouches) return;
        _touches[TouchCount++] = (fingerId, position);
    }

    public (int Id, Vector2 Position) GetTouch(int index) => _touches[index];

    public GamePadState GetPad(int index) => _pads[index];

    /// <summary>Adds a typed character (text entry); control characters are left to the key table.</summary>
    public void AddTyped(char c)
    {
        if (char.IsControl(c) || TypedCount == MaxTypedCharacters) return;
        _typed[TypedCount++] = c;
    }

    internal void Clear()
    {
        Array.Clear(_keys);
        Array.Clear(_mouseButtons);
        MousePresent = false;
        MousePosition = default;
        Scroll = default;
        TouchCount = 0;
        TouchesCanceled = false;
        Acceleration = null;
        TypedCount = 0;
        foreach (var pad in _pads) pad.Clear();
    }

    internal void CopyFrom(InputState other)
    {
        other._keys.CopyTo(_keys, 0);
        other._mouseButtons.CopyTo(_mouseButtons, 0);
        MousePresent = other.MousePresent;
        MousePosition = other.MousePosition;
        Scroll = other.Scroll;
        TouchCount = other.TouchCount;
        other._touches.AsSpan(0, TouchCount).CopyTo(_touches);
        TouchesCanceled = other.TouchesCanceled;
        Acceleration = other.Acceleration;
        TypedCount = other.TypedCount;
        other._typed.AsSpan(0, TypedCount).CopyTo(_typed);
        for (int i = 0; i < MaxGamePads; i++) _pads[i].CopyFrom(other._pads[i]);
    }
}
