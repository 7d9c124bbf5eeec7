using Freewheel.Game.Content.Scenery;
using Freewheel.Game.Race.Tracks.Layout;
using Freewheel.Game.Racers.Surfaces;

namespace Freewheel.Game.Race.Tracks.Geometry;

/// <summary>
/// Every mesh of one track, made from its layout: at once, or a piece at a time (<see cref="Pieces"/>) so a track
/// loading behind the loading screen leaves the window drawing between them.
/// </summary>
public sealed class TrackGeometry
{
    private readonly TrackLayout _layout;

    public TrackGeometry(TrackLayout layout)
        : this(layout, atOnce: true)
    {
    }

    private TrackGeometry(TrackLayout layout, bool atOnce)
    {
        _layout = layout;
        if (!atOnce) return;
        foreach (var _ in Pieces())
        {
        }
    }

    /// <summary>Geometry whose pieces are made by walking <see cref="Pieces"/>.</summary>
    public static TrackGeometry Later(TrackLayout layout) => new(layout, atOnce: false);

    /// <summary>Makes the meshes, one piece a step (the terrain and the scenery are the largest).</summary>
    public IEnumerable<int> Pieces()
    {
        var line = _layout.Line;
        Road = RoadBuilder.Road(line);
        Verges = RoadBuilder.Verges(line, _layout.Track.VergeWidth);
        Kerbs = RoadBuilder.Kerbs(line);
        FinishLine = RoadBuilder.FinishLine(line);
        Paint = RoadBuilder.Paint(_layout);
        yield return 1;
        Barriers = new BarrierBuilder(_layout.Track, line);
        Jumps = JumpBuilder.Build(_layout.Track, line);
        yield return 2;
        (Terrain, TerrainCollider, TerrainMix) = TerrainBuilder.Build(_layout);
        yield return 3;
        Scenery = new SceneryBuilder(_layout);
        yield return 4;
    }

    public MeshData Road { get; private set; } = Empty;

    public MeshData Verges { get; private set; } = Empty;

    public MeshData Kerbs { get; private set; } = Empty;

    public MeshData FinishLine { get; private set; } = Empty;

    public MeshData Paint { get; private set; } = Empty;

    public BarrierBuilder Barriers { get; private set; } = null!;

    public MeshData Jumps { get; private set; } = Empty;

    public MeshData Terrain { get; private set; } = Empty;

    /// <summary>The ground racers can reach: the terrain near the road, for the physics only.</summary>
    public MeshData TerrainCollider { get; private set; } = Empty;

    /// <summary>The ground's mix of lush and dry grass, for the wheels.</summary>
    public TerrainData TerrainMix { get; private set; } = null!;

    public SceneryBuilder Scenery { get; private set; } = null!;

    private static MeshData Empty => new("Empty");

    /// <summary>The meshes that are drawn (the barriers' collision wall and the terrain's solid part are not).</summary>
    public IEnumerable<MeshData> Drawn =>
    [
        Road, Verges, Kerbs, FinishLine, Paint, Barriers.Armco, Barriers.Walls, Barriers.Tyres, Jumps, Terrain,
        Scenery.Trees, Scenery.Stands, Scenery.Buildings, Scenery.Hills,
    ];

    public int DrawnTriangles => Drawn.Sum(m => m.TriangleCount);
}
