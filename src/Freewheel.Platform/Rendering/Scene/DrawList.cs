using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;

namespace Freewheel.Platform.Rendering;

/// <summary>
/// What one camera draws this frame: the renderers on its layers, inside its view and within the quality
/// level's draw distance, one item per sub-mesh. Solid items come nearest first (hidden pixels are then
/// rejected before they are shaded); transparent items farthest first, so they blend over what is behind
/// them. The lists are reused frame after frame and grow only when a scene gets bigger.
/// </summary>
public sealed class DrawList
{
    private static readonly Material _fallback = new(new Color(0.8f, 0.8f, 0.8f), "Default");

    private DrawItem[] _opaque = new DrawItem[256];
    private DrawItem[] _transparent = new DrawItem[64];
    private int _opaqueCount;
    private int _transparentCount;
    private readonly HashSet<MeshRenderer> _warned = [];

    public ReadOnlySpan<DrawItem> Opaque => _opaque.AsSpan(0, _opaqueCount);

    public ReadOnlySpan<DrawItem> Transparent => _transparent.AsSpan(0, _transparentCount);

    public void Build(RenderWorld world, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(camera);
        _opaqueCount = 0;
        _transparentCount = 0;
        var frustum = new Frustum(camera.ViewProjectionMatrix);
        var eye = camera.RenderPosition;
        float reach = MathF.Min(camera.FarClipPlane, world.Quality.DrawDistance);
        int mask = camera.CullingMask;

        var renderers = world.Renderers;
        for (int r = 0; r < renderers.Count; r++)
        {
            var renderer = renderers[r];
            var mesh = renderer.Mesh;
            if (mesh is null || !Layers.InMask(renderer.Layer, mask)) continue;
            var matrix = renderer.WorldMatrix;
            var bounds = mesh.Bounds.Transformed(matrix);
            if (bounds.DistanceTo(eye) > reach || !frustum.Intersects(bounds)) continue;
            float distance = Vector3.Distance(eye, bounds.Center);
            AddSlots(renderer, mesh, matrix, distance);
        }

        var strips = world.Skidmarks;
        for (int s = 0; s < strips.Count; s++)
        {
            var strip = strips[s];
            if (strip.LiveCount == 0 || !Layers.InMask(strip.GameObject.Layer, mask)) continue;
            var bounds = strip.Mesh.Bounds;
            if (!frustum.Intersects(bounds)) continue;
            Add(new DrawItem { Mesh = strip.Mesh, Material = strip.Material, World = Matrix4x4.Identity, Distance = Vector3.Distance(eye, bounds.Center) });
        }

        _opaque.AsSpan(0, _opaqueCount).Sort(default(NearestFirst));
        _transparent.AsSpan(0, _transparentCount).Sort(default(FarthestFirst));
    }

    /// <summary>
    /// Sub-mesh i takes material slot i. Missing slots use the last material given (or a plain grey one);
    /// extra materials draw over the last sub-mesh again, as a second coat.
    /// </summary>
    private void AddSlots(MeshRenderer renderer, Mesh mesh, in Matrix4x4 matrix, float distance)
    {
        var materials = renderer.SharedMaterials;
        int subMeshes = mesh.SubMeshCount;
        int slots = Math.Max(subMeshes, materials.Length);
        for (int i = 0; i < slots; i++)
        {
            int sub = Math.Min(i, subMeshes - 1);
            var material = i < materials.Length ? materials[i] : null;
            if (material is null)
            {
                material = materials.Length > 0 ? materials[^1] : null;
                if (material is null)
                {
                    WarnOnce(renderer);
                    material = _fallback;
                }
            }
            Add(new DrawItem { Mesh = mesh, SubMesh = sub, Material = material, World = matrix, Distance = distance, Renderer = renderer });
        }
    }

    private void WarnOnce(MeshRenderer renderer)
    {
        if (_warned.Add(renderer)) Log.Warning($"'{renderer.GameObject.Name}' has a mesh but no material; it is drawn plain grey.");
    }

    private void Add(in DrawItem item)
    {
        if (item.Material.IsTransparent)
        {
            if (_transparentCount == _transparent.Length) Array.Resize(ref _transparent, _transparent.Length * 2);
            _transparent[_transparentCount++] = item;
        }
        else
        {
            if (_opaqueCount == _opaque.Length) Array.Resize(ref _opaque, _opaque.Length * 2);
            _opaque[_opaqueCount++] = item;
        }
    }

    private readonly struct NearestFirst : IComparer<DrawItem>
    {
        public int Compare(DrawItem x, DrawItem y) => x.Distance.CompareTo(y.Distance);
    }

    private readonly struct FarthestFirst : IComparer<DrawItem>
    {
        public int Compare(DrawItem x, DrawItem y) => y.Distance.CompareTo(x.Distance);
    }
}
