using System.Numerics;
using Freewheel.Platform.Loop;

namespace Freewheel.Platform.Input.TouchControls;

/// <summary>
/// The touch-controls package for game code: the same questions as <see cref="Input"/>, answered
/// for every way of playing at once. "Horizontal" and "Vertical" combine keys, pads and on-screen
/// buttons with smoothing; named buttons combine on-screen buttons with the engine's buttons of
/// the same name ("Fire1", "Jump"); keys include the ones on-screen buttons press.
/// </summary>
public static class TouchInput
{
    private static TouchControlsSystem System => TouchControlsSystem.Of(Engine.Current);

    public static float GetAxis(string name) => System.Axis(name).Value;

    public static float GetAxisRaw(string name) => System.Axis(name).RawValue;

    public static void SetAxis(string name, float value) => System.SetAxis(name, value);

    public static VirtualAxis Axis(string name) => System.Axis(name);

    public static bool GetButton(string name) => System.GetButton(name);

    public static bool GetButtonDown(string name) => System.GetButtonDown(name);

    public static bool GetButtonUp(string name) => System.GetButtonUp(name);

    public static void SetButtonDown(string name) => System.PressButton(name);

    public static void SetButtonUp(string name) => System.ReleaseButton(name);

    public static bool GetKey(KeyCode key) => System.Input.GetKey(key);

    public static bool GetKeyDown(KeyCode key) => System.Input.GetKeyDown(key);

    public static bool GetKeyUp(KeyCode key) => System.Input.GetKeyUp(key);

    /// <summary>The pointer: the mouse, or the first finger when the mouse is away.</summary>
    public static Vector2 MousePosition
    {
        get
        {
            var input = System.Input;
            if (!input.MousePresent && input.TouchCount > 0) return input.GetTouch(0).Position;
            return input.MousePosition;
        }
    }

    public static Vector3 Acceleration => System.Input.Acceleration;
}
