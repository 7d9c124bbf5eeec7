namespace Freewheel.Game.Racers.Human;

/// <summary>Where the player's riding comes from: keys or a pad, the touch screen, or the touch screen with automatic pedalling.</summary>
public enum InputTypes
{
    Desktop = 0,
    Mobile = 1,
    Automatic = 2,
}

/// <summary>The desktop device in use.</summary>
public enum InputController
{
    Keyboard = 0,
    XboxController = 1,
}

/// <summary>How the touch screen steers: tilting the phone, or the left and right buttons.</summary>
public enum MobileSteerType
{
    TiltToSteer = 0,
    TouchSteer = 1,
}

/// <summary>What an on-screen riding button does.</summary>
public enum ButtonAction
{
    Accelerate = 0,
    Brake = 1,
    Handbrake = 2,
    SteerLeft = 3,
    SteerRight = 4,
    Nitro = 5,
    SwitchCamera = 6,
    Respawn = 7,
    Pause = 8,
}
