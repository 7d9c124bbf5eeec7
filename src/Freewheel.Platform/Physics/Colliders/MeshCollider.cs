using System.Numerics;
using Freewheel.Platform.Mathematics;
using Jitter2.Collision.Shapes;

namespace Freewheel.Platform.Physics.Colliders;

/// <summary>
/// Static triangle geometry (road, terrain, walls). A mesh collider never moves with a rigid body: under a body it
/// stays where its object is at each step, as static geometry that can be moved by hand. It cannot be a trigger.
/// </summary>
public sealed class MeshCollider : Collider
{
    private CollisionMesh? _mesh;

    public CollisionMesh? Mesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            ShapeChanged();
        }
    }

    public override Bounds Bounds
    {
        get
        {
            if (_mesh is null || _mesh.IsEmpty) return new Bounds(Transform.Position, Vector3.Zero);
            var local = _mesh.LocalBounds;
            return BoundsOfLocalBox(local.Center, local.Extents);
        }
    }

    public override Vector3 ClosestPoint(Vector3 position) => Bounds.ClosestPoint(position);

    internal override RigidBodyShape? CreatePrimitive(Vector3 scale, out Vector3 offset, out Quaternion axis) =>
        throw new NotSupportedException("A mesh collider is made of triangles, not one primitive.");

    internal override void CreateShapes(in ShapeFrame frame, List<RigidBodyShape> into)
    {
        if (_mesh is null || _mesh.IsEmpty)
        {
            ReportBadShape(_mesh is null ? "no mesh is set" : $"mesh '{_mesh.Name}' has no triangles");
            return;
        }
        if (IsTrigger)
        {
            ReportBadShape("a mesh collider cannot be a trigger");
            return;
        }
        var mesh = _mesh.Build(frame.Scale);
        if (mesh is null) return;
        ClearBadShape();
        int count = mesh.Indices.Length;
        if (into.Capacity < into.Count + count) into.Capacity = into.Count + count;
        for (int i = 0; i < count; i++) into.Add(new MeshTriangle(this, mesh, i));
    }
}
