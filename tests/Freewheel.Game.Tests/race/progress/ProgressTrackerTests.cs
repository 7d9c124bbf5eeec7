/*
 * Checks how a ProgressTracker follows its racer along the route and where it keeps its target.
 * TrackerAt puts a bare racer on the circuit at a chosen offset from a progress of 100 m and runs
 * a single frame, so the assertions see the result of one update.
 */
using System.Numerics;
using Freewheel.Game.Race.Progress;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Game.Tests.Race.Progress;

public class ProgressTrackerTests
{
    /// <summary>
    /// The three laps set here are the 3 in the completion formula below.
    /// </summary>
    private readonly RaceTestScene _scene = new() { Opponents = 0, Authoring = race => race.totalLaps = 3 };

    /// <summary>A bare tracker on the test track, its progress at 100 m and its racer <paramref name="offset"/> metres further along.</summary>
    private ProgressTracker TrackerAt(float offset)
    {
        var scene = _scene.Load();
        var racer = new GameObject("Probe racer");
        racer.Transform.Position = scene.Circuit.GetRoutePosition(100f + offset);
        var tracker = racer.AddComponent<ProgressTracker>();
        // Has to be set before the frame runs, since that frame's update starts from it.
        tracker.progressDistance = 100f;
        scene.World.Frame();
        return tracker;
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(10f, 1)]
    [InlineData(-3f, 0)]
    [InlineData(-8f, -1)]
    public void Progress_closes_half_the_gap_to_a_racer_ahead_and_backs_up_only_past_5_metres(float offset, int direction)
    {
        var tracker = TrackerAt(offset);
        var circuit = _scene.Circuit;

        // The gap is the straight line between the two points, not the distance along the route.
        // Where the track is straight, an offset of 10 gives 100 + 5 = 105 and -8 gives 100 - 4 =
        // 96, while -3 stays at 100.
        float gap = Vector3.Distance(circuit.GetRoutePosition(100f), circuit.GetRoutePosition(100f + offset));
        Assert.Equal(100f + (direction * 0.5f * gap), tracker.progressDistance, 3);
        Assert.Equal(GameMath.RoundHalfEven(tracker.progressDistance / (circuit.Length * 3) * 100f, 2), tracker.raceCompletion);
    }

    [Fact]
    public void The_target_runs_ahead_of_the_progress_and_facing_the_route()
    {
        var tracker = TrackerAt(0f);
        var target = tracker.target!;

        Assert.Equal("pt", target.Name);
        // With progress resting at 100 m, the target belongs 20 m further along.
        Assert.True(Vector3.Distance(_scene.Circuit.GetRoutePosition(120f), target.Transform.Position) < 0.5f);
        var heading = _scene.Circuit.GetRoutePoint(120f).direction;
        // For unit vectors a dot product above 0.99 means less than about 8 degrees apart.
        Assert.True(Vector3.Dot(Rotations.Forward(target.Transform.Rotation), heading) > 0.99f);

        // The target is an object of its own, so it has to be gone once its tracker's object is
        // destroyed.
        EngineObject.Destroy(tracker.GameObject);
        _scene.World.Frame();
        Assert.True(target.IsDestroyed);
    }
}
