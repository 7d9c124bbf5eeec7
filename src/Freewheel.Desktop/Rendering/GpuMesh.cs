using System.Numerics;
using System.Runtime.InteropServices;
using FwMesh = Freewheel.Platform.Rendering.Meshes.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Freewheel.Desktop.Rendering;

/// <summary>
/// A mesh uploaded to the GPU: each sub-mesh as one or more Raylib meshes of at most 65,535 vertices
/// (Raylib's 16-bit indices), each piece holding only the vertices its triangles use. A dynamic mesh keeps its
/// vertex data in native memory its piece owns, so it can be rewritten in place; other meshes keep only their
/// indices and the driver's copy.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const int MaxPieceVertices = ushort.MaxValue;

    /// <summary>
    /// Indexed by sub-mesh, then by piece. The native memory behind each entry belongs to this
    /// object.
    /// </summary>
    private readonly RlMesh[][] _pieces;

    private GpuMesh(RlMesh[][] pieces, int version, bool identity)
    {
        _pieces = pieces;
        Version = version;
        IsIdentityMapped = identity;
    }

    /// <summary>
    /// The mesh version last copied here; a caller compares it with the mesh's own to see whether
    /// the copy is out of date.
    /// </summary>
    public int Version { get; private set; }

    /// <summary>One piece holding every vertex in order: can be updated in place.</summary>
    public bool IsIdentityMapped { get; }

    public int LastUsedFrame { get; set; }

    /// <summary>
    /// The unsigned comparison also catches negatives: -1 becomes a huge number, so it yields an
    /// empty span like any index past the end.
    /// </summary>
    public ReadOnlySpan<RlMesh> Pieces(int subMesh) => (uint)subMesh < (uint)_pieces.Length ? _pieces[subMesh] : [];

    public static GpuMesh Upload(FwMesh mesh)
    {
        var normals = mesh.Normals ?? mesh.ComputeSmoothNormals();
        int n = mesh.VertexCount;
        // A dynamic mesh that has several sub-meshes or too many vertices takes the splitting path
        // below, and so can't be updated in place.
        if (mesh.IsDynamic && mesh.SubMeshCount == 1 && n <= MaxPieceVertices)
        {
            var all = new int[n];
            for (int i = 0; i < n; i++) all[i] = i;
            var piece = Build(mesh, normals, all, mesh.GetTriangles(0), identity: true, dynamic: true);
            return new GpuMesh([[piece]], mesh.Version, identity: true);
        }

        var pieces = new RlMesh[mesh.SubMeshCount][];
        // remap gives a mesh vertex its number in the current piece, but only where stamp equals
        // generation. Raising generation thus forgets the whole mapping without clearing an array
        // of n entries. It is raised before first use, because stamp starts out as zeros.
        var remap = new int[n];
        var stamp = new int[n];
        int generation = 0;
        var used = new List<int>();
        var local = new List<int>();
        for (int s = 0; s < mesh.SubMeshCount; s++)
        {
            var tris = mesh.GetTriangles(s);
            var list = new List<RlMesh>();
            generation++;
            used.Clear();
            local.Clear();
            // Stops at the last whole triangle; one or two leftover indices are ignored.
            for (int t = 0; t + 2 < tris.Length; t += 3)
            {
                // A triangle can add three vertices, so the piece closes once fewer than three
                // places remain. At 65,532 used the next triangle still fits, reaching 65,535; at
                // 65,533 a new piece starts, even if that triangle would have reused vertices.
                if (used.Count > MaxPieceVertices - 3)
                {
                    list.Add(Build(mesh, normals, [.. used], [.. local], identity: false, dynamic: false));
                    generation++;
                    used.Clear();
                    local.Clear();
                }
                for (int k = 0; k < 3; k++)
                {
                    int v = tris[t + k];
                    // First use in this piece takes the next number. Triangles 7,3,9 and 9,3,4
                    // give used = 7,3,9,4 and local = 0,1,2,2,1,3.
                    if (stamp[v] != generation)
                    {
                        stamp[v] = generation;
                        remap[v] = used.Count;
                        used.Add(v);
                    }
                    local.Add(remap[v]);
                }
            }
            // A sub-mesh without a whole triangle gets an empty array, so drawing it loops over
            // nothing.
            if (local.Count > 0) list.Add(Build(mesh, normals, [.. used], [.. local], identity: false, dynamic: false));
            pieces[s] = [.. list];
        }
        return new GpuMesh(pieces, mesh.Version, identity: false);
    }

    /// <summary>Rewrites a dynamic mesh's vertex data and indices in place; false when its size changed.</summary>
    public bool TryUpdate(FwMesh mesh)
    {
        if (!IsIdentityMapped || mesh.SubMeshCount != 1) return false;
        ref var piece = ref _pieces[0][0];
        var tris = mesh.GetTriangles(0);
        // The native arrays and GPU buffers keep the size they were built with, so both counts
        // must match exactly before anything is written.
        if (piece.VertexCount != mesh.VertexCount || piece.TriangleCount * 3 != tris.Length) return false;
        var normals = mesh.Normals ?? mesh.ComputeSmoothNormals();
        Fill(ref piece, mesh, normals, null, tris);
        int n = piece.VertexCount;
        // Sizes are in bytes: 12 for three floats, 8 for two, 4 for a colour, 2 for an index. A
        // mesh of 1,000 vertices sends 12,000 bytes of positions.
        Raylib_cs.Raylib.UpdateMeshBuffer(piece, RlMesh.VboIdIndexVertices, piece.Vertices, n * 12, 0);
        Raylib_cs.Raylib.UpdateMeshBuffer(piece, RlMesh.VboIdIndexTexCoords, piece.TexCoords, n * 8, 0);
        Raylib_cs.Raylib.UpdateMeshBuffer(piece, RlMesh.VboIdIndexNormals, piece.Normals, n * 12, 0);
        Raylib_cs.Raylib.UpdateMeshBuffer(piece, RlMesh.VboIdIndexColors, piece.Colors, n * 4, 0);
        Raylib_cs.Raylib.UpdateMeshBuffer(piece, RlMesh.VboIdIndexIndices, piece.Indices, tris.Length * 2, 0);
        Version = mesh.Version;
        return true;
    }

    private static RlMesh Build(FwMesh mesh, Vector3[] normals, int[] vertices, int[] indices, bool identity, bool dynamic)
    {
        var piece = Filled(mesh, normals, identity ? null : vertices, vertices.Length, indices);
        Raylib_cs.Raylib.UploadMesh(ref piece, dynamic);
        // The driver keeps its own copy; only a mesh rewritten in place needs these (a track's meshes are megabytes).
        // Raylib draws indexed only while it sees the indices, so they stay.
        if (!dynamic) FreeVertexArrays(ref piece);
        return piece;
    }

    /// <summary>
    /// A piece of <paramref name="count"/> vertices in native arrays of its own, filled from the mesh;
    /// <paramref name="vertices"/> maps piece vertices to mesh vertices (null: the same).
    /// </summary>
    internal static RlMesh Filled(FwMesh mesh, Vector3[] normals, int[]? vertices, int count, int[] indices)
    {
        var piece = new RlMesh
        {
            VertexCount = count,
            TriangleCount = indices.Length / 3,
            Vertices = (float*)NativeMemory.Alloc((nuint)(count * 3), sizeof(float)),
            TexCoords = (float*)NativeMemory.Alloc((nuint)(count * 2), sizeof(float)),
            Normals = (float*)NativeMemory.Alloc((nuint)(count * 3), sizeof(float)),
            Colors = (byte*)NativeMemory.Alloc((nuint)(count * 4)),
            Indices = (ushort*)NativeMemory.Alloc((nuint)Math.Max(1, indices.Length), sizeof(ushort)),
        };
        Fill(ref piece, mesh, normals, vertices, indices);
        return piece;
    }

    /// <summary>Copies attributes into a piece's native arrays; <paramref name="vertices"/> maps piece vertices to mesh vertices (null: the same).</summary>
    private static void Fill(ref RlMesh piece, FwMesh mesh, Vector3[] normals, int[]? vertices, ReadOnlySpan<int> indices)
    {
        var positions = mesh.Vertices;
        var uv = mesh.UV;
        var colors = mesh.Colors;
        int n = piece.VertexCount;
        for (int i = 0; i < n; i++)
        {
            int v = vertices is null ? i : vertices[i];
            var p = positions[v];
            piece.Vertices[(i * 3) + 0] = p.X;
            piece.Vertices[(i * 3) + 1] = p.Y;
            piece.Vertices[(i * 3) + 2] = p.Z;
            var nn = normals[v];
            piece.Normals[(i * 3) + 0] = nn.X;
            piece.Normals[(i * 3) + 1] = nn.Y;
            piece.Normals[(i * 3) + 2] = nn.Z;
            // A mesh without UVs gets zeros, and one without colours gets white, so a piece has
            // the same set of buffers either way.
            var t = uv is null ? Vector2.Zero : uv[v];
            piece.TexCoords[(i * 2) + 0] = t.X;
            piece.TexCoords[(i * 2) + 1] = t.Y;
            var c = colors is null ? Platform.Rendering.Color32.White : colors[v];
            piece.Colors[(i * 4) + 0] = c.R;
            piece.Colors[(i * 4) + 1] = c.G;
            piece.Colors[(i * 4) + 2] = c.B;
            piece.Colors[(i * 4) + 3] = c.A;
        }
        // The narrowing loses nothing while indices stay below the piece's vertex count, at most
        // 65,535.
        for (int i = 0; i < indices.Length; i++) piece.Indices[i] = (ushort)indices[i];
    }

    public void Dispose()
    {
        foreach (var sub in _pieces)
        {
            for (int i = 0; i < sub.Length; i++)
            {
                var piece = sub[i];
                // Raylib frees only what it allocated itself once these are cleared.
                FreeVertexArrays(ref piece);
                NativeMemory.Free(piece.Indices);
                piece.Indices = null;
                Raylib_cs.Raylib.UnloadMesh(piece);
            }
        }
    }

    private static void FreeVertexArrays(ref RlMesh piece)
    {
        NativeMemory.Free(piece.Vertices);
        NativeMemory.Free(piece.TexCoords);
        NativeMemory.Free(piece.Normals);
        NativeMemory.Free(piece.Colors);
        piece.Vertices = null;
        piece.TexCoords = null;
        piece.Normals = null;
        piece.Colors = null;
    }
}
