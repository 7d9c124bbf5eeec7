using System.Numerics;
using Freewheel.Platform.Physics.Colliders;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Freewheel.Platform.Physics;

/// <summary>
/// The contact of a sphere with one road triangle. Inside the triangle it is the face; on an edge or a corner only
/// where the surface really bends away (a kerb's top edge, the end of the road): an edge shared with a flat or
/// rising neighbour belongs to the neighbour's face, so a wheel rolling across the mesh never meets a ghost edge.
/// </summary>
internal static class TriangleContact
{
    // How far below this triangle's plane a neighbour's far corner must lie for the shared edge to count as a ridge.
    private const float RidgeDepth = 1e-3f;

    // Barycentric slack for a centre exactly over an edge or corner.
    private const float FaceSlack = 1e-4f;

    private enum Feature
    {
        Face,
        EdgeAB,
        EdgeBC,
        EdgeCA,
        CornerA,
        CornerB,
        CornerC,
    }

    /// <summary>
    /// The direction from the triangle out towards the centre and the centre's distance from it, and whether that is
    /// to the face; false when farther than <paramref name="within"/>, behind the face, or nearest an edge that
    /// belongs to a neighbour.
    /// </summary>
    public static bool Nearest(MeshTriangle triangle, Vector3 center, float within, out Vector3 normal, out float distance, out bool onFace)
    {
        normal = default;
        distance = 0f;
        onFace = false;
        var body = triangle.RigidBody;
        var orientation = body.Orientation;
        var local = JVector.ConjugatedTransform(center.ToJitter() - body.Position, orientation).ToNumerics();
        var mesh = triangle.Mesh;
        var vertices = mesh.Vertices;
        var tri = mesh.Indices[triangle.Index];
        var a = vertices[tri.IndexA].ToNumerics();
        var b = vertices[tri.IndexB].ToNumerics();
        var c = vertices[tri.IndexC].ToNumerics();
        var face = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        float height = Vector3.Dot(local - a, face);
        if (height < 0f || height > within) return false;
        var nearest = Closest(local, a, b, c, out var feature);
        // A centre right over a shared edge or corner is over the faces of all the triangles meeting there.
        if (feature != Feature.Face && OverFace(local - height * face, a, b, c)) feature = Feature.Face;
        if (feature != Feature.Face && !IsRidge(mesh, tri, feature, a, face)) return false;
        var offset = local - nearest;
        distance = feature == Feature.Face ? height : offset.Length();
        if (distance > within) return false;
        onFace = feature == Feature.Face;
        var direction = onFace || distance < 1e-6f ? face : offset / distance;
        normal = JVector.Transform(direction.ToJitter(), orientation).ToNumerics();
        return true;
    }

    private static bool OverFace(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var v0 = c - a;
        var v1 = b - a;
        var v2 = p - a;
        float d00 = Vector3.Dot(v0, v0);
        float d01 = Vector3.Dot(v0, v1);
        float d11 = Vector3.Dot(v1, v1);
        float d20 = Vector3.Dot(v2, v0);
        float d21 = Vector3.Dot(v2, v1);
        float det = d00 * d11 - d01 * d01;
        if (det <= 0f) return false;
        float u = (d11 * d20 - d01 * d21) / det;
        float v = (d00 * d21 - d01 * d20) / det;
        return u >= -FaceSlack && v >= -FaceSlack && u + v <= 1f + FaceSlack;
    }

    /// <summary>An edge or corner bends away when a neighbour along it is missing or falls below this triangle's plane.</summary>
    private static bool IsRidge(TriangleMesh mesh, in TriangleMesh.Triangle tri, Feature feature, Vector3 a, Vector3 face) => feature switch
    {
        Feature.EdgeAB => EdgeBendsAway(mesh, tri.NeighborC, a, face),
        Feature.EdgeBC => EdgeBendsAway(mesh, tri.NeighborA, a, face),
        Feature.EdgeCA => EdgeBendsAway(mesh, tri.NeighborB, a, face),
        Feature.CornerA => EdgeBendsAway(mesh, tri.NeighborC, a, face) || EdgeBendsAway(mesh, tri.NeighborB, a, face),
        Feature.CornerB => EdgeBendsAway(mesh, tri.NeighborC, a, face) || EdgeBendsAway(mesh, tri.NeighborA, a, face),
        _ => EdgeBendsAway(mesh, tri.NeighborA, a, face) || EdgeBendsAway(mesh, tri.NeighborB, a, face),
    };

    private static bool EdgeBendsAway(TriangleMesh mesh, int neighbor, Vector3 a, Vector3 face)
    {
        if (neighbor < 0) return true;
        var other = mesh.Indices[neighbor];
        var vertices = mesh.Vertices;
        // The neighbour's corner off the shared edge is the one farthest below this plane; one below it makes a ridge.
        float lowest = MathF.Min(Vector3.Dot(vertices[other.IndexA].ToNumerics() - a, face),
            MathF.Min(Vector3.Dot(vertices[other.IndexB].ToNumerics() - a, face), Vector3.Dot(vertices[other.IndexC].ToNumerics() - a, face)));
        return lowest < -RidgeDepth;
    }

    /// <summary>The point of triangle abc nearest p and the feature it lies on (by the triangle's Voronoi regions).</summary>
    private static Vector3 Closest(Vector3 p, Vector3 a, Vector3 b, Vector3 c, out Feature feature)
    {
        var ab = b - a;
        var ac = c - a;
        var ap = p - a;
        float d1 = Vector3.Dot(ab, ap);
        float d2 = Vector3.Dot(ac, ap);
        feature = Feature.CornerA;
        if (d1 <= 0f && d2 <= 0f) return a;
        var bp = p - b;
        float d3 = Vector3.Dot(ab, bp);
        float d4 = Vector3.Dot(ac, bp);
        feature = Feature.CornerB;
        if (d3 >= 0f && d4 <= d3) return b;
        float vc = d1 * d4 - d3 * d2;
        feature = Feature.EdgeAB;
        if (vc <= 0f && d1 >= 0f && d3 <= 0f) return a + ab * (d1 / (d1 - d3));
        var cp = p - c;
        float d5 = Vector3.Dot(ab, cp);
        float d6 = Vector3.Dot(ac, cp);
        feature = Feature.CornerC;
        if (d6 >= 0f && d5 <= d6) return c;
        float vb = d5 * d2 - d1 * d6;
        feature = Feature.EdgeCA;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f) return a + ac * (d2 / (d2 - d6));
        float va = d3 * d6 - d5 * d4;
        feature = Feature.EdgeBC;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f) return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
        feature = Feature.Face;
        float denominator = 1f / (va + vb + vc);
        return a + ab * (vb * denominator) + ac * (vc * denominator);
    }
}
