namespace Freewheel.Game.Hud;

/// <summary>What the replay screen reads of the race's replay manager, which sits on the race controller's object.</summary>
public interface IReplayProgress
{
    /// <summary>How far the replay has played, 0..1.</summary>
    float ReplayPercent { get; }
}
