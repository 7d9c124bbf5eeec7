namespace Freewheel.Game.Race.Drivers;

/// <summary>
/// What race control needs of a racer's vehicle controller (the two-wheeled racer controller or a car
/// controller): whether it answers its driver's input, and how fast it goes.
/// </summary>
public interface IRacerController
{
    /// <summary>The controller answers input; off until the start signal.</summary>
    bool controllable { get; set; }

    /// <summary>Speed in the controller's own unit, as its speedometer shows it.</summary>
    float currentSpeed { get; }
}
