using System.Numerics;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Game.Racers.Vehicle;

public partial class Motorbike_Controller
{
    /// <summary>The limit while backing up, in the speed unit.</summary>
    public const float ReverseSpeedLimit = 10f;

    /// <summary>Rolling with neither pedal nor brake, the bicycle is slowed by this push, N.</summary>
    public const float CoastingPush = 250f;

    /// <summary>Drive, steering, brakes and the helpers of one physics step, while the racer is controllable.</summary>
    private void Ride()
    {
        if (!controllable) return;
        var rear = rearWheelCollider!;
        var front = frontWheelCollider!;
        // Above the limit the torque stays as it was: the limiter takes it away.
        if (currentSpeed <= speedLimit) rear.MotorTorque = reversing ? -engineTorque * brakeInput : engineTorque * motorInput;

        float towardsTopSpeed = topSpeed > 0f ? currentSpeed / (topSpeed * 3f) : 1f;
        currentSteerAngle = GameMath.Lerp(maxSteerAngle, maxSteerAngle * 0.5f, towardsTopSpeed);
        front.SteerAngle = Math.Clamp(currentSteerAngle * steerInput, -maxSteerAngle, maxSteerAngle);

        Brake();
        SteerHelper();
        Traction();

        if (brakeInput > 0f && velocityDir.Z <= 0.01f)
        {
            reversing = true;
            speedLimit = ReverseSpeedLimit;
        }
        else
        {
            reversing = false;
            speedLimit = topSpeed;
        }

        if (currentSpeed < speedLimit && motorInput > 0f) rigid!.AddForce(Transform.Forward * boost);
        if (enableSlipstream) Slipstream();
        if (enableNitro) Nitro();
    }

    /// <summary>Brakes (a push and the rear brake), or a gentle slowing push while coasting; the brake lamps follow the brake.</summary>
    private void Brake()
    {
        var rear = rearWheelCollider!;
        if (!reversing && brakeInput > 0f)
        {
            rigid!.AddForce(-Transform.Forward * brakeForce);
            rear.BrakeTorque = brakeInput * brakeTorque;
            rear.MotorTorque = 0f;
        }
        else
        {
            rear.BrakeTorque = 0f;
            frontWheelCollider!.BrakeTorque = 0f;
        }

        if (motorInput == 0f && brakeInput == 0f && rigid!.Velocity.Length() > 1f)
        {
            // Against the way it rolls: forward when rolling back, back when rolling forward.
            rigid.AddForce(Transform.Forward * (velocityDir.Z < 0.01f ? CoastingPush : -CoastingPush));
        }

        if (brakelightGroup is not null) BrakeLights();
    }

    /// <summary>Seconds the brake lamps stay lit after the brake lets go, so a rider feathering the brake does not flicker them.</summary>
    public const float BrakeLightHold = 0.3f;

    private void BrakeLights()
    {
        float now = Platform.Loop.Time.GameTime;
        if (brakeInput > 0f) _brakeLitUntil = now + BrakeLightHold;
        bool lit = now < _brakeLitUntil;
        if (brakelightGroup!.ActiveSelf != lit) brakelightGroup.SetActive(lit);
    }

    /// <summary>With both wheels down, the velocity turns with part of the body's change of heading.</summary>
    private void SteerHelper()
    {
        frontWheelCollider!.GetGroundHit(out var frontHit);
        if (frontHit.Normal == Vector3.Zero) return;
        rearWheelCollider!.GetGroundHit(out var rearHit);
        if (rearHit.Normal == Vector3.Zero) return;

        float yaw = Transform.EulerAngles.Y;
        // A change of 10 degrees or more in one step is a jump across north or a respawn, not steering.
        if (MathF.Abs(currentRotation - yaw) < 10f)
        {
            var turn = Rotations.AngleAxis((yaw - currentRotation) * steerHelper, Vector3.UnitY);
            rigid!.Velocity = Vector3.Transform(rigid.Velocity, turn);
        }
        currentRotation = yaw;
    }

    private void Traction()
    {
        var rear = rearWheelCollider!;
        rear.SidewaysFriction = rear.SidewaysFriction with { Stiffness = 1f + traction };
    }
}
