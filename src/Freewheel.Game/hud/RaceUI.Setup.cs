using Freewheel.Game.Hud.Records;
using Freewheel.Game.Race;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Race.Ranking;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Game.Hud;

public partial class RaceUI
{
    /// <summary>The drift panel and drift results in a drift race, the results table in every other; the medal targets.</summary>
    public void ConfigureUiBasedOnRaceType()
    {
        var race = RaceManager.instance;
        if (!race.Live()) return;
        bool drift = race._raceType == RaceType.Drift;
        SetShown(driftUI.driftPanel, drift);
        SetShown(raceResultsPanel, !drift);
        SetShown(driftResultsPanel, drift);
        if (!drift) return;
        SetText(driftUI.goldPoints, NumberFormat.N0(race.goldDriftPoints));
        SetText(driftUI.silverPoints, NumberFormat.N0(race.silverDriftPoints));
        SetText(driftUI.bronzePoints, NumberFormat.N0(race.bronzeDriftPoints));
    }

    /// <summary>Empties the grid and results rows, numbers and hides the standings rows, and clears the one-off texts.</summary>
    public void ClearUI()
    {
        foreach (var row in startingGrid)
        {
            SetText(row.position, "");
            SetText(row.name, "");
            SetText(row.vehicleName, "");
        }
        for (int i = 0; i < racingUI.inRaceStandings.Count; i++)
        {
            var row = racingUI.inRaceStandings[i];
            SetText(row.position, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            SetRowShown(row, false);
        }
        foreach (var row in raceResults)
        {
            SetText(row.position, "");
            SetText(row.name, "");
            SetText(row.totalTime, "");
            SetText(row.vehicleName, "");
            SetText(row.bestLapTime, "");
        }
        SetText(racingUI.raceInfo, "");
        SetText(racingUI.countdown, "");
        SetText(racingUI.finishedText, "");
        SetText(rewardTexts.rewardCurrency, "");
        SetText(rewardTexts.rewardVehicle, "");
        SetText(rewardTexts.rewardTrack, "");
    }

    /// <summary>Shows one standings row per racer once the racers are spawned; a race of one keeps them hidden.</summary>
    public void RefreshInRaceStandings()
    {
        var ranking = RankManager.instance;
        if (!ranking.Live() || ranking.totalRacers < 2) return;
        for (int i = 0; i < racingUI.inRaceStandings.Count && i < ranking.totalRacers; i++) SetRowShown(racingUI.inRaceStandings[i], true);
    }

    /// <summary>A row is the object its position text sits on, the parent of that text.</summary>
    private static void SetRowShown(RacerInfoUI row, bool shown)
    {
        var text = row.position ?? row.name;
        var holder = text?.Transform.Parent;
        if (holder is not null) holder.GameObject.SetActive(shown);
    }

    private static void SetShown(Platform.Core.GameObject? panel, bool shown)
    {
        if (panel.Live() && panel.ActiveSelf != shown) panel.SetActive(shown);
    }

    private static void SetText(Platform.UI.Typography.Text? text, string content)
    {
        if (text.Live()) text.Content = content;
    }
}
