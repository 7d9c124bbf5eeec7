namespace Freewheel.Game.Race;

/// <summary>What a checkpoint volume does: measure speed (speed-trap races) or add time (checkpoint races).</summary>
public enum CheckpointType
{
    Speedtrap = 0,
    TimeCheckpoint = 1,
}
