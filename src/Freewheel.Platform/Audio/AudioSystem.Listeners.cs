/*
 * Keeps the enabled listeners in the order they were enabled and turns the last into the pose that
 * Publish places sounds against. AudioListener's enable and disable hooks edit the list, so when
 * the active one leaves, the one enabled before it takes over.
 */
using Freewheel.Platform.Audio.Spatial;
using Freewheel.Platform.Diagnostics;

namespace Freewheel.Platform.Audio;

public sealed partial class AudioSystem
{
    /// <summary>A scene that swaps listeners has two for the frame in between; longer than this is a mistake worth a line.</summary>
    private const int CrowdedFramesBeforeWarning = 2;

    private readonly List<AudioListener> _listeners = [];
    private int _crowdedFrames;
    private bool _warnedCrowded;
    private bool _warnedNoListener;

    /// <summary>The listener the game hears through: the most recently enabled one.</summary>
    public AudioListener? ActiveListener => _listeners.Count > 0 ? _listeners[^1] : null;

    internal void AddListener(AudioListener listener)
    {
        // Removing first keeps a listener from being listed twice and moves a re-added one to the
        // end, where it becomes active.
        _listeners.Remove(listener);
        _listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener) => _listeners.Remove(listener);

    private void CheckListenerCount()
    {
        // Counts late frames in a row: two listeners give 1, then 2, which warns; a frame with one
        // listener resets it to 0.
        _crowdedFrames = _listeners.Count > 1 ? _crowdedFrames + 1 : 0;
        if (_crowdedFrames == CrowdedFramesBeforeWarning && !_warnedCrowded)
        {
            _warnedCrowded = true;
            Log.Warning($"Audio: {_listeners.Count} audio listeners are enabled; only the last enabled one, on '{ActiveListener!.Name}', is heard from.");
        }
    }

    private ListenerPose ListenerPoseNow(bool warn)
    {
        var listener = ActiveListener;
        if (listener is null)
        {
            if (warn && !_warnedNoListener && ActiveVoices > 0)
            {
                _warnedNoListener = true;
                Log.Warning("Audio: no audio listener is enabled; sounds are heard from the world origin.");
            }
            return ListenerPose.Origin;
        }
        // Re-arms the warning, so losing the listener again is reported again; the crowding
        // warning comes once per system.
        _warnedNoListener = false;
        var t = listener.Transform;
        return new ListenerPose(t.Position, t.Right);
    }
}
