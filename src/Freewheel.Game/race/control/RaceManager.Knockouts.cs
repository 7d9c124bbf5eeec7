using Freewheel.Game.Hud;
using Freewheel.Game.Race.Progress;
using Freewheel.Game.Race.Ranking;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Rendering;

namespace Freewheel.Game.Race.Control;

public partial class RaceManager
{
    /// <summary>In an elimination race: every <see cref="eliminationTime"/> seconds the last of at least two racers goes out.</summary>
    public void CalculateEliminationTime()
    {
        if (!raceStarted || _raceState == RaceState.Complete) return;
        eliminationCounter -= Time.DeltaTime;
        if (eliminationCounter > 0f) return;
        eliminationCounter = eliminationTime;
        if (RankManager.instance.Live() && RankManager.instance.currentRacers >= 2) KnockoutRacer(GetLastPlace());
        AllOpponentsEliminated();
    }

    /// <summary>The racer in the last place among those still racing, or null without a ranking.</summary>
    public Statistics? GetLastPlace()
    {
        var ranking = RankManager.instance;
        if (!ranking.Live()) return null;
        int last = ranking.currentRacers - 1;
        return last >= 0 && last < ranking.racerRanks.Count ? ranking.racerRanks[last].stats : null;
    }

    /// <summary>Finishes the player once every other racer of an elimination race is out.</summary>
    public void AllOpponentsEliminated()
    {
        // An entry after a removed one waits for the next call; one elimination happens per call.
        for (int i = 0; i < eliminationList.Count; i++)
        {
            if (!eliminationList[i] || eliminationList[i].knockedOut) eliminationList.RemoveAt(i);
            if (eliminationList.Count == 1 && eliminationList[0].CompareTag(Tags.Player)) eliminationList[0].FinishRace();
        }
    }

    /// <summary>Takes a racer out of the race; for the player that ends the race with the failure panel.</summary>
    public void KnockoutRacer(Statistics? racer)
    {
        if (!racer.Live() || racer.knockedOut) return;
        racer.knockedOut = true;
        if (racer.CompareTag(Tags.Player))
        {
            SwitchRaceState(RaceState.KnockedOut);
            racer.AIMode();
            if (RaceUI.instance.Live())
            {
                var (title, reason) = _raceType switch
                {
                    RaceType.Elimination => ("ELIMINATED", "You were eliminated from the race."),
                    RaceType.LapKnockout => ("KNOCKED OUT", "You were knocked out of the race."),
                    _ => ("TIMED OUT", "You ran out of time."),
                };
                RaceUI.instance.SetFailRace(title, reason);
            }
            StopReplayRecording();
            RaceAnalytics.SendKnockedOut();
        }
        if (showRaceInfoMessages && RaceUI.instance.Live())
        {
            string what = _raceType switch
            {
                RaceType.Elimination => " eliminated.",
                RaceType.LapKnockout => " knocked out.",
                _ => " timed out.",
            };
            RaceUI.instance.ShowRaceInfo(racer.racerDetails.racerName + what, 2f, Color.White);
        }
        ChangeLayer(racer.GameObject, "IgnoreCollision");
        if (RankManager.instance.Live()) RankManager.instance.RefreshRacerCount();
    }
}
