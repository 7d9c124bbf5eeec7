using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Physics.Bodies;

namespace Freewheel.Game.Racers.Highway;

/// <summary>
/// The highway rider's swaying companion: a damped spring, stepped with the physics, that turns it a few degrees
/// against the bicycle's sideways and forward acceleration (the body lags into a lane change, rocks back as it
/// speeds up and forward as it brakes). The rider copies its turn every frame. It only reads the bicycle's body.
/// </summary>
public sealed class HighwayRiderSway : Behaviour
{
    /// <summary>Degrees of turn per m/s² of acceleration, and the most either way.</summary>
    public float degreesPerAcceleration = 0.6f;

    public float most = 3f;

    /// <summary>The spring's stiffness (1/s²) and its damping (1/s).</summary>
    public float stiffness = 60f;

    public float damping = 9f;

    /// <summary>Roll (about the bicycle's forward axis) and pitch now, degrees, and how fast they change.</summary>
    public Vector2 turn;

    public Vector2 rate;

    [NonSerialized] private Rigidbody? _body;
    [NonSerialized] private Vector3 _lastVelocity;
    [NonSerialized] private bool _started;

    protected override void OnEnabled() => _body = Transform.Parent?.GameObject.GetComponent<Rigidbody>();

    protected override void OnFixedStep()
    {
        if (_body is null || Transform.Parent is not { } bicycle) return;
        float dt = Time.DeltaTime;
        var v = _body.Velocity;
        var a = _started && dt > 0f ? (v - _lastVelocity) / dt : Vector3.Zero;
        _lastVelocity = v;
        _started = true;
        var local = bicycle.InverseTransformDirection(a);
        var wanted = new Vector2(Math.Clamp(local.X * degreesPerAcceleration, -most, most), Math.Clamp(-local.Z * degreesPerAcceleration, -most, most));
        rate += ((stiffness * (wanted - turn)) - (damping * rate)) * dt;
        turn += rate * dt;
        Transform.LocalEulerAngles = new Vector3(turn.Y, 0f, turn.X);
    }
}
