namespace Freewheel.Platform.Input;

/// <summary>
/// The buttons of a game pad by position, so the layout is the same on every brand:
/// <see cref="South"/> is A on an Xbox pad and the cross on a PlayStation pad.
/// </summary>
public enum GamePadButton
{
    South,
    East,
    West,
    North,
    LeftShoulder,
    RightShoulder,
    Back,
    Start,
    Guide,
    LeftStick,
    RightStick,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
}
