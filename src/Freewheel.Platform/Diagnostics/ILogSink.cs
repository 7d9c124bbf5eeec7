namespace Freewheel.Platform.Diagnostics;

/// <summary>Somewhere log entries go besides memory: the console, a file.</summary>
public interface ILogSink
{
    void Write(LogEntry entry);
}
