using Freewheel.Platform.Core;

namespace Freewheel.Game.Racers.Surfaces;

/// <summary>
/// The scene's list of ground surfaces for the racers' wheels, by the ground's physic material and, on a terrain,
/// by its strongest layer; without one, wheels leave no effects.
/// </summary>
public class SurfaceManager : Component
{
    public List<TerrainSurface> terrainSurfaceTypes = [];

    public List<PhysicMaterialSurface> physicMaterialSurface = [];
}
