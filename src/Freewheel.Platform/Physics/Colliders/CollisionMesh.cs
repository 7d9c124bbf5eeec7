using System.Numerics;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Mathematics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Freewheel.Platform.Physics.Colliders;

/// <summary>
/// Triangles for a <see cref="MeshCollider"/>: road and terrain. Each triangle's front face winds clockwise when seen
/// from in front (the side a wheel or a falling body comes from); rays and contacts ignore back faces. A mesh is an
/// asset: copies of an object share it, and the collision structure built for one scale is shared by every collider.
/// </summary>
public sealed class CollisionMesh
{
    private readonly Vector3[] _vertices;
    private readonly int[] _indices;
    private readonly Dictionary<Vector3, TriangleMesh?> _built = [];

    /// <summary>Copies the vertices and the triangle indices (three per triangle). A mesh that cannot be used is logged and stays empty.</summary>
    public CollisionMesh(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices, string name = "mesh")
    {
        Name = name ?? "";
        string? problem = Validate(vertices, indices);
        if (problem is not null)
        {
            Log.Error($"Collision mesh '{Name}': {problem}; it has no triangles.");
            _vertices = [];
            _indices = [];
            return;
        }
        _vertices = vertices.ToArray();
        _indices = indices.ToArray();
        WarnIfFacingDown();
    }

    public string Name { get; }

    public ReadOnlySpan<Vector3> Vertices => _vertices;

    public ReadOnlySpan<int> Indices => _indices;

    public int TriangleCount => _indices.Length / 3;

    public bool IsEmpty => _indices.Length == 0;

    /// <summary>The mesh's box in its own coordinates.</summary>
    internal Bounds LocalBounds
    {
        get
        {
            if (_vertices.Length == 0) return default;
            var min = _vertices[0];
            var max = _vertices[0];
            foreach (var v in _vertices)
            {
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
            return Bounds.FromMinMax(min, max);
        }
    }

    /// <summary>
    /// Builds the mesh's triangles for the physics now (at world scale 1, or <paramref name="scale"/>), so switching
    /// its collider on later costs only adding them to the world: a scene built in the background does this in one
    /// of its steps instead of in the frame it becomes active.
    /// </summary>
    public void Prepare(Vector3? scale = null) => Build(scale ?? Vector3.One);

    /// <summary>The Jitter mesh for a world scale, built once per scale; null when every triangle is degenerate.</summary>
    internal TriangleMesh? Build(Vector3 scale)
    {
        if (_built.TryGetValue(scale, out var mesh)) return mesh;
        var scaled = new JVector[_vertices.Length];
        for (int i = 0; i < scaled.Length; i++) scaled[i] = (_vertices[i] * scale).ToJitter();
        // A mirrored scale turns every triangle inside out; swapping two corners keeps the front faces in front.
        bool mirrored = scale.X * scale.Y * scale.Z < 0f;
        var indices = _indices;
        if (mirrored)
        {
            indices = (int[])_indices.Clone();
            for (int i = 0; i < indices.Length; i += 3) (indices[i + 1], indices[i + 2]) = (indices[i + 2], indices[i + 1]);
        }
        try
        {
            mesh = new TriangleMesh(scaled, indices, ignoreDegenerated: true);
        }
        catch (ArgumentException ex)
        {
            Log.Error($"Collision mesh '{Name}' at scale {scale} cannot be used: {ex.Message}");
            mesh = null;
        }
        if (mesh is not null && mesh.Indices.Length == 0) mesh = null;
        if (mesh is null) Log.Error($"Collision mesh '{Name}' at scale {scale} has only degenerate triangles.");
        _built[scale] = mesh;
        return mesh;
    }

    private static string? Validate(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices)
    {
        if (indices.Length == 0) return "no triangles";
        if (indices.Length % 3 != 0) return $"{indices.Length} indices is not a whole number of triangles";
        foreach (var v in vertices)
        {
            if (!v.IsFinite()) return $"vertex {v} is not a finite point";
        }
        foreach (int i in indices)
        {
            if ((uint)i >= (uint)vertices.Length) return $"index {i} is outside the {vertices.Length} vertices";
        }
        return null;
    }

    /// <summary>A ground mesh whose triangles mostly face down was almost certainly wound the wrong way round.</summary>
    private void WarnIfFacingDown()
    {
        var sum = Vector3.Zero;
        for (int i = 0; i < _indices.Length; i += 3)
        {
            var a = _vertices[_indices[i]];
            sum += Vector3.Cross(_vertices[_indices[i + 1]] - a, _vertices[_indices[i + 2]] - a);
        }
        float length = sum.Length();
        if (length > 0f && sum.Y < -0.5f * length)
        {
            Log.Warning($"Collision mesh '{Name}' faces mostly downwards: its triangles may wind the wrong way, and rays and bodies from above would pass through.");
        }
    }
}
