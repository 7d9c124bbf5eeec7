/*
 * Checks that a log entry reaches exactly one of the two writers by its level, with the level as
 * prefix, using string writers in place of the console.
 */
using Freewheel.Platform.Diagnostics;

namespace Freewheel.Platform.Tests.Diagnostics;

public class ConsoleLogSinkTests
{
    [Theory]
    [InlineData(LogLevel.Info, "INFO: race loaded", "")]
    [InlineData(LogLevel.Warning, "", "WARNING: race loaded")]
    [InlineData(LogLevel.Error, "", "ERROR: race loaded")]
    public void Info_goes_to_standard_output_and_problems_to_standard_error(LogLevel level, string expectedOut, string expectedError)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        var sink = new ConsoleLogSink(output, error);

        sink.Write(new LogEntry(level, "race loaded"));

        // TrimEnd removes the line ending, which differs between platforms.
        Assert.Equal(expectedOut, output.ToString().TrimEnd());
        Assert.Equal(expectedError, error.ToString().TrimEnd());
    }
}
