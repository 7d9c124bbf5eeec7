namespace Freewheel.Platform.Diagnostics;

/// <summary>
/// Writes lines from a least level up (warnings and errors unless asked for more) to the console, each prefixed by
/// its level: information lines to standard output, warnings and errors to standard error.
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly LogLevel _minimum;
    private readonly TextWriter _output;
    private readonly TextWriter _error;

    public ConsoleLogSink(LogLevel minimum = LogLevel.Warning)
        : this(minimum, Console.Out, Console.Error)
    {
    }

    public ConsoleLogSink(LogLevel minimum, TextWriter output, TextWriter error)
    {
        _minimum = minimum;
        _output = output;
        _error = error;
    }

    public void Write(LogEntry entry)
    {
        if (entry.Level < _minimum) return;
        var writer = entry.Level == LogLevel.Info ? _output : _error;
        writer.WriteLine($"{LogLevelText.Tag(entry.Level)}: {entry.Message}");
    }
}
