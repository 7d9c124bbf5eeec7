/*
 * Builds the named buttons and axes that each new input system starts with. The InputSystem
 * constructor adds buttons with Dictionary.Add, so a repeated button name there throws.
 */
namespace Freewheel.Platform.Input;

/// <summary>The game's named buttons and axes, as the player knows them from any desktop game.</summary>
internal static class InputBindings
{
    public static ButtonBinding[] DefaultButtons() =>
    [
        new("Fire1") { Keys = [KeyCode.LeftControl], MouseButtons = [0] },
        new("Fire2") { Keys = [KeyCode.LeftAlt], MouseButtons = [1] },
        new("Fire3") { Keys = [KeyCode.LeftShift], MouseButtons = [2] },
        new("Jump") { Keys = [KeyCode.Space], PadButtons = [GamePadButton.North] },
        new("Submit") { Keys = [KeyCode.Return, KeyCode.KeypadEnter], PadButtons = [GamePadButton.South] },
        new("Cancel") { Keys = [KeyCode.Escape], PadButtons = [GamePadButton.East] },
    ];

    /// <summary>
    /// Bindings carry running state such as the eased key value, so each call builds new objects
    /// instead of sharing one set.
    /// </summary>
    public static AxisBinding[] DefaultAxes() =>
    [
        new("Horizontal")
        {
            // Keys on one side count once: Left and A together give -1, while Left and D cancel to
            // 0.
            NegativeKeys = [KeyCode.LeftArrow, KeyCode.A],
            PositiveKeys = [KeyCode.RightArrow, KeyCode.D],
            PadAxis = GamePadAxis.LeftStickX,
        },
        new("Vertical")
        {
            NegativeKeys = [KeyCode.DownArrow, KeyCode.S],
            PositiveKeys = [KeyCode.UpArrow, KeyCode.W],
            PadAxis = GamePadAxis.LeftStickY,
        },
        new("Mouse X") { Source = AxisSource.MouseX },
        new("Mouse Y") { Source = AxisSource.MouseY },
        new("Mouse ScrollWheel") { Source = AxisSource.ScrollWheel },
    ];
}
