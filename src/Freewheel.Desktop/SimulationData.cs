using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Storage;

namespace Freewheel.Desktop;

/// <summary>
/// What a simulated race takes from a data folder (<c>--data-dir</c>): the run's log is written to its log file,
/// and its saved data is read as the race's starting point (the race plays on a copy; nothing is written back).
/// Without a folder nothing is read or written. With <c>--verbose</c> every log line also goes to the error stream,
/// which keeps the report on standard output clean.
/// </summary>
internal sealed class SimulationData : IDisposable
{
    private readonly FileLogSink? _fileLog;
    private readonly ConsoleLogSink? _console;

    private SimulationData(FileLogSink? fileLog, ConsoleLogSink? console, KeyValueStore? savedData)
    {
        _fileLog = fileLog;
        _console = console;
        SavedData = savedData;
    }

    /// <summary>The player's saved data as read, or null without a folder.</summary>
    public KeyValueStore? SavedData { get; }

    public static SimulationData Open(string? folder, bool verbose)
    {
        var console = verbose ? new ConsoleLogSink(LogLevel.Info, Console.Error, Console.Error) : null;
        if (console is not null) Log.AddSink(console);
        var resolved = folder is null ? null : DataFolder.Resolve(folder);
        if (resolved is null) return new SimulationData(null, console, null);
        // The log first, so whatever opening the saved data repairs is in it.
        var fileLog = FileLogSink.Open(Path.Combine(resolved, DataFolder.LogFileName));
        if (fileLog is not null) Log.AddSink(fileLog);
        var saved = KeyValueStore.ReadOnly(Path.Combine(resolved, DataFolder.SettingsFileName));
        return new SimulationData(fileLog, console, saved);
    }

    public void Dispose()
    {
        if (_fileLog is not null)
        {
            Log.RemoveSink(_fileLog);
            _fileLog.Dispose();
        }
        if (_console is not null) Log.RemoveSink(_console);
    }
}
