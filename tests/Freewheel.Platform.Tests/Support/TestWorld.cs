using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Hosting;
using Freewheel.Platform.Loop;

namespace Freewheel.Platform.Tests.Support;

/// <summary>A fresh headless engine per test: frames of one physics step each, errors thrown, log cleared.</summary>
internal sealed class TestWorld
{
    public TestWorld(double frameSeconds = 0.02)
    {
        Log.ClearEntries();
        Clock = new ManualClock(frameSeconds);
        Host = new HeadlessHost(Clock);
        Engine.RethrowErrors = true;
    }

    public HeadlessHost Host { get; }

    public ManualClock Clock { get; }

    public Engine Engine => Host.Engine;

    public void Frame(int count = 1) => Host.RunFrames(count);
}
