using System.Diagnostics;
using System.Globalization;
using Freewheel.Game.Content;
using Freewheel.Platform.Hosting;
using Freewheel.Desktop.App;
using Freewheel.Platform.Services;

namespace Freewheel.Desktop;

/// <summary>Runs the game without a window for a number of simulated seconds and says how it went.</summary>
internal static class HeadlessRun
{
    /// <summary>One physics step per frame: the fastest steady pace that still runs every hook.</summary>
    private const double FrameSeconds = 0.02;

    public const double DefaultSeconds = 10;

    public static int Run(HostOptions options, double simulatedSeconds)
    {
        var host = new HeadlessHost(new ManualClock(FrameSeconds));
        using var session = new HostSession(host.Engine, options);
        using var signals = new EndSignals();
        Game.Services.Analytics.Use(Game.Services.RecordingAnalytics.InDataFolder(session.DataDirectory));
        Game.Race.Replay.SavedGhosts.Use(session.DataDirectory);
        GameContent.Register(host.Engine);
        if (host.Engine.Scenes.Count > 0) host.Engine.Scenes.Load(0);

        var watch = Stopwatch.StartNew();
        // The game may end the run early, as it would close the window, and so may the system.
        double end = host.Engine.Clock.RealTime + simulatedSeconds - 1e-9;
        while (host.Engine.Clock.RealTime < end && !Application.QuitRequested && !signals.Requested) host.RunFrame();
        watch.Stop();

        var clock = host.Engine.Clock;
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"Ran {host.Frames} frames and {clock.FixedStepCount} physics steps ({clock.GameTime:0.00} simulated seconds) in {watch.Elapsed.TotalSeconds:0.000} s."));
        return 0;
    }
}
