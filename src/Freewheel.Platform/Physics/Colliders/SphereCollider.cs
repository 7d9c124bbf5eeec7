/*
 * Keeps a sphere's centre and radius in local units and turns them into world bounds, closest
 * points and a Jitter shape. Queries read the transform's current scale, while ScaledRadius reads
 * the scale held in the frame, so the two can differ until the frame catches up. Both setters call
 * ShapeChanged because a built shape has its radius fixed in.
 */
using System.Numerics;
using Freewheel.Platform.Mathematics;
using Jitter2.Collision.Shapes;

namespace Freewheel.Platform.Physics.Colliders;

/// <summary>A sphere collider. Under a non-uniform scale the largest axis scales the radius.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    private float WorldRadius
    {
        get
        {
            var s = Vector3.Abs(Transform.LossyScale);
            // Signs are dropped, so mirroring cannot give a negative radius: 0.5 at scale (1, -3,
            // 2) gives 1.5.
            return MathF.Abs(_radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    /// <summary>The radius of the built shape, at the scale it was built for.</summary>
    internal float ScaledRadius
    {
        get
        {
            var s = Vector3.Abs(_frame.Scale);
            return MathF.Abs(_radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    public override Bounds Bounds => new(Transform.TransformPoint(_center), new Vector3(WorldRadius));

    public override Vector3 ClosestPoint(Vector3 position)
    {
        var c = Transform.TransformPoint(_center);
        var d = position - c;
        float r = WorldRadius;
        float length = d.Length();
        // A point inside or on the surface is its own answer; this also catches a zero length
        // before the division.
        return length <= r ? position : c + d * (r / length);
    }

    internal override RigidBodyShape? CreatePrimitive(Vector3 scale, out Vector3 offset, out Quaternion axis)
    {
        // The centre keeps the scale's sign, unlike the radius, so a mirrored object has its
        // sphere on the opposite side.
        offset = _center * scale;
        axis = Quaternion.Identity;
        var s = Vector3.Abs(scale);
        float radius = MathF.Abs(_radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        if (!IsUsable(radius))
        {
            ReportBadShape($"sphere radius {_radius} at scale {scale} has no volume");
            return null;
        }
        ClearBadShape();
        return new SphereShape(radius);
    }
}
