using System.Runtime.InteropServices;
using Freewheel.Game.Race.Tracks.Geometry;
using Freewheel.Game.Race.Tracks.Layout;
using Freewheel.Game.Racers.Surfaces;
using Freewheel.Platform.Core;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Rendering.Drawing;
using Freewheel.Platform.Rendering.Materials;

namespace Freewheel.Game.Race.Tracks;

/// <summary>
/// A track's meshes under one "Track" object. What is ridden on (road, verges, kerbs, jumps, and the ground near
/// the road) is on the "Track" layer with a static mesh collider carrying its surface's material; barriers are
/// drawn on "Default", where riders' sensors look for walls, and one invisible wall along them stops racers;
/// paint and scenery are only drawn.
/// </summary>
internal static class TrackMeshes
{
    public static void Build(TrackLayout layout, TrackGeometry geometry)
    {
        var track = layout.Track;
        var look = new TrackMaterials(track);
        var surfaces = new SurfaceMaterials();
        var root = new GameObject("Track").Transform;

        Ground(root, geometry.Road, look.Road, surfaces.For(track.Surfaces.Road));
        Ground(root, geometry.Verges, look.Verge, surfaces.For(track.Surfaces.Verge));
        Ground(root, geometry.Kerbs, look.Kerb, surfaces.KerbMaterial);
        Ground(root, geometry.Jumps, look.Jump, surfaces.RoadMaterial);
        Draw(root, geometry.Terrain, look.Terrain, Layers.Track);
        var ground = Collide(root, geometry.TerrainCollider, surfaces.OffRoadMaterial, Layers.Track);
        if (ground is not null) ground.AddComponent<Terrain>().terrainData = geometry.TerrainMix;
        Draw(root, geometry.FinishLine, look.Finish, Layers.Track);
        Draw(root, geometry.Paint, look.Painted, Layers.Track);

        Draw(root, geometry.Barriers.Armco, look.Armco, Layers.Default);
        Draw(root, geometry.Barriers.Walls, look.Wall, Layers.Default);
        Draw(root, geometry.Barriers.Tyres, look.Tyres, Layers.Default);
        Collide(root, geometry.Barriers.Colliders, surfaces.BarrierMaterial, Layers.Default);

        Draw(root, geometry.Scenery.Trees, look.Painted, Layers.Default);
        Draw(root, geometry.Scenery.Stands, look.Painted, Layers.Default);
        Draw(root, geometry.Scenery.Buildings, look.Painted, Layers.Default);
        Draw(root, geometry.Scenery.Hills, look.Painted, Layers.Default);
    }

    /// <summary>A ridden surface: drawn, and solid with its physic material.</summary>
    private static void Ground(Transform root, MeshData mesh, Material material, PhysicMaterial surface)
    {
        var part = Draw(root, mesh, material, Layers.Track);
        if (part is not null) AddCollider(part, mesh, surface);
    }

    private static GameObject? Draw(Transform root, MeshData mesh, Material material, int layer)
    {
        if (mesh.TriangleCount == 0) return null;
        var part = new GameObject(mesh.Name, root) { Layer = layer };
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh.ToMesh();
        renderer.SharedMaterial = material;
        return part;
    }

    /// <summary>Collision geometry that is not drawn.</summary>
    private static GameObject? Collide(Transform root, MeshData mesh, PhysicMaterial surface, int layer)
    {
        if (mesh.TriangleCount == 0) return null;
        var part = new GameObject(mesh.Name, root) { Layer = layer };
        AddCollider(part, mesh, surface);
        return part;
    }

    private static void AddCollider(GameObject part, MeshData mesh, PhysicMaterial surface)
    {
        var collider = part.AddComponent<MeshCollider>();
        collider.Mesh = new CollisionMesh(CollectionsMarshal.AsSpan(mesh.Positions), CollectionsMarshal.AsSpan(mesh.Triangles), mesh.Name);
        collider.Material = surface;
    }
}
