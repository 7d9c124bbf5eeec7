namespace Freewheel.Game.Hud;

/// <summary>What the results and the replay panel, its keys and its progress bar ask of the replay manager.</summary>
public interface IReplayControls : IReplayProgress
{
    void ViewReplay();

    void ExitReplay();

    void PauseReplay();

    void RestartReplay();

    /// <summary>Plays at the speed, or at normal speed when that speed is already playing.</summary>
    void AdjustPlaybackSpeed(int s);

    /// <summary>Jumps to a share of the race, 0..1.</summary>
    void SeekFraction(float fraction);

    /// <summary>Jumps ahead (or back, when negative) by seconds of race.</summary>
    void Skip(float seconds);

    /// <summary>The camera follows the next racer (1) or the one before (−1).</summary>
    void WatchNext(int step);
}
