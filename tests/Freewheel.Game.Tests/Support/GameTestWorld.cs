using Freewheel.Game.Content;
using Freewheel.Game.Services;
using Freewheel.Platform.Core;
using Freewheel.Platform.Hosting;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Services;

namespace Freewheel.Game.Tests.Support;

/// <summary>
/// A fresh headless engine with the game's content registered and an empty in-memory store; frames
/// are one physics step long and hook errors are thrown, so a fault fails the test that caused it.
/// The game's class-wide state (scene managers, coins, the log, the analytics sink, the dice) starts over in
/// a scope of this test's own, so tests run side by side.
/// </summary>
internal sealed class GameTestWorld
{
    /// <summary>A wait in game seconds longer than this many frames is taken for one that never ends.</summary>
    private const int MaxFramesPerWait = 1_000_000;

    public GameTestWorld(double frameSeconds = 0.02, bool registerContent = true)
    {
        AmbientScope.BeginFresh();
        Rand.Seed(1);
        Game.Services.Analytics.Use(Analytics);
        Host = new HeadlessHost(new ManualClock(frameSeconds));
        Engine.RethrowErrors = true;
        if (registerContent) GameContent.Register(Engine);
    }

    public HeadlessHost Host { get; }

    /// <summary>The program's services as the game sees them: opened addresses, quitting, the network, leaving the game.</summary>
    public HeadlessApplicationHost App => (HeadlessApplicationHost)Application.Host;

    public Engine Engine => Host.Engine;

    /// <summary>Every analytics event the game sent in this world, in order.</summary>
    public RecordingAnalytics Analytics { get; } = new();

    public void Frame(int count = 1) => Host.RunFrames(count);

    /// <summary>
    /// Runs frames until <paramref name="seconds"/> of game time have passed (more frames under slow motion). When
    /// game time stands still (time scale 0: the fail or pause panel is up) it fails at once, as a wait that would
    /// never end: wait on frames (<see cref="Frame"/>) or real time (<see cref="HeadlessHost.RunSeconds"/>) there.
    /// </summary>
    public void RunGameSeconds(double seconds)
    {
        var clock = Engine.Clock;
        double end = clock.GameTime + seconds - 1e-6;
        for (int frames = 0; clock.GameTime < end; frames++)
        {
            if (clock.TimeScale == 0f || frames == MaxFramesPerWait)
            {
                throw new InvalidOperationException(
                    $"Game time stands still (time scale {clock.TimeScale}) at {clock.GameTime:0.###} s, {end - clock.GameTime:0.###} s "
                    + "before the end of the wait: wait on frames or real time instead.");
            }
            Frame();
        }
    }
}
