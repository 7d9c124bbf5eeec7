using System.Numerics;

namespace Freewheel.Game.Race.Replay;

/// <summary>One racer's motion and inputs at one physics step: 17 floats.</summary>
public struct VehicleState
{
    public Vector3 Position;
    public Quaternion Rotation;
    public Vector3 Velocity;
    public Vector3 AngularVelocity;

    /// <summary>Pedalling 0..1.</summary>
    public float Throttle;

    /// <summary>Braking 0..1.</summary>
    public float Brake;

    /// <summary>A car's handbrake; always 0 for the game's bicycles.</summary>
    public float Handbrake;

    /// <summary>Steering −1..1.</summary>
    public float Steer;
}
