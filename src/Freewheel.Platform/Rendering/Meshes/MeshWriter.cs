using System.Numerics;

namespace Freewheel.Platform.Rendering.Meshes;

/// <summary>Collects vertices and triangles while a builder makes a mesh.</summary>
internal sealed class MeshWriter
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uv = [];
    private readonly List<List<int>> _subMeshes = [[]];

    public int VertexCount => _positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _uv.Add(uv);
        return _positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c, int subMesh = 0)
    {
        while (_subMeshes.Count <= subMesh) _subMeshes.Add([]);
        var list = _subMeshes[subMesh];
        list.Add(a);
        list.Add(b);
        list.Add(c);
    }

    /// <summary>
    /// Adds a triangle whose front faces <paramref name="outward"/>, swapping two corners when they wind
    /// the other way. Triangles without area are left out.
    /// </summary>
    public void AddTriangleFacing(int a, int b, int c, Vector3 outward, int subMesh = 0)
    {
        var cross = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
        if (cross.LengthSquared() < 1e-14f) return;
        if (Vector3.Dot(cross, outward) >= 0f) AddTriangle(a, b, c, subMesh);
        else AddTriangle(a, c, b, subMesh);
    }

    /// <summary>Two triangles over the corners a, b, c, d (in order round the quad), facing <paramref name="outward"/>.</summary>
    public void AddQuadFacing(int a, int b, int c, int d, Vector3 outward, int subMesh = 0)
    {
        AddTriangleFacing(a, b, c, outward, subMesh);
        AddTriangleFacing(a, c, d, outward, subMesh);
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name)
        {
            Vertices = [.. _positions],
            Normals = [.. _normals],
            UV = [.. _uv],
        };
        for (int s = 0; s < _subMeshes.Count; s++) mesh.SetTriangles([.. _subMeshes[s]], s);
        mesh.RecalculateBounds();
        return mesh;
    }
}
