using Freewheel.Game.Content;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Hosting;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Tests.Support;

/// <summary>
/// A fresh headless engine with the game's content registered and an empty in-memory store; frames
/// are one physics step long and hook errors are thrown, so a fault fails the test that caused it.
/// </summary>
internal sealed class GameTestWorld
{
    public GameTestWorld(double frameSeconds = 0.02, bool registerContent = true)
    {
        Log.ClearEntries();
        SettingsStore.Use(new KeyValueStore());
        Host = new HeadlessHost(new ManualClock(frameSeconds));
        Engine.RethrowErrors = true;
        if (registerContent) GameContent.Register(Engine);
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public void Frame(int count = 1) => Host.RunFrames(count);
}
