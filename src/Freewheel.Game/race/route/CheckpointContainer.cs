using Freewheel.Platform.Core;

namespace Freewheel.Game.Race.Route;

/// <summary>Marks the parent of a track's checkpoints; the race reads the checkpoints below it.</summary>
public class CheckpointContainer : Behaviour
{
}
