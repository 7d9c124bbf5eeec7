using Freewheel.Platform.Core;
using Freewheel.Game.Highway.Play;

namespace Freewheel.Game.Highway.Simulation;

/// <summary>
/// Rides one highway run without a window, as fast as the machine allows, with the computer on the bicycle (see
/// <see cref="HighwaySession"/>), until the run has ended and paid its coins, or until the time allowed. The same
/// options give the same run. The run starts from the player's saved data when it is given, and plays on a copy:
/// nothing is written back.
/// </summary>
public static class HighwaySimulation
{
    /// <summary>Frames allowed after the run's end for the results to show and pay (they wait a second of real time).</summary>
    private const int PayFrames = 200;

    /// <param name="savedData">The player's saved data to start from; the run plays on a copy and writes nothing back.</param>
    public static HighwayRunResult Run(HighwaySimulationOptions options, Platform.Storage.KeyValueStore? savedData = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        using var session = HighwaySession.Start(options, savedData);
        int afterEnd = 0;
        while (session.Engine.Clock.GameTime < options.Seconds)
        {
            session.RunFrame();
            if (session.Observer?.scorer is not { gameOver: true }) continue;
            if (session.Observer.paid || ++afterEnd > PayFrames) break;
        }
        return Result(session);
    }

    private static HighwayRunResult Result(HighwaySession session)
    {
        var options = session.Options;
        var observer = session.Observer;
        var log = session.RunLog;
        var s = observer?.scorer;
        double now = session.Engine.Clock.GameTime;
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
            Problems = [.. session.Problems],
        };
    }
}
