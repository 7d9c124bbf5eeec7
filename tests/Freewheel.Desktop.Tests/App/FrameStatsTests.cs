using Freewheel.Desktop.App;

namespace Freewheel.Desktop.Tests.App;

public class FrameStatsTests
{
    [Fact]
    public void The_summary_skips_warm_up_and_reports_median_and_worst_frames()
    {
        var stats = new FrameStats(capacity: 100, skipFrames: 2);
        stats.Record(1.0, 1.0, 5000);
        stats.Record(1.0, 1.0, 5000);
        double[] intervals = [1 / 60.0, 1 / 50.0, 1 / 60.0, 1 / 20.0, 1 / 60.0];
        for (int i = 0; i < intervals.Length; i++) stats.Record(intervals[i], intervals[i] / 2, i == 3 ? 64 : 0);

        var s = stats.Summarize();
        Assert.Equal(5, s.Frames);
        Assert.Equal(60.0, s.MedianFps, 6);
        Assert.Equal(20.0, s.WorstFps, 6);
        Assert.Equal(1000.0 / 120.0, s.MedianWorkMs, 6);
        Assert.Equal(64 / 5.0, s.BytesPerFrame, 6);
        Assert.Equal(64, s.WorstFrameBytes);
        Assert.Equal(1, s.FramesAllocating);
    }
}
