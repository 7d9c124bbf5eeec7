using Freewheel.Platform.Core;

namespace Freewheel.Game.Race.Route;

/// <summary>
/// A trigger volume below the race controller's checkpoint container: a speed trap in speed-trap races, or a
/// time checkpoint that adds <see cref="timeToAdd"/> to the clock in checkpoint races.
/// </summary>
public class Checkpoint : Behaviour
{
    public CheckpointType checkpointType = CheckpointType.Speedtrap;

    /// <summary>Seconds a time checkpoint adds to the racer's clock.</summary>
    public float timeToAdd;
}
