using Freewheel.Game.Content;
using Freewheel.Game.Highway.Data;
using Freewheel.Game.Highway.Play;
using Freewheel.Game.Highway.Scenes;
using Freewheel.Game.Race;
using Freewheel.Game.Race.Simulation;
using Freewheel.Game.Services;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Hosting;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Storage;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Scenes;

namespace Freewheel.Game.Highway.Simulation;

/// <summary>
/// A highway scene run headless with the computer on the bicycle, a frame at a time: the run stored as the menu
/// would store it, on a copy of the player's saved data (nothing is written back), on a fresh engine with one 0.02 s
/// physics step a frame, sounds silent. It takes over the game's class-wide state (the store, the dice, the current
/// engine); the analytics sink and the computer-rider flag are given back when it is disposed.
/// </summary>
internal sealed class HighwaySession : IDisposable
{
    public const double FrameSeconds = 0.02;

    private readonly HeadlessHost _host;
    private readonly ProblemLines _problems = new();
    private readonly IAnalytics _previousAnalytics;
    private readonly bool _previousRider;

    private HighwaySession(HighwaySimulationOptions options, KeyValueStore? savedData)
    {
        Options = options;
        Vrel_GamePlayHandler.ForgetTheLastScene();
        Platform.Diagnostics.Log.AddSink(_problems);
        _previousAnalytics = Analytics.Current;
        _previousRider = HighwayScene.ComputerRides;
        // The run plays on a copy of the player's saved data: nothing is written back.
        SettingsStore.Use(savedData?.InMemoryCopy() ?? new KeyValueStore());
        // The coin holder starts from this store, as the game does at start-up.
        PlayerData.currency = 0;
        PlayerData.LoadCurrency();
        Rand.Seed(options.Seed);
        _host = new HeadlessHost(new ManualClock(FrameSeconds));
        RunLog = new HighwayLog(() => Engine.Clock.GameTime);
        Analytics.Use(RunLog);
        HighwayScene.ComputerRides = true;
        options.Choice.Store(HighwayDataFiles.VehicleTemplates());
        SilentOutput.Install(Engine);
        GameContent.Register(Engine);
        SilentOutput.SilenceSounds(Engine);
        Engine.Scenes.SceneLoaded += Watch;
    }

    public HighwaySimulationOptions Options { get; }

    public Engine Engine => _host.Engine;

    public HighwayLog RunLog { get; }

    /// <summary>The observer of the run in the scene now; null until the scene has loaded.</summary>
    public HighwayRunObserver? Observer { get; private set; }

    public IReadOnlyList<string> Problems => _problems.Lines;

    /// <param name="savedData">The player's saved data the run starts from (a copy is used); null for none.</param>
    public static HighwaySession Start(HighwaySimulationOptions options, KeyValueStore? savedData = null)
    {
        var session = new HighwaySession(options, savedData);
        session.Engine.Scenes.Load(options.Choice.SceneName);
        return session;
    }

    public void RunFrame() => _host.RunFrame();

    private void Watch(Scene scene)
    {
        Observer = new GameObject("Run observer").AddComponent<HighwayRunObserver>();
        Observer.log = RunLog;
    }

    public void Dispose()
    {
        Engine.Scenes.SceneLoaded -= Watch;
        Vrel_GamePlayHandler.ForgetTheLastScene();
        HighwayScene.ComputerRides = _previousRider;
        Analytics.Use(_previousAnalytics);
        Platform.Diagnostics.Log.RemoveSink(_problems);
    }

    /// <summary>Keeps the warnings and errors logged during the run.</summary>
    private sealed class ProblemLines : ILogSink
    {
        public List<string> Lines { get; } = [];

        public void Write(LogEntry entry)
        {
            if (entry.Level != LogLevel.Info) Lines.Add($"{entry.Level}: {entry.Message}");
        }
    }
}
