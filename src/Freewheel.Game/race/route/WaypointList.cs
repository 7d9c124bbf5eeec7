using Freewheel.Platform.Core;

namespace Freewheel.Game.Race.Route;

/// <summary>The path nodes of a circuit in riding order.</summary>
[Serializable]
public class WaypointList
{
    public WaypointCircuit? circuit;

    /// <summary>The nodes; left empty, the circuit takes its object's descendants in depth-first order.</summary>
    public GameObject[] items = [];
}
