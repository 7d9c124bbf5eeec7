using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering.Cameras;
using Freewheel.Platform.Rendering.Materials;
using Freewheel.Platform.Rendering.Meshes;

namespace Freewheel.Platform.Rendering.Drawing;

/// <summary>
/// What one camera draws this frame: the renderers on its layers, inside its view, within the quality
/// level's draw distance and not smaller on screen than the level's smallest drawn size (shadow stand-ins only
/// where the level has no shadow map), one item per sub-mesh. Solid items come nearest first (hidden pixels are then
/// rejected before they are shaded); transparent items farthest first, so they blend over what is behind
/// them. The lists are reused frame after frame and grow only when a scene gets bigger.
/// </summary>
public sealed class DrawList
{
    private static readonly Material _fallback = new(new Color(0.8f, 0.8f, 0.8f), "Default");

    private DrawItem[] _opaque = new DrawItem[256];
    private DrawItem[] _transparent = new DrawItem[64];
    private float[] _keys = new float[256];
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
        // A map looking down from high above sees everything at about its own height: the draw distance, meant for
        // how far ahead a rider looks, would leave it empty at Low.
        float reach = camera.Orthographic ? camera.FarClipPlane : MathF.Min(camera.FarClipPlane, world.Quality.DrawDistance);
        int mask = camera.CullingMask;
        var tooSmall = new ScreenSize(camera, world.Quality.SmallestDrawnPixels);
        // With a shadow map the real shadows are there; their stand-ins are not needed.
        bool standIns = world.Quality.Shadows != ShadowMode.Map;

        var renderers = world.Renderers;
        for (int r = 0; r < renderers.Count; r++)
        {
            var renderer = renderers[r];
            var mesh = renderer.Mesh;
            if (mesh is null || !Layers.InMask(renderer.Layer, mask) || (renderer.ShadowStandIn && !standIns)) continue;
            var matrix = renderer.WorldMatrix;
            var bounds = renderer.BoundsAt(matrix);
            float distance = bounds.DistanceTo(eye);
            if (distance > reach || tooSmall.Hides(bounds, distance) || !frustum.Intersects(bounds)) continue;
            AddSlots(renderer, mesh, matrix, bounds, Vector3.Distance(eye, bounds.Center));
        }

        var strips = world.Skidmarks;
        for (int s = 0; s < strips.Count; s++)
        {
            var strip = strips[s];
            if (strip.LiveCount == 0 || !Layers.InMask(strip.GameObject.Layer, mask)) continue;
            var bounds = strip.Mesh.Bounds;
            if (!frustum.Intersects(bounds)) continue;
            Add(new DrawItem { Mesh = strip.Mesh, Material = strip.Material, World = Matrix4x4.Identity, Bounds = bounds, Distance = Vector3.Distance(eye, bounds.Center) });
        }

        SortByDistance(_opaque, _opaqueCount, farthestFirst: false);
        SortByDistance(_transparent, _transparentCount, farthestFirst: true);
    }

    /// <summary>Sorts by a key array with the default float order, the one sort that allocates nothing.</summary>
    private void SortByDistance(DrawItem[] items, int count, bool farthestFirst)
    {
        if (count < 2) return;
        if (_keys.Length < count) _keys = new float[Math.Max(count, _keys.Length * 2)];
        for (int i = 0; i < count; i++) _keys[i] = farthestFirst ? -items[i].Distance : items[i].Distance;
        Array.Sort(_keys, items, 0, count);
    }

    /// <summary>
    /// Sub-mesh i takes material slot i. Missing slots use the last material given (or a plain grey one);
    /// extra materials draw over the last sub-mesh again, as a second coat.
    /// </summary>
    private void AddSlots(MeshRenderer renderer, Mesh mesh, in Matrix4x4 matrix, in Bounds bounds, float distance)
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
            Add(new DrawItem { Mesh = mesh, SubMesh = sub, Material = material, World = matrix, Bounds = bounds, Distance = distance, Renderer = renderer });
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
}

/// <summary>Whether a box is too small on a camera's screen to be worth drawing: its height in pixels, roughly, from its size and distance.</summary>
internal readonly struct ScreenSize
{
    private readonly float _pixelsPerUnitAtOneMetre;
    private readonly float _smallest;
    private readonly bool _perspective;

    public ScreenSize(Camera camera, float smallestPixels)
    {
        _smallest = smallestPixels;
        _perspective = !camera.Orthographic;
        float height = camera.PixelRect.Height;
        _pixelsPerUnitAtOneMetre = _perspective
            ? height * 0.5f / MathF.Tan(camera.FieldOfView * MathF.PI / 360f)
            : height * 0.5f / MathF.Max(camera.OrthographicSize, 1e-3f);
    }

    /// <summary><paramref name="distance"/> is from the eye to the nearest point of the box.</summary>
    public bool Hides(in Bounds box, float distance)
    {
        if (_smallest <= 0f) return false;
        float size = box.Extents.Length() * 2f * _pixelsPerUnitAtOneMetre;
        return _perspective ? size < _smallest * MathF.Max(distance, 1e-3f) : size < _smallest;
    }
}
