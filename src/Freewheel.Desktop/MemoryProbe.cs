using System.Globalization;
using Freewheel.Platform.Loop;

namespace Freewheel.Desktop;

/// <summary>
/// Watches the memory of a run in the window with <c>--stats</c> (a long race above all): once a minute of real time, and when the game ends, it prints
/// the managed heap, the resident set and the garbage collections so far, so a growing heap or a collection in
/// every minute shows while the race still runs. A line allocates a little, once a minute; other frames nothing.
/// </summary>
internal sealed class MemoryProbe : IEngineSystem
{
    private const float IntervalSeconds = 60f;

    private float _nextSample = IntervalSeconds;

    public void OnFrameEnd()
    {
        if (Time.RealTime < _nextSample) return;
        _nextSample += IntervalSeconds;
        Print();
    }

    public static void Print()
    {
        float t = Time.RealTime;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Memory at {(int)t / 60}:{(int)t % 60:00}: managed heap {GC.GetTotalMemory(forceFullCollection: false) / 1048576.0:0.0} MB (committed {GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0:0.0} MB), resident {Environment.WorkingSet / 1048576.0:0.0} MB, collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)} (gen 0/1/2)."));
    }
}
