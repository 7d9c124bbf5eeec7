using Freewheel.Game.Hud;
using Freewheel.Game.Race.Cameras;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Racers.Surfaces;
using Freewheel.Platform.Loop;

namespace Freewheel.Game.Race.Replay;

public partial class ReplayManager
{
    /// <summary>The fade of a replay that starts again from its first frame, alpha a second.</summary>
    public const float RestartFadeSpeed = 0.3f;

    /// <summary>There is a replay to watch.</summary>
    public bool CanView => TotalFrames >= 1;

    /// <summary>Plays the replay: the cinematic camera follows a racer, nobody rides, the race shows the replay panel.</summary>
    public void ViewReplay()
    {
        if (!CanView) return;
        if (CameraManager.instance.Live()) CameraManager.instance.ActivateCinematicCamera();
        DisableInputs();
        if (RaceManager.instance.Live()) RaceManager.instance.SwitchRaceState(RaceState.Replay);
        BeginPlayback();
        // Opened from the knocked-out panel, game time stands still; the replay needs it running.
        if (PlaybackSpeed != 0 && Time.TimeScale < 1f) Time.TimeScale = 1f;
        if (CurrentFrame <= 2) ResetRaceValues();
    }

    /// <summary>The recorded racers are handed to the replay and it plays; the race controller's automatic replay comes here too.</summary>
    public void BeginPlayback()
    {
        if (replayState != ReplayState.Playing)
        {
            foreach (var record in racers) record.parts?.BeginPlayback();
        }
        replayState = ReplayState.Playing;
        FollowWatchedRacer();
    }

    /// <summary>Every recorded racer stops: its riders are switched off and it counts as finished.</summary>
    public void DisableInputs()
    {
        var race = RaceManager.instance;
        if (!race.Live()) return;
        foreach (var record in racers)
        {
            if (record.stats.Live()) race.DisableRacerInput(record.stats.GameObject);
        }
    }

    /// <summary>The tyre marks of the race go: the replay lays its own.</summary>
    public void ResetRaceValues()
    {
        var marks = FindObjectOfType<Skidmark>();
        marks?.ClearSkidmarks();
    }

    private void PlaybackStep()
    {
        CurrentFrame += PlaybackSpeed;
        // A rewind that reaches the start stops there and plays on at normal speed.
        if (CurrentFrame < 3) AdjustPlaybackSpeed(1);
        if (CurrentFrame < 0) CurrentFrame = 0;
        if (CurrentFrame >= TotalFrames - 1) RestartReplay();
        ApplyFrame(PlaybackSpeed == 1);
    }

    private void ApplyFrame(bool normalSpeed)
    {
        for (int i = 0; i < racers.Count; i++)
        {
            var record = racers[i];
            if (record.parts is not null && record.stats.Live()) record.parts.Apply(record.frames, CurrentFrame, normalSpeed);
        }
        ReplayPercent = TotalFrames > 0 ? (float)CurrentFrame / TotalFrames : 0f;
    }

    /// <summary>Plays at <paramref name="s"/> frames a step; asking for the speed already running goes back to normal.</summary>
    public void AdjustPlaybackSpeed(int s)
    {
        PlaybackSpeed = PlaybackSpeed == s ? 1 : s;
        if (Time.TimeScale < 1f) Time.TimeScale = 1f;
    }

    /// <summary>Pauses (game time stops with it) or plays on.</summary>
    public void PauseReplay()
    {
        if (PlaybackSpeed == 0)
        {
            PlaybackSpeed = 1;
            Time.TimeScale = 1f;
        }
        else
        {
            PlaybackSpeed = 0;
            Time.TimeScale = 0f;
        }
    }

    /// <summary>Back to the first frame, through a fade, with the tyre marks cleared.</summary>
    public void RestartReplay()
    {
        var ui = RaceUI.instance;
        if (ui.Live()) ui.StartSequence(ui.ScreenFadeOut(RestartFadeSpeed));
        ResetRaceValues();
        CurrentFrame = 0;
    }

    /// <summary>Back to the results; the replay keeps running behind them.</summary>
    public void ExitReplay()
    {
        if (RaceManager.instance.Live()) RaceManager.instance.SwitchRaceState(RaceState.Complete);
        AdjustPlaybackSpeed(1);
    }
}
