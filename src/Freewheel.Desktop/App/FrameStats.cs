using System.Globalization;

namespace Freewheel.Desktop.App;

/// <summary>
/// Frame timing of a windowed run, in the game's own clock: the time between frames (what the player
/// sees as frames per second) and the work each frame took, with the bytes the main thread allocated.
/// The first frames (loading, warming up) are left out. Stores into fixed arrays: recording allocates nothing.
/// </summary>
internal sealed class FrameStats
{
    private readonly double[] _intervals;
    private readonly double[] _work;
    private readonly long[] _allocated;
    private readonly int _skip;
    private int _seen;
    private int _count;

    public FrameStats(int capacity = 36_000, int skipFrames = 30)
    {
        _intervals = new double[capacity];
        _work = new double[capacity];
        _allocated = new long[capacity];
        _skip = skipFrames;
    }

    public int Count => _count;

    public void Record(double intervalSeconds, double workSeconds, long allocatedBytes)
    {
        if (_seen++ < _skip || _count == _intervals.Length) return;
        _intervals[_count] = intervalSeconds;
        _work[_count] = workSeconds;
        _allocated[_count] = allocatedBytes;
        _count++;
    }

    public FrameSummary Summarize()
    {
        if (_count == 0) return default;
        var intervals = _intervals.AsSpan(0, _count).ToArray();
        var work = _work.AsSpan(0, _count).ToArray();
        Array.Sort(intervals);
        Array.Sort(work);
        long total = 0;
        long worstBytes = 0;
        int framesAllocating = 0;
        foreach (long b in _allocated.AsSpan(0, _count))
        {
            total += b;
            worstBytes = Math.Max(worstBytes, b);
            if (b > 0) framesAllocating++;
        }
        return new FrameSummary(
            _count,
            MedianFps: 1.0 / Median(intervals),
            WorstFps: 1.0 / intervals[^1],
            MedianWorkMs: Median(work) * 1000.0,
            WorstWorkMs: work[^1] * 1000.0,
            BytesPerFrame: total / (double)_count,
            WorstFrameBytes: worstBytes,
            FramesAllocating: framesAllocating);
    }

    private static double Median(double[] sorted) =>
        sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[(sorted.Length / 2) - 1] + sorted[sorted.Length / 2]) * 0.5;
}

internal readonly record struct FrameSummary(
    int Frames,
    double MedianFps,
    double WorstFps,
    double MedianWorkMs,
    double WorstWorkMs,
    double BytesPerFrame,
    long WorstFrameBytes,
    int FramesAllocating)
{
    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"{Frames} frames: {MedianFps:0.0} fps median, {WorstFps:0.0} fps worst; work {MedianWorkMs:0.00} ms median, {WorstWorkMs:0.00} ms worst; " +
        $"allocated {BytesPerFrame:0.0} bytes per frame on average, {WorstFrameBytes} at most, in {FramesAllocating} frames.");
}
