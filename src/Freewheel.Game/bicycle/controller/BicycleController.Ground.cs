using System.Numerics;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Physics;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Queries;

namespace Freewheel.Game.Bicycle.Controller;

public partial class BicycleController
{
    /// <summary>A wheel whose centre is closer than this to the ground touches it.</summary>
    private const float WheelGroundDistance = 0.5f;

    /// <summary>The airborne ray starts this far above the frame's origin; farther than <see cref="AirborneRayLength"/> to the ground is flight.</summary>
    private const float AirborneRayStart = 1f;

    private const float AirborneRayLength = 1.5f;

    /// <summary>A front-wheel upward acceleration (m/s²) above this right after a fall marks a hard landing.</summary>
    private const float LandingJolt = 200f;

    private const int LandingSteps = 30;
    private const int LandingHoldCap = 15;

    private void ApplyFriction()
    {
        var f = wheelFrictionSettings;
        f.fPhysicMaterial!.StaticFriction = f.fFriction.X;
        f.fPhysicMaterial.DynamicFriction = f.fFriction.Y;
        f.rPhysicMaterial!.StaticFriction = f.rFriction.X;
        f.rPhysicMaterial.DynamicFriction = f.rFriction.Y;
    }

    /// <summary>
    /// A wheel on the ground loses part of its sideways sliding every step, the more the grippier its tyre. The rear
    /// wheel's ray also says whether the bicycle is grounded and raises or settles the dust.
    /// </summary>
    private void DampSidewaysSliding()
    {
        var f = wheelFrictionSettings;
        if (CastDown(fPhysicsWheel!.Transform.Position) && hit.Distance < WheelGroundDistance) DampSideways(fWheelRb!, f.fFriction);
        if (!CastDown(rPhysicsWheel!.Transform.Position)) return;
        isGrounded = hit.Distance < WheelGroundDistance;
        if (isGrounded)
        {
            DampSideways(rWheelRb!, f.rFriction);
            dustparticle?.Play();
        }
        else
        {
            dustparticle?.Stop();
        }
    }

    private static void DampSideways(Rigidbody wheel, Vector2 friction)
    {
        var t = wheel.Transform;
        var local = t.InverseTransformDirection(wheel.Velocity);
        local.X *= Math.Clamp(1f / (friction.X + friction.Y), 0f, 1f);
        wheel.Velocity = t.TransformDirection(local);
    }

    /// <summary>
    /// A hard landing is the front wheel falling and then stopped hard within a step. With an inelastic landing the
    /// wheels may only move down for that step and the 15 after it, so the bicycle does not bounce.
    /// </summary>
    private void DetectLanding()
    {
        var velocity = fWheelRb!.Velocity;
        deceleration = (velocity - lastVelocity) / Time.FixedDeltaTime;
        lastVelocity = velocity;
        impactFrames = Math.Clamp(impactFrames - 1, 0, LandingHoldCap);
        if (deceleration.Y > LandingJolt && lastDeceleration.Y < -1f) impactFrames = LandingSteps;
        lastDeceleration = deceleration;
        if (impactFrames < 1 || !inelasticCollision) return;
        HoldDown(fWheelRb);
        HoldDown(rWheelRb!);
    }

    private static void HoldDown(Rigidbody wheel)
    {
        var v = wheel.Velocity;
        wheel.Velocity = v with { Y = -MathF.Abs(v.Y) };
    }

    /// <summary>
    /// In the air when the ground is more than half a metre below the frame's origin or a landing is under way; a
    /// hop keeps the crank up. High enough, freestyle lets the rider spin and flip. No ground below changes nothing.
    /// </summary>
    private void TestAirborne()
    {
        if (!CastDown(Transform.Position + new Vector3(0f, AirborneRayStart, 0f))) return;
        float d = hit.Distance;
        if (d > AirborneRayLength || impactFrames > 0)
        {
            isAirborne = true;
            restingCrank = 100f;
        }
        else if (isBunnyHopping)
        {
            restingCrank = 100f;
        }
        else
        {
            isAirborne = false;
            restingCrank = 10f;
        }
        var air = airTimeSettings;
        if (d > air.heightThreshold && air.freestyle)
        {
            stuntMode = true;
            rb!.AddTorque(Vector3.UnitY * (CLAxis_bicyclespin * 4f * air.airTimeRotationSensitivity), ForceMode.Impulse);
            rb.AddTorque(Transform.Right * (rawCAAxis_bicycleflip * -3f * air.airTimeRotationSensitivity), ForceMode.Impulse);
        }
        else
        {
            stuntMode = false;
        }
    }

    /// <summary>A ray straight down without length limit; triggers (checkpoints, nitro pads) are not ground.</summary>
    private bool CastDown(Vector3 origin) =>
        Physics.Raycast(origin, -Vector3.UnitY, out hit, float.PositiveInfinity, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore);
}
