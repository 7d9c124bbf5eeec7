using Freewheel.Game.Race.Tracks.Format;
using Freewheel.Platform.Physics.Colliders;

namespace Freewheel.Game.Race.Tracks;

/// <summary>
/// The physic materials of a track's ridden surfaces and its barriers. A wheel tells what it rides on by the
/// name of the material of the collider under it (<see cref="Road"/>, <see cref="Kerb"/>, <see cref="Verge"/>,
/// <see cref="OffRoad"/>); the friction falls in that order. Each track scene makes its own set, so a change
/// made while riding one track does not carry over to the next.
/// </summary>
public sealed class SurfaceMaterials
{
    public const string Road = "Road";
    public const string Kerb = "Kerb";
    public const string Verge = "Verge";
    public const string OffRoad = "OffRoad";
    public const string Barrier = "Barrier";

    public PhysicMaterial RoadMaterial { get; } = Make(Road, 1.0f, 0.9f, 0f);

    public PhysicMaterial KerbMaterial { get; } = Make(Kerb, 0.85f, 0.75f, 0f);

    public PhysicMaterial VergeMaterial { get; } = Make(Verge, 0.6f, 0.5f, 0f);

    public PhysicMaterial OffRoadMaterial { get; } = Make(OffRoad, 0.45f, 0.35f, 0f);

    /// <summary>Slippery and a little springy, so a rider who touches the wall scrapes along it instead of sticking.</summary>
    public PhysicMaterial BarrierMaterial { get; } = Make(Barrier, 0.3f, 0.2f, 0.15f);

    /// <summary>
    /// The material of a surface by what it is made of: asphalt and concrete ride like the road, grass like a
    /// verge, loose gravel and sand like the off-road ground.
    /// </summary>
    public PhysicMaterial For(SurfaceKind kind) => kind switch
    {
        SurfaceKind.Asphalt or SurfaceKind.Concrete => RoadMaterial,
        SurfaceKind.Grass => VergeMaterial,
        _ => OffRoadMaterial,
    };

    private static PhysicMaterial Make(string name, float staticFriction, float dynamicFriction, float bounciness) => new(name)
    {
        StaticFriction = staticFriction,
        DynamicFriction = dynamicFriction,
        Bounciness = bounciness,
    };
}
