using System.Globalization;
using System.Text;

namespace Freewheel.Desktop.App;

/// <summary>
/// Frame timing of a windowed run, in the game's own clock: the time between frames (what the player
/// sees as frames per second), the work each frame took and how it split into named phases (the
/// engine's frame, each module's drawing, presenting), with the bytes the main thread allocated and
/// the processor time the main thread and the whole process (a software renderer's threads included)
/// used. The first frames (loading, warming up) are left out, and the window leaves out the frame that
/// saves a screenshot. Stores into fixed arrays: recording allocates nothing.
/// </summary>
internal sealed class FrameStats
{
    private readonly double[] _intervals;
    private readonly double[] _work;
    private readonly long[] _allocated;
    private readonly double[] _mainCpu;
    private readonly double[] _processCpu;
    private readonly double[] _phases;
    private readonly string[] _phaseNames;
    private readonly int _skip;
    private int _seen;
    private int _count;

    public FrameStats(IReadOnlyList<string>? phaseNames = null, int capacity = 36_000, int skipFrames = 30)
    {
        _phaseNames = [.. phaseNames ?? []];
        _intervals = new double[capacity];
        _work = new double[capacity];
        _allocated = new long[capacity];
        _mainCpu = new double[capacity];
        _processCpu = new double[capacity];
        _phases = new double[capacity * _phaseNames.Length];
        _skip = skipFrames;
    }

    /// <summary>Records one frame; <paramref name="phaseSeconds"/> holds one duration per phase name, in order.</summary>
    public void Record(in FrameSample frame, ReadOnlySpan<double> phaseSeconds = default)
    {
        if (_seen++ < _skip || _count == _intervals.Length) return;
        _intervals[_count] = frame.IntervalSeconds;
        _work[_count] = frame.WorkSeconds;
        _allocated[_count] = frame.AllocatedBytes;
        _mainCpu[_count] = frame.MainThreadCpuSeconds;
        _processCpu[_count] = frame.ProcessCpuSeconds;
        int n = Math.Min(phaseSeconds.Length, _phaseNames.Length);
        phaseSeconds[..n].CopyTo(_phases.AsSpan(_count * _phaseNames.Length, n));
        _count++;
    }

    public FrameSummary Summarize()
    {
        if (_count == 0) return default;
        var intervals = _intervals.AsSpan(0, _count).ToArray();
        var work = _work.AsSpan(0, _count).ToArray();
        var mainCpu = _mainCpu.AsSpan(0, _count).ToArray();
        Array.Sort(intervals);
        Array.Sort(work);
        Array.Sort(mainCpu);
        double processCpu = 0;
        foreach (double s in _processCpu.AsSpan(0, _count)) processCpu += s;
        long total = 0;
        long worstBytes = 0;
        int framesAllocating = 0;
        foreach (long b in _allocated.AsSpan(0, _count))
        {
            total += b;
            worstBytes = Math.Max(worstBytes, b);
            if (b > 0) framesAllocating++;
        }
        int slowFrames = 0;
        foreach (double interval in intervals)
        {
            if (interval > FrameSummary.SlowFrameSeconds) slowFrames++;
        }
        return new FrameSummary(
            _count,
            MedianFps: 1.0 / Median(intervals),
            WorstFps: 1.0 / intervals[^1],
            MedianWorkMs: Median(work) * 1000.0,
            WorstWorkMs: work[^1] * 1000.0,
            BytesPerFrame: total / (double)_count,
            WorstFrameBytes: worstBytes,
            FramesAllocating: framesAllocating,
            SlowFrames: slowFrames,
            MedianMainCpuMs: Median(mainCpu) * 1000.0,
            ProcessCpuMsPerFrame: processCpu / _count * 1000.0,
            Phases: SummarizePhases());
    }

    private PhaseTiming[] SummarizePhases()
    {
        var phases = new PhaseTiming[_phaseNames.Length];
        var column = new double[_count];
        for (int p = 0; p < phases.Length; p++)
        {
            for (int f = 0; f < _count; f++) column[f] = _phases[(f * _phaseNames.Length) + p];
            Array.Sort(column);
            phases[p] = new PhaseTiming(_phaseNames[p], Median(column) * 1000.0, column[^1] * 1000.0);
        }
        return phases;
    }

    private static double Median(double[] sorted) =>
        sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[(sorted.Length / 2) - 1] + sorted[sorted.Length / 2]) * 0.5;
}

/// <summary>
/// One frame's figures: the time since the previous frame, the work before presenting, the bytes the
/// main thread allocated, and the processor time the main thread and the whole process used.
/// </summary>
internal readonly record struct FrameSample(
    double IntervalSeconds,
    double WorkSeconds,
    long AllocatedBytes,
    double MainThreadCpuSeconds = 0,
    double ProcessCpuSeconds = 0);

/// <summary>The median and worst milliseconds of one phase of the frame.</summary>
internal readonly record struct PhaseTiming(string Name, double MedianMs, double WorstMs);

internal readonly record struct FrameSummary(
    int Frames,
    double MedianFps,
    double WorstFps,
    double MedianWorkMs,
    double WorstWorkMs,
    double BytesPerFrame,
    long WorstFrameBytes,
    int FramesAllocating,
    int SlowFrames,
    double MedianMainCpuMs,
    double ProcessCpuMsPerFrame,
    PhaseTiming[]? Phases)
{
    /// <summary>A frame longer than this (two frames at 60 per second) is a visible hitch.</summary>
    public const double SlowFrameSeconds = 1.0 / 30.0;

    public override string ToString()
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture,
            $"{Frames} frames: {MedianFps:0.0} fps median, {WorstFps:0.0} fps worst, {SlowFrames} over 33 ms; work {MedianWorkMs:0.00} ms median, {WorstWorkMs:0.00} ms worst; ");
        text.Append(CultureInfo.InvariantCulture,
            $"allocated {BytesPerFrame:0.0} bytes per frame on average, {WorstFrameBytes} at most, in {FramesAllocating} frames.");
        if (ProcessCpuMsPerFrame > 0)
        {
            text.Append(CultureInfo.InvariantCulture,
                $" Processor time: main thread {MedianMainCpuMs:0.00} ms median, all threads {ProcessCpuMsPerFrame:0.00} ms per frame on average.");
        }
        if (Phases is { Length: > 0 } phases)
        {
            text.Append(" Phases (median / worst ms):");
            foreach (var p in phases) text.Append(CultureInfo.InvariantCulture, $" {p.Name} {p.MedianMs:0.00}/{p.WorstMs:0.00};");
            text.Length--;
            text.Append('.');
        }
        return text.ToString();
    }
}
