/*
 * Answers bounds and closest-point queries for a flat-ended cylinder in the object's local space
 * at scale one, whereas CreatePrimitive works the scale into the Jitter shape's own radius and
 * height.
 */
using System.Numerics;
using Freewheel.Platform.Mathematics;
using Jitter2.Collision.Shapes;

namespace Freewheel.Platform.Physics.Colliders;

/// <summary>A cylinder collider with flat ends, for wheels and posts.</summary>
public sealed class CylinderCollider : AxisShapeCollider
{
    public override Bounds Bounds
    {
        get
        {
            Scaled(Vector3.One, out float radius, out float height);
            var half = new Vector3(radius);
            // LocalAxis acts as a mask, so it must be a positive unit axis: with Y, radius 0.5 and
            // height 2, the half extents are (0.5, 1, 0.5).
            half = LocalAxis * (0.5f * height) + (Vector3.One - LocalAxis) * half;
            return BoundsOfLocalBox(Center, half);
        }
    }

    public override Vector3 ClosestPoint(Vector3 position)
    {
        Scaled(Vector3.One, out float radius, out float height);
        var axis = LocalAxis;
        var local = Transform.InverseTransformPoint(position) - Center;
        // Clamp throws if its minimum exceeds its maximum, so height must not be negative.
        float along = Math.Clamp(Vector3.Dot(local, axis), -0.5f * height, 0.5f * height);
        var radial = local - Vector3.Dot(local, axis) * axis;
        float distance = radial.Length();
        // Only points beyond the side are pulled in, which also avoids dividing by zero on the
        // axis.
        if (distance > radius) radial *= radius / distance;
        return Transform.TransformPoint(Center + along * axis + radial);
    }

    internal override RigidBodyShape? CreatePrimitive(Vector3 scale, out Vector3 offset, out Quaternion axis)
    {
        offset = CenterOffset(scale);
        axis = AxisTurn;
        Scaled(scale, out float radius, out float height);
        if (!IsUsable(radius) || !IsUsable(height))
        {
            ReportBadShape($"cylinder radius {Radius}, height {Height} at scale {scale} has no volume");
            return null;
        }
        ClearBadShape();
        return new CylinderShape(height, radius);
    }
}
