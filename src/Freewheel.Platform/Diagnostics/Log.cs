using Freewheel.Platform.Core;

namespace Freewheel.Platform.Diagnostics;

/// <summary>
/// The game's log. Entries are kept in memory (the most recent <see cref="Capacity"/>) so tests can read
/// exactly what the game said, and are copied to every attached sink (console, log file). Entries and sinks
/// belong to the <see cref="AmbientScope"/>: a test reads what its own game wrote.
/// </summary>
public static class Log
{
    public const int Capacity = 10_000;

    private static readonly Ambient<LogBook> _book = new(static () => new LogBook());

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message) => _book.Value.Write(new LogEntry(level, message));

    /// <summary>A snapshot of the kept entries, oldest first.</summary>
    public static IReadOnlyList<LogEntry> Entries => _book.Value.Entries;

    public static bool Contains(string message, LogLevel? level = null) => _book.Value.Contains(message, level);

    public static int Count(string message) => _book.Value.Count(message);

    public static void AddSink(ILogSink sink) => _book.Value.AddSink(sink);

    public static void RemoveSink(ILogSink sink) => _book.Value.RemoveSink(sink);
}
