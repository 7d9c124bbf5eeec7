using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Storage;

namespace Freewheel.Platform.Hosting;

/// <summary>
/// The services around one engine for the life of the program: the settings store and log file in
/// the data folder, the console log and the random seed. The store is also saved at every scene
/// load and when the session ends, so a purchase survives a crash in the next scene.
/// </summary>
public sealed class HostSession : IDisposable
{
    private readonly Engine _engine;
    private readonly KeyValueStore? _store;
    private readonly FileLogSink? _fileLog;
    private readonly ConsoleLogSink? _consoleLog;

    public HostSession(Engine engine, HostOptions options)
    {
        _engine = engine;
        if (options.LogToConsole)
        {
            var level = options.Verbose ? LogLevel.Info : LogLevel.Warning;
            _consoleLog = options.Console is var (output, error) ? new ConsoleLogSink(level, output, error) : new ConsoleLogSink(level);
            Log.AddSink(_consoleLog);
        }
        if (!options.InMemory)
        {
            DataDirectory = DataFolder.Resolve(options.DataDirectory);
            if (DataDirectory is not null)
            {
                _fileLog = FileLogSink.Open(Path.Combine(DataDirectory, DataFolder.LogFileName));
                if (_fileLog is not null) Log.AddSink(_fileLog);
                _store = KeyValueStore.Open(Path.Combine(DataDirectory, DataFolder.SettingsFileName));
            }
        }
        SettingsStore.Use(_store ?? new KeyValueStore());
        Seed = options.Seed ?? Environment.TickCount;
        Rand.Seed(Seed);
        engine.Scenes.SceneLoaded += SaveOnLoad;
    }

    /// <summary>The data folder in use, or null when nothing is saved.</summary>
    public string? DataDirectory { get; }

    public int Seed { get; }

    private static void SaveOnLoad(Scenes.Scene scene) => SettingsStore.Save();

    public void Dispose()
    {
        _engine.Scenes.SceneLoaded -= SaveOnLoad;
        SettingsStore.Save();
        _store?.Dispose();
        SettingsStore.Use(new KeyValueStore());
        if (_fileLog is not null)
        {
            Log.RemoveSink(_fileLog);
            _fileLog.Dispose();
        }
        if (_consoleLog is not null) Log.RemoveSink(_consoleLog);
    }
}
