namespace Freewheel.Platform.Input;

/// <summary>The analogue axes of a game pad. Sticks read -1..1 with y up; triggers read 0..1.</summary>
public enum GamePadAxis
{
    LeftStickX,
    LeftStickY,
    RightStickX,
    RightStickY,
    LeftTrigger,
    RightTrigger,
}
