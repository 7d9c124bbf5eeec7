using System.Numerics;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Platform.Rendering.Meshes;

/// <summary>
/// Triangles with per-vertex positions, normals, texture coordinates and colours, in the object's own
/// left-handed space. Triangles are split into sub-meshes, one per material slot of the renderer.
/// Front faces wind clockwise seen from the front. After changing arrays in place, call
/// <see cref="MarkChanged"/> so the renderer uploads them again; assigning an array does it itself.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = [];
    private Vector3[]? _normals;
    private Vector2[]? _uv;
    private Color32[]? _colors;
    private int[][] _subMeshes = [[]];
    private BoneWeight[]? _boneWeights;
    private Matrix4x4[]? _bindPoses;

    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }

    /// <summary>Bumped on every change; the renderer re-uploads only when it differs from what it holds.</summary>
    public int Version { get; private set; }

    /// <summary>Rewritten often (particles, skid marks): the renderer keeps it in buffers meant for updates.</summary>
    public bool IsDynamic { get; set; }

    public Bounds Bounds { get; set; }

    public Vector3[] Vertices
    {
        get => _vertices;
        set
        {
            _vertices = value ?? [];
            MarkChanged();
        }
    }

    public Vector3[]? Normals
    {
        get => _normals;
        set
        {
            _normals = value;
            MarkChanged();
        }
    }

    public Vector2[]? UV
    {
        get => _uv;
        set
        {
            _uv = value;
            MarkChanged();
        }
    }

    public Color32[]? Colors
    {
        get => _colors;
        set
        {
            _colors = value;
            MarkChanged();
        }
    }

    /// <summary>The bones that move each vertex of a skinned mesh (see <see cref="Drawing.SkinnedMeshRenderer"/>); null for a rigid mesh.</summary>
    public BoneWeight[]? BoneWeights
    {
        get => _boneWeights;
        set
        {
            _boneWeights = value;
            MarkChanged();
        }
    }

    /// <summary>For each bone, the inverse of its bind pose in the mesh's space: it takes a vertex into the bone's space.</summary>
    public Matrix4x4[]? BindPoses
    {
        get => _bindPoses;
        set
        {
            _bindPoses = value;
            MarkChanged();
        }
    }

    public int VertexCount => _vertices.Length;

    public int SubMeshCount => _subMeshes.Length;

    /// <summary>The triangles of the first sub-mesh; setting it leaves one sub-mesh.</summary>
    public int[] Triangles
    {
        get => _subMeshes[0];
        set
        {
            _subMeshes = [value ?? []];
            MarkChanged();
        }
    }

    public int TriangleCount
    {
        get
        {
            int n = 0;
            foreach (var s in _subMeshes) n += s.Length / 3;
            return n;
        }
    }

    public int[] GetTriangles(int subMesh) => _subMeshes[subMesh];

    /// <summary>Sets one sub-mesh's triangles, adding empty sub-meshes up to it when needed.</summary>
    public void SetTriangles(int[] triangles, int subMesh)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(subMesh);
        if (subMesh >= _subMeshes.Length)
        {
            var grown = new int[subMesh + 1][];
            for (int i = 0; i < grown.Length; i++) grown[i] = i < _subMeshes.Length ? _subMeshes[i] : [];
            _subMeshes = grown;
        }
        _subMeshes[subMesh] = triangles ?? [];
        MarkChanged();
    }

    public void MarkChanged() => Version++;

    private string? SkinProblem(int n)
    {
        if (_boneWeights!.Length != n) return $"it has {_boneWeights.Length} bone weights for {n} vertices";
        int bones = _bindPoses?.Length ?? 0;
        foreach (var w in _boneWeights)
        {
            if ((uint)w.Bone0 >= (uint)bones || (w.Weight1 > 0f && (uint)w.Bone1 >= (uint)bones)
                || (w.Weight2 > 0f && (uint)w.Bone2 >= (uint)bones) || (w.Weight3 > 0f && (uint)w.Bone3 >= (uint)bones))
            {
                return $"a vertex is weighted to a bone beyond its {bones} bind poses";
            }
        }
        return null;
    }

    public void RecalculateBounds() => Bounds = Bounds.Enclosing(_vertices);

    /// <summary>Smooth normals: each vertex gets the area-weighted average of its triangles' normals.</summary>
    public void RecalculateNormals() => Normals = ComputeSmoothNormals();

    /// <summary>The normals <see cref="RecalculateNormals"/> would set, leaving the mesh as it is.</summary>
    public Vector3[] ComputeSmoothNormals()
    {
        var normals = new Vector3[_vertices.Length];
        foreach (var tris in _subMeshes)
        {
            for (int i = 0; i + 2 < tris.Length; i += 3)
            {
                int a = tris[i], b = tris[i + 1], c = tris[i + 2];
                if ((uint)a >= (uint)normals.Length || (uint)b >= (uint)normals.Length || (uint)c >= (uint)normals.Length) continue;
                // Clockwise front faces in a left-handed world: this cross product points out of the front.
                var n = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
                normals[a] += n;
                normals[b] += n;
                normals[c] += n;
            }
        }
        for (int i = 0; i < normals.Length; i++)
        {
            float length = normals[i].Length();
            normals[i] = length > 1e-12f ? normals[i] / length : Vector3.UnitY;
        }
        return normals;
    }

    /// <summary>
    /// Why the mesh cannot be drawn as it is, or null when it can: attribute arrays of the wrong length,
    /// triangle lists not in threes, indices out of range, positions that are not finite numbers.
    /// </summary>
    public string? FindProblem()
    {
        int n = _vertices.Length;
        if (_normals is not null && _normals.Length != n) return $"it has {_normals.Length} normals for {n} vertices";
        if (_uv is not null && _uv.Length != n) return $"it has {_uv.Length} texture coordinates for {n} vertices";
        if (_colors is not null && _colors.Length != n) return $"it has {_colors.Length} colours for {n} vertices";
        if (_boneWeights is not null && SkinProblem(n) is { } skin) return skin;
        for (int s = 0; s < _subMeshes.Length; s++)
        {
            var tris = _subMeshes[s];
            if (tris.Length % 3 != 0) return $"sub-mesh {s} has {tris.Length} indices, not a multiple of 3";
            foreach (int index in tris)
            {
                if ((uint)index >= (uint)n) return $"sub-mesh {s} refers to vertex {index} of {n}";
            }
        }
        foreach (var v in _vertices)
        {
            if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z)) return "a vertex position is not a finite number";
        }
        return null;
    }
}
