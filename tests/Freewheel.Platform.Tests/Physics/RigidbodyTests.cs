/*
 * Checks how single bodies respond to gravity, friction, forces, constraints, direct placement and
 * changes of their settings, ending with a stack of eight. Each test builds its scene, advances it
 * by steps, seconds or rendered frames, and compares the pose or velocity with a value worked out
 * from the 0.02 s step. Forces and kinematic targets are given before the step that carries them
 * out. Tests of the drawn pose set the frame length themselves, so that a frame can end between
 * two steps.
 */
using System.Numerics;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Physics;

public class RigidbodyTests
{
    private readonly PhysicsScene _scene = new();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_box_falls_and_comes_to_rest_on_the_ground(bool meshGround)
    {
        if (meshGround) PhysicsScene.MeshGround();
        else PhysicsScene.Ground();
        var box = PhysicsScene.Box("box", new Vector3(0.3f, 3f, 0.2f));

        _scene.Seconds(0.3f);
        // Free fall over 0.3 s covers about 0.45 m and reaches about 2.9 m/s, so the box should be
        // near 2.55 m and still in the air.
        Assert.InRange(box.Position.Y, 2f, 2.7f);
        Assert.True(box.Velocity.Y < -2f, $"falling at {box.Velocity}");

        _scene.Seconds(3f);
        // A 1 m box at rest has its centre 0.5 m up; the 2 cm either way leave room for contact
        // softness.
        Assert.InRange(box.Position.Y, 0.48f, 0.52f);
        Assert.True(box.Velocity.Length() < 0.02f, $"still moving at {box.Velocity}");
        Assert.True(Vector3.Dot(box.Transform.Up, Vector3.UnitY) > 0.999f, "the box tipped over");
    }

    /// <summary>
    /// A box holds while its friction exceeds the tangent of the slope. tan 20° = 0.36 puts 0.6 and
    /// 0.45 on the holding side and 0.3 and 0.05 on the sliding side; tan 35° = 0.70 makes even 0.6
    /// slide.
    /// </summary>
    [Theory]
    [InlineData(20f, 0.6f, false)]
    [InlineData(20f, 0.45f, false)]
    [InlineData(20f, 0.3f, true)]
    [InlineData(20f, 0.05f, true)]
    [InlineData(35f, 0.6f, true)]
    public void Friction_decides_whether_a_box_slides_down_a_slope(float slopeDegrees, float friction, bool slides)
    {
        var material = new PhysicMaterial("test") { StaticFriction = friction, DynamicFriction = friction };
        var tilt = Rotations.AngleAxis(slopeDegrees, Vector3.UnitX);
        var slope = PhysicsScene.StaticBox("slope", Vector3.Zero, new Vector3(20f, 1f, 40f));
        slope.Transform.Rotation = tilt;
        slope.Material = material;
        var up = Vector3.Transform(Vector3.UnitY, tilt);
        // The slope's surface lies 0.5 m from its centre and the box adds another 0.5 m, so 1.01
        // leaves a gap of 1 cm and no starting overlap.
        var box = PhysicsScene.Box("box", up * 1.01f, material: material);
        box.Rotation = tilt;
        // The box closes that gap and settles before the start is noted, so that the drop does not
        // count as sliding.
        _scene.Seconds(0.5f);
        var start = box.Position;

        _scene.Seconds(1.5f);

        float travelled = Vector3.Distance(start, box.Position);
        // The slowest sliding row, 0.3 at 20°, gains about 0.59 m/s² and covers about 0.66 m in
        // 1.5 s even from rest, which clears the 0.5 m limit.
        if (slides) Assert.True(travelled > 0.5f, $"moved only {travelled} m");
        else Assert.True(travelled < 0.01f, $"slid {travelled} m");
    }

    [Fact]
    public void A_nudged_box_keeps_sliding_where_static_friction_would_have_held_it()
    {
        // tan 20° = 0.36 lies between the dynamic (0.2) and the static (0.6) friction.
        var material = new PhysicMaterial("sticky") { StaticFriction = 0.6f, DynamicFriction = 0.2f };
        var tilt = Rotations.AngleAxis(20f, Vector3.UnitX);
        var slope = PhysicsScene.StaticBox("slope", Vector3.Zero, new Vector3(20f, 1f, 60f));
        slope.Transform.Rotation = tilt;
        slope.Material = material;
        var box = PhysicsScene.Box("box", Vector3.Transform(Vector3.UnitY, tilt) * 1.01f, material: material);
        box.Rotation = tilt;
        _scene.Seconds(1f);
        var held = box.Position;
        _scene.Seconds(1f);
        // The box must be at rest before the nudge; otherwise the later speed would say nothing
        // about static friction giving way.
        Assert.True(Vector3.Distance(held, box.Position) < 0.01f, "static friction should hold the box");

        // The slope's own z axis points downhill, and VelocityChange gives 1 m/s whatever the
        // mass.
        box.AddForce(Vector3.Transform(Vector3.UnitZ, tilt) * 1f, ForceMode.VelocityChange);
        _scene.Seconds(1f);

        // With dynamic friction the box gains 9.81 · (sin 20° - 0.2 · cos 20°) = 1.5 m/s² and
        // nears 2.5 m/s. Under a friction of 0.6 it would slow down and stop, so a speed above the
        // initial 1 m/s proves that the lower value applies.
        Assert.True(box.Velocity.Length() > 1.2f, $"sliding at only {box.Velocity.Length()} m/s");
    }

    [Fact]
    public void The_drawn_pose_blends_between_the_last_two_steps()
    {
        var box = PhysicsScene.Box("box", Vector3.Zero);
        box.UseGravity = false;
        // Without gravity or drag the velocity stays at 10 m/s, so one step moves the box exactly
        // 0.2 m.
        box.Drag = 0f;
        box.Interpolation = RigidbodyInterpolation.Interpolate;
        box.Velocity = new Vector3(10f, 0f, 0f);
        // Frames of 0.03 s: a frame that runs one step leaves the clock half a step past it.
        _scene.World.Clock.FrameSeconds = 0.03;
        _scene.World.Frame(1);

        float alpha = _scene.World.Engine.InterpolationAlpha;
        Assert.Equal(0.5f, alpha, 3);
        Assert.Equal(0.2f, box.Position.X, 3);
        // The drawn pose trails the simulated one: at alpha 0.5 it lies halfway from 0 to 0.2, at
        // 0.1 m.
        Assert.Equal(0.2f - 0.2f * (1f - alpha), box.InterpolatedPosition.X, 3);

        box.Interpolation = RigidbodyInterpolation.None;
        Assert.Equal(box.Position, box.InterpolatedPosition);
    }

    [Fact]
    public void A_small_placement_every_step_is_blended_when_drawn_and_a_jump_is_not()
    {
        var box = PhysicsScene.Box("box", Vector3.Zero);
        box.UseGravity = false;
        box.Interpolation = RigidbodyInterpolation.Interpolate;
        // Two frames make 0.06 s, which is three whole steps with nothing left over.
        _scene.World.Clock.FrameSeconds = 0.03;
        _scene.World.Frame(2);

        // The next frame runs one step and ends half a step past it.
        box.Rotation = Rotations.FromEuler(new Vector3(0f, 10f, 0f));
        _scene.World.Frame(1);
        Assert.Equal(0.5f, _scene.World.Engine.InterpolationAlpha, 3);
        // Halfway between a yaw of 0° and 10°.
        Assert.Equal(5f, Rotations.Yaw(box.InterpolatedRotation), 1);

        // No frame runs after the jump, so the drawn position has to follow at once instead of
        // sweeping across 50 m.
        box.Position = new Vector3(0f, 0f, 50f);
        Assert.Equal(box.Position, box.InterpolatedPosition);
    }

    [Fact]
    public void Switching_between_kinematic_and_dynamic_keeps_the_pose()
    {
        PhysicsScene.Ground();
        var box = PhysicsScene.Box("box", new Vector3(1f, 4f, -2f));
        box.Rotation = Rotations.FromEuler(new Vector3(10f, 30f, 0f));
        // After 0.4 s the box is still in the air at nearly 4 m/s, so the switch happens to a
        // moving body with a turned pose.
        _scene.Seconds(0.4f);
        var position = box.Position;
        var rotation = box.Rotation;

        box.IsKinematic = true;
        Assert.Equal(position, box.Position);
        _scene.Seconds(1f);
        Assert.Equal(position, box.Position);
        Assert.Equal(rotation, box.Rotation);
        // The falling speed is gone, not merely hidden while the body is kinematic.
        Assert.Equal(Vector3.Zero, box.Velocity);

        box.IsKinematic = false;
        Assert.Equal(position, box.Position);
        _scene.Steps(3);
        Assert.True(box.Position.Y < position.Y, "the body did not fall again");
        // Three steps from rest fall about 0.024 m. Had the old speed come back, it would add more
        // than 0.2 m and break the limit.
        Assert.True(Vector3.Distance(position, box.Position) < 0.05f, "the body jumped when it became dynamic");
    }

    [Fact]
    public void A_kinematic_body_moved_over_a_step_arrives_exactly_and_pushes_what_is_in_its_way()
    {
        PhysicsScene.Ground();
        var pusher = PhysicsScene.Box("pusher", new Vector3(0f, 0.5f, 0f), new Vector3(1f, 1f, 1f), mass: 1f);
        pusher.IsKinematic = true;
        // The crate's near face is at 0.7 m and the pusher's front at 0.5 m, so the push starts
        // after a 0.2 m gap.
        var crate = PhysicsScene.Box("crate", new Vector3(1.2f, 0.5f, 0f));
        _scene.Steps(5);

        for (int i = 1; i <= 50; i++)
        {
            // The target is reached during the next step, so each call comes before its step.
            // Moves of 0.04 m per step make 2 m/s.
            pusher.MovePosition(new Vector3(i * 0.04f, 0.5f, 0f));
            _scene.Steps(1);
            Assert.Equal(new Vector3(i * 0.04f, 0.5f, 0f), pusher.Position);
        }

        // The pusher ends at x = 2 with its front at 2.5, which puts a pushed crate near 3; the
        // limit leaves room for error but lies well beyond the start at 1.2.
        Assert.True(crate.Position.X > 2.4f, $"the crate stayed at {crate.Position}");
    }

    [Fact]
    public void Moving_the_transform_by_hand_teleports_the_body()
    {
        PhysicsScene.Ground();
        var box = PhysicsScene.Box("box", new Vector3(0f, 0.5f, 0f));
        _scene.Seconds(0.5f);

        box.Transform.Position = new Vector3(30f, 5f, 10f);
        // The step must accept the new place instead of writing the old simulated pose back. It
        // adds only about 4 mm of fall, well inside the 5 cm allowed.
        _scene.Steps(1);

        Assert.True(Vector3.Distance(new Vector3(30f, 5f, 10f), box.Position) < 0.05f, $"at {box.Position}");
        Assert.Equal(box.Position, box.InterpolatedPosition);
    }

    [Fact]
    public void Changing_the_centre_of_mass_moves_neither_the_object_nor_its_drawn_pose()
    {
        var box = PhysicsScene.Box("box", new Vector3(0f, 10f, 0f), new Vector3(2f, 1f, 4f));
        box.UseGravity = false;
        box.Interpolation = RigidbodyInterpolation.Interpolate;
        box.AngularVelocity = new Vector3(0f, 1f, 0f);
        _scene.World.Clock.FrameSeconds = 0.03;
        // Three frames make 0.09 s: four steps and half a step over. The drawn rotation therefore
        // differs from the simulated one, and both have to survive the change below.
        _scene.World.Frame(3);
        var position = box.Position;
        var rotation = box.Rotation;
        var drawn = box.InterpolatedPosition;
        var drawnRotation = box.InterpolatedRotation;

        box.CenterOfMass = new Vector3(0.5f, -0.3f, 1.5f);

        Assert.Equal(position, box.Position);
        Assert.Equal(rotation, box.Rotation);
        Assert.True(Vector3.Distance(drawn, box.InterpolatedPosition) < 1e-5f);
        Assert.True(Quaternion.Dot(drawnRotation, box.InterpolatedRotation) > 0.99999f);
        // The centre of mass is given in the body's own axes, so it is turned by the rotation
        // before being added to the position.
        Assert.True(Vector3.Distance(position + Vector3.Transform(new Vector3(0.5f, -0.3f, 1.5f), rotation), box.WorldCenterOfMass) < 1e-4f);

        // The body now turns about the new centre: that point stays put while the origin circles it.
        var center = box.WorldCenterOfMass;
        _scene.Steps(10);
        Assert.True(Vector3.Distance(center, box.WorldCenterOfMass) < 1e-3f, $"centre moved from {center} to {box.WorldCenterOfMass}");
        // Ten steps at about 1 rad/s turn the body by 0.2 rad. The origin lies 1.58 m from the new
        // centre in the horizontal plane, so it moves about 0.3 m.
        Assert.True(Vector3.Distance(position, box.Position) > 0.1f);
    }

    /// <summary>
    /// With 2 units, 2 kg and 0.02 s: Force gives 2 / 2 · 0.02 = 0.02, Acceleration ignores the
    /// mass and gives 2 · 0.02 = 0.04, Impulse ignores the time and gives 2 / 2 = 1, and
    /// VelocityChange ignores both and gives 2.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.02f)]
    [InlineData(ForceMode.Acceleration, 0.04f)]
    [InlineData(ForceMode.Impulse, 1f)]
    [InlineData(ForceMode.VelocityChange, 2f)]
    public void Each_force_mode_changes_the_velocity_by_its_own_rule(ForceMode mode, float expectedSpeed)
    {
        // A body of 2 kg pushed with 2 units along x during one 0.02 s step.
        var box = PhysicsScene.Box("box", new Vector3(0f, 10f, 0f), mass: 2f);
        box.UseGravity = false;
        _scene.Steps(1);

        box.AddForce(new Vector3(2f, 0f, 0f), mode);
        _scene.Steps(1);

        Assert.Equal(expectedSpeed, box.Velocity.X, 4);
    }

    [Fact]
    public void A_force_off_the_centre_of_mass_also_turns_the_body()
    {
        var box = PhysicsScene.Box("box", new Vector3(0f, 10f, 0f));
        box.UseGravity = false;
        box.AngularDrag = 0f;
        _scene.Steps(1);

        box.AddForceAtPosition(new Vector3(0f, 0f, 10f), box.Position + new Vector3(0.5f, 0f, 0f), ForceMode.Impulse);
        _scene.Steps(1);

        // The linear part does not depend on where the impulse acts: 10 units on 1 kg give 10 m/s.
        Assert.Equal(10f, box.Velocity.Z, 3);
        // r × J = (0.5, 0, 0) × (0, 0, 10) = (0, -5, 0); a unit cube of 1 kg has I = 1/6.
        Assert.Equal(-30f, box.AngularVelocity.Y, 1);
    }

    [Theory]
    [InlineData(RigidbodyConstraints.FreezeRotationZ)]
    [InlineData(RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ)]
    public void Frozen_axes_do_not_move(RigidbodyConstraints constraints)
    {
        var box = PhysicsScene.Box("box", new Vector3(0f, 10f, 0f));
        box.Rotation = Rotations.FromEuler(new Vector3(0f, 40f, 0f));
        box.Constraints = constraints;
        box.AngularDrag = 0f;
        _scene.Steps(1);

        // Spin about a frozen axis does nothing; the free yaw still turns. (Pitch and yaw together would roll the body even with roll frozen.)
        bool pitchFrozen = (constraints & RigidbodyConstraints.FreezeRotationX) != 0;
        // Roll is frozen in both rows, so the 7 about z must have no effect; the 3 about x is
        // applied only where pitch is frozen too.
        box.AddRelativeTorque(new Vector3(pitchFrozen ? 3f : 0f, 5f, 7f), ForceMode.VelocityChange);
        box.AddForce(new Vector3(1f, 2f, 3f), ForceMode.VelocityChange);
        _scene.Seconds(1f);

        var euler = box.Transform.EulerAngles;
        // Euler angles can come back just below 360° for a tiny negative turn, so the shorter way
        // round to zero is measured.
        Assert.True(MathF.Min(euler.Z, 360f - euler.Z) < 0.01f, $"rolled to {euler}");
        if ((constraints & RigidbodyConstraints.FreezeRotationX) != 0) Assert.True(MathF.Min(euler.X, 360f - euler.X) < 0.01f, $"pitched to {euler}");
        // Gravity is still on and the push has an upward part, so only the constraint can keep the
        // height at 10 m.
        if ((constraints & RigidbodyConstraints.FreezePositionY) != 0) Assert.Equal(10f, box.Position.Y, 4);
        // The turn is measured from the starting yaw of 40°. At 5 rad/s for one second it is about
        // 286°, which wraps to about -74°.
        Assert.True(MathF.Abs(Rotations.WrapDegrees(euler.Y - 40f)) > 10f, "the free axis did not turn");
    }

    [Fact]
    public void Spin_is_capped_by_the_maximum_angular_velocity()
    {
        var box = PhysicsScene.Box("box", new Vector3(0f, 10f, 0f));
        box.UseGravity = false;
        box.MaxAngularVelocity = 2f;
        box.AngularDrag = 0f;
        // Asks for 100 rad/s, far above the cap of 2.
        box.AddTorque(new Vector3(0f, 100f, 0f), ForceMode.VelocityChange);
        _scene.Steps(2);
        Assert.Equal(2f, box.AngularVelocity.Length(), 3);

        box.MaxAngularVelocity = float.PositiveInfinity;
        box.AddTorque(new Vector3(0f, 100f, 0f), ForceMode.VelocityChange);
        _scene.Steps(1);
        // With no angular drag, the 2 rad/s left from before plus 100 more exceed 100, so the
        // earlier cap no longer limits the spin.
        Assert.True(box.AngularVelocity.Length() > 100f);
    }

    [Fact]
    public void A_non_finite_force_is_logged_once_and_ignored()
    {
        var box = PhysicsScene.Box("box", new Vector3(0f, 10f, 0f));
        box.UseGravity = false;
        for (int i = 0; i < 3; i++)
        {
            // A NaN force and an infinite torque in each of three rounds make six bad calls, yet
            // one warning is expected for all of them.
            box.AddForce(new Vector3(float.NaN, 0f, 0f));
            box.AddTorque(new Vector3(0f, float.PositiveInfinity, 0f));
            _scene.Steps(1);
        }

        // With gravity off, exact zeros show that no part of a bad force reached the body.
        Assert.Equal(Vector3.Zero, box.Velocity);
        Assert.Equal(Vector3.Zero, box.AngularVelocity);
        Assert.Single(Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("not finite", StringComparison.Ordinal));
    }

    [Fact]
    public void A_body_that_falls_out_of_the_world_is_stopped_and_logged()
    {
        Freewheel.Platform.Physics.Physics.KillHeight = -20f;
        var box = PhysicsScene.Box("lost", new Vector3(0f, 0f, 0f));

        _scene.Seconds(3f);

        Assert.True(box.IsKinematic);
        // The box needs about 2 s to fall 20 m and then moves about 0.4 m per step, so -25 leaves
        // room for a check that comes some steps late. Unstopped, it would be more than 40 m down
        // after 3 s.
        Assert.True(box.Position.Y > -25f);
        Assert.Contains(Log.Entries, e => e.Message.Contains("fell below the world", StringComparison.Ordinal));
    }

    [Fact]
    public void A_stack_of_boxes_stays_standing()
    {
        PhysicsScene.Ground();
        var boxes = new List<Rigidbody>();
        // A spacing of 1.001 m leaves gaps of 1 mm, so the boxes start without overlapping.
        for (int i = 0; i < 8; i++) boxes.Add(PhysicsScene.Box("box" + i, new Vector3(0f, 0.5f + i * 1.001f, 0f)));

        _scene.Seconds(5f);

        // Each resting contact may sink by Jitter's allowed penetration (1 cm).
        for (int i = 0; i < boxes.Count; i++)
        {
            var p = boxes[i].Position;
            Assert.True(MathF.Abs(p.X) < 0.05f && MathF.Abs(p.Z) < 0.05f, $"box {i} drifted to {p}");
            // Box i rests on i + 1 contacts, so the allowed sinking grows with its height at 1.5
            // cm for each: the top box, i = 7, may sit between 7.38 and 7.51 m.
            Assert.InRange(p.Y, 0.5f + i - 0.015f * (i + 1), 0.5f + i + 0.01f);
            Assert.True(Vector3.Dot(boxes[i].Transform.Up, Vector3.UnitY) > 0.999f, $"box {i} tipped");
        }
    }
}
