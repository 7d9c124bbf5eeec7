/*
 * Checks a ball of 0.35 m radius where wheels are sensitive: rolling fast across triangle edges,
 * gaining speed on a slope and reporting a landing. The rolling and slope tests run on both box
 * and mesh ground, so that the two kinds of surface are held to the same limits. The ball is
 * placed touching the surface and given a short time to settle before its motion is measured. The
 * landing test instead drops it and reads the collision reports that ReportLog has gathered.
 */
using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Physics;

public class RollingContactTests
{
    private const float Radius = 0.35f;
    private readonly PhysicsScene _scene = new();

    private static Rigidbody Ball(Vector3 position)
    {
        var go = new GameObject("ball");
        go.Transform.Position = position;
        go.AddComponent<SphereCollider>().Radius = Radius;
        var body = go.AddComponent<Rigidbody>();
        body.Mass = 2f;
        body.AngularDrag = 0f;
        // Rolling at 45 m/s on this radius needs about 129 rad/s, so a cap on the spin would make
        // the ball skid.
        body.MaxAngularVelocity = float.PositiveInfinity;
        return body;
    }

    [Theory]
    [InlineData(false, 20f)]
    [InlineData(true, 0f)]
    [InlineData(true, 20f)]
    [InlineData(true, 45f)]
    public void A_fast_rolling_ball_stays_on_the_ground_without_bouncing_over_triangle_edges(bool mesh, float speed)
    {
        // Mesh cells are 4 m wide. At 45 m/s the ball covers 135 m in the 150 steps, crossing over
        // 30 cell borders and staying on the mesh, from z = -150 to about -15.
        if (mesh) PhysicsScene.MeshGround(cells: 100, size: 400f);
        else PhysicsScene.Ground(1000f);
        var ball = Ball(new Vector3(0f, Radius, -150f));
        _scene.Seconds(0.2f);
        ball.Velocity = new Vector3(0f, 0f, speed);
        // Spin of speed / radius about +x leaves the contact point at rest while the ball moves
        // along +z. Any other value would let friction change the speed.
        ball.AngularVelocity = new Vector3(speed / Radius, 0f, 0f);

        // The extremes are gathered at each step because a short bounce would be missed by looking
        // only at the end.
        float lowest = float.MaxValue;
        float highest = float.MinValue;
        for (int i = 0; i < 150; i++)
        {
            _scene.Steps(1);
            lowest = MathF.Min(lowest, ball.Position.Y);
            highest = MathF.Max(highest, ball.Position.Y);
        }

        Assert.InRange(lowest, Radius - 0.003f, Radius + 0.003f);
        Assert.InRange(highest, Radius - 0.003f, Radius + 0.003f);
        // The ball may lose 1% of its speed. The fixed 0.01 keeps the range from having no width
        // in the row with speed 0.
        Assert.InRange(ball.Velocity.Z, 0.99f * speed - 0.01f, speed + 0.01f);
        Assert.True(MathF.Abs(ball.Velocity.X) < 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ball_rolls_down_a_slope_at_five_sevenths_of_the_sliding_acceleration(bool mesh)
    {
        // A solid ball rolling without slipping gains speed at 5/7 · g · sin θ.
        const float slope = 10f;
        var tilt = Rotations.AngleAxis(slope, Vector3.UnitX);
        if (mesh)
        {
            var ground = PhysicsScene.MeshGround(cells: 20, size: 80f);
            ground.Transform.Rotation = tilt;
        }
        else
        {
            // The box's top passes through the origin and is turned about that point, so it lies
            // in the same plane as the turned mesh and one starting position fits both.
            PhysicsScene.StaticBox("slope", new Vector3(0f, -0.5f, 0f), new Vector3(80f, 1f, 80f)).Transform.RotateAround(Vector3.Zero, Vector3.UnitX, slope);
        }
        var up = Vector3.Transform(Vector3.UnitY, tilt);
        var ball = Ball(up * Radius);
        _scene.Steps(1);
        // The speed after the first contact is subtracted, so only the gain over the next 2 s
        // counts.
        var start = ball.Velocity;

        _scene.Seconds(2f);

        // For 10° this gives about 1.22 m/s², with 3% allowed either way.
        float expected = 5f / 7f * 9.81f * MathF.Sin(slope * MathF.PI / 180f);
        var downhill = Vector3.Transform(Vector3.UnitZ, tilt);
        float acceleration = Vector3.Dot(ball.Velocity - start, downhill) / 2f;
        Assert.InRange(acceleration, 0.97f * expected, 1.03f * expected);
        Assert.True(MathF.Abs(Vector3.Dot(ball.Velocity, up)) < 0.02f, "the ball left the slope");
    }

    [Fact]
    public void A_ball_landing_on_the_ground_reports_the_collision()
    {
        var ground = PhysicsScene.Ground();
        var ball = Ball(new Vector3(0f, 3f, 0f));
        var log = ball.GameObject.AddComponent<ReportLog>();
        var groundLog = ground.GameObject.AddComponent<ReportLog>();

        _scene.Seconds(1.5f);

        Assert.Equal("collision enter:ground", log.Entries[0]);
        // The ball lands after about 0.74 s and stays down for the rest of the time, so lasting
        // contact must not count as a new collision.
        Assert.Equal(1, log.Count("collision enter:ground"));
        Assert.Equal(1, groundLog.Count("collision enter:ball"));
        Assert.All(log.Normals, n => Assert.True(n.Y > 0.99f, $"normal {n} should point up at the ball"));
        // Falling 3 - 0.35 = 2.65 m gives √(2 · 9.81 · 2.65) = 7.2 m/s. The sign is positive: in
        // the ball's report the velocity points up, against its fall.
        Assert.InRange(log.ImpactVelocities[0].Y, 6.5f, 8f);
    }
}
