using System.Numerics;
using Freewheel.Game.Race.Tracks.Geometry;

namespace Freewheel.Game.Highway.Scenes;

/// <summary>
/// What one road piece's surroundings are made of, in the piece's space: the ground beside the road, solid painted
/// shapes, building fronts that carry the window texture, things that glow by themselves (lamp heads, neon, lit
/// windows' frames, runway lights), and where the street lamps' lights hang.
/// </summary>
internal sealed class SceneryParts
{
    public MeshData Ground { get; } = new("Ground");

    public MeshData Solid { get; } = new("Scenery");

    public MeshData Facades { get; } = new("Facades");

    public MeshData Glow { get; } = new("Glow");

    public List<Vector3> LampLights { get; } = [];
}
