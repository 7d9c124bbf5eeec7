/*
 * Checks how PathMover walks a list of waypoint transforms: speed, corners, turning, looping,
 * pausing, restarting and destroyed points. Each test gets a mover from one helper that puts two
 * points on an L-shaped path, then steps the test world by whole frames and compares the position
 * with a distance worked out by hand. Objects are made without naming the world, yet its frames
 * move them, so the world field is built before a test body makes any.
 */
using System.Numerics;
using Freewheel.Platform.Animation;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Animation;

public class PathMoverTests
{
    /// <summary>
    /// A frame is a tenth of a second, so a speed of 1 m/s covers 0.1 m per frame and ten frames
    /// make one second.
    /// </summary>
    private readonly TestWorld _world = new(frameSeconds: 0.1);

    /// <summary>A mover at the origin with points along x and then z: 4 m to (4, 0, 0), 3 m more to (4, 0, 3).</summary>
    private static PathMover Mover(float speed = 1f, bool loop = false)
    {
        var path = new GameObject("Path");
        var mover = new GameObject("Walker").AddComponent<PathMover>();
        foreach (var at in new[] { new Vector3(4, 0, 0), new Vector3(4, 0, 3) })
        {
            var point = new GameObject("Point", path.Transform);
            point.Transform.Position = at;
            mover.Waypoints.Add(point.Transform);
        }
        // Set before any frame runs, so the first step already uses the requested speed and loop
        // mode.
        mover.Speed = speed;
        mover.Loop = loop;
        return mover;
    }

    [Fact]
    public void It_walks_the_path_at_its_speed_round_corners_and_stops_at_the_last_point()
    {
        var mover = Mover(speed: 2f);
        _world.Frame(10); // 1 s: 2 m along the first leg
        AssertNear(new Vector3(2, 0, 0), mover.Transform.Position);
        Assert.Equal(2f, mover.CurrentSpeed, 3);

        _world.Frame(15); // 2.5 s: 5 m, round the corner by 1 m
        AssertNear(new Vector3(4, 0, 1), mover.Transform.Position);
        Assert.Equal(1, mover.TargetIndex);

        // These 2 s would cover 4 m, but only 2 m of path are left, so the mover must stop on the
        // point and not overshoot it.
        _world.Frame(20);
        AssertNear(new Vector3(4, 0, 3), mover.Transform.Position);
        Assert.True(mover.Arrived);
        Assert.Equal(0f, mover.CurrentSpeed);
    }

    [Fact]
    public void It_turns_upright_towards_where_it_goes_at_its_turn_speed()
    {
        var mover = Mover(speed: 1f);
        // At 450 degrees per second a 0.1 s frame turns 45 degrees, so the quarter turn from +z to
        // +x takes exactly two frames.
        mover.TurnSpeed = 450f;
        _world.Frame(); // 45 degrees of the 90 towards +x
        Assert.Equal(45f, mover.Transform.EulerAngles.Y, 1);
        _world.Frame();
        Assert.Equal(90f, mover.Transform.EulerAngles.Y, 1);
        Assert.Equal(0f, mover.Transform.EulerAngles.X, 3);
        Assert.Equal(0f, mover.Transform.EulerAngles.Z, 3);
    }

    [Fact]
    public void A_looping_path_heads_for_its_first_point_again()
    {
        var mover = Mover(speed: 1f, loop: true);
        _world.Frame(120); // 12 m: 4 + 3 to the end, 3 back to the first point, 2 towards the second again
        AssertNear(new Vector3(4, 0, 2), mover.Transform.Position);
        Assert.False(mover.Arrived);
        Assert.Equal(1, mover.TargetIndex);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void Paused_game_time_stops_it_unless_it_walks_on_real_time(bool realTime, float expectedX)
    {
        var mover = Mover(speed: 1f);
        mover.UseRealTime = realTime;
        Time.TimeScale = 0f;
        _world.Frame(10);
        // Put back before the assertion, so a failing assertion cannot skip it.
        Time.TimeScale = 1f;
        AssertNear(new Vector3(expectedX, 0, 0), mover.Transform.Position);
    }

    [Fact]
    public void Disabled_it_stands_still_and_a_restart_sets_off_for_the_first_point()
    {
        // One second at 10 m/s is more than the 7 m path, so the mover has arrived before it is
        // disabled.
        var mover = Mover(speed: 10f);
        _world.Frame(10);
        Assert.True(mover.Arrived);
        mover.Enabled = false;
        mover.Restart();
        _world.Frame(5);
        AssertNear(new Vector3(4, 0, 3), mover.Transform.Position);
        mover.Enabled = true;
        // Restart resets the target, not the position: from (4, 0, 3) one frame of 1 m towards the
        // first point gives z = 2.
        _world.Frame();
        Assert.False(mover.Arrived);
        Assert.Equal(0, mover.TargetIndex);
        AssertNear(new Vector3(4, 0, 2), mover.Transform.Position);
    }

    [Fact]
    public void A_point_that_was_destroyed_is_passed_over()
    {
        var mover = Mover(speed: 1f);
        // The destroyed point keeps its place in the list, so the second point is still index 1.
        // The mover then cuts straight from the origin towards (4, 0, 3), and z rises at once; on
        // the way to the first point it would stay 0.
        EngineObject.DestroyImmediate(mover.Waypoints[0].GameObject);
        _world.Frame(10);
        Assert.Equal(1, mover.TargetIndex);
        Assert.True(mover.Transform.Position.Z > 0f);
    }

    /// <summary>
    /// Allows a millimetre, because positions are summed from many float steps.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, was {actual}");
}
