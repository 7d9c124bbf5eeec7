using Freewheel.Game.Race.Control;
using Freewheel.Game.Race.Drift;
using Freewheel.Game.Race.Progress;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;

namespace Freewheel.Game.Race.Ranking;

/// <summary>
/// Orders the racers every frame and writes their places into their statistics twice a second (medal tiers in a
/// drift race). <see cref="racerRanks"/>[k] is the racer in place k + 1 for k below <see cref="currentRacers"/>;
/// racers knocked out follow, so every racer of the scene is listed once.
/// </summary>
public partial class RankManager : Behaviour
{
    private static readonly Ambient<RankManager?> _instance = new();

    public static RankManager? instance
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    /// <summary>The sorted ranking, best first; cut to the racer count.</summary>
    public List<Ranker> racerRanks = NewLines(100);

    /// <summary>The progress trackers of the racers still in the race.</summary>
    public List<ProgressTracker> racerStats = [];

    /// <summary>Racers in the scene, knocked-out ones included.</summary>
    public int totalRacers;

    /// <summary>Racers still in the race.</summary>
    public int currentRacers;

    private readonly List<ProgressTracker> _knockedOut = [];

    protected override void OnCreated() => instance = this;

    protected override void OnEnabled() => firsttimenoway = false;

    protected override void OnStart() => InvokeRepeating(nameof(SetCarRank), 0.1f, 0.5f);

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Takes in the racers of the scene again: new ones join, knocked-out ones leave the running order.</summary>
    public void RefreshRacerCount()
    {
        var all = FindObjectsOfType<Statistics>();
        totalRacers = all.Count;
        foreach (var stats in all)
        {
            var tracker = stats.GetComponent<ProgressTracker>();
            if (tracker is null)
            {
                Log.Warning($"The racer '{stats.Name}' has no ProgressTracker and cannot be ranked.");
                continue;
            }
            if (stats.knockedOut)
            {
                racerStats.Remove(tracker);
                if (!_knockedOut.Contains(tracker)) _knockedOut.Add(tracker);
            }
            else if (!racerStats.Contains(tracker))
            {
                racerStats.Add(tracker);
            }
        }
        if (racerRanks.Count > totalRacers) racerRanks.RemoveRange(totalRacers, racerRanks.Count - totalRacers);
        while (racerRanks.Count < totalRacers) racerRanks.Add(new Ranker());
        currentRacers = racerStats.Count;
    }

    protected override void OnUpdate()
    {
        FillLines();
        PlaceChangeVoice();
        racerRanks.Sort(Ranker.Comparison);
        racerRanks.Reverse();
    }

    /// <summary>Writes places, or medal tiers in a drift race, into the racers still in the race.</summary>
    public void SetCarRank()
    {
        var race = RaceManager.instance;
        bool drift = race.Live() && race._raceType == RaceType.Drift;
        for (int k = 0; k < currentRacers && k < racerRanks.Count; k++)
        {
            var stats = racerRanks[k].stats;
            if (!stats.Live()) continue;
            // Drift points come from the racer's drift-points controller; a racer without one scores 0.
            stats.rank = drift ? DriftMedal(stats.GetComponent<DriftPointController>()?.totalDriftPoints ?? 0f, race!) : k + 1;
        }
    }

    /// <summary>1 gold, 2 silver, 3 bronze, 4 below the bronze threshold.</summary>
    public static int DriftMedal(float points, RaceManager race)
    {
        if (points >= race.goldDriftPoints) return 1;
        if (points >= race.silverDriftPoints) return 2;
        if (points >= race.bronzeDriftPoints) return 3;
        return 4;
    }

    private void FillLines()
    {
        int k = 0;
        foreach (var tracker in racerStats) k = Fill(k, tracker, stillRacing: true);
        foreach (var tracker in _knockedOut) k = Fill(k, tracker, stillRacing: false);
        for (; k < racerRanks.Count; k++) racerRanks[k].Clear();
    }

    private int Fill(int k, ProgressTracker tracker, bool stillRacing)
    {
        if (k >= racerRanks.Count || !tracker.Live() || tracker._statistics is not { } stats || !stats.Live()) return k;
        racerRanks[k].Set(tracker, stats, stillRacing);
        return k + 1;
    }

    private static List<Ranker> NewLines(int count)
    {
        var lines = new List<Ranker>(count);
        for (int k = 0; k < count; k++) lines.Add(new Ranker());
        return lines;
    }
}
