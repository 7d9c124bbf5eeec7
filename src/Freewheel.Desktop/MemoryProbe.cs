using System.Globalization;
using System.Text;
using Freewheel.Platform.Loop;

namespace Freewheel.Desktop;

/// <summary>
/// Watches the memory of a long race in the window: once a minute of real time it notes the managed heap, the
/// resident set and the garbage collections so far, so a growing heap or a collection in every minute shows.
/// Samples go into a fixed array; taking one allocates a few bytes once a minute, nothing in other frames.
/// </summary>
internal sealed class MemoryProbe : IEngineSystem
{
    private const float IntervalSeconds = 60f;

    private readonly Sample[] _samples = new Sample[240];
    private int _count;
    private float _nextSample = IntervalSeconds;

    public void OnFrameEnd()
    {
        if (Time.RealTime < _nextSample || _count == _samples.Length) return;
        _nextSample += IntervalSeconds;
        _samples[_count++] = Take(Time.RealTime);
    }

    /// <summary>A line per minute, then the figures at the end.</summary>
    public string Report()
    {
        var text = new StringBuilder("Memory (real time: managed heap, resident set, collections gen0/gen1/gen2):");
        for (int i = 0; i < _count; i++) Append(text, _samples[i]);
        Append(text, Take(Time.RealTime));
        return text.ToString();
    }

    private static Sample Take(float realTime) => new(
        realTime, GC.GetTotalMemory(forceFullCollection: false), Environment.WorkingSet,
        GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));

    private static void Append(StringBuilder text, in Sample s) =>
        text.Append(CultureInfo.InvariantCulture,
            $"{Environment.NewLine}  {(int)s.RealTime / 60}:{(int)s.RealTime % 60:00}  heap {s.HeapBytes / 1048576.0:0.0} MB, resident {s.ResidentBytes / 1048576.0:0.0} MB, collections {s.Gen0}/{s.Gen1}/{s.Gen2}");

    private readonly record struct Sample(float RealTime, long HeapBytes, long ResidentBytes, int Gen0, int Gen1, int Gen2);
}
