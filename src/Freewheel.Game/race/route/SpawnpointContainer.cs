using Freewheel.Platform.Core;

namespace Freewheel.Game.Race.Route;

/// <summary>
/// Marks the parent of a track's grid slots. The race reads the slots below it in depth-first order, the first
/// being the front of the grid; <see cref="spawnpoints"/> is the track tools' own list.
/// </summary>
public class SpawnpointContainer : Behaviour
{
    public GameObject[] spawnpoints = [];
}
