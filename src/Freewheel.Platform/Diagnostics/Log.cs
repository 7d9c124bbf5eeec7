namespace Freewheel.Platform.Diagnostics;

/// <summary>
/// The game's log. Entries are kept in memory (the most recent <see cref="Capacity"/>) so tests can read
/// exactly what the game said, and are copied to every attached sink (console, log file).
/// </summary>
public static class Log
{
    public const int Capacity = 10_000;

    private static readonly Queue<LogEntry> _entries = new();
    private static readonly List<ILogSink> _sinks = [];
    private static readonly Lock _gate = new();

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        lock (_gate)
        {
            if (_entries.Count == Capacity) _entries.Dequeue();
            _entries.Enqueue(entry);
            foreach (var sink in _sinks) sink.Write(entry);
        }
    }

    /// <summary>A snapshot of the kept entries, oldest first.</summary>
    public static IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_gate) return [.. _entries];
        }
    }

    public static bool Contains(string message, LogLevel? level = null)
    {
        lock (_gate)
        {
            foreach (var e in _entries)
            {
                if (e.Message == message && (level is null || e.Level == level)) return true;
            }
        }
        return false;
    }

    public static int Count(string message)
    {
        int n = 0;
        lock (_gate)
        {
            foreach (var e in _entries)
            {
                if (e.Message == message) n++;
            }
        }
        return n;
    }

    public static void ClearEntries()
    {
        lock (_gate) _entries.Clear();
    }

    public static void AddSink(ILogSink sink)
    {
        lock (_gate) _sinks.Add(sink);
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (_gate) _sinks.Remove(sink);
    }
}
