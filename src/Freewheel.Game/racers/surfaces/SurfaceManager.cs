using Freewheel.Platform.Core;

namespace Freewheel.Game.Racers.Surfaces;

/// <summary>The scene's list of ground surfaces for the racers' wheels; without one, wheels leave no effects.</summary>
public class SurfaceManager : Component
{
    public List<PhysicMaterialSurface> physicMaterialSurface = [];
}
