using Freewheel.Platform.Core;
using Freewheel.Platform.Hosting;
using Freewheel.Platform.Loop;

namespace Freewheel.Platform.Tests.Support;

/// <summary>A fresh headless engine per test, in a class-wide state of its own (log, store, dice): frames of one physics step each, errors thrown.</summary>
internal sealed class TestWorld
{
    public TestWorld(double frameSeconds = 0.02)
    {
        AmbientScope.BeginFresh();
        Clock = new ManualClock(frameSeconds);
        Host = new HeadlessHost(Clock);
        Engine.RethrowErrors = true;
    }

    public HeadlessHost Host { get; }

    public ManualClock Clock { get; }

    public Engine Engine => Host.Engine;

    public void Frame(int count = 1) => Host.RunFrames(count);
}
