using Freewheel.Platform.Diagnostics;
using FwMesh = Freewheel.Platform.Rendering.Meshes.Mesh;

namespace Freewheel.Desktop.Rendering;

/// <summary>
/// The GPU copies of meshes, uploaded on first draw and again only when a mesh's version changes.
/// A mesh that cannot be drawn is logged once per version and skipped. Copies no drawing has used for
/// a while (their scene is gone) are released.
/// </summary>
internal sealed class GpuMeshCache : IDisposable
{
    private const int ReleaseAfterFrames = 600;

    private readonly Dictionary<FwMesh, GpuMesh> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<FwMesh, int> _broken = new(ReferenceEqualityComparer.Instance);
    private readonly List<FwMesh> _stale = [];
    private int _frame;

    /// <summary>The GPU copy of a mesh, current with its version; null when it has nothing drawable.</summary>
    public GpuMesh? Get(FwMesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var gpu))
        {
            gpu.LastUsedFrame = _frame;
            if (gpu.Version == mesh.Version) return gpu;
            if (mesh.IsDynamic && mesh.FindProblem() is null && gpu.TryUpdate(mesh)) return gpu;
            gpu.Dispose();
            _meshes.Remove(mesh);
        }
        if (_broken.TryGetValue(mesh, out int brokenVersion) && brokenVersion == mesh.Version) return null;
        if (mesh.VertexCount == 0 || mesh.TriangleCount == 0) return null;
        var problem = mesh.FindProblem();
        if (problem is not null)
        {
            Log.Error($"Mesh '{mesh.Name}' cannot be drawn: {problem}. It is left out.");
            _broken[mesh] = mesh.Version;
            return null;
        }
        _broken.Remove(mesh);
        gpu = GpuMesh.Upload(mesh);
        gpu.LastUsedFrame = _frame;
        _meshes[mesh] = gpu;
        return gpu;
    }

    /// <summary>Called once a frame: releases copies unused for ten seconds.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 120 != 0) return;
        _stale.Clear();
        foreach (var (mesh, gpu) in _meshes)
        {
            if (_frame - gpu.LastUsedFrame > ReleaseAfterFrames) _stale.Add(mesh);
        }
        foreach (var mesh in _stale)
        {
            _meshes[mesh].Dispose();
            _meshes.Remove(mesh);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var gpu in _meshes.Values) gpu.Dispose();
        _meshes.Clear();
    }
}
