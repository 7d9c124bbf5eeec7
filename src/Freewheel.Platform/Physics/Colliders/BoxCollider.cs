/*
 * Describes a box in two ways: world-space queries use the transform's current pose, while the
 * Jitter shape is built from size times scale and is reported as outdated through ShapeChanged
 * whenever a dimension is set.
 */
using System.Numerics;
using Freewheel.Platform.Mathematics;
using Jitter2.Collision.Shapes;

namespace Freewheel.Platform.Physics.Colliders;

/// <summary>A box collider: <see cref="Size"/> is the full size along the object's axes, around <see cref="Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged();
        }
    }

    public override Bounds Bounds => BoundsOfLocalBox(_center, 0.5f * _size);

    public override Vector3 ClosestPoint(Vector3 position)
    {
        var local = Transform.InverseTransformPoint(position);
        // Clamp needs its minimum below its maximum, so a negative size is made positive: -2 gives
        // a half size of 1.
        var half = 0.5f * Vector3.Abs(_size);
        var clamped = Vector3.Clamp(local, _center - half, _center + half);
        // An unchanged point lies inside; returning the input avoids rounding from the trip
        // through local space.
        return clamped == local ? position : Transform.TransformPoint(clamped);
    }

    internal override RigidBodyShape? CreatePrimitive(Vector3 scale, out Vector3 offset, out Quaternion axis)
    {
        offset = _center * scale;
        axis = Quaternion.Identity;
        var size = Vector3.Abs(_size * scale);
        // One flat side is enough to refuse the shape.
        if (!IsUsable(size.X) || !IsUsable(size.Y) || !IsUsable(size.Z))
        {
            ReportBadShape($"box size {_size} at scale {scale} has no volume");
            return null;
        }
        ClearBadShape();
        return new BoxShape(size.ToJitter());
    }
}
