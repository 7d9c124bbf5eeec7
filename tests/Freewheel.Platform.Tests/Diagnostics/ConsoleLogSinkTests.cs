/*
 * Checks that ConsoleLogSink drops entries below its minimum level and writes the others to just
 * one of its two writers, with the level's name in front.
 */
using Freewheel.Platform.Diagnostics;

namespace Freewheel.Platform.Tests.Diagnostics;

public class ConsoleLogSinkTests
{
    [Theory]
    [InlineData(LogLevel.Info, LogLevel.Info, "INFO: race loaded", "")]
    [InlineData(LogLevel.Info, LogLevel.Warning, "", "WARNING: race loaded")]
    [InlineData(LogLevel.Info, LogLevel.Error, "", "ERROR: race loaded")]
    [InlineData(LogLevel.Warning, LogLevel.Info, "", "")]
    [InlineData(LogLevel.Warning, LogLevel.Warning, "", "WARNING: race loaded")]
    [InlineData(LogLevel.Error, LogLevel.Warning, "", "")]
    public void Lines_from_the_least_level_up_go_out_info_to_standard_output_and_problems_to_standard_error(
        LogLevel minimum, LogLevel level, string expectedOut, string expectedError)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        var sink = new ConsoleLogSink(minimum, output, error);

        sink.Write(new LogEntry(level, "race loaded"));

        // TrimEnd takes off the line ending, which differs between platforms, and leaves a dropped
        // entry as an empty string.
        Assert.Equal(expectedOut, output.ToString().TrimEnd());
        Assert.Equal(expectedError, error.ToString().TrimEnd());
    }
}
