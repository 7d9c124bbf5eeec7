/*
 * Checks that RecordingAnalytics keeps its events in memory, writes them to the log and appends
 * them to a file that survives from one run to the next. Each test gets its own temporary folder,
 * created with the instance and deleted in Dispose.
 */
using Freewheel.Game.Services;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;

namespace Freewheel.Game.Tests.Services;

public sealed class RecordingAnalyticsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("freewheel-analytics-").FullName;

    /// <summary>
    /// Runs before every test, because xUnit constructs the class anew for each one.
    /// </summary>
    public RecordingAnalyticsTests() => AmbientScope.BeginFresh();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Events_are_kept_in_order_in_memory_in_the_log_and_in_the_data_folders_file_across_runs()
    {
        // The block disposes the first sink before the second opens the same file, which stands
        // for a game restart.
        using (var first = RecordingAnalytics.InDataFolder(_folder))
        {
            first.ProgressionEvent(ProgressionStatus.Start, "Mode MultiPlayer Track Olympia RaceType Circuit Started");
            first.NamedEvent("MP_Olympia_Circuit_Started");
            Assert.Equal(
                [AnalyticsEvent.Progression(ProgressionStatus.Start, "Mode MultiPlayer Track Olympia RaceType Circuit Started"), AnalyticsEvent.Named("MP_Olympia_Circuit_Started")],
                first.Events);
        }
        // Adds a third line after the first two, which shows that opening an existing file appends
        // to it.
        using (var second = RecordingAnalytics.InDataFolder(_folder)) second.ProgressionEvent(ProgressionStatus.Fail, "Race Type LapKnockout");

        Assert.Equal(
        [
            "Analytics progression Start: Mode MultiPlayer Track Olympia RaceType Circuit Started",
            "Analytics event: MP_Olympia_Circuit_Started",
            "Analytics progression Fail: Race Type LapKnockout",
        ], File.ReadAllLines(Path.Combine(_folder, RecordingAnalytics.FileName)));
        Assert.True(Log.Contains("Analytics event: MP_Olympia_Circuit_Started", LogLevel.Info));
    }

    [Fact]
    public void A_file_that_cannot_be_opened_is_reported_and_events_still_reach_the_log()
    {
        // The parent folders do not exist and the sink does not create them. The constructor logs
        // an error instead of throwing, and events still reach memory and the log.
        using var sink = new RecordingAnalytics(Path.Combine(_folder, "missing", "folder", "analytics.log"));
        sink.NamedEvent("RaceType_CircuitComplete");

        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("Cannot open the analytics file", StringComparison.Ordinal));
        Assert.True(Log.Contains("Analytics event: RaceType_CircuitComplete"));
        Assert.Single(sink.Events);
    }
}
