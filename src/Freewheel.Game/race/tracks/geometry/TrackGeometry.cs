using Freewheel.Game.Content.Scenery;
using Freewheel.Game.Race.Tracks.Layout;
using Freewheel.Game.Racers.Surfaces;

namespace Freewheel.Game.Race.Tracks.Geometry;

/// <summary>Every mesh of one track, made from its layout in one pass.</summary>
public sealed class TrackGeometry
{
    public TrackGeometry(TrackLayout layout)
    {
        var line = layout.Line;
        Road = RoadBuilder.Road(line);
        Verges = RoadBuilder.Verges(line, layout.Track.VergeWidth);
        Kerbs = RoadBuilder.Kerbs(line);
        FinishLine = RoadBuilder.FinishLine(line);
        Paint = RoadBuilder.Paint(layout);
        Barriers = new BarrierBuilder(layout.Track, line);
        Jumps = JumpBuilder.Build(layout.Track, line);
        (Terrain, TerrainCollider, TerrainMix) = TerrainBuilder.Build(layout);
        Scenery = new SceneryBuilder(layout);
    }

    public MeshData Road { get; }

    public MeshData Verges { get; }

    public MeshData Kerbs { get; }

    public MeshData FinishLine { get; }

    public MeshData Paint { get; }

    public BarrierBuilder Barriers { get; }

    public MeshData Jumps { get; }

    public MeshData Terrain { get; }

    /// <summary>The ground racers can reach: the terrain near the road, for the physics only.</summary>
    public MeshData TerrainCollider { get; }

    /// <summary>The ground's mix of lush and dry grass, for the wheels.</summary>
    public TerrainData TerrainMix { get; }

    public SceneryBuilder Scenery { get; }

    /// <summary>The meshes that are drawn (the barriers' collision wall and the terrain's solid part are not).</summary>
    public IEnumerable<MeshData> Drawn =>
    [
        Road, Verges, Kerbs, FinishLine, Paint, Barriers.Armco, Barriers.Walls, Barriers.Tyres, Jumps, Terrain,
        Scenery.Trees, Scenery.Stands, Scenery.Buildings, Scenery.Hills,
    ];

    public int DrawnTriangles => Drawn.Sum(m => m.TriangleCount);
}
