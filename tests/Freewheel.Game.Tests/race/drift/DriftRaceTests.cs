/*
 * Runs drift scoring through real riding and physics instead of feeding it frames by hand. One
 * test rides three laps on each track and compares the banked total with the bronze threshold. The
 * other pushes a racer bicycle sideways and checks that the slide is noticed but earns nothing.
 */
using System.Numerics;
using Freewheel.Game.Race;
using Freewheel.Game.Race.Drift;
using Freewheel.Game.Racers.AI;
using Freewheel.Game.Racers.Vehicle;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Core;
using Freewheel.Platform.Physics.Bodies;

namespace Freewheel.Game.Tests.Race.Drift;

/// <summary>Drift races as they are ridden: the player's bicycle slides into the points, a racer bicycle never scores.</summary>
public class DriftRaceTests
{
    [Theory]
    [InlineData("Skymario")]
    [InlineData("Olympia")]
    [InlineData("GreenField")]
    [InlineData("SilverStone")]
    public void A_player_riding_well_wins_at_least_bronze_in_a_three_lap_drift_race(string track)
    {
        var race = new RiddenRace(track, RaceType.Drift, laps: 3).RunToStart();
        var drift = race.Player.GetComponent<DriftPointController>()!;

        Assert.True(race.RunUntil(() => race.Player.finishedRace, 400), $"still riding lap {race.Player.lap}");
        // A drift still open at the finish is banked by a later scoring step, so the total is read
        // one second on.
        race.World.RunGameSeconds(1);

        Assert.True(drift.totalDriftPoints >= race.Race.bronzeDriftPoints, $"{drift.totalDriftPoints} points");
        Assert.InRange(race.Player.rank, 1, 3);
        Assert.True(drift.bestDrift > 0f && drift.longestDrift > 0f);
    }

    [Fact]
    public void A_racer_bicycle_says_every_step_whether_its_rear_wheel_slides_but_never_scores()
    {
        var rig = new RacerRig();
        RacerRig.Ground();
        var racer = RacerRig.Racer(new Vector3(0f, 0.05f, 0f));
        // Without its driver the bicycle keeps the velocities set by hand below.
        EngineObject.DestroyImmediate(racer.GetComponent<OpponentControl>()!);
        var drift = racer.AddComponent<DriftPointController>();
        var body = racer.GetComponent<Rigidbody>()!;
        rig.Seconds(1f);
        // The controller is switched off on a racer bicycle, yet drifting still changes below, so
        // the slide report must not depend on Enabled.
        Assert.False(drift.Enabled);

        // The wheel measures its slip in the world's step; the controller hears it at the next.
        body.Velocity = new Vector3(6f, 0f, 2f);
        rig.Steps(2);
        Assert.True(drift.drifting);
        body.Velocity = new Vector3(0f, 0f, 6f);
        rig.Steps(2);
        Assert.False(drift.drifting);
        Assert.Equal(0f, drift.totalDriftPoints);
        Assert.NotNull(racer.GetComponent<Motorbike_Controller>());
    }
}
