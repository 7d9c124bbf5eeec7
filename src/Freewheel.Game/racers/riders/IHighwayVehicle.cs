namespace Freewheel.Game.Racers.Riders;

/// <summary>
/// What the highway rider and its pedal crank read of the vehicle under them: the rider's steering and throttle as
/// the vehicle has taken them (−1..1 each), and its speed in km/h.
/// </summary>
public interface IHighwayVehicle
{
    float SteerInput { get; }

    float ThrottleInput { get; }

    float Speed { get; }
}
