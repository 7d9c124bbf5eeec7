using System.Numerics;
using System.Runtime.InteropServices;
using Freewheel.Platform.Rendering.Drawing;
using Freewheel.Platform.Rendering.Meshes;
using FwMesh = Freewheel.Platform.Rendering.Meshes.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Freewheel.Desktop.Rendering;

/// <summary>
/// One skinned renderer's mesh on the GPU, bent on the processor: once a frame, the first time it is drawn, its
/// vertices and normals are moved by the bones' skin matrices (<see cref="Skinning"/>) and written over the buffers
/// in place. Each sub-mesh is a piece holding every vertex, so the pieces share one deformation.
/// </summary>
internal sealed unsafe class SkinnedGpuMesh : IDisposable
{
    public const int MaxVertices = ushort.MaxValue;

    private readonly RlMesh[] _pieces;
    private readonly Vector3[] _positions;
    private readonly Vector3[] _normals;
    private readonly Matrix4x4[] _skin;

    private SkinnedGpuMesh(FwMesh mesh, RlMesh[] pieces, int bones)
    {
        _pieces = pieces;
        _positions = new Vector3[mesh.VertexCount];
        _normals = new Vector3[mesh.VertexCount];
        _skin = new Matrix4x4[bones];
        Mesh = mesh;
        Version = mesh.Version;
    }

    public FwMesh Mesh { get; }

    public int Version { get; }

    public int LastUsedFrame { get; set; }

    public int SkinnedFrame { get; set; } = -1;

    /// <summary>The piece of a sub-mesh; none for a sub-mesh without triangles (it was never uploaded).</summary>
    public ReadOnlySpan<RlMesh> Pieces(int subMesh) =>
        (uint)subMesh < (uint)_pieces.Length && _pieces[subMesh].TriangleCount > 0 ? new ReadOnlySpan<RlMesh>(_pieces, subMesh, 1) : [];

    public static SkinnedGpuMesh Upload(FwMesh mesh, int bones)
    {
        var normals = mesh.Normals ?? mesh.ComputeSmoothNormals();
        var pieces = new RlMesh[mesh.SubMeshCount];
        for (int s = 0; s < pieces.Length; s++) pieces[s] = Build(mesh, normals, mesh.GetTriangles(s));
        return new SkinnedGpuMesh(mesh, pieces, bones);
    }

    /// <summary>Bends the vertices to the renderer's bones now and rewrites the positions and normals.</summary>
    public void Skin(SkinnedMeshRenderer renderer)
    {
        renderer.GetSkinMatrices(_skin);
        Skinning.Deform(Mesh, _skin, _positions, _normals);
        int n = _positions.Length;
        for (int s = 0; s < _pieces.Length; s++)
        {
            ref var piece = ref _pieces[s];
            if (piece.TriangleCount == 0) continue;
            fixed (Vector3* p = _positions) Buffer.MemoryCopy(p, piece.Vertices, n * 12, n * 12);
            fixed (Vector3* q = _normals) Buffer.MemoryCopy(q, piece.Normals, n * 12, n * 12);
            Raylib_cs.Raylib.UpdateMeshBuffer(piece, RlMesh.VboIdIndexVertices, piece.Vertices, n * 12, 0);
            Raylib_cs.Raylib.UpdateMeshBuffer(piece, RlMesh.VboIdIndexNormals, piece.Normals, n * 12, 0);
        }
    }

    private static RlMesh Build(FwMesh mesh, Vector3[] normals, int[] triangles)
    {
        var piece = GpuMesh.Filled(mesh, normals, vertices: null, mesh.VertexCount, triangles);
        if (piece.TriangleCount > 0) Raylib_cs.Raylib.UploadMesh(ref piece, dynamic: true);
        return piece;
    }

    public void Dispose()
    {
        for (int i = 0; i < _pieces.Length; i++)
        {
            var piece = _pieces[i];
            NativeMemory.Free(piece.Vertices);
            NativeMemory.Free(piece.TexCoords);
            NativeMemory.Free(piece.Normals);
            NativeMemory.Free(piece.Colors);
            NativeMemory.Free(piece.Indices);
            piece.Vertices = null;
            piece.TexCoords = null;
            piece.Normals = null;
            piece.Colors = null;
            piece.Indices = null;
            if (piece.TriangleCount > 0) Raylib_cs.Raylib.UnloadMesh(piece);
        }
    }
}
