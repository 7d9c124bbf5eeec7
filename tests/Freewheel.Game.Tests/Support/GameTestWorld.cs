using Freewheel.Game.Bicycle.Manager;
using Freewheel.Game.Content;
using Freewheel.Game.Hud;
using Freewheel.Game.Menu;
using Freewheel.Game.Race;
using Freewheel.Game.Race.Cameras;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Race.Ranking;
using Freewheel.Game.Race.Sound;
using Freewheel.Game.Services;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Hosting;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Tests.Support;

/// <summary>
/// A fresh headless engine with the game's content registered and an empty in-memory store; frames
/// are one physics step long and hook errors are thrown, so a fault fails the test that caused it.
/// The game's class-wide state (scene managers, coins, the analytics sink, the dice) starts over too.
/// </summary>
internal sealed class GameTestWorld
{
    public GameTestWorld(double frameSeconds = 0.02, bool registerContent = true)
    {
        Log.ClearEntries();
        SettingsStore.Use(new KeyValueStore());
        ResetGameState();
        Host = new HeadlessHost(new ManualClock(frameSeconds));
        Engine.RethrowErrors = true;
        if (registerContent) GameContent.Register(Engine);
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    /// <summary>Every analytics event the game sent in this world, in order.</summary>
    public RecordingAnalytics Analytics { get; } = new();

    public void Frame(int count = 1) => Host.RunFrames(count);

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed (fewer frames under slow motion).</summary>
    public void RunGameSeconds(double seconds)
    {
        double end = Engine.Clock.GameTime + seconds - 1e-6;
        int guard = 0;
        while (Engine.Clock.GameTime < end && guard++ < 1_000_000) Frame();
    }

    private void ResetGameState()
    {
        RaceManager.instance = null;
        RankManager.instance = null;
        SoundManager.instance = null;
        CameraManager.instance = null;
        RaceUI.instance = null;
        GameManager.instance = null;
        GameManager.racetypestate = false;
        Game.Highway.Play.Vrel_GamePlayHandler.ForgetTheLastScene();
        MenuManager.TrackIndex = 0;
        PlayerData.ResetForTests();
        Rand.Seed(1);
        Game.Services.Analytics.Use(Analytics);
    }
}
