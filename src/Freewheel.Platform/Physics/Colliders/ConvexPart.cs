using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Freewheel.Platform.Physics.Colliders;

/// <summary>A convex collider's shape, placed in its body's frame (relative to the body's centre of mass).</summary>
internal sealed class ConvexPart(Collider collider, RigidBodyShape shape, JVector translation, JMatrix rotation)
    : TransformedShape(shape, translation, rotation), IColliderShape
{
    public Collider Collider { get; } = collider;
}
