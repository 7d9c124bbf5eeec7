using Freewheel.Game.Bicycle.Controller;
using Freewheel.Game.Bicycle.Manager;
using Freewheel.Game.Bicycle.Riding;
using Freewheel.Game.Content;
using Freewheel.Game.Hud;
using Freewheel.Game.Hud.Notices;
using Freewheel.Game.Menu;
using Freewheel.Game.Race.Cameras;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Race.Drivers;
using Freewheel.Game.Race.Ranking;
using Freewheel.Game.Race.Sound;
using Freewheel.Game.Race.Tracks;
using Freewheel.Game.Racers.AI;
using Freewheel.Game.Racers.Content;
using Freewheel.Game.Racers.Human;
using Freewheel.Game.Racers.Vehicle;
using Freewheel.Game.Services;
using Freewheel.Platform.Animation;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Hosting;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Storage;
using Freewheel.Platform.UI;

namespace Freewheel.Game.Race.Simulation;

/// <summary>
/// A race being simulated, a frame at a time. The race is set up from race preferences as the menu stores them,
/// on a fresh headless engine, and the player's racer is ridden by the computer (or the route rider); it runs until
/// every racer has finished or been knocked out and the player's end sequence has played out (a time trial until
/// the player has ridden its timed laps), or until its time cap.
/// </summary>
internal sealed class SimulatedRace : IDisposable
{
    /// <summary>One physics step a frame: every per-frame hook still runs, as seldom as the physics allows.</summary>
    public const double FrameSeconds = 0.02;

    /// <summary>Game seconds allowed for the countdown, and for each lap of the race.</summary>
    public const double StartAllowance = 60.0;

    public const double LapAllowance = 240.0;

    /// <summary>
    /// Game seconds the race runs on once it has switched to Complete or KnockedOut: the results and their outcome
    /// analytics come at once, the game manager's completion 4 s later, its fail panel 3 s later.
    /// </summary>
    public const double EndSequenceSeconds = 5.0;

    /// <summary>Where the player's bicycles are kept, as the race preferences name them.</summary>
    private const string PlayerVehicles = "PlayerVehicles/";

    private readonly SimulationOptions _options;
    private readonly HeadlessHost _host;
    private readonly RaceLog _log;
    private readonly ProblemSink _problems = new();
    private readonly IAnalytics _previousAnalytics;
    private readonly IPlayerNotices? _previousListener;
    private readonly SortedDictionary<string, string> _storedBefore;
    private RaceObserver? _observer;
    private double _begin;
    private int _laps;
    private double _cap;
    private bool _lapsKnown;
    private bool _capped;
    private bool _over;
    private double? _endedAt;

    private SimulatedRace(SimulationOptions options, KeyValueStore? savedData)
    {
        _options = options;
        _laps = options.Laps;
        _cap = StartAllowance + (LapAllowance * _laps);
        Log.AddSink(_problems);
        _previousAnalytics = Analytics.Current;
        ForgetTheLastScene();
        StoreRacePreferences(options, heard: false, savedData);
        _storedBefore = SettingsStore.Current.ValuesAsText();
        Rand.Seed(options.Seed);
        _host = new HeadlessHost(new ManualClock(FrameSeconds));
        SilentOutput.Install(_host.Engine);
        // Nobody watches: the riders are not posed (their scripts still run, so the race is the same).
        AnimationSystem.Of(_host.Engine).PoseFigures = false;
        // Nobody sees it either: the race interface keeps its texts but is not laid out every frame.
        UiSystem.Of(_host.Engine).IsSeen = false;
        var clock = _host.Engine.Clock;
        _log = new RaceLog(() => clock.GameTime);
        Analytics.Use(_log);
        _previousListener = PlayerNotices.Use(_log);
    }

    /// <param name="savedData">The player's saved data the race starts from (a copy is used: nothing is written back); null for none.</param>
    public static SimulatedRace Start(SimulationOptions options, KeyValueStore? savedData = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        var race = new SimulatedRace(options, savedData);
        var engine = race._host.Engine;
        GameContent.Register(engine);
        SilentOutput.SilenceSounds(engine);
        engine.Scenes.SceneLoaded += _ => race._observer = Prepare(engine, race._log, options.PlayerRider);
        engine.Scenes.Load(options.Track);
        race._host.RunFrame();
        race._begin = engine.Clock.GameTime;
        return race;
    }

    /// <summary>Runs one frame; false once the race and its end sequence are over, or it stopped at the time cap.</summary>
    public bool Advance()
    {
        var observer = _observer;
        if (observer is null || !RaceManager.instance.Live() || _capped) return false;
        _host.RunFrame();
        // The fail panel stops game time until the player picks a button; nobody sits at a simulated race, so
        // time runs on and the rest of the field rides to the finish.
        if (Time.TimeScale == 0f) Time.TimeScale = 1f;
        if (!_lapsKnown && observer.racers.Count > 0)
        {
            // Race set-up has adapted the rules by now (a lap knock-out runs a lap per racer but one).
            _lapsKnown = true;
            if (_options.RaceType != RaceType.TimeTrial) _laps = RaceManager.instance!.totalLaps;
            _cap = StartAllowance + (LapAllowance * _laps);
        }
        var race = RaceManager.instance!;
        double now = _host.Engine.Clock.GameTime;
        if (_endedAt is null && race._raceState is RaceState.Complete or RaceState.KnockedOut) _endedAt = now;
        _over = _over || Over(observer);
        if (_over && EndSequenceOver(race, now)) return false;
        if (now - _begin < _cap) return true;
        _capped = true;
        return false;
    }

    public SimulationResult Result() => new()
    {
        Options = _options,
        Laps = _laps,
        SimulatedSeconds = Math.Round(_host.Engine.Clock.GameTime, 3),
        TimeCapSeconds = _cap,
        StoppedAtCap = _capped,
        Standings = _observer is null ? [] : Standings.Of(_observer),
        Events = _log.Events(_begin),
        Stored = StoredChanges(_storedBefore, SettingsStore.Current.ValuesAsText()),
        Problems = [.. _problems.Lines],
    };

    public void Dispose()
    {
        Analytics.Use(_previousAnalytics);
        PlayerNotices.Use(_previousListener);
        Log.RemoveSink(_problems);
    }

    /// <summary>
    /// The player's finish ended its race: "RACE COMPLETED", Complete or KnockedOut three seconds later, then the
    /// results, the outcome analytics and the panels. A race the player never finished (a time trial) has no end sequence.
    /// </summary>
    private bool EndSequenceOver(RaceManager race, double now) =>
        _endedAt is { } ended ? now - ended >= EndSequenceSeconds : !race.raceCompleted;

    private static List<StoredValue> StoredChanges(SortedDictionary<string, string> before, SortedDictionary<string, string> after)
    {
        var changes = new List<StoredValue>();
        foreach (var key in before.Keys.Union(after.Keys).Order(StringComparer.Ordinal))
        {
            string? was = before.GetValueOrDefault(key);
            string? now = after.GetValueOrDefault(key);
            if (was != now) changes.Add(new StoredValue(key, was, now));
        }
        return changes;
    }

    /// <summary>The class-wide managers of an earlier scene (an earlier race in this process) are not this race's.</summary>
    private static void ForgetTheLastScene()
    {
        RaceManager.instance = null;
        RankManager.instance = null;
        SoundManager.instance = null;
        CameraManager.instance = null;
        RaceUI.instance = null;
        GameManager.instance = null;
        InputManager.instance = null;
        MobileControlManager.instance = null;
    }

    /// <summary>
    /// Sets a windowed game up to show the race the simulator would run: the same preferences and dice, the
    /// computer riding the player's racer, which the race camera follows, or once the race is on, the racer
    /// at place <paramref name="follow"/> when it is 1 or more. Sound stays on.
    /// </summary>
    public static void PrepareToWatch(Engine engine, SimulationOptions options, int follow = 0, KeyValueStore? savedData = null)
    {
        ForgetTheLastScene();
        StoreRacePreferences(options, heard: true, savedData);
        Rand.Seed(options.Seed);
        engine.Scenes.SceneLoaded += _ =>
        {
            if (!RaceManager.instance.Live()) return;
            FurnishForTheComputer(engine, RaceManager.instance, options.PlayerRider);
            if (follow > 0) new GameObject("Watched racer").AddComponent<WatchedRacer>().place = follow;
        };
    }

    /// <summary>The race's store: a copy of the player's saved data (never written back) with the race preferences in it.</summary>
    private static void StoreRacePreferences(SimulationOptions options, bool heard, KeyValueStore? savedData)
    {
        SettingsStore.Use(savedData?.InMemoryCopy() ?? new KeyValueStore());
        // The class-wide balance is the store's, as the menu would have loaded it; coins won are added to it.
        PlayerData.currency = 0;
        PlayerData.LoadCurrency();
        SettingsStore.SetString(SettingsKeys.RaceType, options.RaceType.ToString());
        SettingsStore.SetString(SettingsKeys.AiDifficulty, AiDifficultyNames.ToText(options.Difficulty));
        SettingsStore.SetInt(SettingsKeys.Opponents, options.Opponents);
        SettingsStore.SetInt(SettingsKeys.Laps, options.Laps);
        // Nobody listens to a simulated race.
        if (!heard) SettingsStore.SetFloat(SettingsKeys.MasterVolume, 0f);
        // The menu leaves the launched track's index for the race's analytics.
        MenuManager.TrackIndex = Math.Max(0, TrackLibrary.Names.ToList().IndexOf(options.Track));
    }

    /// <summary>
    /// Once the track is built and its race controller has read the preferences, before the grid fills: the
    /// player's racer becomes one the computer rides, the race interface's messages are kept, and the race is watched.
    /// </summary>
    private static RaceObserver? Prepare(Engine engine, RaceLog log, PlayerRider rider)
    {
        var race = RaceManager.instance;
        if (!race.Live())
        {
            Log.Error("The track has no race controller; there is no race to simulate.");
            return null;
        }
        FurnishForTheComputer(engine, race, rider);
        // Nobody watches a simulated race again: it records no replay, and its frames allocate nothing.
        race.enableReplay = false;
        // The messages a player reads are the interface's; a headless track may have none.
        if (!RaceUI.instance.Live()) new GameObject("Race messages").AddComponent<RaceUI>();
        var observer = new GameObject("Race observer").AddComponent<RaceObserver>();
        observer.log = log;
        return observer;
    }

    /// <summary>The computer rides the player's racer, and stands in for the start sequence where a time trial needs it.</summary>
    private static void FurnishForTheComputer(Engine engine, RaceManager race, PlayerRider rider)
    {
        var holder = new GameObject("Player's racer for the computer");
        holder.SetActive(false);
        race.playerCar = PlayerTemplate(engine, holder.Transform, rider);
        new GameObject("Start sequence stand-in").AddComponent<TimeTrialHandOver>();
    }

    /// <summary>
    /// The first player's bicycle the computer can ride (one whose controller takes a rider's inputs), made ridden
    /// by it, or by the route rider on the race scene's riding buttons; without one, a racer bicycle stands in for
    /// the player's, ridden by the computer.
    /// </summary>
    private static GameObject PlayerTemplate(Engine engine, Transform holder, PlayerRider rider)
    {
        foreach (var path in engine.Resources.PathsUnder(PlayerVehicles))
        {
            var template = engine.Resources.Load<GameObject>(path);
            if (template?.GetComponent<IRacerVehicle>() is null) continue;
            var copy = EngineObject.Instantiate(template, holder);
            copy.Name = template.Name;
            if (rider != PlayerRider.Computer && copy.GetComponent<BicycleController>() is not null)
            {
                // The player's own hands stay: the route rider presses the buttons they read.
                copy.AddComponent<RouteRider>().sprintOnStraights = rider == PlayerRider.RouteWithNitro;
                return copy;
            }
            foreach (var hands in copy.GetComponents<IHumanDriver>()) EngineObject.DestroyImmediate((Component)hands);
            if (copy.GetComponent<OpponentControl>() is null) copy.AddComponent<OpponentControl>();
            copy.AddComponent<SimulatedPlayerHands>();
            return copy;
        }
        var standIn = RacerContent.PlayerStandIn(holder);
        standIn.AddComponent<SimulatedPlayerHands>();
        return standIn;
    }

    /// <summary>Every racer finished or out; in a time trial, the player's timed laps ridden.</summary>
    private bool Over(RaceObserver observer)
    {
        if (observer.racers.Count == 0) return false;
        if (_options.RaceType == RaceType.TimeTrial)
        {
            var player = observer.racers.Find(r => r.Stats.Live() && r.Stats.IsPlayer);
            return player is not null && (player.Stats.lap - 1 >= _options.Laps || player.Stats.knockedOut);
        }
        foreach (var racer in observer.racers)
        {
            if (racer.Stats.Live() && !racer.Stats.finishedRace && !racer.Stats.knockedOut) return false;
        }
        return true;
    }

    /// <summary>Keeps the warnings and errors logged during the run.</summary>
    private sealed class ProblemSink : ILogSink
    {
        public List<string> Lines { get; } = [];

        public void Write(LogEntry entry)
        {
            if (entry.Level != LogLevel.Info) Lines.Add($"{entry.Level}: {entry.Message}");
        }
    }
}
