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
using Freewheel.Platform.Loop;
using Freewheel.Platform.Scenes;

namespace Freewheel.Game.Highway.Simulation;

/// <summary>
/// A highway scene run headless with the computer on the bicycle, a frame at a time: the run stored as the menu
/// would store it, on a fresh engine with one 0.02 s physics step a frame, sounds silent. It takes over the
/// process's game state while it lives (the store, the dice, the analytics sink, the current engine) and gives it
/// back when disposed.
/// </summary>
internal sealed class HighwaySession : IDisposable
{
    public const double FrameSeconds = 0.02;

    private readonly HeadlessHost _host;
    private readonly HostSession _session;
    private readonly ProblemLines _problems = new();
    private readonly IAnalytics _previousAnalytics;
    private readonly bool _previousRider;

    private HighwaySession(HighwaySimulationOptions options, string? dataDirectory)
    {
        Options = options;
        Vrel_GamePlayHandler.ForgetTheLastScene();
        _host = new HeadlessHost(new ManualClock(FrameSeconds));
        Engine.MakeCurrent();
        Platform.Diagnostics.Log.AddSink(_problems);
        _previousAnalytics = Analytics.Current;
        _previousRider = HighwayScene.ComputerRides;
        _session = new HostSession(Engine, new HostOptions
        {
            DataDirectory = dataDirectory,
            InMemory = dataDirectory is null,
            Seed = options.Seed,
            LogToConsole = false,
        });
        // The coin holder starts from this store, as the game does at start-up.
        PlayerData.currency = 0;
        PlayerData.LoadCurrency();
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

    public static HighwaySession Start(HighwaySimulationOptions options, string? dataDirectory = null)
    {
        var session = new HighwaySession(options, dataDirectory);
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
        _session.Dispose();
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
