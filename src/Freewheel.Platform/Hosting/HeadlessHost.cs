using Freewheel.Platform.Loop;

namespace Freewheel.Platform.Hosting;

/// <summary>
/// Runs the engine without a window, sound or input devices. Time is whatever the clock says, so a
/// test steps frames by hand and a simulation runs as fast as the machine allows.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(IFrameClock? clock = null, Engine? engine = null)
    {
        Engine = engine ?? new Engine();
        Engine.MakeCurrent();
        Clock = clock ?? new ManualClock();
    }

    public Engine Engine { get; }

    public IFrameClock Clock { get; }

    public long Frames { get; private set; }

    public void RunFrame()
    {
        Engine.RunFrame(Clock.NextFrameSeconds());
        Frames++;
    }

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++) RunFrame();
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of real (clock) time have passed.</summary>
    public void RunSeconds(double seconds)
    {
        double end = Engine.Clock.RealTime + seconds - 1e-9;
        while (Engine.Clock.RealTime < end) RunFrame();
    }

    /// <summary>Runs frames until <paramref name="done"/> holds or <paramref name="maxSeconds"/> of clock time pass; returns whether it held.</summary>
    public bool RunUntil(Func<bool> done, double maxSeconds)
    {
        double end = Engine.Clock.RealTime + maxSeconds;
        while (!done())
        {
            if (Engine.Clock.RealTime >= end) return false;
            RunFrame();
        }
        return true;
    }
}
