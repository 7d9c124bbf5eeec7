using System.Diagnostics;
using System.Globalization;
using Freewheel.Platform.Loop;

namespace Freewheel.Desktop.App;

/// <summary>
/// How long the player waits, for <c>--stats</c>: from the process's start to the first frame on screen, and from
/// the frame that asked for a scene (the menu's race button) to that scene's first frame on screen. Each is printed
/// as it happens, so a measuring script can read it and go on.
/// </summary>
internal sealed class LoadTimes
{
    private long _frameStart;
    private long _askedAt;
    private string? _loaded;
    private bool _shownFirst;

    public LoadTimes(Engine engine)
    {
        // A scene is built and switched to at the end of the frame that asked for it, which then draws it.
        engine.Scenes.SceneLoaded += scene =>
        {
            _loaded = scene.Name;
            _askedAt = _frameStart;
        };
    }

    public void FrameStarted(long timestamp) => _frameStart = timestamp;

    /// <summary>After a frame is on screen.</summary>
    public void FrameShown(long timestamp)
    {
        if (!_shownFirst)
        {
            _shownFirst = true;
            _loaded = null;
            double sinceStart = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Start-up: the first frame was on screen {sinceStart:0.000} s after the process started."));
            return;
        }
        if (_loaded is null) return;
        double waited = Stopwatch.GetElapsedTime(_askedAt, timestamp).TotalSeconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Scene '{_loaded}': on screen {waited:0.000} s after the frame that asked for it began."));
        _loaded = null;
    }
}
