using System.Numerics;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Platform.Rendering.Cameras;

/// <summary>The six planes of what a camera sees, for skipping objects outside it.</summary>
public readonly struct Frustum
{
    private readonly Vector4 _left, _right, _bottom, _top, _near, _far;

    /// <summary>The planes of a world-to-clip matrix (row-vector, clip depth -1..1).</summary>
    public Frustum(in Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _left = c4 + c1;
        _right = c4 - c1;
        _bottom = c4 + c2;
        _top = c4 - c2;
        _near = c4 + c3;
        _far = c4 - c3;
    }

    /// <summary>False only when the box lies wholly outside one of the planes.</summary>
    public bool Intersects(in Bounds box) =>
        Inside(_left, box) && Inside(_right, box) && Inside(_bottom, box) && Inside(_top, box) && Inside(_near, box) && Inside(_far, box);

    private static bool Inside(Vector4 plane, in Bounds box)
    {
        var n = new Vector3(plane.X, plane.Y, plane.Z);
        // The corner farthest along the plane's normal decides.
        var corner = box.Center + new Vector3(
            n.X >= 0f ? box.Extents.X : -box.Extents.X,
            n.Y >= 0f ? box.Extents.Y : -box.Extents.Y,
            n.Z >= 0f ? box.Extents.Z : -box.Extents.Z);
        return Vector3.Dot(n, corner) + plane.W >= 0f;
    }
}
