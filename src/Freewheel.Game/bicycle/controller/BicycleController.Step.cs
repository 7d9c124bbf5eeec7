using System.Numerics;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Colliders;

namespace Freewheel.Game.Bicycle.Controller;

public partial class BicycleController
{
    /// <summary>The physics step, in this order; values from the previous step (the sway's steer) are read before they change.</summary>
    protected override void OnFixedStep()
    {
        float v = rb!.Velocity.Length();
        float dt = Time.DeltaTime;
        // As the last step left it, before this step damps its sliding.
        MeasureRearSlip(dt);
        float steer = customSteerAxis * steerAngle!.Evaluate(v);
        HeadFrontWheel(steer);
        FollowTopSpeed(dt);
        Drive(v);
        ReverseAndBrake(v);
        PlaceCenterOfMass();
        PoseSteering(steer);
        TurnCrank(dt);
        SwayAndLean(v, dt);
        ApplyFriction();
        DampSidewaysSliding();
        DetectLanding();
        TestAirborne();
        KeepUpright(dt);
    }

    /// <summary>The front wheel faces the frame's heading turned by the steering and the sway, and its joint is built again about that heading.</summary>
    private void HeadFrontWheel(float steer)
    {
        var e = Transform.EulerAngles;
        fWheelRb!.Rotation = Rotations.FromEuler(e.X, e.Y + steer + oscillationSteerEffect, 0f);
        fPhysicsWheelConfigJoint!.Axis = Vector3.UnitX;
    }

    /// <summary>The speed cap moves towards the sprint or relaxed top speed over about a second.</summary>
    private void FollowTopSpeed(float dt)
    {
        float target = sprint ? topSpeed : topSpeed * relaxedSpeed;
        currentTopSpeed = GameMath.Lerp(currentTopSpeed, target, dt);
    }

    private bool OnTheGroundAndNotHopping => !isAirborne && !isBunnyHopping;

    /// <summary>Below the cap, pedalling turns the rear wheel and, on the ground, pushes the frame.</summary>
    private void Drive(float v)
    {
        if (v >= currentTopSpeed || rawCustomAccelerationAxis <= 0f) return;
        rWheelRb!.AddTorque(Transform.Right * (torque * customAccelerationAxis));
        if (OnTheGroundAndNotHopping) rb!.AddForce(Transform.Forward * accelerationCurve!.Evaluate(customAccelerationAxis));
    }

    /// <summary>
    /// The backward button: slowly, it reverses; rolling forward, it brakes twice as hard as the curve pushes.
    /// Both can act in the same step; rolling backward, only the reverse does.
    /// </summary>
    private void ReverseAndBrake(float v)
    {
        float push = accelerationCurve!.Evaluate(customAccelerationAxis);
        bool backward = rawCustomAccelerationAxis < 0f;
        if (v < reversingSpeed && backward && OnTheGroundAndNotHopping) rb!.AddForce(Transform.Forward * (push * -0.5f));
        float forwardSpeed = Transform.InverseTransformDirection(rb!.Velocity).Z;
        isReversing = forwardSpeed < 0f;
        if (backward && forwardSpeed >= 0f && OnTheGroundAndNotHopping) rb.AddForce(Transform.Forward * (push * -2f));
    }

    /// <summary>Low for riding; in a stunt, the middle of the frame's box, so the bicycle tumbles about its middle.</summary>
    private void PlaceCenterOfMass()
    {
        var box = GetComponent<BoxCollider>();
        var target = stuntMode && box is not null ? box.Center : centerOfMassOffset;
        if (rb!.CenterOfMass != target) rb.CenterOfMass = target;
    }

    /// <summary>Handlebar, fork and front wheel follow the steering; the fork and wheel tilt with the steering axis's rake.</summary>
    private void PoseSteering(float steer)
    {
        var g = cycleGeometry;
        float s = steer + (5f * oscillationSteerEffect);
        float rake = customSteerAxis * axisAngle;
        g.handles!.Transform.LocalRotation = Rotations.FromEuler(0f, s, 0f) * initialHandlesRotation;
        g.lowerFork!.Transform.LocalRotation = Rotations.FromEuler(0f, s, -rake) * initialLowerForkLocalRotaion;
        float yaw = Transform.EulerAngles.Y * Rotations.Deg2Rad;
        xQuat = MathF.Sin(yaw);
        zQuat = MathF.Cos(yaw);
        // The pivot carries only the turn and the tilt; the wheel below it copies the rear wheel, heading and spin included.
        var pivot = g.fWheelVisual!.Transform;
        pivot.Rotation = Rotations.FromEuler(-(rake * xQuat), s, -(zQuat * rake));
        pivot.GetChild(0).LocalRotation = g.RWheel!.Transform.Rotation;
    }
}
