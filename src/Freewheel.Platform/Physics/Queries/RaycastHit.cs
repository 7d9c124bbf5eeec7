using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Colliders;

namespace Freewheel.Platform.Physics.Queries;

/// <summary>Where a ray met a collider. <see cref="Transform"/> and <see cref="GameObject"/> are the hit body's, or the collider's own when static.</summary>
public readonly struct RaycastHit(Vector3 point, Vector3 normal, float distance, Collider collider)
{
    public Vector3 Point { get; } = point;

    /// <summary>The surface normal at the hit point, facing the ray's origin side.</summary>
    public Vector3 Normal { get; } = normal;

    /// <summary>Distance from the ray's origin, metres.</summary>
    public float Distance { get; } = distance;

    /// <summary>The collider hit; null in a default value (nothing was hit).</summary>
    public Collider Collider { get; } = collider;

    public Rigidbody? Rigidbody => Collider?.AttachedRigidbody;

    public Transform Transform => Rigidbody?.Transform ?? Collider.Transform;

    public GameObject GameObject => Transform.GameObject;
}
