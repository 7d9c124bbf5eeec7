using Freewheel.Game.Race.Control;
using Freewheel.Game.Race.Drift;
using Freewheel.Game.Race.Progress;
using Freewheel.Game.Race.Ranking;

namespace Freewheel.Game.Race.Simulation;

/// <summary>The final standings of a simulated race, in race control's own ranking order.</summary>
internal static class Standings
{
    public static List<Standing> Of(RaceObserver observer)
    {
        var order = Ranked(observer);
        var standings = new List<Standing>(order.Count);
        // A lap clock that counts down holds the time left, not a lap's time: such a race has no best laps.
        var race = RaceManager.instance;
        bool lapsTimed = !race.Live() || race.timerType == TimerType.CountUp;
        bool drift = race.Live() && race._raceType == RaceType.Drift;
        for (int i = 0; i < order.Count; i++)
        {
            var racer = order[i];
            var stats = racer.Stats;
            bool finished = stats.finishedRace && !stats.knockedOut;
            double? bestLap = lapsTimed && stats.bestLapCounter > 0f ? Math.Round(stats.bestLapCounter, 3) : null;
            standings.Add(new Standing(i + 1, racer.Name, stats.racerDetails.vehicleName, stats.IsPlayer, finished, stats.knockedOut,
                Math.Round(stats.totalTimeCounter, 3), bestLap, racer.Respawns, racer.Punctures, drift ? stats.GetComponent<DriftPointController>()?.totalDriftPoints ?? 0f : null));
        }
        return standings;
    }

    /// <summary>
    /// As the ranking has them (finishers in the order they crossed the line, then by progress, the knocked out last);
    /// without a ranking, finishers by total time, then the rest by how far they got.
    /// </summary>
    private static List<RaceObserver.Watched> Ranked(RaceObserver observer)
    {
        var racers = observer.racers.Where(r => r.Stats.Live()).ToList();
        var ranking = RankManager.instance;
        if (ranking.Live())
        {
            var byRank = ranking.racerRanks.Select(line => racers.Find(r => r.Stats == line.stats)).OfType<RaceObserver.Watched>().ToList();
            if (byRank.Count == racers.Count) return byRank;
        }
        return [.. racers
            .OrderBy(r => r.Stats.knockedOut)
            .ThenByDescending(r => r.Stats.finishedRace)
            .ThenBy(r => r.Stats.finishedRace ? r.Stats.totalTimeCounter : 0f)
            .ThenByDescending(r => r.Stats.GetComponent<ProgressTracker>()?.progressDistance ?? 0f)];
    }
}
