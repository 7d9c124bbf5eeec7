/*
 * Copies vectors and quaternions component by component between System.Numerics and Jitter, and
 * offers the finite checks that mesh vertices and joint axes go through before use.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace Freewheel.Platform.Physics;

/// <summary>Jitter2 and System.Numerics share the same vector and quaternion conventions, so conversion is a copy.</summary>
internal static class JitterConversions
{
    public static JVector ToJitter(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToNumerics(this JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJitter(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToNumerics(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>
    /// One NaN or infinite component fails the whole vector, as with CollisionMesh, which then
    /// rejects the mesh.
    /// </summary>
    public static bool IsFinite(this Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static bool IsFinite(this Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);
}
