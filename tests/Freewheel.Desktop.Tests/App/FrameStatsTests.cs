/*
 * Checks the figures FrameStats.Summarize derives from hand-made samples. Each test first records
 * samples that the skipFrames count must drop, with values large enough to spoil the results if
 * they were kept.
 */
using Freewheel.Desktop.App;

namespace Freewheel.Desktop.Tests.App;

public class FrameStatsTests
{
    [Fact]
    public void The_summary_skips_warm_up_and_reports_median_and_worst_frames()
    {
        var stats = new FrameStats(capacity: 100, skipFrames: 2);
        stats.Record(new FrameSample(1.0, 1.0, 5000, 1.0, 9.0));
        stats.Record(new FrameSample(1.0, 1.0, 5000, 1.0, 9.0));
        double[] intervals = [1 / 60.0, 1 / 50.0, 1 / 60.0, 1 / 20.0, 1 / 60.0];
        // Frame 3 (1/20 s) is both the longest and the only one with bytes, 64. Main CPU times run
        // 1 to 5 ms, median 3; process times run 2 to 10 ms, 30 / 5 = 6 per frame.
        for (int i = 0; i < intervals.Length; i++) stats.Record(new FrameSample(intervals[i], intervals[i] / 2, i == 3 ? 64 : 0, 0.001 * (i + 1), 0.002 * (i + 1)));

        var s = stats.Summarize();
        Assert.Equal(5, s.Frames);
        Assert.Equal(60.0, s.MedianFps, 6);
        Assert.Equal(20.0, s.WorstFps, 6);
        Assert.Equal(1000.0 / 120.0, s.MedianWorkMs, 6);
        Assert.Equal(64 / 5.0, s.BytesPerFrame, 6);
        Assert.Equal(64, s.WorstFrameBytes);
        Assert.Equal(1, s.FramesAllocating);
        // Only the 50 ms frame counts as slow; the 20 ms one does not.
        Assert.Equal(1, s.SlowFrames);
        Assert.Equal(3.0, s.MedianMainCpuMs, 6);
        Assert.Equal(6.0, s.ProcessCpuMsPerFrame, 6);
    }

    [Fact]
    public void Each_phase_is_summarized_on_its_own_across_frames()
    {
        var stats = new FrameStats(["engine", "scene", "present"], capacity: 10, skipFrames: 1);
        stats.Record(new FrameSample(1.0, 1.0, 0), [9.0, 9.0, 9.0]);
        stats.Record(new FrameSample(0.016, 0.01, 0), [0.001, 0.004, 0.010]);
        stats.Record(new FrameSample(0.016, 0.01, 0), [0.003, 0.002, 0.012]);
        stats.Record(new FrameSample(0.016, 0.01, 0), [0.002, 0.009, 0.011]);

        var phases = stats.Summarize().Phases!;
        Assert.Equal(["engine", "scene", "present"], phases.Select(p => p.Name));
        Assert.Equal([2.0, 4.0, 11.0], phases.Select(p => Math.Round(p.MedianMs, 6)));
        // Worst values are taken per phase, not from one frame: engine and present peak in the
        // second kept frame, scene in the third.
        Assert.Equal([3.0, 9.0, 12.0], phases.Select(p => Math.Round(p.WorstMs, 6)));
    }
}
