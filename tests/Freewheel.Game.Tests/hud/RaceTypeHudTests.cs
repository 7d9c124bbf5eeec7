/*
 * Checks the texts of the race display for circuits, checkpoint races, time trials, eliminations
 * and drift races. Load configures the race before the scene is built; the tests then step frames
 * or game seconds and read the labels. Several race types share the same label objects, so lap can
 * hold a lap or a checkpoint count, and currentLapTime a lap clock or a countdown. Where a test
 * writes values on the player or in the settings, a frame must run before the labels show them.
 */
using Freewheel.Game.Race;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Race.Drift;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Scenes;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Tests.Hud;

public class RaceTypeHudTests
{
    private readonly RaceTestScene _scene = new();

    /// <summary>
    /// The racer total counts the player as well, so 3 opponents make a race of 4. Authoring must
    /// be assigned before the scene loads, or the race would keep its default setup.
    /// </summary>
    private RaceTestScene Load(RaceType type, int opponents = 3, int laps = 3)
    {
        _scene.Opponents = opponents;
        _scene.Authoring = race =>
        {
            race._raceType = type;
            race.totalLaps = laps;
            race.totalRacers = opponents + 1;
        };
        return _scene.Load();
    }

    [Fact]
    public void A_circuit_shows_the_place_over_the_racers_the_lap_over_the_laps_and_its_named_clocks()
    {
        var scene = Load(RaceType.Circuit);
        scene.RunToStart();
        scene.World.RunGameSeconds(1);
        var ui = scene.UI;
        // The place is read from the player, since the order after one second is not fixed; the 4
        // is three opponents and the player.
        Assert.Equal($"{scene.Player.rank}/4", ui.Positiontextcustom!.Content);
        Assert.Equal("Lap 1/3", ui.racingUI.lap!.Content);
        // Only the start of the clock is compared, because the exact hundredths depend on how the
        // frames fall.
        Assert.StartsWith("Lap time 00:0", ui.racingUI.currentLapTime!.Content);
        Assert.StartsWith("Total 00:0", ui.racingUI.totalTime!.Content);
        // No lap has been finished yet, so both the last and the best lap read as dashes instead
        // of zeros.
        Assert.Equal("Last --:--:--", ui.racingUI.previousLapTime!.Content);
        Assert.Equal("Best --:--:--", ui.racingUI.bestLapTime!.Content);
        Assert.Equal(4, ui.StandingsRowsShown());
        Assert.True(ui.racingUI.rank!.Transform.Parent!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_race_of_one_keeps_the_standings_hidden_and_reads_1_of_1()
    {
        var scene = Load(RaceType.Circuit, opponents: 0);
        scene.RunToStart();
        scene.World.RunGameSeconds(1);
        Assert.Equal("1/1", scene.UI.Positiontextcustom!.Content);
        Assert.Equal(0, scene.UI.StandingsRowsShown());
    }

    [Fact]
    public void A_checkpoint_race_counts_checkpoints_over_all_laps_and_shows_its_clock_and_the_best_lap_only()
    {
        // Checkpoints stand 40 metres apart, from 40 to 200, and have to be added before the scene
        // loads.
        for (int i = 1; i <= 5; i++) _scene.Checkpoints.Add((40f * i, CheckpointType.TimeCheckpoint, 5f));
        var scene = Load(RaceType.Checkpoints);
        scene.World.Frame();
        var r = scene.UI.racingUI;
        // The total covers the whole race: 5 checkpoints x 3 laps = 15.
        Assert.Equal("CP 0/15", r.lap!.Content);
        Assert.Equal("Time left 00:10:00", r.currentLapTime!.Content);
        // Labels this race type does not use are emptied, not left with a zero time or dashes.
        Assert.Equal("", r.totalTime!.Content);
        Assert.Equal("", r.previousLapTime!.Content);
        Assert.Equal("Best --:--:--", r.bestLapTime!.Content);
    }

    [Fact]
    public void A_time_trial_shows_the_lap_and_its_clocks_and_the_tracks_stored_best()
    {
        var scene = Load(RaceType.TimeTrial, opponents: 0);
        scene.World.Frame();
        var r = scene.UI.racingUI;
        Assert.Equal("Lap 1", r.lap!.Content);
        Assert.Equal("Lap time 00:00:00", r.currentLapTime!.Content);
        Assert.Equal("Total 00:00:00", r.totalTime!.Content);
        Assert.Equal("Last --:--:--", r.previousLapTime!.Content);
        Assert.Equal("Best --:--:--", r.bestLapTime!.Content);

        // The best time is kept as formatted text under a key ending in the scene's name, so it
        // can only be written once the scene is active. The next frame picks it up, which shows
        // that the label is not fixed at load.
        SettingsStore.SetString("BestTime" + SceneManager.ActiveScene.Name, "01:02:03");
        scene.Player.prevLapTime = "01:05:00";
        scene.World.Frame();
        Assert.Equal("Best 01:02:03", r.bestLapTime.Content);
        Assert.Equal("Last 01:05:00", r.previousLapTime.Content);
    }

    [Fact]
    public void An_elimination_race_names_its_clock_that_counts_down_to_the_next_knock_out()
    {
        // Sets up the race itself instead of using the helper, because it needs the elimination
        // time; the opponents and laps stay at the scene's defaults.
        _scene.Authoring = race =>
        {
            race._raceType = RaceType.Elimination;
            race.eliminationTime = 30f;
        };
        var scene = _scene.Load();
        scene.RunToStart();
        scene.World.RunGameSeconds(5);
        var r = scene.UI.racingUI;
        // Five seconds of the thirty gone; the interface may draw before race control's tick, a frame behind.
        string[] nowOrAFrameAgo = ["Knock-out in " + RaceManager.FormatTime(scene.Race.eliminationCounter), "Knock-out in " + RaceManager.FormatTime(scene.Race.eliminationCounter + 0.02f)];
        Assert.Contains(r.currentLapTime!.Content, nowOrAFrameAgo);
        Assert.Equal("Lap 1/3", r.lap!.Content);
        Assert.StartsWith("Total 00:0", r.totalTime!.Content);
    }

    /// <summary>
    /// Parts with nothing to tell are empty: no drift under way gives no "+" text, and a multiplier
    /// of 1 is not shown. Points are rounded to whole numbers, so 480.6 reads 481.
    /// </summary>
    [Theory]
    [InlineData(12345f, 0f, 1, "12,345 Pts", "", "")]
    [InlineData(0f, 480.6f, 3, "0 Pts", "+ 481 Pts", "x 3")]
    [InlineData(999f, 20f, 2, "999 Pts", "+ 20 Pts", "x 2")]
    public void A_drift_race_shows_its_points_the_drift_under_way_and_a_multiplier_from_two_on(
        float total, float current, int multiplier, string totalText, string currentText, string multiplierText)
    {
        var scene = Load(RaceType.Drift, opponents: 0);
        var points = scene.Player.GetComponent<DriftPointController>()!;
        points.totalDriftPoints = total;
        points.currentDriftPoints = current;
        points.driftMultiplier = multiplier;
        // The values are written straight to the controller, and these frames let the interface
        // copy them into its labels.
        scene.World.Frame(2);
        var d = scene.UI.driftUI;
        Assert.Equal(totalText, d.totalDriftPoints!.Content);
        Assert.Equal(currentText, d.currentDriftPoints!.Content);
        Assert.Equal(multiplierText, d.driftMultiplier!.Content);
        Assert.Equal("", scene.UI.racingUI.rank!.Content);
        // The emptied position card leaves its corner to the drift points.
        Assert.False(scene.UI.racingUI.rank.Transform.Parent!.GameObject.ActiveSelf);
        Assert.True(d.driftPanel!.ActiveSelf);
        // The medal limits are shown beside the score, written with the same thousands separator
        // as the points.
        Assert.Equal("10,000", d.goldPoints!.Content);
        Assert.Equal("1,000", d.bronzePoints!.Content);
    }
}
