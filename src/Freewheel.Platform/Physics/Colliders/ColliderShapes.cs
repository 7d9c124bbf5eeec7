using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Freewheel.Platform.Physics;

/// <summary>A Jitter shape that knows the collider it was made for, so queries and contacts lead back to game objects.</summary>
internal interface IColliderShape
{
    Collider Collider { get; }
}

/// <summary>A convex collider's shape, placed in its body's frame (relative to the body's centre of mass).</summary>
internal sealed class ConvexPart(Collider collider, RigidBodyShape shape, JVector translation, JMatrix rotation)
    : TransformedShape(shape, translation, rotation), IColliderShape
{
    public Collider Collider { get; } = collider;
}

/// <summary>One triangle of a mesh collider.</summary>
internal sealed class MeshTriangle(Collider collider, TriangleMesh mesh, int index) : TriangleShape(mesh, index), IColliderShape
{
    public Collider Collider { get; } = collider;
}
