/*
 * Writes the player's race HUD afresh on each update once the player's statistics are found.
 * UpdateUI first picks a HUD by race type, which writes the place, lap and clock texts, and then
 * adds what the race state calls for, such as the grid, standings or results. The type HUDs share
 * the small Write methods and differ mainly in which counter feeds the main clock and in which
 * texts they blank. All lines are composed in the one shared _line, so each is written out before
 * the next is started.
 */
using Freewheel.Game.Race;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Race.Progress;
using Freewheel.Game.Race.Ranking;
using Freewheel.Platform.Scenes;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Hud;

public partial class RaceUI
{
    /// <summary>
    /// Stands in for a lap time that does not exist yet, here and in the results table.
    /// </summary>
    private const string NoTime = "--:--:--";

    // Each clock says what it times, so a player sees which one counts down.
    public const string LapTimeCaption = "Lap time ";
    /// <summary>
    /// The captions end in a space because the time is appended directly after them.
    /// </summary>
    public const string TimeLeftCaption = "Time left ";
    public const string KnockOutCaption = "Knock-out in ";

    /// <summary>The store key of the running track's best lap, made once: the scene does not change under the interface.</summary>
    [NonSerialized]
    private string? _bestTimeKey;

    /// <summary>The race type's HUD in every state, then what the state shows.</summary>
    public void UpdateUI()
    {
        var race = RaceManager.instance;
        var ranking = RankManager.instance;
        // Race control, ranking and player must all be live, or no text is touched and the last
        // ones stay on screen.
        if (!race.Live() || !ranking.Live() || !player.Live()) return;
        switch (race._raceType)
        {
            case RaceType.TimeTrial: TimeTrialUI(ranking, player); break;
            case RaceType.Checkpoints: CheckpointUI(race, ranking, player); break;
            case RaceType.Elimination: EliminationUI(race, ranking, player); break;
            case RaceType.Drift: DriftUI(race, player); break;
            // Race types without a case of their own, speed trap among them, get this HUD.
            default: DefaultUI(race, ranking, player); break;
        }
        // States without a case, such as Paused, add nothing to the type's HUD.
        switch (race._raceState)
        {
            case RaceState.StartingGrid:
                ShowStartingGrid();
                break;
            case RaceState.Racing:
                ShowInRaceStandings();
                WrongwayUI();
                break;
            case RaceState.Complete:
                // Reached on every update while the race is complete; ShowResults uses
                // oncecomplete to fill the table a single time.
                ShowResults(race);
                break;
            case RaceState.Replay:
                ShowReplayUI();
                break;
        }
    }

    /// <summary>A circuit, lap knock-out or speed trap: the place and lap, and the lap's clock, the race's, the last and best laps.</summary>
    private void DefaultUI(RaceManager race, RankManager ranking, Statistics stats)
    {
        if (racingUI.rank.Live()) WritePosition(ranking, stats);
        WriteLapOfLaps(race, stats);
        if (racingUI.currentLapTime.Live()) _line.Start(LapTimeCaption).AddTime(stats.lapTimeCounter).WriteTo(racingUI.currentLapTime);
        WriteTotal(stats);
        WriteLastAndBest(stats);
    }

    private void TimeTrialUI(RankManager ranking, Statistics stats)
    {
        WritePosition(ranking, stats);
        // Only the lap number is shown, with no lap total as in WriteLapOfLaps.
        if (racingUI.lap.Live()) _line.Start("Lap ").Add(stats.lap).WriteTo(racingUI.lap);
        if (racingUI.currentLapTime.Live()) _line.Start(LapTimeCaption).AddTime(stats.lapTimeCounter).WriteTo(racingUI.currentLapTime);
        WriteTotal(stats);
        WriteLastAndBest(stats);
    }

    private void CheckpointUI(RaceManager race, RankManager ranking, Statistics stats)
    {
        WritePosition(ranking, stats);
        // The total spans the whole race: 8 checkpoints a lap over 3 laps read "/24".
        if (racingUI.lap.Live()) _line.Start("CP ").Add(stats.checkpoint).Add("/").Add(stats.checkpoints.Count * race.totalLaps).WriteTo(racingUI.lap);
        if (racingUI.currentLapTime.Live()) _line.Start(TimeLeftCaption).AddTime(stats.lapTimeCounter).WriteTo(racingUI.currentLapTime);
        // ClearUI leaves these two texts alone, so they are blanked here or whatever they already
        // held would stay visible.
        SetText(racingUI.totalTime, "");
        SetText(racingUI.previousLapTime, "");
        WriteBest();
    }

    private void EliminationUI(RaceManager race, RankManager ranking, Statistics stats)
    {
        WritePosition(ranking, stats);
        WriteLapOfLaps(race, stats);
        // The clock comes from race control's knock-out counter, not from the player's own lap
        // counter.
        if (racingUI.currentLapTime.Live()) _line.Start(KnockOutCaption).AddTime(race.eliminationCounter).WriteTo(racingUI.currentLapTime);
        WriteTotal(stats);
        WriteLastAndBest(stats);
    }

    private void DriftUI(RaceManager race, Statistics stats)
    {
        SetText(racingUI.rank, "");
        WriteLapOfLaps(race, stats);
        // The same lap counter is shown either way; the timer type only decides which caption
        // tells the player what it means.
        var caption = race.timerType == TimerType.CountDown ? TimeLeftCaption : LapTimeCaption;
        if (racingUI.currentLapTime.Live()) _line.Start(caption).AddTime(stats.lapTimeCounter).WriteTo(racingUI.currentLapTime);
        WriteTotal(stats);
        WriteLastAndBest(stats);

        var points = driftpointcontroller;
        // Without a drift component on the player's racer, the lap and clocks above are still
        // written and only the points are left out.
        if (points is null) return;
        if (driftUI.totalDriftPoints.Live()) _line.Start("").AddN0(points.totalDriftPoints).Add(" Pts").WriteTo(driftUI.totalDriftPoints);
        if (points.currentDriftPoints > 0f) _line.Start("+ ").AddN0(points.currentDriftPoints).Add(" Pts").WriteTo(driftUI.currentDriftPoints);
        else SetText(driftUI.currentDriftPoints, "");
        // A multiplier of 1 changes nothing, so the text is empty until it reaches 2, shown as "x
        // 2".
        if (points.driftMultiplier >= 2) _line.Start("x ").Add(points.driftMultiplier).WriteTo(driftUI.driftMultiplier);
        else SetText(driftUI.driftMultiplier, "");
    }

    /// <summary>The player's place over the racers still in the race: 2/5.</summary>
    private void WritePosition(RankManager ranking, Statistics stats)
    {
        if (Positiontextcustom.Live()) _line.Start("").Add(stats.rank).Add("/").Add(ranking.currentRacers).WriteTo(Positiontextcustom);
    }

    private void WriteLapOfLaps(RaceManager race, Statistics stats)
    {
        if (racingUI.lap.Live()) _line.Start("Lap ").Add(stats.lap).Add("/").Add(race.totalLaps).WriteTo(racingUI.lap);
    }

    private void WriteTotal(Statistics stats)
    {
        if (racingUI.totalTime.Live()) _line.Start("Total ").AddTime(stats.totalTimeCounter).WriteTo(racingUI.totalTime);
    }

    private void WriteLastAndBest(Statistics stats)
    {
        if (racingUI.previousLapTime.Live())
        {
            // prevLapTime is already formatted text, so it is added as it is; empty means no
            // previous lap to show.
            _line.Start("Last ").Add(stats.prevLapTime.Length > 0 ? stats.prevLapTime : NoTime).WriteTo(racingUI.previousLapTime);
        }
        WriteBest();
    }

    /// <summary>The track's best lap as the store keeps it for the running scene.</summary>
    private void WriteBest()
    {
        if (!racingUI.bestLapTime.Live()) return;
        // The key is built on first use and kept, sparing a new string on each update.
        _bestTimeKey ??= SettingsKeys.BestTime(SceneManager.ActiveScene.Name);
        // The store itself is read every time, so a best lap saved during the race appears on the
        // next update.
        _line.Start("Best ").Add(SettingsStore.HasKey(_bestTimeKey) ? SettingsStore.GetString(_bestTimeKey) : NoTime).WriteTo(racingUI.bestLapTime);
    }

}
