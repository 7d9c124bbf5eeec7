/*
 * Checks joints that tie a body to the world or to another body: locked, limited and free axes,
 * drives, motors, swing limits, and what happens when the axis or the partner changes. A test
 * normally sets the joint up before the first step, runs long enough for the motion to settle,
 * then compares the pose with a value worked out by hand, such as weight over spring rate. Hung
 * supplies the body and joint for the simpler cases. A joint whose ConnectedBody is left unset
 * holds on to the world.
 */
using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Joints;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Physics;

public class JointTests
{
    /// <summary>
    /// Used only to work out expected values; it does not set the scene's gravity and has to agree
    /// with it.
    /// </summary>
    private const float Gravity = 9.81f;
    private readonly PhysicsScene _scene = new();

    /// <summary>A 1 kg unit box at (0, 10, 0) with a joint of the given kind tied to the world at its centre.</summary>
    private static (Rigidbody Body, T Joint) Hung<T>()
        where T : Joint, new()
    {
        var body = PhysicsScene.Box("hung", new Vector3(0f, 10f, 0f));
        // With angular drag gone, the joint alone decides how the body turns, which the motor
        // test's 2% margin relies on.
        body.AngularDrag = 0f;
        var joint = body.GameObject.AddComponent<T>();
        return (body, joint);
    }

    /// <summary>
    /// For Locked and Limited, minimumDrop is the expected drop to within 1 cm. For Free it is only
    /// a lower bound, since a free fall covers about 4.9 m in the second.
    /// </summary>
    [Theory]
    [InlineData(JointMotion.Locked, 0f)]
    [InlineData(JointMotion.Limited, 0.25f)]
    [InlineData(JointMotion.Free, 3f)]
    public void A_linear_axis_that_is_locked_limited_or_free_holds_stops_or_lets_the_body_fall(JointMotion motion, float minimumDrop)
    {
        var (body, joint) = Hung<ConfigurableJoint>();
        joint.XMotion = JointMotion.Locked;
        joint.ZMotion = JointMotion.Locked;
        joint.YMotion = motion;
        // Set for all three motions, so the Locked and Free rows also show that the limit is
        // disregarded there.
        joint.LinearLimit = new SoftJointLimit(0.25f);

        _scene.Seconds(1f);

        float drop = 10f - body.Position.Y;
        if (motion == JointMotion.Free) Assert.True(drop > minimumDrop, $"dropped {drop}");
        else Assert.InRange(drop, minimumDrop - 0.01f, minimumDrop + 0.01f);
        Assert.True(MathF.Abs(body.Position.X) < 1e-3f && MathF.Abs(body.Position.Z) < 1e-3f);
    }

    [Theory]
    [InlineData(2000f)]
    [InlineData(500f)]
    public void A_linear_drive_holds_the_body_like_a_spring(float spring)
    {
        var (body, joint) = Hung<ConfigurableJoint>();
        body.Mass = 10f;
        joint.XMotion = JointMotion.Locked;
        joint.ZMotion = JointMotion.Locked;
        joint.YMotion = JointMotion.Limited;
        // The limit must be wider than the sag, about 0.05 m at 2000 and 0.2 m at 500; otherwise
        // the stop would hold the body and not the spring.
        joint.LinearLimit = new SoftJointLimit(1f);
        joint.AngularXMotion = joint.AngularYMotion = joint.AngularZMotion = JointMotion.Locked;
        // The damping is 2·√(k·m), the critical value, about 283 for a spring of 2000, so the body
        // settles without swinging. The 10 under the root is the body's mass and must change with
        // it.
        joint.YDrive = new JointDrive(spring, 2f * MathF.Sqrt(spring * 10f));

        _scene.Seconds(3f);

        float sag = 10f * Gravity / spring;
        Assert.InRange(10f - body.Position.Y, 0.97f * sag, 1.03f * sag);
        Assert.True(MathF.Abs(body.Velocity.Y) < 0.01f, "still bouncing");
    }

    [Fact]
    public void An_angular_x_drive_holds_a_lever_at_its_torque_over_the_spring_rate()
    {
        // A 2 m lever of 5 kg pivoting about its end: gravity's torque m·g·1 m is held by a spring of 400 N·m/rad.
        var lever = PhysicsScene.Box("lever", new Vector3(0f, 10f, 1f), new Vector3(0.2f, 0.2f, 2f), mass: 5f);
        var joint = lever.GameObject.AddComponent<ConfigurableJoint>();
        // The anchor is the lever's near end, at (0, 10, 0) in the world, which leaves the centre
        // of mass 1 m from the pivot.
        joint.Anchor = new Vector3(0f, 0f, -1f);
        joint.XMotion = joint.YMotion = joint.ZMotion = JointMotion.Locked;
        joint.AngularYMotion = joint.AngularZMotion = JointMotion.Locked;
        // Free leaves the drive as the only thing resisting the turn; a limit could hold the lever
        // up and hide a weak spring.
        joint.AngularXMotion = JointMotion.Free;
        joint.AngularXDrive = new JointDrive(400f, 60f);

        _scene.Seconds(4f);

        // A sagging lever is small enough that sin(θ) ≈ θ; the exact balance is m·g·cos(θ) = k·θ.
        float pitch = MathF.Asin(-lever.Transform.Forward.Y);
        // The cosine uses the measured pitch, so the balance is checked at the angle actually
        // reached: about 0.122 rad, or 7°.
        float expected = 5f * Gravity * MathF.Cos(pitch) / 400f;
        Assert.InRange(pitch, 0.97f * expected, 1.03f * expected);
    }

    [Fact]
    public void A_hinge_turns_only_about_its_axis_and_stops_at_its_limits()
    {
        // A door hanging beside its hinge: gravity swings it down about x until the 40° limit.
        var door = PhysicsScene.Box("door", new Vector3(0f, 10f, 1f), new Vector3(0.1f, 0.1f, 2f));
        var hinge = door.GameObject.AddComponent<HingeJoint>();
        hinge.Anchor = new Vector3(0f, 0f, -1f);
        hinge.Axis = Vector3.UnitX;
        hinge.UseLimits = true;
        // The range is lopsided so that a reversed sign shows: the door would then stop at 10° and
        // not at 40°.
        hinge.Limits = new JointLimits(-10f, 40f);

        _scene.Seconds(3f);

        Assert.InRange(hinge.Angle, 38.5f, 41.5f);
        // The tilt comes from the body's pose, not from the joint, so a hinge that misreports its
        // own angle cannot pass.
        float tilt = MathF.Asin(-door.Transform.Forward.Y) * (180f / MathF.PI);
        Assert.InRange(tilt, 38.5f, 41.5f);
        Assert.True(MathF.Abs(door.Transform.Forward.X) < 1e-3f, "turned about another axis");
        // The anchor is carried from the door's space to the world and must still be where the
        // hinge was placed.
        Assert.True(Vector3.Distance(new Vector3(0f, 10f, 0f), door.Transform.TransformPoint(new Vector3(0f, 0f, -1f))) < 0.01f, "the hinge came apart");

        // Bodies coming and going elsewhere leave the hinge's rest alone: the door stays on its limit.
        var passer = PhysicsScene.Box("passer", new Vector3(50f, 10f, 0f));
        _scene.Seconds(0.5f);
        EngineObject.Destroy(passer.GameObject);
        _scene.Seconds(0.5f);
        tilt = MathF.Asin(-door.Transform.Forward.Y) * (180f / MathF.PI);
        Assert.InRange(tilt, 38.5f, 41.5f);
    }

    [Fact]
    public void A_hinge_motor_spins_the_body_at_its_target_speed()
    {
        var (body, hinge) = Hung<HingeJoint>();
        body.UseGravity = false;
        // Lifts the cap on spin, so the speed reached is the motor's doing and not that of a limit
        // on the body.
        body.MaxAngularVelocity = float.PositiveInfinity;
        hinge.Axis = Vector3.UnitY;
        hinge.UseMotor = true;
        // The target is in degrees per second while AngularVelocity is in radians, so 180 is
        // expected to read as π.
        hinge.Motor = new JointMotor(180f, 50f);

        _scene.Seconds(1f);

        Assert.InRange(body.AngularVelocity.Y, 0.98f * MathF.PI, 1.02f * MathF.PI);
        Assert.True(MathF.Abs(body.AngularVelocity.X) + MathF.Abs(body.AngularVelocity.Z) < 1e-3f);
    }

    [Fact]
    public void A_character_joint_keeps_a_limb_within_its_swing_cone()
    {
        var (limb, joint) = Hung<CharacterJoint>();
        // The joint sits at the middle of the box's top face, so the limb hangs from it and can
        // swing like a pendulum.
        joint.Anchor = new Vector3(0f, 0.5f, 0f);
        joint.Axis = Vector3.UnitY;
        joint.SwingAxis = Vector3.UnitX;
        joint.Swing1Limit = new SoftJointLimit(30f);
        joint.Swing2Limit = new SoftJointLimit(30f);
        _scene.Steps(1);

        float widest = 0f;
        // The push has both x and z parts, so the limb swings between the two swing directions and
        // both limits come into play.
        limb.AddForce(new Vector3(6f, 0f, 4f), ForceMode.VelocityChange);
        for (int i = 0; i < 100; i++)
        {
            _scene.Steps(1);
            // The limb swings back after reaching its limit, so the widest angle is gathered after
            // every step; the final pose would say little.
            widest = MathF.Max(widest, Vectors.Angle(Vector3.UnitY, limb.Transform.Up));
        }

        // The lower bound proves that the push really drove the limb to its 30° limit, and the
        // upper one allows a few degrees of give.
        Assert.InRange(widest, 25f, 33f);
    }

    [Fact]
    public void Setting_the_axis_rebases_the_joint_so_a_turned_wheel_stays_turned()
    {
        var frame = PhysicsScene.Box("frame", new Vector3(0f, 10f, 0f));
        frame.UseGravity = false;
        // The frozen frame is a fixed reference, so any turn seen later belongs to the wheel
        // alone.
        frame.Constraints = RigidbodyConstraints.FreezeAll;
        var wheel = PhysicsScene.Box("wheel", new Vector3(0f, 10f, 2f), new Vector3(0.2f, 0.6f, 0.6f));
        wheel.UseGravity = false;
        var joint = wheel.GameObject.AddComponent<ConfigurableJoint>();
        joint.ConnectedBody = frame;
        joint.XMotion = joint.YMotion = joint.ZMotion = JointMotion.Locked;
        joint.AngularYMotion = joint.AngularZMotion = JointMotion.Locked;
        joint.AngularXMotion = JointMotion.Free;
        // These steps let the joint take hold in the straight pose before the wheel is turned.
        _scene.Steps(5);

        // Turn the wheel 20° about up by hand: the joint pulls it straight again...
        wheel.Rotation = Rotations.FromEuler(new Vector3(0f, 20f, 0f));
        _scene.Seconds(1f);
        // DeltaAngle measures the shorter way round, so a heading of 359.5° counts as -0.5° and
        // not as a large turn.
        Assert.InRange(GameMath.DeltaAngle(0f, wheel.Transform.EulerAngles.Y), -1f, 1f);

        // ...unless the axis is set after turning it: the turned pose becomes the rest.
        wheel.Rotation = Rotations.FromEuler(new Vector3(0f, 20f, 0f));
        // The order matters: the rotation has to be in place before Axis is set, because that is
        // the pose which becomes the rest. Set the other way round, the joint would pull the wheel
        // back to 0° as it did above.
        joint.Axis = Vector3.UnitX;
        _scene.Seconds(1f);
        Assert.InRange(GameMath.DeltaAngle(0f, wheel.Transform.EulerAngles.Y), 19f, 21f);
        Assert.True(Vector3.Distance(new Vector3(0f, 10f, 2f), wheel.Position) < 0.01f);
    }

    [Fact]
    public void A_joint_whose_connected_body_goes_away_is_logged_and_released()
    {
        var frame = PhysicsScene.Box("frame", new Vector3(0f, 10f, 0f));
        frame.Constraints = RigidbodyConstraints.FreezeAll;
        var (body, joint) = Hung<HingeJoint>();
        // The body is moved before the frame is connected and before any step, so the joint is
        // first built with the two 2 m apart.
        body.Position = new Vector3(0f, 10f, 2f);
        joint.ConnectedBody = frame;
        _scene.Seconds(0.5f);
        Assert.True(joint.IsConnected);
        // Staying up shows that the joint really carried the body, without which the fall below
        // would prove nothing.
        Assert.True(body.Position.Y > 9.9f);

        EngineObject.Destroy(frame.GameObject);
        _scene.Seconds(0.5f);

        Assert.False(joint.IsConnected);
        // Half a second of free fall is about 1.2 m. A joint that fell back to holding on to the
        // world once its partner was gone would keep the body near 10.
        Assert.True(body.Position.Y < 9f, "the body should fall once released");
        Assert.Single(Log.Entries, e => e.Message.Contains("connected body", StringComparison.Ordinal));
    }

    [Fact]
    public void Jointed_bodies_do_not_collide_unless_asked()
    {
        var a = PhysicsScene.Box("a", new Vector3(0f, 10f, 0f));
        a.UseGravity = false;
        a.Constraints = RigidbodyConstraints.FreezeAll;
        // Only 0.9 m apart, the unit boxes overlap by 0.1, so they would report a collision at
        // once if the joint did not keep the pair from meeting.
        var b = PhysicsScene.Box("b", new Vector3(0f, 10f, 0.9f));
        b.UseGravity = false;
        var joint = b.GameObject.AddComponent<HingeJoint>();
        joint.ConnectedBody = a;
        // Puts the joint at the centre of a, so the overlap is its rest position and the hinge
        // does not pull the boxes apart.
        joint.Anchor = new Vector3(0f, 0f, -0.9f);
        var log = b.GameObject.AddComponent<ReportLog>();

        _scene.Steps(5);
        Assert.Empty(log.Entries);

        // Changed on a joint already in use, the setting must take effect within two steps. The
        // boxes still overlap, so no movement is needed to bring about the enter report.
        joint.EnableCollision = true;
        _scene.Steps(2);
        Assert.Contains("collision enter:a", log.Entries);
    }
}
