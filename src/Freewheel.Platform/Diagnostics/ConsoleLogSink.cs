namespace Freewheel.Platform.Diagnostics;

/// <summary>Writes info lines to standard output and warnings and errors to standard error, each prefixed by its level.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly TextWriter _output;
    private readonly TextWriter _error;

    public ConsoleLogSink()
        : this(Console.Out, Console.Error)
    {
    }

    internal ConsoleLogSink(TextWriter output, TextWriter error)
    {
        _output = output;
        _error = error;
    }

    public void Write(LogEntry entry)
    {
        var writer = entry.Level == LogLevel.Info ? _output : _error;
        writer.WriteLine($"{LogLevelText.Tag(entry.Level)}: {entry.Message}");
    }
}
