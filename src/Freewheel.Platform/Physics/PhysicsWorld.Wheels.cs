/*
 * Runs the wheels in three stages around Jitter's step: WheelsBeforeStep once before it,
 * SolveWheels at the start of each substep through the PreSubStep hook, and WheelsAfterStep once
 * the bodies' transforms are written. Within a substep the wheels of a body share one BodyState by
 * reference, and only the final state goes back to Jitter.
 */
using Freewheel.Platform.Physics.Wheels;
using Jitter2;

namespace Freewheel.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Passes over a body's wheels per substep: enough for four wheels to agree on holding a body still.</summary>
    internal const int WheelIterations = 6;

    private readonly List<WheelCollider> _wheels = [];

    private void WheelsBeforeStep()
    {
        if (_wheels.Count == 0) return;
        foreach (var rb in _bodies) rb._wheelsOnGround = 0;
        foreach (var wheel in _wheels) wheel.BeforeStep();
    }

    /// <summary>Each substep, every body's wheels are solved together against a copy of its velocities, then rolling spheres.</summary>
    private void OnSubstep(TimeStep timeStep)
    {
        float h = timeStep.SubstepDt;
        SolveWheels(h);
        Rolling.Substep(h);
    }

    private void SolveWheels(float h)
    {
        if (_wheels.Count == 0) return;
        foreach (var rb in _bodies)
        {
            var wheels = rb._wheels;
            if (wheels.Count == 0) continue;
            var body = rb._body!;
            if (rb.IsKinematic)
            {
                foreach (var wheel in wheels) wheel.RollWith(body);
                continue;
            }
            var state = BodyState.Of(body, rb.Mass);
            bool touching = false;
            // The |= operator does not short-circuit, so Prepare runs for every wheel even after
            // one touches.
            foreach (var wheel in wheels) touching |= wheel.Prepare(ref state, h, rb._wheelsOnGround);
            if (touching)
            {
                // Each wheel sees what the one before it did to the state; four touching wheels
                // make 24 Solve calls.
                for (int i = 0; i < WheelIterations; i++)
                {
                    foreach (var wheel in wheels)
                    {
                        if (wheel.IsTouching) wheel.Solve(ref state);
                    }
                }
            }
            // Written back even when no wheel touches, since Prepare also gets the state by
            // reference.
            body.Velocity = rb.WithoutLockedMotion(state.Velocity).ToJitter();
            body.AngularVelocity = state.Spin.ToJitter();
            foreach (var wheel in wheels) wheel.Finish(h);
        }
    }

    private void WheelsAfterStep(float dt)
    {
        foreach (var wheel in _wheels) wheel.AfterStep(dt);
    }
}
