/*
 * Checks wheel colliders by running a four-wheeled test car through a physics scene and comparing
 * its motion with hand-worked mechanics. A test lays ground or a road if it needs one, builds the
 * car above it, lets it settle, then sets torque, brake, steer or velocity and steps the scene
 * again before asserting. Inputs take effect only through those steps, so the settling time and
 * the order of calls matter. The last tests leave normal driving for a wheel in the air, one
 * without a body and refused settings.
 */
using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Physics.Wheels;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Physics;

public class WheelColliderTests
{
    /// <summary>
    /// Must equal the gravity the scene simulates with, as the expected wheel loads are worked out
    /// from it.
    /// </summary>
    private const float Gravity = 9.81f;
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so bodies from one case do not
    /// reach the next through this field.
    /// </summary>
    private readonly PhysicsScene _scene = new();

    /// <summary>
    /// At rest the four springs carry the weight equally. For 1000 kg that is 2452.5 N a wheel,
    /// which compresses a 35000 N/m spring by about 7 cm. A relaxedAt below 1 moves the point of
    /// zero force up the travel, so at 0.5 half the travel is already used before the spring starts
    /// to push.
    /// </summary>
    [Theory]
    [InlineData(35000f, 1f)]
    [InlineData(35000f, 0.5f)]
    [InlineData(60000f, 1f)]
    [InlineData(20000f, 0.8f)]
    public void A_body_resting_on_its_wheels_compresses_each_spring_by_its_share_of_the_weight_over_the_spring_rate(float spring, float relaxedAt)
    {
        PhysicsScene.Ground();
        var car = new TestCar(new Vector3(0f, 1.2f, 0f), spring, damper: 4500f, relaxedAt);
        // The brakes hold the car while the springs settle, so the creep check at the end measures
        // whether braked tyres keep a body still.
        car.Brake(500f);

        _scene.Seconds(4f);

        float load = TestCar.Mass * Gravity / 4f;
        // The first term is travel used up before the spring pushes at all, the second is the load
        // divided by the spring rate.
        float compression = (1f - relaxedAt) * TestCar.Travel + load / spring;
        // Stacked up from ground at height 0: the wheel's radius, the travel left between wheel
        // centre and mount, then the distance from mount to body centre.
        float expectedHeight = TestCar.WheelRadius + (TestCar.Travel - compression) + TestCar.MountBelowCenter;
        Assert.InRange(car.Body.Transform.Position.Y, expectedHeight - 0.003f, expectedHeight + 0.003f);
        foreach (var wheel in car.Wheels)
        {
            Assert.True(wheel.GetGroundHit(out var hit));
            Assert.InRange(hit.Force, 0.98f * load, 1.02f * load);
            Assert.Equal(TestCar.Mass / 4f, wheel.SprungMass, 1);
            wheel.GetWorldPose(out var pose, out _);
            // The pose is the wheel's centre, so a tyre that just touches the ground sits one
            // radius above it.
            Assert.InRange(pose.Y, TestCar.WheelRadius - 0.003f, TestCar.WheelRadius + 0.003f);
        }
        Assert.True(car.Speed < 0.001f, $"a parked body creeps at {car.Speed} m/s");
    }

    /// <summary>
    /// From rest, about 2.8 m/s² for 3 s gives some 8.4 m/s. The range of 6.5 to 9 leaves room
    /// below that for wheel inertia and slip, and little above it, so excess thrust fails too.
    /// </summary>
    [Fact]
    public void Motor_torque_accelerates_the_body_and_spins_the_wheels()
    {
        PhysicsScene.Ground();
        var car = new TestCar(new Vector3(0f, 0.9f, 0f));
        _scene.Seconds(1f);

        car.Drive(500f);
        _scene.Seconds(3f);

        // Two wheels of 500 N·m at 0.35 m push with about 2860 N: near 2.8 m/s² on 1000 kg (less the wheels' own inertia).
        Assert.InRange(car.Rigidbody.Velocity.Z, 6.5f, 9f);
        Assert.True(MathF.Abs(car.Rigidbody.Velocity.X) < 0.1f);
        // Converts road speed to the rpm of a wheel rolling without slip: v/r is in radians per
        // second, and 60/2π turns that into revolutions per minute. At 8 m/s and 0.35 m this is
        // about 218 rpm.
        float rolling = car.Rigidbody.Velocity.Z / TestCar.WheelRadius * 60f / (2f * MathF.PI);
        // The driven rear wheel must turn at least as fast as free rolling, as its thrust comes
        // from slip. The undriven front wheel only follows the road, hence its tight 3% band on
        // both sides.
        Assert.InRange(car.RearLeft.Rpm, rolling, rolling * 1.15f);
        Assert.InRange(car.FrontLeft.Rpm, rolling * 0.97f, rolling * 1.03f);
        Assert.True(car.RearLeft.GetGroundHit(out var hit) && hit.ForwardSlip > 0f, "a driven wheel slips forward");
    }

    [Fact]
    public void Brake_torque_stops_the_body_and_holds_it()
    {
        PhysicsScene.Ground();
        var car = new TestCar(new Vector3(0f, 0.9f, 0f));
        _scene.Seconds(1f);
        car.Rigidbody.Velocity = new Vector3(0f, 0f, 20f);
        // One step at speed runs before the brakes go on, so braking starts from a moving car.
        _scene.Steps(1);

        car.Brake(3000f);
        _scene.Seconds(5f);

        Assert.True(car.Speed < 0.02f, $"still moving at {car.Speed} m/s");
        var stopped = car.Body.Transform.Position;
        // By v²/2d, stopping from 20 m/s in 15 m means about 13 m/s² and in 50 m means 4 m/s². The
        // range thus refuses both an implausibly abrupt stop and weak brakes.
        Assert.InRange(stopped.Z, 15f, 50f);
        // Low speed at one instant could hide a slow slide, so the position is compared again a
        // second later.
        _scene.Seconds(1f);
        Assert.True(Vector3.Distance(stopped, car.Body.Transform.Position) < 0.01f, "the braked body crept");
        Assert.All(car.Wheels, w => Assert.Equal(0f, w.Rpm, 3));
    }

    /// <summary>
    /// Left and right run through the same assertions: multiplying yaw and sideways velocity by the
    /// sign of the steer makes the expected values positive in both cases.
    /// </summary>
    [Theory]
    [InlineData(15f)]
    [InlineData(-15f)]
    public void Steering_turns_the_body_through_sideways_slip_at_the_front(float steer)
    {
        PhysicsScene.Ground();
        var car = new TestCar(new Vector3(0f, 0.9f, 0f));
        _scene.Seconds(1f);
        car.Rigidbody.Velocity = new Vector3(0f, 0f, 10f);
        car.Drive(150f);
        _scene.Steps(1);

        car.Steer(steer);
        // Slip is read shortly after the steer is applied, while the car is still starting to
        // turn; heading and path are judged a second later.
        _scene.Steps(10);
        Assert.True(car.FrontLeft.GetGroundHit(out var hit));
        // The steered tyre runs at an angle to its path: sideways slip, and a force that pulls the nose round.
        Assert.True(MathF.Abs(hit.SidewaysSlip) > 0.01f, $"front sideways slip {hit.SidewaysSlip}");
        _scene.Seconds(1f);

        // Euler angles may be reported as 0 to 360, so the signed difference from 0 is taken. A
        // left turn read as 320 becomes -40 and, times the sign of the steer, 40.
        float yaw = GameMath.DeltaAngle(0f, car.Body.Transform.EulerAngles.Y);
        // A kinematic bicycle model turns at v·tan(δ)/L, about 51°/s at 10 m/s; tyre slip makes it a little less.
        Assert.InRange(yaw * MathF.Sign(steer), 25f, 60f);
        Assert.True(car.Rigidbody.Velocity.X * MathF.Sign(steer) > 1f, "the path did not bend towards the steer");
        Assert.True(Vector3.Dot(car.Body.Transform.Up, Vector3.UnitY) > 0.98f, "the body rolled over");
    }

    [Fact]
    public void A_fast_body_stays_stable_over_bumps_and_a_kerb()
    {
        var road = new GameObject("road").AddComponent<MeshCollider>();
        // The two sine waves add up to at most 8 cm either side of the mean. The term in x makes
        // left and right wheels meet different heights, which tests roll and yaw as well as
        // bounce.
        road.Mesh = PhysicsScene.GridMesh(120, 600f, (x, z) => 0.05f * MathF.Sin(z * 2f) + 0.03f * MathF.Sin(x * 3f + z));
        road.Transform.Position = new Vector3(0f, 0f, 250f);
        PhysicsScene.StaticBox("kerb", new Vector3(0f, 0.05f, 120f), new Vector3(20f, 0.2f, 0.5f));
        var car = new TestCar(new Vector3(0f, 0.95f, 0f), spring: 60000f, damper: 5000f);
        _scene.Seconds(1f);
        car.Rigidbody.Velocity = new Vector3(0f, 0f, 60f);

        float lowest = float.MaxValue;
        float highest = float.MinValue;
        for (int i = 0; i < 300; i++)
        {
            _scene.Steps(1);
            var p = car.Body.Transform.Position;
            // Checked after each step, so a failure names the step at which the simulation
            // diverged instead of a meaningless final position.
            Assert.True(p.IsFinite() && car.Rigidbody.Velocity.IsFinite(), $"blew up at step {i}");
            lowest = MathF.Min(lowest, p.Y);
            highest = MathF.Max(highest, p.Y);
            // An up vector with a dot product above 0.95 leans less than about 18 degrees.
            Assert.True(Vector3.Dot(car.Body.Transform.Up, Vector3.UnitY) > 0.95f, $"tipped at step {i}: up {car.Body.Transform.Up}");
        }

        Assert.True(car.Body.Transform.Position.Z > 300f, "the body did not get past the kerb");
        Assert.InRange(highest, 0.6f, 1.6f);
        Assert.InRange(lowest, 0.45f, 1f);
        Assert.InRange(car.Rigidbody.Velocity.Z, 50f, 61f);
        // Uneven bumps may turn an unsteered body a little, not send it off course.
        Assert.InRange(GameMath.DeltaAngle(0f, car.Body.Transform.EulerAngles.Y), -5f, 5f);
    }

    [Fact]
    public void A_wheel_in_the_air_reports_no_ground_and_hangs_at_full_travel()
    {
        // No ground is created here, so there is nothing for the wheels to find.
        var car = new TestCar(new Vector3(0f, 50f, 0f));
        _scene.Steps(2);

        Assert.False(car.FrontLeft.IsGrounded);
        Assert.False(car.FrontLeft.GetGroundHit(out var hit));
        Assert.Equal(Vector3.Zero, hit.Normal);
        car.FrontLeft.GetWorldPose(out var pose, out var rotation);
        // Read after the steps because the car has been falling; the pose is compared with where
        // the mount is now.
        var mount = car.FrontLeft.Transform.Position;
        Assert.True(Vector3.Distance(mount - new Vector3(0f, TestCar.Travel, 0f), pose) < 1e-3f, $"pose {pose}, mount {mount}");

        // No step follows the steer change, so the pose has to be worked out from the current
        // angle when asked for.
        car.FrontLeft.SteerAngle = 90f;
        car.FrontLeft.GetWorldPose(out _, out rotation);
        Assert.True(Vector3.Distance(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, rotation)) < 1e-3f, "a right steer should turn the wheel's forward to the right");
    }

    /// <summary>
    /// The wheel has ground beneath it and torque set, so only the missing body keeps it idle.
    /// Three steps must yield a single log entry, which means the warning is not repeated per step.
    /// </summary>
    [Fact]
    public void A_wheel_without_a_body_is_logged_and_does_nothing()
    {
        PhysicsScene.Ground();
        var go = new GameObject("lonely wheel");
        go.Transform.Position = new Vector3(0f, 0.5f, 0f);
        var wheel = go.AddComponent<WheelCollider>();
        wheel.MotorTorque = 100f;

        _scene.Steps(3);

        Assert.False(wheel.IsGrounded);
        Assert.Single(Log.Entries, e => e.Message.Contains("no rigid body", StringComparison.Ordinal));
    }

    /// <summary>
    /// A refused value leaves the earlier one in place: the radius the car was built with, and zero
    /// torque.
    /// </summary>
    [Fact]
    public void Bad_wheel_settings_are_logged_and_ignored()
    {
        var car = new TestCar(new Vector3(0f, 1f, 0f));

        car.FrontLeft.Radius = -1f;
        car.FrontLeft.MotorTorque = float.NaN;

        Assert.Equal(TestCar.WheelRadius, car.FrontLeft.Radius);
        Assert.Equal(0f, car.FrontLeft.MotorTorque);
        Assert.Contains(Log.Entries, e => e.Message.Contains("Radius -1", StringComparison.Ordinal));
    }
}
