using Freewheel.Platform.Physics.Colliders;

namespace Freewheel.Game.Racers.Surfaces;

/// <summary>How a wheel behaves on the ground whose physic material is named like <see cref="physicMaterial"/>.</summary>
[Serializable]
public class PhysicMaterialSurface : SurfaceEntry
{
    /// <summary>The ground's material, matched by name.</summary>
    public PhysicMaterial? physicMaterial;
}
