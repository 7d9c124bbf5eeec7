using System.Numerics;

namespace Freewheel.Platform.Rendering.Meshes;

/// <summary>
/// Makes meshes in code: primitives (this file), swept shapes for roads and kerbs, and merges of
/// several meshes into one. Every shape is centred on its own origin unless its summary says otherwise,
/// has outward normals and texture coordinates, and winds clockwise seen from outside.
/// </summary>
public static partial class MeshBuilder
{
    /// <summary>A box of the given size around its centre, with a full texture on each face.</summary>
    public static Mesh Box(Vector3 size) => Box(size, Vector3.Zero);

    public static Mesh Box(Vector3 size, Vector3 center)
    {
        var w = new MeshWriter();
        var h = size * 0.5f;
        ReadOnlySpan<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            // Two directions across the face, so its corners go round it in order.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.Cross(Vector3.UnitY, n);
            var v = Vector3.Cross(n, u);
            var c = center + (n * h);
            var du = u * h;
            var dv = v * h;
            int a = w.AddVertex(c - du - dv, n, new Vector2(0f, 1f));
            int b = w.AddVertex(c - du + dv, n, new Vector2(0f, 0f));
            int d = w.AddVertex(c + du + dv, n, new Vector2(1f, 0f));
            int e = w.AddVertex(c + du - dv, n, new Vector2(1f, 1f));
            w.AddQuadFacing(a, b, d, e, n);
        }
        return w.ToMesh("Box");
    }

    /// <summary>A flat ground plane facing up, split into cells so fog and lights vary across it; the texture repeats every <paramref name="tileSize"/> metres.</summary>
    public static Mesh Plane(float width, float length, int cellsX = 1, int cellsZ = 1, float tileSize = 1f)
    {
        cellsX = Math.Max(1, cellsX);
        cellsZ = Math.Max(1, cellsZ);
        if (tileSize <= 0f) tileSize = 1f;
        var w = new MeshWriter();
        for (int z = 0; z <= cellsZ; z++)
        {
            for (int x = 0; x <= cellsX; x++)
            {
                var p = new Vector3(((x / (float)cellsX) - 0.5f) * width, 0f, ((z / (float)cellsZ) - 0.5f) * length);
                w.AddVertex(p, Vector3.UnitY, new Vector2(p.X / tileSize, p.Z / tileSize));
            }
        }
        int row = cellsX + 1;
        for (int z = 0; z < cellsZ; z++)
        {
            for (int x = 0; x < cellsX; x++)
            {
                int i = (z * row) + x;
                w.AddQuadFacing(i, i + row, i + row + 1, i + 1, Vector3.UnitY);
            }
        }
        return w.ToMesh("Plane");
    }

    /// <summary>An upright cylinder from y = -height/2 to +height/2.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 24, bool caps = true)
    {
        segments = Math.Max(3, segments);
        var w = new MeshWriter();
        float half = height * 0.5f;
        AddSide(w, radius, radius, -half, half, segments);
        if (caps)
        {
            AddDisc(w, radius, half, Vector3.UnitY, segments);
            AddDisc(w, radius, -half, -Vector3.UnitY, segments);
        }
        return w.ToMesh("Cylinder");
    }

    /// <summary>An upright cone standing on its base at y = 0 with its tip at y = height.</summary>
    public static Mesh Cone(float radius, float height, int segments = 24, bool cap = true)
    {
        segments = Math.Max(3, segments);
        var w = new MeshWriter();
        AddSide(w, radius, 0f, 0f, height, segments);
        if (cap) AddDisc(w, radius, 0f, -Vector3.UnitY, segments);
        return w.ToMesh("Cone");
    }

    public static Mesh Sphere(float radius, int segments = 24, int rings = 16)
    {
        var w = new MeshWriter();
        AddSphereBand(w, radius, segments, Math.Max(2, rings), 0f, MathF.PI, 0f);
        return w.ToMesh("Sphere");
    }

    /// <summary>An upright capsule of total height <paramref name="height"/> (at least the diameter): a cylinder with round ends.</summary>
    public static Mesh Capsule(float radius, float height, int segments = 24, int capRings = 8)
    {
        segments = Math.Max(3, segments);
        capRings = Math.Max(2, capRings);
        var w = new MeshWriter();
        float body = Math.Max(0f, height - (2f * radius)) * 0.5f;
        AddSphereBand(w, radius, segments, capRings, 0f, MathF.PI / 2f, body);
        AddSide(w, radius, radius, -body, body, segments);
        AddSphereBand(w, radius, segments, capRings, MathF.PI / 2f, MathF.PI, -body);
        return w.ToMesh("Capsule");
    }

    /// <summary>A ring lying in the ground plane around the y axis (a tyre once turned on its side).</summary>
    public static Mesh Torus(float radius, float tubeRadius, int segments = 32, int tubeSegments = 12)
    {
        segments = Math.Max(3, segments);
        tubeSegments = Math.Max(3, tubeSegments);
        var w = new MeshWriter();
        int row = tubeSegments + 1;
        for (int i = 0; i <= segments; i++)
        {
            float a = i * MathF.Tau / segments;
            var dir = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            for (int j = 0; j <= tubeSegments; j++)
            {
                float b = j * MathF.Tau / tubeSegments;
                var n = (dir * MathF.Cos(b)) + (Vector3.UnitY * MathF.Sin(b));
                w.AddVertex((dir * radius) + (n * tubeRadius), n, new Vector2(i / (float)segments, j / (float)tubeSegments));
            }
        }
        for (int i = 0; i < segments; i++)
        {
            for (int j = 0; j < tubeSegments; j++)
            {
                int k = (i * row) + j;
                float a = (i + 0.5f) * MathF.Tau / segments;
                float b = (j + 0.5f) * MathF.Tau / tubeSegments;
                var dir = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
                w.AddQuadFacing(k, k + row, k + row + 1, k + 1, (dir * MathF.Cos(b)) + (Vector3.UnitY * MathF.Sin(b)));
            }
        }
        return w.ToMesh("Torus");
    }

    /// <summary>The side of a cylinder or cone: rings of radius r0 at y0 and r1 at y1.</summary>
    private static void AddSide(MeshWriter w, float r0, float r1, float y0, float y1, int segments)
    {
        // The slope tilts a cone's normals upwards.
        float slope = (r0 - r1) / MathF.Max(1e-6f, y1 - y0);
        int first = w.VertexCount;
        for (int i = 0; i <= segments; i++)
        {
            float a = i * MathF.Tau / segments;
            var dir = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            var n = Vector3.Normalize(dir + new Vector3(0f, slope, 0f));
            float u = i / (float)segments;
            w.AddVertex((dir * r0) + new Vector3(0f, y0, 0f), n, new Vector2(u, 1f));
            w.AddVertex((dir * r1) + new Vector3(0f, y1, 0f), n, new Vector2(u, 0f));
        }
        for (int i = 0; i < segments; i++)
        {
            int k = first + (i * 2);
            float a = (i + 0.5f) * MathF.Tau / segments;
            var outward = new Vector3(MathF.Sin(a), slope, MathF.Cos(a));
            w.AddQuadFacing(k, k + 1, k + 3, k + 2, outward);
        }
    }

    private static void AddDisc(MeshWriter w, float radius, float y, Vector3 normal, int segments)
    {
        int center = w.AddVertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        int first = w.VertexCount;
        for (int i = 0; i <= segments; i++)
        {
            float a = i * MathF.Tau / segments;
            float s = MathF.Sin(a), c = MathF.Cos(a);
            w.AddVertex(new Vector3(s * radius, y, c * radius), normal, new Vector2(0.5f + (s * 0.5f), 0.5f - (c * 0.5f)));
        }
        for (int i = 0; i < segments; i++) w.AddTriangleFacing(center, first + i, first + i + 1, normal);
    }

    /// <summary>Part of a sphere between two polar angles (0 = top), its centre raised by <paramref name="yOffset"/>.</summary>
    private static void AddSphereBand(MeshWriter w, float radius, int segments, int rings, float theta0, float theta1, float yOffset)
    {
        segments = Math.Max(3, segments);
        int first = w.VertexCount;
        int row = segments + 1;
        var offset = new Vector3(0f, yOffset, 0f);
        for (int r = 0; r <= rings; r++)
        {
            float t = theta0 + ((theta1 - theta0) * r / rings);
            for (int i = 0; i <= segments; i++)
            {
                float a = i * MathF.Tau / segments;
                var n = new Vector3(MathF.Sin(t) * MathF.Sin(a), MathF.Cos(t), MathF.Sin(t) * MathF.Cos(a));
                w.AddVertex(offset + (n * radius), n, new Vector2(i / (float)segments, t / MathF.PI));
            }
        }
        for (int r = 0; r < rings; r++)
        {
            float t = theta0 + ((theta1 - theta0) * (r + 0.5f) / rings);
            for (int i = 0; i < segments; i++)
            {
                int k = first + (r * row) + i;
                float a = (i + 0.5f) * MathF.Tau / segments;
                var outward = new Vector3(MathF.Sin(t) * MathF.Sin(a), MathF.Cos(t), MathF.Sin(t) * MathF.Cos(a));
                w.AddQuadFacing(k, k + row, k + row + 1, k + 1, outward);
            }
        }
    }
}
