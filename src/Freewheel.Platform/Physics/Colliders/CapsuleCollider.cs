/*
 * Treats a capsule as a core line with a radius: the world-space queries get both from Segment,
 * and CreatePrimitive derives the same proportions for the Jitter shape from the scale it is
 * given.
 */
using System.Numerics;
using Freewheel.Platform.Mathematics;
using Jitter2.Collision.Shapes;

namespace Freewheel.Platform.Physics.Colliders;

/// <summary>A capsule collider: a cylinder with half-sphere ends; a height below twice the radius makes a sphere.</summary>
public sealed class CapsuleCollider : AxisShapeCollider
{
    public override Bounds Bounds
    {
        get
        {
            Segment(out var a, out var b, out float r);
            return Bounds.FromMinMax(Vector3.Min(a, b) - new Vector3(r), Vector3.Max(a, b) + new Vector3(r));
        }
    }

    public override Vector3 ClosestPoint(Vector3 position)
    {
        Segment(out var a, out var b, out float r);
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        // Clamping keeps the nearest point between the ends; a zero-length line, the sphere case,
        // takes t = 0 and avoids dividing by zero.
        float t = lengthSquared > 0f ? Math.Clamp(Vector3.Dot(position - a, ab) / lengthSquared, 0f, 1f) : 0f;
        var q = a + t * ab;
        var d = position - q;
        float distance = d.Length();
        // Past the test distance exceeds r, so the division cannot be by zero.
        return distance <= r ? position : q + d * (r / distance);
    }

    /// <summary>The end points of the capsule's core line and its radius, in world space.</summary>
    private void Segment(out Vector3 a, out Vector3 b, out float radius)
    {
        Scaled(Transform.LossyScale, out radius, out float height);
        // Radius 0.5 and height 2 give 0.5, so each tip is 1 from the centre; height 0.8 gives 0,
        // a sphere.
        float half = MathF.Max(0f, 0.5f * height - radius);
        var c = WorldCenter;
        var axis = WorldAxis;
        a = c - axis * half;
        b = c + axis * half;
    }

    internal override RigidBodyShape? CreatePrimitive(Vector3 scale, out Vector3 offset, out Quaternion axis)
    {
        offset = CenterOffset(scale);
        axis = AxisTurn;
        Scaled(scale, out float radius, out float height);
        // Height only has to be finite, since even zero leaves a sphere.
        if (!IsUsable(radius) || !float.IsFinite(height))
        {
            ReportBadShape($"capsule radius {Radius}, height {Height} at scale {scale} has no volume");
            return null;
        }
        ClearBadShape();
        // The shape takes the length without its round ends: height 2, radius 0.5 gives 1.
        return new CapsuleShape(radius, MathF.Max(0f, height - 2f * radius));
    }
}
