/*
 * Covers the checks made on a racer while it rides: the wrong-way warning, the hold before the
 * start and the return to the path after a fall. The heading rule is tested as a plain function;
 * the others run in a loaded scene whose clock is stepped to just before and just after a time
 * limit, so that acting too early and too late both fail.
 */
using System.Numerics;
using Freewheel.Game.Race.Progress;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Bodies;

namespace Freewheel.Game.Tests.Race.Progress;

public class RiderChecksTests
{
    private readonly RaceTestScene _scene = new();

    /// <summary>
    /// The absolute difference of the two yaws decides, with both ends of the range and the minimum
    /// speed included. From 240 to 10 is 230 and counts, 240.1 to 10 is 230.1 and does not; 355 to
    /// 5 is 350, which also falls outside.
    /// </summary>
    [Theory]
    [InlineData(0f, 180f, 5f, true)]
    [InlineData(0f, 180f, 4.9f, false)]
    [InlineData(10f, 130f, 5f, true)]
    [InlineData(10f, 129.9f, 5f, false)]
    [InlineData(240f, 10f, 5f, true)]
    [InlineData(240.1f, 10f, 5f, false)]
    // Nearly the same heading across north: the yaws are subtracted as they are.
    [InlineData(355f, 5f, 30f, false)]
    [InlineData(5f, 355f, 30f, false)]
    public void Riding_the_wrong_way_is_a_heading_120_to_230_degrees_off_at_5_metres_a_second(float routeYaw, float racerYaw, float speed, bool wrong)
    {
        Assert.Equal(wrong, Statistics.RidesTheWrongWay(routeYaw, racerYaw, speed));
    }

    [Theory]
    [InlineData(8f, true)]
    [InlineData(3f, false)]
    public void Riding_back_down_the_track_warns_after_a_second_at_speed(float speed, bool warned)
    {
        var scene = _scene.Load();
        var rider = scene.Rider(scene.Player);
        // Direction and speed are set before the start, so the racer rides backwards from the
        // first moment of the race.
        rider.reverse = true;
        rider.speed = speed;
        scene.RunToStart();

        scene.World.RunGameSeconds(0.9);
        Assert.False(scene.Player.goingWrongway);
        scene.World.RunGameSeconds(0.4);
        Assert.Equal(warned, scene.Player.goingWrongway);
        // Three more seconds show that the warning stays on at 8 and does not merely come late at
        // 3.
        scene.World.RunGameSeconds(3);
        Assert.Equal(warned, scene.Player.goingWrongway);
    }

    [Fact]
    public void The_players_bicycle_is_held_still_from_a_second_after_spawning_until_GO()
    {
        var scene = _scene.Load();
        var body = scene.Player.GetComponent<Rigidbody>()!;
        // Made dynamic first, so that the change to kinematic can only come from the hold.
        body.IsKinematic = false;
        scene.RunTo(0.9);
        Assert.False(body.IsKinematic);
        scene.RunTo(1.1);
        Assert.True(body.IsKinematic);

        scene.RunToStart();
        Assert.False(body.IsKinematic);
    }

    [Fact]
    public void A_racer_lying_on_its_side_for_five_seconds_is_put_back_on_the_path_and_passes_through_racers_for_three()
    {
        var scene = _scene.Load();
        scene.RunToStart();
        // The player's bicycle: dynamic since the start, and it has parts below it.
        var racer = scene.Player;
        scene.World.RunGameSeconds(4);
        // It stops being ridden and lies on its side, drifting slowly upwards.
        scene.Rider(racer).controllable = false;
        var body = racer.GetComponent<Rigidbody>()!;
        // The drift makes a racer that is still lying there recognisable: 4.9 seconds at 0.5 a
        // second lift it by about 2.45, hence the check for more than 2 below.
        body.Velocity = new Vector3(0f, 0.5f, 0f);
        scene.World.Frame(20);
        // Taken before the wait, because the racer is expected back at this node, 0.1 above it and
        // with its rotation.
        var node = racer.lastPassedNode!;
        var back = node.Transform.Position + new Vector3(0, 0.1f, 0);
        // Rolls the bicycle 90 degrees onto its side; the five seconds are counted from here.
        racer.Transform.Rotation = Rotations.FromEuler(0f, 90f, 90f);

        scene.World.RunGameSeconds(4.9);
        Assert.True(racer.Transform.Position.Y > 2f);
        scene.World.RunGameSeconds(0.2);
        scene.World.Frame(5);
        Assert.True(Vector3.Distance(back, racer.Transform.Position) < 0.01f, $"at {racer.Transform.Position}, node {back}");
        Assert.Equal(node.Transform.Rotation, racer.Transform.Rotation);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.All(Parts(racer), part => Assert.Equal(Layers.IgnoreCollision, part.Layer));

        scene.World.RunGameSeconds(3.1);
        Assert.All(Parts(racer), part => Assert.Equal(Layers.Default, part.Layer));
    }

    [Fact]
    public void Before_the_start_a_racer_is_never_put_back()
    {
        var scene = _scene.Load();
        var racer = scene.ComputerRacers[0];
        var at = racer.Transform.Position;
        // Asks for the respawn outright, so the refusal has to come from RespawnRacer itself while
        // the race has not started.
        scene.Race.RespawnRacer(racer.GameObject, racer.lastPassedNode, 3f);
        scene.World.Frame();
        Assert.Equal(at, racer.Transform.Position);
    }

    private static List<GameObject> Parts(Statistics racer)
    {
        var parts = new List<Transform>();
        racer.Transform.GetDescendants(parts);
        // Assert.All passes on an empty list, so without this check a racer with no parts would
        // pass the layer tests.
        Assert.NotEmpty(parts);
        return parts.Select(t => t.GameObject).ToList();
    }
}
