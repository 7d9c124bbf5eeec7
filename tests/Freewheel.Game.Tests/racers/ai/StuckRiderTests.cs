/*
 * Tests how a computer rider notices that it is getting nowhere and what it does about it.
 * RunningRace lays a short route whose first node is 20 m from the racer in these tests, so
 * turning up beside that node can only mean being put back. The tests let the components start,
 * set raceStarted, and then step a clock while watching reverse, stuckTimer and the position.
 * Crawler replaces the bicycle where an exact speed is needed.
 */
using System.Numerics;
using Freewheel.Game.Race;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Race.Progress;
using Freewheel.Game.Race.Route;
using Freewheel.Game.Racers.AI;
using Freewheel.Game.Racers.Vehicle;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Core;
using Freewheel.Platform.Physics.Bodies;

namespace Freewheel.Game.Tests.Racers.AI;

public class StuckRiderTests
{
    private readonly RacerRig _rig = new();

    /// <summary>A race already running, its route two nodes long, the first of them well away from the racer.</summary>
    private static RaceManager RunningRace(Vector3 firstNode)
    {
        var path = new GameObject("Path");
        // The nodes are made children of the path before the WaypointCircuit is added, so the
        // circuit has them from the beginning.
        new GameObject("Node 0", path.Transform).Transform.Position = firstNode;
        new GameObject("Node 1", path.Transform).Transform.Position = firstNode + new Vector3(0f, 0f, 30f);
        path.AddComponent<WaypointCircuit>();
        var race = new GameObject("RaceManager").AddComponent<RaceManager>();
        race.pathContainer = path;
        return race;
    }

    [Fact]
    public void Boxed_in_the_rider_backs_up_after_three_seconds_and_is_put_back_on_the_route_after_ten()
    {
        var node = new Vector3(20f, 0f, 0f);
        var race = RunningRace(node);
        RacerRig.Ground();
        // One wall in front and one behind, so that backing up cannot free the rider and the
        // longer wait runs out as well.
        RacerRig.Wall(1.3f);
        RacerRig.Wall(-1.3f);
        var racer = RacerRig.Racer(new Vector3(0f, 0.05f, 0f));
        var rider = racer.GetComponent<OpponentControl>()!;
        _rig.Steps(2);
        race.raceStarted = true;
        racer.GetComponent<Motorbike_Controller>()!.controllable = true;

        // A value of -1 means not yet. If either event never comes, the loop ends at 12 s and the
        // -1 fails its comparison.
        float clock = 0f, reversedAt = -1f, respawnedAt = -1f;
        while (clock < 12f && respawnedAt < 0f)
        {
            _rig.Steps(1);
            clock += RacerRig.Step;
            if (rider.reverse && reversedAt < 0f) reversedAt = clock;
            if (Vector3.Distance(racer.Transform.Position, node) < 1f) respawnedAt = clock;
        }

        Assert.Equal(OpponentControl.SecondsBeforeReversing, reversedAt, 1);
        Assert.Equal(rider.respawnTime, respawnedAt, 1);
        // Being put back clears the timer; otherwise the rider would count as stuck again at once.
        Assert.Equal(0f, rider.stuckTimer, 1);
    }

    [Fact]
    public void Standing_with_a_flat_tyre_the_rider_waits_instead_of_backing_up_or_being_put_back()
    {
        var node = new Vector3(20f, 0f, 0f);
        var race = RunningRace(node);
        RacerRig.Ground();
        RacerRig.Wall(1.3f);
        var racer = RacerRig.Racer(new Vector3(0f, 0.05f, 0f));
        var rider = racer.GetComponent<OpponentControl>()!;
        _rig.Steps(2);
        race.raceStarted = true;
        racer.GetComponent<Motorbike_Controller>()!.controllable = true;
        // Punctured by a strip just behind it: backing up would take it over the spikes again.
        racer.GetComponent<Statistics>()!.Puncturestatus = true;

        // Twelve seconds outlast both the three before backing up and the ten before being put
        // back.
        for (float clock = 0f; clock < 12f; clock += RacerRig.Step)
        {
            _rig.Steps(1);
            Assert.False(rider.reverse);
        }

        Assert.True(Vector3.Distance(racer.Transform.Position, node) > 10f);
        // The timer must not run at all during a puncture. Had it merely been ignored, the rider
        // would be put back as soon as the tyre was mended.
        Assert.Equal(0f, rider.stuckTimer);
    }

    /// <summary>A vehicle that goes exactly as fast as it is told, whatever its rider asks of it.</summary>
    private sealed class Crawler : Behaviour, IRacerVehicle
    {
        public bool controllable { get; set; } = true;

        public float currentSpeed { get; set; }

        public float TopSpeed => 30f;

        public bool Sprint { get; set; }

        /// <summary>
        /// Ignores its inputs, so currentSpeed keeps the value set by the test. The body itself
        /// does not move, and a change of place can only come from being put back.
        /// </summary>
        public void Drive(float throttle, float brake, float steer)
        {
        }
    }

    /// <summary>
    /// The limit is a third of the wanted speed, 30 / 3 = 10: a speed of 8 falls short of it and 12
    /// clears it.
    /// </summary>
    [Theory]
    [InlineData(8f, true)]
    [InlineData(12f, false)]
    public void A_racer_making_no_headway_for_ten_seconds_is_put_back_on_the_route(float speed, bool respawned)
    {
        var node = new Vector3(20f, 0f, 0f);
        var race = RunningRace(node);
        var racer = new GameObject("Crawling racer");
        racer.AddComponent<Rigidbody>().UseGravity = false;
        racer.AddComponent<Statistics>();
        racer.AddComponent<ProgressTracker>();
        racer.AddComponent<Crawler>().currentSpeed = speed;
        var rider = racer.AddComponent<OpponentControl>();
        // Hard rides at its vehicle's whole top speed.
        rider.difficulty = AiDifficulty.Hard;
        _rig.Steps(2);
        race.raceStarted = true;

        bool moved = false;
        for (float clock = 0f; clock < 11f && !moved; clock += RacerRig.Step)
        {
            _rig.Steps(1);
            moved = Vector3.Distance(racer.Transform.Position, node) < 1f;
        }

        // The route ahead asks for the vehicle's top speed of 30; a third of it is headway.
        Assert.Equal(30f, rider.requiredSpeed, 1);
        Assert.Equal(respawned, moved);
        Assert.False(rider.reverse);
    }

    [Fact]
    public void Before_the_start_nobody_counts_as_stuck()
    {
        // The race is left with raceStarted unset, which is the condition under test.
        RunningRace(new Vector3(20f, 0f, 0f));
        RacerRig.Ground();
        var racer = RacerRig.Racer(new Vector3(0f, 0.05f, 0f));

        // Four seconds is longer than the three that lead to backing up, so a timer that ran
        // before the start would show.
        _rig.Seconds(4f);

        Assert.Equal(0f, racer.GetComponent<OpponentControl>()!.stuckTimer);
    }
}
