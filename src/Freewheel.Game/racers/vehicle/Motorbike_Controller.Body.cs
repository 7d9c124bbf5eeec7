using System.Numerics;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Game.Racers.Vehicle;

public partial class Motorbike_Controller
{
    /// <summary>Above the limit the body is slowed to it and the rear wheel loses its drive.</summary>
    private void SpeedLimiter()
    {
        if (currentSpeed <= speedLimit) return;
        var body = rigid!;
        body.Velocity = Vectors.NormalizedOrZero(body.Velocity) * (speedLimit / SpeedFactor);
        rearWheelCollider!.MotorTorque = 0f;
    }

    private void ApplyDownforce()
    {
        var body = rigid!;
        body.AddForce(-Transform.Up * (downforce * body.Velocity.Length()));
    }

    /// <summary>
    /// The chassis leans into the turn by the rate of turning (smoothed, limited), and the body is set upright again,
    /// so a knock never leaves it rolled. Left to a replay or ghost that plays the racer back.
    /// </summary>
    private void LeanChassis()
    {
        if (chassis is null || chassisPlayback) return;
        var body = rigid!;
        var t = Transform;
        float direction = t.InverseTransformDirection(body.Velocity).Z > 0f ? -1f : 1f;
        float yawRate = t.InverseTransformDirection(body.AngularVelocity).Y;
        float dt = Platform.Loop.Time.DeltaTime;
        lean = Math.Clamp(GameMath.Lerp(lean, leanAmount * direction * yawRate, dt * leanDamping), -maxLeanAngle, maxLeanAngle);
        var c = chassis.Transform;
        c.LocalRotation = Rotations.FromEuler(0f, c.LocalEulerAngles.Y, lean);

        var euler = t.EulerAngles;
        // Set only when rolled: a round trip through Euler angles would otherwise nudge an upright body every step.
        if (MathF.Abs(GameMath.DeltaAngle(0f, euler.Z)) > 1e-3f) body.Rotation = Rotations.FromEuler(euler.X, euler.Y, 0f);
        var com = centerOfMass * t.LocalScale;
        if (body.CenterOfMass != com) body.CenterOfMass = com;
    }

    private Vector3 CalculateVelocityDirection() => Transform.InverseTransformDirection(rigid!.Velocity);

    /// <summary>The body's speed in the unit, rounded to a whole number (halves to even).</summary>
    private float CalculateSpeed() => MathF.Abs(GameMath.RoundHalfEven(rigid!.Velocity.Length() * SpeedFactor));
}
