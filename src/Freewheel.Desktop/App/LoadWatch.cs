using System.Diagnostics;
using System.Globalization;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Loop;

namespace Freewheel.Desktop.App;

/// <summary>
/// Times each background scene load as the player sees it: from the moment the load began (the race button) to the
/// first frame of the new scene on the screen, with how many frames the window drew meanwhile and the longest gap
/// between two of them. One log line per load, beginning <see cref="Loaded"/>.
/// </summary>
internal sealed class LoadWatch
{
    /// <summary>How the log's line about a load begins.</summary>
    public const string Loaded = "Loaded scene";

    private long _began;
    private long _lastPresent;
    private long _longest;
    private int _frames;
    private string? _scene;
    private bool _switched;

    public LoadWatch(Engine engine)
    {
        engine.Scenes.BackgroundLoadStarted += load =>
        {
            _scene = load.SceneName;
            _began = _lastPresent = Stopwatch.GetTimestamp();
            _longest = 0;
            _frames = 0;
            _switched = false;
        };
        engine.Scenes.SceneLoaded += scene => _switched = _scene == scene.Name;
    }

    /// <summary>A frame has just been put on the screen.</summary>
    public void Presented()
    {
        if (_scene is null) return;
        long now = Stopwatch.GetTimestamp();
        _longest = Math.Max(_longest, now - _lastPresent);
        _lastPresent = now;
        if (!_switched)
        {
            _frames++;
            return;
        }
        double total = Milliseconds(now - _began);
        double longest = Milliseconds(_longest);
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"{Loaded} '{_scene}' in {total:F0} ms to its first frame: {_frames} frames drawn while it loaded, the longest gap {longest:F0} ms ({1000.0 / Math.Max(1.0, longest):F0} frames a second at worst)."));
        _scene = null;
    }

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
