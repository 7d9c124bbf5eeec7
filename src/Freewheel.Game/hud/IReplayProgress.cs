namespace Freewheel.Game.Hud;

/// <summary>What the replay screen reads of the race's replay manager, which sits on the race controller's object.</summary>
public interface IReplayProgress
{
    /// <summary>How far the replay has played, 0..1.</summary>
    float ReplayPercent { get; }

    /// <summary>There is a recorded race to watch.</summary>
    bool CanView { get; }

    bool IsPaused { get; }

    /// <summary>Frames a physics step: 1 normal, 0 paused, more faster, negative backwards.</summary>
    int PlaybackSpeed { get; }

    float CurrentSeconds { get; }

    float TotalSeconds { get; }

    /// <summary>The racer the replay camera follows.</summary>
    string WatchedName { get; }
}
