using Freewheel.Game.Hud.Notices;
using Freewheel.Game.Hud.Records;
using Freewheel.Game.Race;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Race.Progress;
using Freewheel.Game.Race.Ranking;
using Freewheel.Platform.UI.Typography;

namespace Freewheel.Game.Hud;

public partial class RaceUI
{
    /// <summary>The results of the complete state: a drift race's every frame, the table once, then the drift lines.</summary>
    private void ShowResults(RaceManager race)
    {
        // The latch matters because a second pass would send the analytics again and schedule
        // another GameComplete. A drift race never sets it, so its lines are rewritten on each
        // call.
        if (race._raceType != RaceType.Drift && !oncecomplete)
        {
            ShowRaceResults();
            oncecomplete = true;
            counter++;
            return;
        }
        ShowDriftResults();
    }

    /// <summary>
    /// Fills the results table from the ranking, with the player's place, coins and banner and the outcome's
    /// analytics; hands over to the game manager 4 seconds later. A racer without statistics ends the pass at once.
    /// </summary>
    public void ShowRaceResults()
    {
        var ranking = RankManager.instance;
        var race = RaceManager.instance;
        if (raceResults.Count == 0 || !ranking.Live() || !race.Live()) return;
        // The ranks are written twice a second, the ranking sorted every frame: write them now, so each row's place
        // is the place it is drawn in.
        ranking.SetCarRank();
        for (int i = 0; i < ranking.totalRacers; i++)
        {
            var stats = RacerAt(ranking, i);
            if (stats is null) return;
            if (i >= raceResults.Count) continue;
            var row = raceResults[i];
            if (stats.IsPlayer) ShowPlayerResult(race, stats, row);
            SetText(row.position, stats.rank.ToString(System.Globalization.CultureInfo.InvariantCulture));
            string name = stats.racerDetails.racerName;
            if (race._raceType == RaceType.SpeedTrap) name = _line.Start(name).Add(" [").Add(ranking.racerRanks[i].speedRecord).Add(" mph]").ToString();
            SetText(row.name, name);
            SetText(row.totalTime, stats.knockedOut ? "Knocked Out" : stats.finishedRace ? stats.totalRaceTime : "Running...");
            SetText(row.bestLapTime, stats.bestLapTime.Length > 0 ? stats.bestLapTime : NoTime);
            SetText(row.vehicleName, stats.racerDetails.vehicleName);
        }
        Invoke(nameof(GameComplete), 4f);
        SetShown(GamePadUi, false);
    }

    private void ShowPlayerResult(RaceManager race, Statistics stats, RacerInfoUI row)
    {
        Paint(row.position, racingUI.playerColor);
        Paint(row.totalTime, racingUI.playerColor);
        Paint(row.vehicleName, racingUI.playerColor);
        int rank = stats.rank;
        RaceOutcome.Send(race._raceType, won: rank == 1);
        SetText(Positiontext, rank.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetText(postfixe_text, PlaceTexts.Suffix(rank));
        // Ranks count from 1 and the list from 0: rank 2 reads raceRewards[1] and needs at least
        // two entries. Otherwise winrewardtext keeps its content.
        if (rank >= 1 && rank <= 3 && rank <= race.raceRewards.Count && race.raceRewards[rank - 1] is { } reward)
        {
            SetText(winrewardtext, Platform.Mathematics.NumberFormat.N0(reward.currency));
        }
        // Taken from the fixed texts in PlaceTexts, so a change to raceRewards does not reach this
        // line.
        SetText(rewardTexts.rewardCurrency, PlaceTexts.Currency(rank));
        if (rank == 1) ShowBanner(won: true);
        else ShowBanner(won: false);
    }

    private void ShowBanner(bool won)
    {
        PlayerNotices.Tell(NoticeKind.Banner, won ? "You Won" : "You Loose");
        if (won && youwon.Live()) youwon.Play();
        SetShown(wintext, won);
        SetShown(loosetext, !won);
        if (YouWinRace.Live() && YouWinRace.Transform.ChildCount > 0)
        {
            SetText(YouWinRace.Transform.GetChild(0).GetComponent<Text>(), won ? "You Won" : "You Loose");
        }
        if (won) isPlayerWon = true;
    }

    /// <summary>A drift race's points, time, best and longest drift, and the medal of the player's tier.</summary>
    public void ShowDriftResults()
    {
        var points = driftpointcontroller;
        if (points is null || !player.Live()) return;
        if (driftResults.totalPoints.Live()) _line.Start("Total Points: ").AddN0(points.totalDriftPoints).WriteTo(driftResults.totalPoints);
        if (driftResults.driftRaceTime.Live()) _line.Start("Time: ").AddTime(player.totalTimeCounter).WriteTo(driftResults.driftRaceTime);
        if (driftResults.bestDrift.Live()) _line.Start("Best Drift: ").AddN0(points.bestDrift).Add(" pts").WriteTo(driftResults.bestDrift);
        if (driftResults.longestDrift.Live()) _line.Start("Longest Drift: ").AddFixed2(points.longestDrift).Add(" s").WriteTo(driftResults.longestDrift);
        int rank = player.rank;
        SetShown(driftResults.gold?.GameObject, rank == 1);
        SetShown(driftResults.silver?.GameObject, rank == 2);
        SetShown(driftResults.bronze?.GameObject, rank > 2);
    }
}
