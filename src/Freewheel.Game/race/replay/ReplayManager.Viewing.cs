using Freewheel.Game.Race.Cameras;
using Freewheel.Game.Racers.Human;
using Freewheel.Platform.Loop;

namespace Freewheel.Game.Race.Replay;

public partial class ReplayManager
{
    /// <summary>How far a skip goes, seconds.</summary>
    public const float SkipSeconds = 10f;

    /// <summary>The record the camera follows; the player's to begin with.</summary>
    public int watched = -1;

    /// <summary>The follow camera on the cinematic camera's object, made when the replay first plays.</summary>
    [NonSerialized]
    private RacerCamera? _camera;

    /// <summary>Seconds of race one frame stands for.</summary>
    public static float FrameSeconds => Time.FixedDeltaTime;

    public float CurrentSeconds => CurrentFrame * FrameSeconds;

    public float TotalSeconds => TotalFrames * FrameSeconds;

    public bool IsPaused => PlaybackSpeed == 0;

    /// <summary>The name of the racer the camera follows.</summary>
    public string WatchedName => watched >= 0 && watched < racers.Count && racers[watched].stats.Live() ? racers[watched].stats.racerDetails.racerName : "";

    /// <summary>Jumps to frame <paramref name="frame"/> (kept inside the recording) and poses every racer there at once.</summary>
    public void Seek(int frame)
    {
        if (!CanView) return;
        CurrentFrame = Math.Clamp(frame, 0, Math.Max(0, TotalFrames - 2));
        ResetRaceValues();
        ApplyFrame(normalSpeed: false);
    }

    /// <summary>Jumps to a share of the race, 0 its start and 1 its end (the progress bar).</summary>
    public void SeekFraction(float fraction) => Seek((int)MathF.Round(Math.Clamp(fraction, 0f, 1f) * TotalFrames));

    /// <summary>Jumps <paramref name="seconds"/> ahead, or back when negative.</summary>
    public void Skip(float seconds) => Seek(CurrentFrame + (int)MathF.Round(seconds / FrameSeconds));

    /// <summary>The camera follows the next racer (<paramref name="step"/> 1) or the one before (−1), round the field.</summary>
    public void WatchNext(int step)
    {
        int n = racers.Count;
        if (n == 0) return;
        int at = watched < 0 ? 0 : watched;
        for (int tries = 0; tries < n; tries++)
        {
            at = (((at + step) % n) + n) % n;
            if (racers[at].parts is not null && racers[at].stats.Live())
            {
                watched = at;
                FollowWatchedRacer();
                return;
            }
        }
    }

    /// <summary>Points the replay camera at the watched racer, the player's until another is chosen.</summary>
    private void FollowWatchedRacer()
    {
        if (watched < 0) watched = Math.Max(0, racers.FindIndex(r => r.stats.Live() && r.stats.IsPlayer && r.parts is not null));
        var cinematic = CameraManager.instance.Live() ? CameraManager.instance.cinematicCamera : null;
        if (!cinematic.Live() || watched >= racers.Count || !racers[watched].stats.Live()) return;
        if (!_camera.Live())
        {
            _camera = cinematic.GameObject.GetComponent<RacerCamera>() ?? cinematic.GameObject.AddComponent<RacerCamera>();
            // The far chase place shows the racer among those round it.
            _camera.index = 1;
        }
        _camera.Follow(racers[watched].stats.GameObject);
    }
}
