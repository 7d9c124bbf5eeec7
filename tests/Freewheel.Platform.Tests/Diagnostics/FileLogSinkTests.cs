/*
 * Checks FileLogSink against real files: the line format, when lines reach the disk, how the
 * previous log is kept, and how late writes and failed opens are handled. The constructor gives
 * each test its own folder and ambient scope, since xUnit builds a new instance for every test.
 * Tests close the sink before using the plain File readers; the one that reads while it is open
 * goes through ReadShared.
 */
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Diagnostics;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly string _path;

    public FileLogSinkTests()
    {
        _path = _folder.File("freewheel.log");
        AmbientScope.BeginFresh();
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Each_line_is_on_disk_as_soon_as_it_is_written()
    {
        using var sink = FileLogSink.Open(_path);
        Assert.NotNull(sink);

        sink.Write(new LogEntry(LogLevel.Warning, "spikes hit"));
        sink.Write(new LogEntry(LogLevel.Info, "lap 2"));

        // Read while the sink still holds the file open, as after a crash.
        var lines = ReadShared(_path);
        Assert.Equal(2, lines.Length);
        // Pins the order of time, level and message, with single spaces between them, and a time
        // with milliseconds that ends in Z.
        Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z WARNING spikes hit$", lines[0]);
        Assert.EndsWith(" INFO lap 2", lines[1], StringComparison.Ordinal);
    }

    [Fact]
    public void Opening_keeps_the_previous_run_as_dot_one_and_starts_a_fresh_file()
    {
        File.WriteAllText(_path + ".1", "two runs ago\n");
        File.WriteAllText(_path, "last run\n");

        // File.ReadAllLines does not share the file with a writer, so on Windows it would fail if
        // the sink were still open.
        using (var sink = FileLogSink.Open(_path))
        {
            sink!.Write(new LogEntry(LogLevel.Info, "this run"));
        }

        // Only one earlier run is kept: last run's file has replaced the older .1.
        Assert.Equal("last run\n", File.ReadAllText(_path + ".1"));
        Assert.EndsWith(" INFO this run", Assert.Single(File.ReadAllLines(_path)), StringComparison.Ordinal);
    }

    [Fact]
    public void Lines_after_dispose_are_dropped_without_throwing()
    {
        var sink = FileLogSink.Open(_path)!;
        sink.Write(new LogEntry(LogLevel.Info, "kept"));
        sink.Dispose();

        sink.Write(new LogEntry(LogLevel.Info, "dropped"));

        Assert.Single(File.ReadAllLines(_path));
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_is_reported_and_gives_null()
    {
        // A folder where the file should be: no run can open it, whoever runs the test.
        Directory.CreateDirectory(_path);

        Assert.Null(FileLogSink.Open(_path));
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(_path, StringComparison.Ordinal));
    }

    private static string[] ReadShared(string path)
    {
        // The share mode must allow writing because the sink already has the file open for it;
        // FileShare.Read would be refused on Windows.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        // The text ends with a line break, so without RemoveEmptyEntries the array would have an
        // extra empty item.
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
