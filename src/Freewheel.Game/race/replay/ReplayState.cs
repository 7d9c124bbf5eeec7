namespace Freewheel.Game.Race.Replay;

/// <summary>What the replay manager does each physics step.</summary>
public enum ReplayState
{
    Recording = 0,
    Playing = 1,
    NONE = 2,
}
