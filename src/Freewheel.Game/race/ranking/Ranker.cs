using Freewheel.Game.Race.Control;
using Freewheel.Game.Race.Progress;
using Freewheel.Platform.Core;

namespace Freewheel.Game.Race.Ranking;

/// <summary>One line of the ranking: a racer and what it is ranked by.</summary>
public class Ranker
{
    /// <summary>The racer's root object.</summary>
    public GameObject? racer;

    /// <summary>The racer's completion in percent, less its current place / 10000 so equal completions keep their order.</summary>
    public float raceCompletion;

    /// <summary>The sum of the speeds measured at speed traps.</summary>
    public float speedRecord;

    /// <summary>The racer's statistics, so placing needs no look-up.</summary>
    internal Statistics? stats;

    /// <summary>Still in the race; knocked-out racers and empty lines rank after everyone still racing.</summary>
    internal bool racing;

    internal static readonly Comparison<Ranker> Comparison = Compare;

    /// <summary>
    /// Orders two lines, the better one greater: by summed trap speeds in a speed-trap race, by completion
    /// otherwise, with a racer still in the race always above one that is out.
    /// </summary>
    public static int Compare(Ranker x, Ranker y)
    {
        if (x.racing != y.racing) return x.racing ? 1 : -1;
        var race = RaceManager.instance;
        return race.Live() && race._raceType == RaceType.SpeedTrap
            ? x.speedRecord.CompareTo(y.speedRecord)
            : x.raceCompletion.CompareTo(y.raceCompletion);
    }

    internal void Set(ProgressTracker tracker, Statistics stats, bool stillRacing)
    {
        racer = tracker.GameObject;
        this.stats = stats;
        raceCompletion = tracker.raceCompletion - (stats.rank / 10000f);
        speedRecord = stats.speedRecord;
        racing = stillRacing;
    }

    internal void Clear()
    {
        racer = null;
        stats = null;
        racing = false;
    }
}
