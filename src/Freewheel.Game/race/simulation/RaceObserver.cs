using Freewheel.Game.Race.Control;
using Freewheel.Game.Race.Progress;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;

namespace Freewheel.Game.Race.Simulation;

/// <summary>
/// Watches a simulated race at the end of every frame and writes what changed into its log: the race state, the
/// start signal, laps, finishes and knock-outs, and counts respawns and punctures. (What the player is told reaches the log as
/// it is told.)
/// </summary>
[ExecutionOrder(int.MaxValue)]
internal sealed class RaceObserver : Behaviour
{
    /// <summary>One racer as last seen.</summary>
    internal sealed class Watched(Statistics stats)
    {
        public Statistics Stats { get; } = stats;

        public string Name => Stats.racerDetails.racerName;

        public int Lap { get; set; } = 1;

        public bool Finished { get; set; }

        public bool KnockedOut { get; set; }

        public bool Ghosted { get; set; }

        public int Respawns { get; set; }

        public bool Punctured { get; set; }

        public int Punctures { get; set; }
    }

    [NonSerialized]
    public RaceLog? log;

    [NonSerialized]
    public readonly List<Watched> racers = [];

    [NonSerialized]
    private RaceState? _state;

    protected override void OnLateUpdate()
    {
        var race = RaceManager.instance;
        if (log is null || !race.Live()) return;
        if (_state != race._raceState)
        {
            _state = race._raceState;
            log.Add(RaceEventKind.State, race._raceState.ToString());
        }
        if (race.raceStarted && log.StartTime is null) log.StartTime = Time.GameTime;
        if (racers.Count == 0) TakeRacers();
        foreach (var racer in racers) Watch(racer);
    }

    private void TakeRacers()
    {
        foreach (var stats in FindObjectsOfType<Statistics>()) racers.Add(new Watched(stats));
    }

    private void Watch(Watched racer)
    {
        var stats = racer.Stats;
        if (!stats.Live()) return;
        if (stats.lap > racer.Lap && !racer.Finished)
        {
            log!.Add(RaceEventKind.Lap, $"{racer.Name} completed lap {racer.Lap} in {RaceManager.FormatTime(stats.prevLapCounter)}");
            racer.Lap = stats.lap;
        }
        if (stats.finishedRace && !racer.Finished)
        {
            racer.Finished = true;
            if (!stats.knockedOut) log!.Add(RaceEventKind.Lap, $"{racer.Name} finished in {RaceManager.FormatTime(stats.totalTimeCounter)}");
        }
        if (stats.knockedOut && !racer.KnockedOut)
        {
            racer.KnockedOut = true;
            log!.Add(RaceEventKind.Knockout, $"{racer.Name} was knocked out");
        }
        // Race control puts a racer it respawns on the "IgnoreCollision" layer for a few seconds (and one it knocks
        // out for good): a racer still in the race going over to that layer has just been put back on the route.
        bool ghosted = stats.Transform.ChildCount > 0 && stats.Transform.GetChild(0).GameObject.Layer == Layers.IgnoreCollision;
        if (ghosted && !racer.Ghosted && !stats.knockedOut) racer.Respawns++;
        racer.Ghosted = ghosted;
        if (stats.Puncturestatus && !racer.Punctured) racer.Punctures++;
        racer.Punctured = stats.Puncturestatus;
    }
}
