/*
 * Rides four racers to a known finish and checks what the end of a race puts on screen: the
 * player's place and prize texts, the results table, the dialog's height, the outcome events and
 * the knocked-out panel. The tests share RaceWithPlayerIn, which sets up the track before loading,
 * spreads the racers by speed and returns them in their expected order. That helper leaves the
 * race running, so a test switches the race state itself and steps time before it reads the UI.
 * The exception is a fourth-placed player, whom the helper has already knocked out.
 */
using System.Globalization;
using Freewheel.Game.Hud.Widgets;
using Freewheel.Game.Menu;
using Freewheel.Game.Race;
using Freewheel.Game.Race.Progress;
using Freewheel.Game.Services;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.UI.Layout;

namespace Freewheel.Game.Tests.Hud;

public class ResultsTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so riders, checkpoints and
    /// authoring set in one case do not reach the next.
    /// </summary>
    private readonly RaceTestScene _scene = new();

    /// <summary>
    /// Four racers ridden apart until the ranking has them in order, the player in <paramref name="place"/>; then the
    /// leader (or the player, when first) has finished, the last racer is knocked out and the rest still ride.
    /// </summary>
    private (RaceTestScene Scene, List<Statistics> Order) RaceWithPlayerIn(int place, RaceType type = RaceType.Circuit)
    {
        // One trap past the line, so a speed-trap race ranks by the speed each racer passed it at.
        if (type == RaceType.SpeedTrap) _scene.Checkpoints.Add((30f, CheckpointType.Speedtrap, 0f));
        // Assigned ahead of Load, so the race type, laps and rewards are in place when the race is
        // set up.
        _scene.Authoring = race =>
        {
            race._raceType = type;
            // Enough laps that the middle racers are still riding after six seconds; the
            // fourth-place line quotes the number as "lap 1 of 20".
            race.totalLaps = 20;
            // Rewards exist for the first three places only, which is why a fourth-placed player
            // is expected to get "0" coins.
            race.raceRewards = [new() { currency = 500 }, new() { currency = 250 }, new() { currency = 100 }];
        };
        var scene = _scene.Load();
        // Sorting by vehicle name gives the computer racers a repeatable order. The player then
        // goes in at index place - 1: place 2 gives first computer racer, player, second, third.
        var order = scene.ComputerRacers.OrderBy(r => r.racerDetails.vehicleName).ToList();
        order.Insert(place - 1, scene.Player);
        // The speeds are 30, 26, 22 and 18 from front to back, so the field spreads into the
        // listed order. The speed-trap test relies on the same 30 and 18.
        for (int i = 0; i < order.Count; i++) scene.Rider(order[i]).speed = 30f - (4f * i);
        scene.RunToStart();
        scene.World.RunGameSeconds(6);
        // Stops here if the ranking has not settled, since the expectations of the tests index
        // into this list by place.
        Assert.Equal(Enumerable.Range(1, 4), order.Select(r => r.rank));

        // Leaves one racer in each state the table tells apart: finished in front, knocked out at
        // the back, and at least one of the middle two still riding.
        order[0].FinishRace();
        scene.Race.KnockoutRacer(order[3]);
        // The player's own result: finished, unless it is the one knocked out.
        if (!scene.Player.knockedOut) scene.Player.finishedRace = true;
        return (scene, order);
    }

    /// <summary>
    /// The prize text and the coins are separate figures: first place reads "500" in one and "
    /// 1500" in the other. The leading space in the suffix and the coins is part of the expected
    /// text.
    /// </summary>
    [Theory]
    [InlineData(1, "1", " st", "500", " 1500", "You Won", "Completed")]
    [InlineData(2, "2", " nd", "250", " 500", "You Loose", "Failed")]
    [InlineData(3, "3", " rd", "100", " 200", "You Loose", "Failed")]
    public void The_players_place_shows_its_suffix_coins_banner_and_the_outcome_events(
        int place, string number, string suffix, string prize, string coins, string banner, string outcome)
    {
        // The track choice is static and must be made before the race completes, because the
        // expected events carry its name, Olympia.
        MenuManager.TrackIndex = 1;
        var (scene, _) = RaceWithPlayerIn(place);
        var ui = scene.UI;
        // Events sent while loading and racing are counted first, so the comparison below covers
        // just those caused by completion.
        int before = scene.World.Analytics.Events.Count;
        scene.Race.SwitchRaceState(RaceState.Complete);
        scene.World.Frame();

        Assert.Equal(number, ui.Positiontext!.Content);
        Assert.Equal(suffix, ui.postfixe_text!.Content);
        Assert.Equal(prize, ui.winrewardtext!.Content);
        Assert.Equal(coins, ui.RewardCurrency());
        Assert.Equal(banner, ui.YouWinRace!.Transform.GetChild(0).GetComponent<Platform.UI.Typography.Text>()!.Content);
        Assert.Equal(place == 1, ui.wintext!.ActiveSelf);
        Assert.Equal(place != 1, ui.loosetext!.ActiveSelf);
        Assert.Equal(place == 1, ui.isPlayerWon);
        Assert.Equal(place == 1, ui.youwon!.IsPlaying);
        // Compares the whole tail of the list, so a missing, extra or reordered event fails.
        // Second place, for example, expects a Fail progression followed by
        // "MP_Olympia_Circuit_Failed".
        Assert.Equal(
            [
                AnalyticsEvent.Progression(place == 1 ? ProgressionStatus.Complete : ProgressionStatus.Fail, $"Mode MultiPlayer Track Olympia RaceType Circuit {outcome}"),
                AnalyticsEvent.Named($"MP_Olympia_Circuit_{outcome}"),
            ],
            scene.World.Analytics.Events.Skip(before));
    }

    [Fact]
    public void Fourth_place_reads_th_with_no_coins_and_leaves_the_prize_line_as_it_was()
    {
        var (scene, _) = RaceWithPlayerIn(4);
        // A marker text tells "not written" apart from "written as empty".
        scene.UI.winrewardtext!.Content = "before";
        scene.Race.SwitchRaceState(RaceState.Complete);
        scene.World.Frame();
        Assert.Equal("4", scene.UI.Positiontext!.Content);
        Assert.Equal(" th", scene.UI.postfixe_text!.Content);
        Assert.Equal("0", scene.UI.RewardCurrency());
        Assert.Equal("before", scene.UI.winrewardtext.Content);
    }

    [Fact]
    public void The_results_rows_give_each_racers_time_best_lap_and_bicycle_in_place_order_once()
    {
        var (scene, order) = RaceWithPlayerIn(2);
        var ui = scene.UI;
        // Only the leader is given a best lap, so the other three rows must show the "--:--:--"
        // placeholder.
        order[0].bestLapTime = "00:41:07";
        scene.Race.SwitchRaceState(RaceState.Complete);
        scene.World.Frame();

        var rows = ui.raceResults;
        Assert.Equal(["1", "2", "3", "4"], rows.Take(4).Select(r => r.position!.Content));
        Assert.Equal(order.Select(r => r.racerDetails.racerName), rows.Take(4).Select(r => r.name!.Content));
        Assert.Equal(order.Select(r => r.racerDetails.vehicleName), rows.Take(4).Select(r => r.vehicleName!.Content));
        // One row per state: the leader and the player have finished and show their times, the
        // third still rides, and the fourth is out.
        Assert.Equal([order[0].totalRaceTime, scene.Player.totalRaceTime, "Running...", "Knocked Out"], rows.Take(4).Select(r => r.totalTime!.Content));
        Assert.Equal(["00:41:07", "--:--:--", "--:--:--", "--:--:--"], rows.Take(4).Select(r => r.bestLapTime!.Content));
        Assert.Equal(ui.racingUI.playerColor, rows[1].totalTime!.Color);
        Assert.NotEqual(ui.racingUI.playerColor, rows[0].totalTime!.Color);
        // Four racers fill four rows, so the fifth stays blank.
        Assert.Equal("", rows[4].position!.Content);
        // GameComplete is scheduled at this point and has not yet run.
        Assert.True(ui.IsInvoking("GameComplete"));
        Assert.False(ui.GamePadUi!.ActiveSelf);

        // Filled once: later frames leave the table as it was drawn.
        order[2].knockedOut = true;
        scene.World.Frame(5);
        Assert.Equal("Running...", rows[2].totalTime!.Content);
        Assert.Equal(1, ui.counter);
    }

    [Fact]
    public void The_places_in_the_table_follow_its_rows_even_when_the_racers_swapped_since_the_ranks_were_last_written()
    {
        // With the player first and finished and the last racer knocked out, places two and three
        // are the two computer racers still riding.
        var (scene, order) = RaceWithPlayerIn(1);
        // The ranks are written twice a second; the rows follow the ranking of this frame. Two riders still racing
        // have just swapped places.
        (order[1].rank, order[2].rank) = (3, 2);
        scene.Race.SwitchRaceState(RaceState.Complete);
        scene.World.Frame();

        var rows = scene.UI.raceResults;
        // Numbers taken from the stale rank fields would read 1, 3, 2, 4 here.
        Assert.Equal(["1", "2", "3", "4"], rows.Take(4).Select(r => r.position!.Content));
        Assert.Equal(order.Select(r => r.racerDetails.racerName), rows.Take(4).Select(r => r.name!.Content));
    }

    [Fact]
    public void The_race_complete_dialog_fits_a_row_for_each_racer_and_shows_no_empty_ones()
    {
        var (scene, _) = RaceWithPlayerIn(1);
        scene.Race.SwitchRaceState(RaceState.Complete);
        // The table is filled after one frame, but the panel around it needs a few seconds of game
        // time to be open.
        scene.World.RunGameSeconds(3.2);

        var ui = scene.UI;
        Assert.True(ui.raceCompletePanel!.ActiveSelf);
        // The name text's parent is the row object. ActiveInHierarchy also counts a hidden
        // ancestor, so true means the row can really be seen.
        var rows = ui.raceResults.Select(r => r.name!.Transform.Parent!.GameObject.ActiveInHierarchy).ToList();
        Assert.Equal([true, true, true, true], rows.Take(4));
        Assert.All(rows.Skip(4), Assert.False);
        var fit = ui.raceCompletePanel.GetComponentInChildren<ResultsFit>()!;
        // The height has to grow with the number of racers: the base plus one row height for each
        // of the four.
        Assert.Equal(fit.baseHeight + (4 * fit.rowHeight), RectTransform.Of(fit.GameObject).SizeDelta.Y);
    }

    [Fact]
    public void A_speed_trap_race_names_the_summed_trap_speeds_and_reports_no_outcome()
    {
        var (scene, order) = RaceWithPlayerIn(1, RaceType.SpeedTrap);
        int before = scene.World.Analytics.Events.Count;
        scene.Race.SwitchRaceState(RaceState.Complete);
        scene.World.Frame();
        // There is a single trap, so each sum is one reading: 30 for the leader and 30 - 3 * 4 =
        // 18 for the last.
        Assert.Equal(order[0].racerDetails.racerName + " [30 mph]", scene.UI.raceResults[0].name!.Content);
        Assert.Equal(order[3].racerDetails.racerName + " [18 mph]", scene.UI.raceResults[3].name!.Content);
        Assert.Empty(scene.World.Analytics.Events.Skip(before));
    }

    [Theory]
    [InlineData(2, "You finished 2nd of 4 in {0}")]
    [InlineData(4, "Out in 4th place on lap 1 of 20")]
    public void The_knocked_out_panel_tells_a_player_outside_first_place_how_their_race_went(int place, string expected)
    {
        var (scene, _) = RaceWithPlayerIn(place);
        // In fourth place the player was knocked out by the helper and the state follows from
        // that. In second place the player has finished, so the panel has to be brought up by
        // switching the state by hand.
        if (!scene.Player.knockedOut) scene.Race.SwitchRaceState(RaceState.KnockedOut);
        scene.World.Frame();
        var line = scene.UI.failRacePanel!.GetComponentInChildren<OutcomeLine>()!.line!;
        // The fourth-place text has no {0}, so the race time passed to it is ignored.
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, expected, scene.Player.totalRaceTime), line.Content);
    }
}
