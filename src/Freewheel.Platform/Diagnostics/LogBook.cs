/*
 * Keeps a bounded queue of entries and a list of sinks behind one lock, so sinks receive entries
 * in the order they are queued.
 */
namespace Freewheel.Platform.Diagnostics;

/// <summary>The kept entries and the sinks of one game's <see cref="Log"/>; any thread may write.</summary>
internal sealed class LogBook
{
    private readonly Queue<LogEntry> _entries = new();
    private readonly List<ILogSink> _sinks = [];
    private readonly Lock _gate = new();

    public void Write(LogEntry entry)
    {
        lock (_gate)
        {
            // At 10,000 entries the oldest leaves first, so the count never passes the capacity.
            if (_entries.Count == Log.Capacity) _entries.Dequeue();
            _entries.Enqueue(entry);
            // Runs under the lock, which its own thread can re-enter: a sink that adds or removes
            // sinks here breaks this loop.
            foreach (var sink in _sinks) sink.Write(entry);
        }
    }

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            // Copies under the lock, so callers can enumerate while others write.
            lock (_gate) return [.. _entries];
        }
    }

    public bool Contains(string message, LogLevel? level)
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

    public int Count(string message)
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

    public void AddSink(ILogSink sink)
    {
        lock (_gate) _sinks.Add(sink);
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (_gate) _sinks.Remove(sink);
    }
}
