/*
 * Checks what a drift race shows when it ends, on the results panel after Complete and on the
 * knocked-out panel after KnockedOut. The race is set up through Authoring before Load; then the
 * points and the medal rank are put on the player, the race state is switched, and two frames let
 * the interface write its texts.
 */
using Freewheel.Game.Hud.Widgets;
using Freewheel.Game.Race;
using Freewheel.Game.Race.Drift;
using Freewheel.Game.Race.Ranking;
using Freewheel.Game.Tests.Support;

namespace Freewheel.Game.Tests.Hud;

public class DriftResultsTests
{
    private readonly RaceTestScene _scene = new() { Opponents = 0 };

    /// <summary>
    /// 7,500 points give silver and 1,000 bronze. The row with 999 still shows the bronze medal
    /// here, while the knocked-out panel calls the same points no medal.
    /// </summary>
    [Theory]
    [InlineData(12000f, "gold")]
    [InlineData(7500f, "silver")]
    [InlineData(1000f, "bronze")]
    [InlineData(999f, "bronze")]
    public void The_drift_results_give_the_points_and_drifts_and_the_one_medal_of_the_players_tier(float points, string medal)
    {
        _scene.Authoring = race =>
        {
            race._raceType = RaceType.Drift;
            race.totalRacers = 1;
        };
        var scene = _scene.Load();
        var drift = scene.Player.GetComponent<DriftPointController>()!;
        drift.totalDriftPoints = points;
        drift.bestDrift = 2480.4f;
        drift.longestDrift = 3.456f;
        // The rank carries the medal tier in a drift race, so it must be set before the state
        // changes, from the same points as the controller holds.
        scene.Player.rank = RankManager.DriftMedal(points, scene.Race);
        scene.Player.totalTimeCounter = 75.256f;
        scene.Race.SwitchRaceState(RaceState.Complete);
        scene.World.Frame(2);

        var r = scene.UI.driftResults;
        Assert.Equal("Total Points: " + Platform.Mathematics.NumberFormat.N0(points), r.totalPoints!.Content);
        // 75.256 seconds are 1 minute, 15 seconds and 25 hundredths; the remaining 6 thousandths
        // are cut off, not rounded up.
        Assert.Equal("Time: 01:15:25", r.driftRaceTime!.Content);
        Assert.Equal("Best Drift: 2,480 pts", r.bestDrift!.Content);
        // Unlike the clock, this figure is rounded: 3.456 becomes 3.46.
        Assert.Equal("Longest Drift: 3.46 s", r.longestDrift!.Content);
        Assert.Equal(medal == "gold", r.gold!.GameObject.ActiveSelf);
        Assert.Equal(medal == "silver", r.silver!.GameObject.ActiveSelf);
        Assert.Equal(medal == "bronze", r.bronze!.GameObject.ActiveSelf);
        // A drift race keeps the other races' results table hidden.
        Assert.False(scene.UI.raceResultsPanel!.ActiveSelf);
        Assert.True(scene.UI.driftResultsPanel!.ActiveSelf);
    }

    /// <summary>
    /// The null row leaves the controller's points untouched, which covers a player who never
    /// drifted and must read 0 Pts.
    /// </summary>
    [Theory]
    [InlineData(7500f, "Silver medal: 7,500 Pts")]
    [InlineData(999f, "No medal: 999 Pts")]
    [InlineData(null, "No medal: 0 Pts")]
    public void A_drift_race_ended_below_gold_tells_the_medal_and_points_on_the_knocked_out_panel(float? points, string expected)
    {
        _scene.Authoring = race =>
        {
            race._raceType = RaceType.Drift;
            race.totalRacers = 1;
        };
        var scene = _scene.Load();
        if (points is { } p) scene.Player.GetComponent<DriftPointController>()!.totalDriftPoints = p;
        scene.Player.rank = RankManager.DriftMedal(points ?? 0f, scene.Race);
        scene.Race.SwitchRaceState(RaceState.KnockedOut);
        scene.World.Frame(2);

        Assert.Equal(expected, scene.UI.failRacePanel!.GetComponentInChildren<OutcomeLine>()!.line!.Content);
    }
}
