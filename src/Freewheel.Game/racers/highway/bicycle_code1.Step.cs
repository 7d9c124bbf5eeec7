using System.Numerics;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Wheels;

namespace Freewheel.Game.Racers.Highway;

public partial class bicycle_code1
{
    /// <summary>The rear spring while the rider stands up to sprint, N/m.</summary>
    public const float SprintRearSpring = 200000f;

    /// <summary>The front spring's recovery after the fork has dropped, N/m a step.</summary>
    public const int FrontSpringRecovery = 500;

    /// <summary>How far ahead of the rear axle the sprint's weight stays, as a share of the wheelbase.</summary>
    public const float SprintWeightAheadOfRearAxle = 0.15f;

    /// <summary>Reversing: the pedal's torque is held back by this much per km/h of speed, so the bicycle backs up at walking pace.</summary>
    public const float ReverseSpeedHold = 50f;

    protected override void OnFixedStep()
    {
        var h = outsideControls;
        var body = _body;
        var front = coll_frontWheel;
        var rear = coll_rearWheel;
        if (h is null || body is null || front is null || rear is null || CoM is null) return;

        h.rearBrakeOn = isbreakpressed;
        if (!crashed && nitro)
        {
            h.Vertical = 1f;
            ResetMarker();
            ApplyMarker();
        }

        ApplyLocalPositionToVisuals(front);
        ApplyLocalPositionToVisuals(rear);
        PlaceSwingArm();
        PlaceFork();

        var velocity = body.Velocity;
        float speed = velocity.Length();
        if (!crashed)
        {
            body.Drag = speed / 210f * airRes;
            body.AngularDrag = (speed / 20f) + 7f;
        }
        bikeSpeed = GameMath.RoundHalfEven(speed * 36f) / 10f;
        front.ForceAppPointDistance = MathF.Max(0.001f, frontWheelAPD - (bikeSpeed / 1000f));

        if (crashed) RearSuspensionRestoration();
        else Drive(h, front, rear);
        Brakes(h, front, rear);
        if (!crashed && h.reverse && bikeSpeed <= 0f)
        {
            h.reverse = false;
            isReverseOn = !isReverseOn;
        }
        Steer(h, front);
        ShiftWeight(h);
        Coast(h, front, rear);
        if (h.restartBike) Restart(h, front, rear);
        if (crashed) rear.MotorTorque = 0f;
    }

    private void Drive(controlHub h, WheelCollider front, WheelCollider rear)
    {
        if (h.Vertical > 0f && !isReverseOn)
        {
            front.BrakeTorque = 0f;
            LegsPower = nitro ? 50000f : 1000f;
            rear.MotorTorque = h.Vertical * (nitro ? 1000000f : 1000f);
            ResetMarker();
            ApplyMarker();
        }
        if (h.Vertical > 0f && isReverseOn)
        {
            // Pedalling in reverse backs the bicycle up, held back harder the faster it goes.
            rear.MotorTorque = (bikeSpeed * ReverseSpeedHold) - (h.Vertical * LegsPower * 0.5f);
            ResetMarker();
            ApplyMarker();
        }
        if (h.Vertical > 0.9f && !isReverseOn) Sprint(front, rear);
        else RearSuspensionRestoration();
    }

    /// <summary>Standing on the pedals: more torque, the weight back and low on a stiff rear spring.</summary>
    private void Sprint(WheelCollider front, WheelCollider rear)
    {
        front.BrakeTorque = 0f;
        rear.MotorTorque = LegsPower * 1.2f;
        _body!.AngularDrag = 20f;
        var marker = CoM!.Transform;
        var p = marker.LocalPosition;
        // The shift was made for a 1.4 m wheelbase; on a shorter bicycle it would put the weight behind the rear
        // axle and lift the front wheel off the road, so it stops a little ahead of the rear axle.
        float overRearAxle = coll_rearWheel!.Transform.LocalPosition.Z + (SprintWeightAheadOfRearAxle * baseDistance);
        p.Z = MathF.Max(tmpMassShift - ((baseDistance / -1.4f) + 1.38f), overRearAxle);
        float roll = Transform.LocalEulerAngles.Z;
        float g = 0f;
        if (roll < 70f) g = MathF.Min(roll / 30f, 0.5f);
        else if (roll > 290f) g = MathF.Min((360f - roll) / 30f, 0.5f);
        float q = bikeSpeed / 300f;
        p.Y = -((baseDistance / -2.8f) + 0.995f) - (q + g > 0.5f ? 0.5f : q);
        marker.LocalPosition = p;
        ApplyMarker();
        rear.SuspensionSpring = rear.SuspensionSpring with { Spring = SprintRearSpring };
    }

    private void Brakes(controlHub h, WheelCollider front, WheelCollider rear)
    {
        if (!crashed && h.Vertical < 0f && !isFrontWheelInAir)
        {
            front.BrakeTorque = -h.Vertical * frontBrakePower;
            rear.MotorTorque = 0f;
            if (bikeSpeed > 1f && h.rearBrakeOn)
            {
                front.BrakeTorque += 20f;
                rear.BrakeTorque += 20f;
                front.MotorTorque = 0f;
                rear.MotorTorque = 0f;
            }
            var marker = CoM!.Transform;
            var p = marker.LocalPosition;
            var e = Transform.LocalEulerAngles;
            if (bikeSpeed <= 1f && (e.Z < 45f || e.Z > 315f) && (e.X < 5f || e.X > 355f)) p.Y = normalCoM;
            p.Y = MathF.Min(p.Y, -0.2f);
            float limit = (_body!.Mass / 500f) + 0.2f;
            if (p.Z >= limit) p.Y = limit;
            marker.LocalPosition = p;
            ApplyMarker();
            forgeBlocked = true;
        }
        else
        {
            FrontSuspensionRestoration(0);
        }

        if (!crashed && h.rearBrakeOn)
        {
            rear.BrakeTorque = frontBrakePower * 0.5f;
            var marker = CoM!.Transform;
            var p = marker.LocalPosition;
            float pitch = Transform.LocalEulerAngles.X;
            if (pitch > 180f && pitch < 350f) p.Z = tmpMassShift;
            stiffPowerGain = MathF.Min(stiffPowerGain + (0.025f - (bikeSpeed / 10000f)), 0.9f - (bikeSpeed / 300f));
            p.Z = MathF.Min(p.Z + 0.05f, 0.5f);
            marker.LocalPosition = p;
            rear.SidewaysFriction = rear.SidewaysFriction with { Stiffness = 0.9f - stiffPowerGain };
        }
        else
        {
            rear.BrakeTorque = 0f;
            stiffPowerGain = MathF.Max(stiffPowerGain - 0.05f, 0f);
            rear.SidewaysFriction = rear.SidewaysFriction with { Stiffness = 1f - stiffPowerGain };
            front.SidewaysFriction = front.SidewaysFriction with { Stiffness = 1f - stiffPowerGain };
        }
    }

    /// <summary>Steering narrows with speed; the handlebar turns with the front wheel.</summary>
    private void Steer(controlHub h, WheelCollider front)
    {
        tempMaxWheelAngle = wheelbarRestrictCurve.Evaluate(bikeSpeed);
        if (crashed || h.Horizontal == 0f)
        {
            front.SteerAngle = 0f;
            return;
        }
        front.SteerAngle = tempMaxWheelAngle * h.Horizontal;
        if (steeringWheel is null) return;
        var wheel = front.Transform.Rotation;
        steeringWheel.Transform.Rotation = wheel * Rotations.FromEuler(0f, front.SteerAngle, wheel.Z);
    }

    private void ShiftWeight(controlHub h)
    {
        var marker = CoM!.Transform;
        if (h.VerticalMassShift != 0f)
        {
            tmpMassShift = h.VerticalMassShift / 12.5f;
            marker.LocalPosition = marker.LocalPosition with { Z = tmpMassShift };
            ApplyMarker();
        }
        if (h.HorizontalMassShift != 0f)
        {
            marker.LocalPosition = marker.LocalPosition with { X = h.HorizontalMassShift / 40f };
            ApplyMarker();
        }
    }

    /// <summary>Nothing pressed (or braking in the air): the wheels run free and the weight goes back to the middle.</summary>
    private void Coast(controlHub h, WheelCollider front, WheelCollider rear)
    {
        if ((!crashed && h.Vertical == 0f && !h.rearBrakeOn) || (h.Vertical < 0f && isFrontWheelInAir))
        {
            ResetMarker();
            front.MotorTorque = front.BrakeTorque = 0f;
            rear.MotorTorque = rear.BrakeTorque = 0f;
            ApplyMarker();
        }
        var marker = CoM!.Transform;
        bool stunt = linkToStunt?.stuntIsOn ?? false;
        if (h.VerticalMassShift == 0f && h.Vertical >= 0f && h.Vertical <= 0.9f && !h.rearBrakeOn && !stunt)
        {
            marker.LocalPosition = marker.LocalPosition with { Z = 0f };
            tmpMassShift = 0f;
        }
        if (h.HorizontalMassShift == 0f && h.Vertical <= 0f && !h.rearBrakeOn)
        {
            marker.LocalPosition = marker.LocalPosition with { X = 0f };
        }
    }

    /// <summary>Upright again and at rest where it is, or at the start with <see cref="controlHub.fullRestartBike"/>.</summary>
    private void Restart(controlHub h, WheelCollider front, WheelCollider rear)
    {
        var t = Transform;
        if (h.fullRestartBike) t.SetPositionAndRotation(new Vector3(0f, 1f, -11f), Quaternion.Identity);
        crashed = false;
        t.Position += new Vector3(0f, 0.1f, 0f);
        t.Rotation = Rotations.FromEuler(0f, t.LocalEulerAngles.Y, 0f);
        _body!.Velocity = Vector3.Zero;
        _body.AngularVelocity = Vector3.Zero;
        CoM!.Transform.LocalPosition = new Vector3(0f, normalCoM, 0f);
        front.MotorTorque = front.BrakeTorque = 0f;
        rear.MotorTorque = rear.BrakeTorque = 0f;
        ApplyMarker();
    }

    private void RearSuspensionRestoration()
    {
        var rear = coll_rearWheel!;
        if (rear.SuspensionSpring.Spring != normalRearSuspSpring) rear.SuspensionSpring = rear.SuspensionSpring with { Spring = normalRearSuspSpring };
    }

    /// <summary>The front spring drops once after the brake is let go, then stiffens back step by step.</summary>
    private void FrontSuspensionRestoration(int dropTo)
    {
        var front = coll_frontWheel!;
        if (forgeBlocked)
        {
            front.SuspensionSpring = front.SuspensionSpring with { Spring = dropTo };
            forgeBlocked = false;
        }
        if (front.SuspensionSpring.Spring < normalFrontSuspSpring)
        {
            front.SuspensionSpring = front.SuspensionSpring with { Spring = MathF.Min(normalFrontSuspSpring, front.SuspensionSpring.Spring + FrontSpringRecovery) };
        }
    }

    /// <summary>The marker back at rest height, keeping its sideways place and the forward weight shift.</summary>
    private void ResetMarker()
    {
        var marker = CoM!.Transform;
        marker.LocalPosition = new Vector3(marker.LocalPosition.X, normalCoM, tmpMassShift);
    }

    private void ApplyMarker() => _body!.SetCenterOfMass(CoM!.Transform.LocalPosition, keepInertiaTensor: true);
}
