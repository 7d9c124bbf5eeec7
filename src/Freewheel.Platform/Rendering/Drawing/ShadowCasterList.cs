using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering.Cameras;

namespace Freewheel.Platform.Rendering.Drawing;

/// <summary>
/// What the sun's shadow map draws this frame: every renderer that casts shadows (<see cref="MeshRenderer.CastShadows"/>,
/// not a stand-in) on the layers the camera shows, whose box reaches into the sun's view and is not smaller than the
/// quality level's smallest caster, one item per sub-mesh whose material is opaque. Only the shape counts, so the items carry no order. The list is reused frame after
/// frame and grows only when a scene gets bigger. A skinned renderer's item carries it, so the map draws its mesh as
/// bent this frame. Anything else that casts adds its own items with <see cref="Add"/> after <see cref="Build"/>.
/// </summary>
public sealed class ShadowCasterList
{
    private DrawItem[] _items = new DrawItem[128];
    private int _count;

    public ReadOnlySpan<DrawItem> Items => _items.AsSpan(0, _count);

    public void Build(RenderWorld world, in Matrix4x4 sunViewProjection, int cullingMask)
    {
        ArgumentNullException.ThrowIfNull(world);
        _count = 0;
        var view = new Frustum(sunViewProjection);
        float smallest = world.Quality.Level.SmallestShadowCaster;
        float smallestSquared = smallest * smallest * 0.25f;
        var renderers = world.Renderers;
        for (int r = 0; r < renderers.Count; r++)
        {
            var renderer = renderers[r];
            var mesh = renderer.Mesh;
            if (mesh is null || !renderer.CastShadows || renderer.ShadowStandIn || !Layers.InMask(renderer.Layer, cullingMask)) continue;
            var matrix = renderer.WorldMatrix;
            // A skinned mesh's box follows its bones (a thrown rider lies where its bones are, not where it was built).
            var bounds = renderer.BoundsAt(matrix);
            if (bounds.Extents.LengthSquared() < smallestSquared || !view.Intersects(bounds)) continue;
            var materials = renderer.SharedMaterials;
            for (int sub = 0; sub < mesh.SubMeshCount; sub++)
            {
                var material = materials.Length == 0 ? null : materials[Math.Min(sub, materials.Length - 1)];
                if (material is { IsTransparent: true }) continue;
                Add(new DrawItem { Mesh = mesh, SubMesh = sub, Material = material!, World = matrix, Bounds = bounds, Renderer = renderer });
            }
        }
    }

    public void Add(in DrawItem item)
    {
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[_count++] = item;
    }
}
