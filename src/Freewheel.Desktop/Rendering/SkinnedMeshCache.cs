using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Rendering.Drawing;

namespace Freewheel.Desktop.Rendering;

/// <summary>
/// The GPU copy of each skinned renderer's mesh (each renderer bends its own), made when the renderer appears and
/// again when its mesh changes, bent once a frame when first drawn. A mesh that cannot be drawn skinned is logged
/// once and drawn unbent; copies no renderer has used for ten seconds are released.
/// </summary>
internal sealed class SkinnedMeshCache : IDisposable
{
    private const int ReleaseAfterFrames = 600;

    private readonly Dictionary<SkinnedMeshRenderer, SkinnedGpuMesh> _skins = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Platform.Rendering.Meshes.Mesh> _refused = new(ReferenceEqualityComparer.Instance);
    private readonly List<SkinnedMeshRenderer> _stale = [];
    private int _frame;

    /// <summary>The renderer's GPU mesh, current with its mesh; null when it cannot be drawn skinned.</summary>
    public SkinnedGpuMesh? Get(SkinnedMeshRenderer renderer)
    {
        var mesh = renderer.Mesh;
        if (mesh is null) return null;
        if (_skins.TryGetValue(renderer, out var skin))
        {
            skin.LastUsedFrame = _frame;
            if (skin.Mesh == mesh && skin.Version == mesh.Version) return skin;
            skin.Dispose();
            _skins.Remove(renderer);
        }
        if (_refused.Contains(mesh)) return null;
        string? problem = mesh.BoneWeights is null ? "it has no bone weights"
            : mesh.VertexCount > SkinnedGpuMesh.MaxVertices ? $"it has {mesh.VertexCount} vertices, more than {SkinnedGpuMesh.MaxVertices}"
            : renderer.BoneCount < (mesh.BindPoses?.Length ?? 0) ? $"its renderer has {renderer.Bones.Length} bones for {mesh.BindPoses!.Length} bind poses"
            : mesh.FindProblem();
        if (problem is not null)
        {
            Log.Error($"Skinned mesh '{mesh.Name}' cannot bend: {problem}. It is drawn as built.");
            _refused.Add(mesh);
            return null;
        }
        skin = SkinnedGpuMesh.Upload(mesh, renderer.BoneCount);
        skin.LastUsedFrame = _frame;
        _skins[renderer] = skin;
        return skin;
    }

    /// <summary>The renderer's mesh bent to its bones this frame (bent now if this is its first draw of the frame).</summary>
    public SkinnedGpuMesh? Bent(SkinnedMeshRenderer renderer)
    {
        var skin = Get(renderer);
        if (skin is null || skin.SkinnedFrame == _frame) return skin;
        skin.Skin(renderer);
        skin.SkinnedFrame = _frame;
        return skin;
    }

    public void EndFrame()
    {
        _frame++;
        if (_frame % 120 != 0) return;
        _stale.Clear();
        foreach (var (renderer, skin) in _skins)
        {
            if (_frame - skin.LastUsedFrame > ReleaseAfterFrames) _stale.Add(renderer);
        }
        foreach (var renderer in _stale)
        {
            _skins[renderer].Dispose();
            _skins.Remove(renderer);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var skin in _skins.Values) skin.Dispose();
        _skins.Clear();
    }
}
