using System.Diagnostics;

namespace Freewheel.Platform.Hosting;

/// <summary>The wall clock, for a windowed game: each frame lasts as long as it really took.</summary>
public sealed class RealClock : IFrameClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private long _last;

    public double NextFrameSeconds()
    {
        long now = _watch.ElapsedTicks;
        double seconds = (now - _last) / (double)Stopwatch.Frequency;
        _last = now;
        return seconds;
    }
}
