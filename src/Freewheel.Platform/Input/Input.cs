using System.Numerics;
using Freewheel.Platform.Loop;

namespace Freewheel.Platform.Input;

/// <summary>
/// The player's keys, mouse, fingers, pads and tilt for game code, as they stood when this frame
/// began. "Down" and "Up" are true for exactly the frame the press or release happened. Positions
/// are pixels from the bottom-left corner of the window, y up. Escape is also the phone's back key.
/// </summary>
public static class Input
{
    private static InputSystem System => InputSystem.Of(Engine.Current);

    public static bool GetKey(KeyCode key) => System.GetKey(key);

    public static bool GetKeyDown(KeyCode key) => System.GetKeyDown(key);

    public static bool GetKeyUp(KeyCode key) => System.GetKeyUp(key);

    public static bool AnyKey => System.AnyKey;

    public static bool AnyKeyDown => System.AnyKeyDown;

    public static bool MousePresent => System.MousePresent;

    public static Vector2 MousePosition => System.MousePosition;

    public static Vector2 MouseScrollDelta => System.MouseScrollDelta;

    /// <summary>0 left, 1 right, 2 middle.</summary>
    public static bool GetMouseButton(int button) => System.GetMouseButton(button);

    public static bool GetMouseButtonDown(int button) => System.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(int button) => System.GetMouseButtonUp(button);

    /// <summary>Named buttons: "Fire1" (left mouse, left Ctrl), "Fire2" (right mouse, left Alt), "Fire3", "Jump", "Submit", "Cancel".</summary>
    public static bool GetButton(string name) => System.GetButton(name);

    public static bool GetButtonDown(string name) => System.GetButtonDown(name);

    public static bool GetButtonUp(string name) => System.GetButtonUp(name);

    /// <summary>Named axes: "Horizontal", "Vertical" (arrows, WASD, left stick), "Mouse X", "Mouse Y", "Mouse ScrollWheel".</summary>
    public static float GetAxis(string name) => System.GetAxis(name);

    public static float GetAxisRaw(string name) => System.GetAxisRaw(name);

    /// <summary>Fingers on the screen; without any, a held left mouse button plays finger 0.</summary>
    public static int TouchCount => System.TouchCount;

    public static Touch GetTouch(int index) => System.GetTouch(index);

    public static ReadOnlySpan<Touch> Touches => System.Touches;

    public static Vector3 Acceleration => System.Acceleration;

    public static bool IsGamePadConnected(int pad) => System.IsGamePadConnected(pad);

    public static string GetGamePadName(int pad) => System.GetGamePadName(pad);

    public static float GetGamePadAxis(int pad, GamePadAxis axis) => System.GetGamePadAxis(pad, axis);

    public static bool GetGamePadButton(int pad, GamePadButton button) => System.GetGamePadButton(pad, button);

    public static bool GetGamePadButtonDown(int pad, GamePadButton button) => System.GetGamePadButtonDown(pad, button);

    public static bool GetGamePadButtonUp(int pad, GamePadButton button) => System.GetGamePadButtonUp(pad, button);

    public static bool AnyGamePadActivity => System.AnyGamePadActivity;

    public static ReadOnlySpan<char> TypedCharacters => System.TypedCharacters;
}
