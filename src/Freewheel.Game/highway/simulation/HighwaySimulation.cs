using Freewheel.Game.Content;
using Freewheel.Game.Highway.Data;
using Freewheel.Game.Highway.Play;
using Freewheel.Game.Highway.Scenes;
using Freewheel.Game.Race.Simulation;
using Freewheel.Game.Services;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Hosting;
using Freewheel.Platform.Loop;

namespace Freewheel.Game.Highway.Simulation;

/// <summary>
/// Rides one highway run without a window, as fast as the machine allows, with the computer on the bicycle: the run
/// is stored as the menu would store it, its scene is loaded on a fresh headless engine (one 0.02 s physics step a
/// frame), and it runs until the run has ended and paid its coins, or until the time allowed. The same options give
/// the same run. With a data folder the run's coins, best score and play count are saved there, as a played run's
/// would be; without one nothing is written.
/// </summary>
public static class HighwaySimulation
{
    public const double FrameSeconds = 0.02;

    /// <summary>Frames allowed after the run's end for the results to show and pay (they wait a second of real time).</summary>
    private const int PayFrames = 200;

    public static HighwayRunResult Run(HighwaySimulationOptions options, string? dataDirectory = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        Vrel_GamePlayHandler.ForgetTheLastScene();
        var host = new HeadlessHost(new ManualClock(FrameSeconds));
        var engine = host.Engine;
        engine.MakeCurrent();
        var problems = new ProblemLines();
        Log.AddSink(problems);
        var previousAnalytics = Analytics.Current;
        bool previousRider = HighwayScene.ComputerRides;
        try
        {
            using var session = new HostSession(engine, new HostOptions
            {
                DataDirectory = dataDirectory,
                InMemory = dataDirectory is null,
                Seed = options.Seed,
                LogToConsole = false,
            });
            var log = new HighwayLog(() => engine.Clock.GameTime);
            Analytics.Use(log);
            HighwayScene.ComputerRides = true;
            options.Choice.Store(HighwayDataFiles.VehicleTemplates());
            SilentOutput.Install(engine);
            GameContent.Register(engine);
            SilentOutput.SilenceSounds(engine);
            HighwayRunObserver? observer = null;
            engine.Scenes.SceneLoaded += _ =>
            {
                observer = new GameObject("Run observer").AddComponent<HighwayRunObserver>();
                observer.log = log;
            };
            engine.Scenes.Load(options.Choice.SceneName);
            int afterEnd = 0;
            while (engine.Clock.GameTime < options.Seconds)
            {
                host.RunFrame();
                if (observer?.scorer is not { gameOver: true }) continue;
                if (observer.paid || ++afterEnd > PayFrames) break;
            }
            return Result(options, engine, observer, log, problems);
        }
        finally
        {
            Vrel_GamePlayHandler.ForgetTheLastScene();
            HighwayScene.ComputerRides = previousRider;
            Analytics.Use(previousAnalytics);
            Log.RemoveSink(problems);
        }
    }

    private static HighwayRunResult Result(HighwaySimulationOptions options, Engine engine, HighwayRunObserver? observer, HighwayLog log, ProblemLines problems)
    {
        var s = observer?.scorer;
        double now = engine.Clock.GameTime;
        var end = s is not { gameOver: true } ? HighwayRunEnd.StillRiding
            : options.Choice.Mode == Vrel_GamePlayHandler.Mode.TimeAttack && s.timeLeft <= 0f ? HighwayRunEnd.TimeUp
            : options.Choice.Mode == Vrel_GamePlayHandler.Mode.Bomb && s.bombHealth <= 0f ? HighwayRunEnd.Bomb
            : HighwayRunEnd.Crash;
        var ended = log.Events().FirstOrDefault(e => e.Kind == "end");
        double ridden = log.StartTime is { } start ? (ended?.T ?? (now - start)) : 0;
        return new HighwayRunResult
        {
            Options = options,
            End = end,
            RiddenSeconds = Math.Round(Math.Max(0, ridden), 2),
            SimulatedSeconds = Math.Round(now, 2),
            Score = s is null ? 0 : (int)s.score,
            NearMisses = s?.nearMisses ?? 0,
            BestChain = s?.maxCombo ?? 0,
            Kilometres = Math.Round(s?.distance ?? 0, 3),
            FastSeconds = Math.Round(s?.highSpeedTotal ?? 0, 1),
            OncomingSeconds = Math.Round(s?.opposideDirectionTotal ?? 0, 1),
            Recoveries = observer?.recoveries ?? 0,
            Coins = s is null ? null : EngineObject.FindObjectOfType<Vrel_GameOverPanel>()?.paid,
            Events = log.Events(),
            Problems = [.. problems.Lines],
        };
    }

    private sealed class ProblemLines : ILogSink
    {
        public List<string> Lines { get; } = [];

        public void Write(LogEntry entry)
        {
            if (entry.Level != LogLevel.Info) Lines.Add($"{entry.Level}: {entry.Message}");
        }
    }
}
