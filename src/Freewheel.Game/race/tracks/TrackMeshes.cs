using System.Runtime.InteropServices;
using Freewheel.Game.Race.Tracks.Format;
using Freewheel.Game.Race.Tracks.Geometry;
using Freewheel.Game.Race.Tracks.Layout;
using Freewheel.Game.Racers.Surfaces;
using Freewheel.Platform.Core;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Rendering.Drawing;
using Freewheel.Platform.Rendering.Materials;
using Freewheel.Platform.Rendering.Meshes;

namespace Freewheel.Game.Race.Tracks;

/// <summary>
/// A track's meshes under one "Track" object. What is ridden on (road, verges, kerbs, jumps, and the ground near
/// the road) is on the "Track" layer with a static mesh collider carrying its surface's material; barriers are
/// drawn on "Default", where riders' sensors look for walls, and one invisible wall along them stops racers;
/// paint and scenery are only drawn. The ground takes the sun's shadows without casting any; what stands on it
/// (jumps, barriers, trees, stands, buildings) casts them; the far hills do not. <see cref="Prepare"/> makes every mesh and collision mesh as plain data, which
/// a worker thread may do; <see cref="Build"/> then only makes the objects.
/// </summary>
internal static class TrackMeshes
{
    /// <summary>One object of the track, ready to be made: what it draws with which material, and what it is solid with.</summary>
    internal sealed record Piece(string Name, int Layer, Mesh? Drawn, Material? Material, CollisionMesh? Solid, PhysicMaterial? Surface, TerrainData? Mix = null)
    {
        /// <summary>What a ridden piece is made of, for the dust the wheels raise.</summary>
        public SurfaceKind? Kind { get; init; }

        /// <summary>Whether it casts the sun's shadow.</summary>
        public bool Casts { get; init; }

        /// <summary>Soft patches that stand in for shadows where there is no shadow map.</summary>
        public bool StandIn { get; init; }
    }

    public static List<Piece> Prepare(TrackLayout layout, TrackGeometry geometry)
    {
        var track = layout.Track;
        var look = new TrackMaterials(track);
        var surfaces = new SurfaceMaterials();
        var pieces = new List<Piece>();
        Ground(pieces, geometry.Road, look.Road, surfaces.For(track.Surfaces.Road), track.Surfaces.Road);
        Ground(pieces, geometry.Verges, look.Verge, surfaces.For(track.Surfaces.Verge), track.Surfaces.Verge);
        Ground(pieces, geometry.Kerbs, look.Kerb, surfaces.KerbMaterial, SurfaceKind.Concrete);
        Ground(pieces, geometry.Jumps, look.Jump, surfaces.RoadMaterial, SurfaceKind.Asphalt, casts: true);
        Draw(pieces, geometry.Terrain, look.Terrain, Layers.Track);
        // The solid ground carries its mix of lush and dry grass for the wheels.
        Collide(pieces, geometry.TerrainCollider, surfaces.OffRoadMaterial, Layers.Track, geometry.TerrainMix, track.Surfaces.Offroad);
        Draw(pieces, geometry.FinishLine, look.Finish, Layers.Track);
        Draw(pieces, geometry.Paint, look.Painted, Layers.Track);

        Draw(pieces, geometry.Barriers.Armco, look.Armco, Layers.Default, casts: true);
        Draw(pieces, geometry.Barriers.Walls, look.Wall, Layers.Default, casts: true);
        Draw(pieces, geometry.Barriers.Tyres, look.Tyres, Layers.Default, casts: true);
        Collide(pieces, geometry.Barriers.Colliders, surfaces.BarrierMaterial, Layers.Default);

        Draw(pieces, geometry.Scenery.Trees, look.Painted, Layers.Default, casts: true);
        Draw(pieces, geometry.Scenery.Stands, look.Painted, Layers.Default, casts: true);
        Draw(pieces, geometry.Scenery.Buildings, look.Painted, Layers.Default, casts: true);
        Draw(pieces, geometry.Scenery.Hills, look.Painted, Layers.Default);
        Draw(pieces, geometry.Scenery.Shadows, look.ShadowStandIn, Layers.Default, standIn: true);
        return pieces;
    }

    public static void Build(IReadOnlyList<Piece> pieces)
    {
        var root = new GameObject("Track").Transform;
        foreach (var piece in pieces)
        {
            var part = new GameObject(piece.Name, root) { Layer = piece.Layer };
            if (piece.Drawn is not null)
            {
                var renderer = part.AddComponent<MeshRenderer>();
                renderer.Mesh = piece.Drawn;
                renderer.SharedMaterial = piece.Material;
                renderer.CastShadows = piece.Casts;
                renderer.ShadowStandIn = piece.StandIn;
            }
            if (piece.Solid is not null)
            {
                var collider = part.AddComponent<MeshCollider>();
                collider.Mesh = piece.Solid;
                collider.Material = piece.Surface;
            }
            if (piece.Mix is not null) part.AddComponent<Terrain>().terrainData = piece.Mix;
            if (piece.Kind is { } kind) part.AddComponent<GroundKind>().kind = kind;
        }
    }

    /// <summary>Every drawn mesh of a track with the material the scene draws it with (the track's pictures are drawn from these).</summary>
    public static (MeshData Mesh, Material Material)[] Drawn(TrackGeometry geometry, TrackMaterials look) =>
    [
        (geometry.Terrain, look.Terrain), (geometry.Road, look.Road), (geometry.Verges, look.Verge), (geometry.Kerbs, look.Kerb),
        (geometry.Jumps, look.Jump), (geometry.FinishLine, look.Finish), (geometry.Paint, look.Painted),
        (geometry.Barriers.Armco, look.Armco), (geometry.Barriers.Walls, look.Wall), (geometry.Barriers.Tyres, look.Tyres),
        (geometry.Scenery.Trees, look.Painted), (geometry.Scenery.Stands, look.Painted), (geometry.Scenery.Buildings, look.Painted),
        (geometry.Scenery.Hills, look.Painted),
    ];

    /// <summary>A ridden surface: drawn, and solid with its physic material.</summary>
    private static void Ground(List<Piece> pieces, MeshData mesh, Material material, PhysicMaterial surface, SurfaceKind kind, bool casts = false)
    {
        if (mesh.TriangleCount == 0) return;
        pieces.Add(new Piece(mesh.Name, Layers.Track, mesh.ToMesh(), material, Solid(mesh), surface) { Kind = kind, Casts = casts });
    }

    private static void Draw(List<Piece> pieces, MeshData mesh, Material material, int layer, bool casts = false, bool standIn = false)
    {
        if (mesh.TriangleCount == 0) return;
        pieces.Add(new Piece(mesh.Name, layer, mesh.ToMesh(), material, null, null) { Casts = casts, StandIn = standIn });
    }

    /// <summary>Collision geometry that is not drawn.</summary>
    private static void Collide(List<Piece> pieces, MeshData mesh, PhysicMaterial surface, int layer, TerrainData? mix = null, SurfaceKind? kind = null)
    {
        if (mesh.TriangleCount == 0) return;
        pieces.Add(new Piece(mesh.Name, layer, null, null, Solid(mesh), surface, mix) { Kind = kind });
    }

    private static CollisionMesh Solid(MeshData mesh)
    {
        var triangles = new CollisionMesh(CollectionsMarshal.AsSpan(mesh.Positions), CollectionsMarshal.AsSpan(mesh.Triangles), mesh.Name);
        // Built for the physics now, rather than all at once when the scene starts.
        triangles.Prepare();
        return triangles;
    }
}
