using System.Numerics;

namespace Freewheel.Game.Race.Tracks.Geometry;

/// <summary>
/// Triangles being made for one piece of a track (the road, its kerbs, a barrier, the terrain): positions,
/// normals, texture coordinates and vertex colours in world space. Front faces wind clockwise seen from
/// the front, as the renderer and the physics expect.
/// </summary>
public sealed class MeshData(string name)
{
    public string Name { get; } = name;

    public List<Vector3> Positions { get; } = [];

    public List<Vector3> Normals { get; } = [];

    public List<Vector2> Uvs { get; } = [];

    /// <summary>Linear RGBA; white unless a builder paints the vertex.</summary>
    public List<Vector4> Colours { get; } = [];

    public List<int> Triangles { get; } = [];

    public int VertexCount => Positions.Count;

    public int TriangleCount => Triangles.Count / 3;

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv) => Vertex(position, normal, uv, Vector4.One);

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv, Vector4 colour)
    {
        Positions.Add(position);
        Normals.Add(normal);
        Uvs.Add(uv);
        Colours.Add(colour);
        return Positions.Count - 1;
    }

    /// <summary>A triangle whose front faces <paramref name="outward"/>; triangles without area are left out.</summary>
    public void Triangle(int a, int b, int c, Vector3 outward)
    {
        var normal = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
        if (normal.LengthSquared() < 1e-10f) return;
        if (Vector3.Dot(normal, outward) < 0f) (b, c) = (c, b);
        Triangles.Add(a);
        Triangles.Add(b);
        Triangles.Add(c);
    }

    /// <summary>Two triangles over the corners a, b, c, d in order round the quad.</summary>
    public void Quad(int a, int b, int c, int d, Vector3 outward)
    {
        Triangle(a, b, c, outward);
        Triangle(a, c, d, outward);
    }

    /// <summary>A flat quad with its own four vertices and one normal, textured 0..1 (or as given) in each direction.</summary>
    public void FlatQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward, Vector4 colour, Vector2 uvScale)
    {
        var normal = Vector3.Normalize(outward);
        int i = Vertex(a, normal, Vector2.Zero, colour);
        Vertex(b, normal, new Vector2(uvScale.X, 0f), colour);
        Vertex(c, normal, uvScale, colour);
        Vertex(d, normal, new Vector2(0f, uvScale.Y), colour);
        Quad(i, i + 1, i + 2, i + 3, outward);
    }

    /// <summary>
    /// A strip between two rows of points walked side by side (rows of equal length), facing
    /// <paramref name="outward"/> at each step; texture u across the strip, v along it from the rows' own values.
    /// </summary>
    public void Strip(ReadOnlySpan<Vector3> left, ReadOnlySpan<Vector3> right, ReadOnlySpan<float> along, Vector2 across, ReadOnlySpan<Vector3> outward, Vector4 colour)
    {
        int first = VertexCount;
        for (int k = 0; k < left.Length; k++)
        {
            var normal = Vector3.Normalize(outward[k]);
            Vertex(left[k], normal, new Vector2(across.X, along[k]), colour);
            Vertex(right[k], normal, new Vector2(across.Y, along[k]), colour);
        }
        for (int k = 0; k + 1 < left.Length; k++)
        {
            int a = first + (2 * k);
            Quad(a, a + 2, a + 3, a + 1, outward[k]);
        }
    }
}
