using System.Numerics;
using Freewheel.Game.Race.Tracks.Format;
using Freewheel.Game.Race.Tracks.Geometry;
using Freewheel.Game.Race.Tracks.Layout;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Game.Content.Scenery;

/// <summary>
/// Everything a track's scenery list asks for, batched into one mesh per kind (trees, stands, buildings,
/// hills) and drawn with vertex colours. Placement is seeded by the track, so a track looks the same
/// every time. Nothing is put where the road or its verges run; a stand or building asked for there is
/// left out with a warning naming its entry. Each tree also lays a soft patch on the ground, stretched away from the
/// track's sun, that stands in for its shadow where there is no shadow map.
/// </summary>
public sealed class SceneryBuilder
{
    // Room kept between the barrier and anything standing beside the road.
    private const float Clearance = 1f;

    // Open ground kept between the track and the foot of the nearest hill.
    private const float HillClearance = 100f;

    private readonly TrackLayout _layout;
    /// <summary>
    /// One sequence serves the whole build. An added, removed or reordered draw changes what is
    /// drawn later, even in another kind of scenery.
    /// </summary>
    private readonly GameRandom _random;

    /// <summary>Which way shadows fall on the ground, and how many metres a metre of height throws.</summary>
    private readonly Vector3 _shadowAway;
    private readonly float _shadowPerMetre;

    public SceneryBuilder(TrackLayout layout)
    {
        _layout = layout;
        var look = layout.Track.Environment;
        float elevation = Math.Clamp(look.SunElevation, 10f, 89f) * MathF.PI / 180f;
        float azimuth = look.SunAzimuth * MathF.PI / 180f;
        // The sun stands at the azimuth (0 north, clockwise); its shadows fall the other way.
        _shadowAway = -new Vector3(MathF.Sin(azimuth), 0f, MathF.Cos(azimuth));
        _shadowPerMetre = 1f / MathF.Tan(elevation);
        var scenery = layout.Track.Scenery;
        _random = new GameRandom(scenery.Seed);
        for (int i = 0; i < scenery.Trees.Count; i++) AddTrees(scenery.Trees[i]);
        for (int i = 0; i < scenery.Stands.Count; i++) AddStand(scenery.Stands[i], $"scenery.stands[{i}]");
        for (int i = 0; i < scenery.Buildings.Count; i++) AddBuilding(scenery.Buildings[i], $"scenery.buildings[{i}]");
        AddHills(scenery.Hills);
    }

    public MeshData Trees { get; } = new("Trees");

    public MeshData Stands { get; } = new("Stands");

    public MeshData Buildings { get; } = new("Buildings");

    public MeshData Hills { get; } = new("Hills");

    /// <summary>The trees' shadow stand-ins: soft patches on the ground.</summary>
    public MeshData Shadows { get; } = new("Scenery shadows");

    /// <summary>
    /// Takes one value from the sequence and stretches it from min to max, so a call costs a draw
    /// even if its result goes unused.
    /// </summary>
    private float Range(float min, float max) => min + ((max - min) * _random.Value);

    /// <summary>Whether a point seen from above is clear of the road, its verges and barriers.</summary>
    private bool Clear(Vector3 point, float radius)
    {
        var at = _layout.Line.Nearest(point);
        // The width is read at the nearest point of the line, as it may differ along the track.
        // With a road 8 wide, verges of 2 and a radius of 2, the reach is 4 + 2 + 1 + 2 = 9, and a
        // point exactly 9 from the line is refused.
        float reach = (_layout.Line.FrameAt(at.Distance).Width * 0.5f) + _layout.Track.VergeWidth + Clearance + radius;
        return MathF.Abs(at.Lateral) > reach;
    }

    /// <summary>
    /// Replaces only the height, taking it from the same terrain function for the point's X and Z,
    /// so scenery meets the ground there.
    /// </summary>
    private Vector3 Ground(Vector3 point) =>
        point with { Y = TerrainBuilder.Height(_layout.Line, _layout.Track, new Vector2(point.X, point.Z)) };

    private void AddTrees(TreeClusterSpec cluster)
    {
        for (int i = 0; i < cluster.Count; i++)
        {
            // A few tries per tree to find a spot off the road; a crowded band simply gets fewer trees.
            for (int attempt = 0; attempt < 4; attempt++)
            {
                // The cluster's place is its near corner: the spot moves up to Length further
                // along the track and up to Depth further out. Both draws are repeated on each
                // attempt, so a refused spot also shifts the random sequence.
                var place = cluster.Place with { At = cluster.Place.At + Range(0f, cluster.Length), Distance = cluster.Place.Distance + Range(0f, cluster.Depth) };
                var spot = _layout.Beside(place, 0f);
                if (!Clear(spot, 2f)) continue;
                // The foot is sunk a little so that the trunk's base does not show above sloping
                // ground.
                Tree(Ground(spot) - (Vector3.UnitY * 0.2f), cluster.Kind);
                break;
            }
        }
    }

    private void Tree(Vector3 foot, TreeKind kind)
    {
        float size = Range(0.75f, 1.3f);
        float turn = Range(0f, MathF.Tau);
        var bark = new Vector4(0.36f, 0.25f, 0.16f, 1f);
        float tint = Range(0.8f, 1.15f);
        switch (kind)
        {
            case TreeKind.Pine:
            {
                var needles = new Vector4(0.13f, 0.32f, 0.17f, 1f) * tint;
                Shapes.Band(Trees, foot, 0f, 0.25f * size, 2.2f * size, 0.18f * size, 5, bark, turn);
                Shapes.Band(Trees, foot, 1.6f * size, 2.6f * size, 5.5f * size, 0f, 7, needles, turn);
                Shapes.Band(Trees, foot, 4f * size, 2f * size, 8f * size, 0f, 7, needles * 1.1f, turn + 0.4f);
                Shapes.Band(Trees, foot, 6.5f * size, 1.3f * size, 10f * size, 0f, 6, needles * 1.2f, turn + 0.8f);
                ShadowPatch(foot, 5.2f * size, 8f * size);
                break;
            }
            case TreeKind.Broadleaf:
            {
                var leaves = new Vector4(0.25f, 0.45f, 0.16f, 1f) * tint;
                Shapes.Band(Trees, foot, 0f, 0.3f * size, 3f * size, 0.22f * size, 5, bark, turn);
                Shapes.Blob(Trees, foot + (Vector3.UnitY * 5f * size), 3.2f * size, 5.2f * size, 7, leaves, turn);
                ShadowPatch(foot, 6.4f * size, 6f * size);
                break;
            }
            default:
            {
                var leaves = new Vector4(0.22f, 0.42f, 0.18f, 1f) * tint;
                Shapes.Band(Trees, foot, 0f, 0.22f * size, 2f * size, 0.16f * size, 5, bark, turn);
                Shapes.Blob(Trees, foot + (Vector3.UnitY * 7f * size), 1.5f * size, 11f * size, 6, leaves, turn);
                ShadowPatch(foot, 3f * size, 8f * size);
                break;
            }
        }
    }

    /// <summary>
    /// A soft patch on the ground for a tree whose crown is <paramref name="width"/> across, its middle
    /// <paramref name="height"/> up: as wide as the crown and stretched away from the sun by the shadow's throw.
    /// </summary>
    private void ShadowPatch(Vector3 foot, float width, float height)
    {
        float throwLength = MathF.Min(height * _shadowPerMetre, 3f * height);
        var middle = foot + (_shadowAway * (throwLength * 0.5f));
        var side = new Vector3(_shadowAway.Z, 0f, -_shadowAway.X) * (width * 0.6f);
        var along = _shadowAway * ((throwLength + width) * 0.5f);
        Vector3 Corner(Vector3 p) => Ground(p) + (Vector3.UnitY * 0.06f);
        var a = Corner(middle - along - side);
        var b = Corner(middle + along - side);
        var c = Corner(middle + along + side);
        var d = Corner(middle - along + side);
        Shadows.FlatQuad(a, b, c, d, Vector3.UnitY, Vector4.One, Vector2.One);
    }

    /// <summary>
    /// Builds a straight stand between two points beside the track, so on a bend it follows the
    /// chord and not the curve. The road test comes before the first random draw, so a stand left
    /// out does not alter what follows it.
    /// </summary>
    private void AddStand(StandSpec stand, string field)
    {
        const float RowDepth = 0.9f;
        const float RowRise = 0.5f;
        var start = _layout.Beside(stand.Place, 0f);
        var end = _layout.Beside(stand.Place with { At = stand.Place.At + stand.Length }, 0f);
        var along = Vector3.Normalize(end - start);
        // A level vector at right angles to the stand, pointing from the road to the back row.
        // With along at (0, 0, 1) it is (1, 0, 0) on the right side and (-1, 0, 0) on the left.
        var away = new Vector3(along.Z, 0f, -along.X) * (stand.Place.Side == Side.Right ? 1f : -1f);
        float depth = stand.Rows * RowDepth;
        // Tests the front edge at both ends and in the middle, since a bend can bring the road
        // close to the middle while both ends are clear.
        if (!Clear(start, 0f) || !Clear(end, 0f) || !Clear((start + end) * 0.5f, 0f))
        {
            Log.Warning($"{_layout.Track.FileName}: {field} would stand on the road; it is left out");
            return;
        }
        float length = Vector3.Distance(start, end);
        // The stand has one level floor, set from the lower end and sunk by 0.3, so neither end
        // floats and the higher one is partly buried.
        float floor = MathF.Min(Ground(start).Y, Ground(end).Y) - 0.3f;
        var origin = start with { Y = floor };
        var concrete = new Vector4(0.72f, 0.72f, 0.7f, 1f);
        // Seats are at least 1.2 wide and stretched to fill the row: a length of 10 gives 8 cells
        // of 1.25. A very short stand still gets one.
        int cells = Math.Max(1, (int)(length / 1.2f));
        for (int row = 0; row < stand.Rows; row++)
        {
            // The height of this row's seats. The riser below covers the half unit under it, so
            // the first runs from 0.7 to 1.2 and the low front wall fills 0 to 0.7.
            float y = 1.2f + (row * RowRise);
            var front = origin + (away * (row * RowDepth));
            // The riser is concrete; the seat row is a line of spectators in their own colours.
            Stands.FlatQuad(front + (Vector3.UnitY * (y - RowRise)), front + (along * length) + (Vector3.UnitY * (y - RowRise)), front + (along * length) + (Vector3.UnitY * y), front + (Vector3.UnitY * y), -away, concrete, Vector2.One);
            for (int c = 0; c < cells; c++)
            {
                var a = front + (along * (c * length / cells)) + (Vector3.UnitY * y);
                var b = front + (along * ((c + 1) * length / cells)) + (Vector3.UnitY * y);
                Stands.FlatQuad(a, b, b + (away * RowDepth), a + (away * RowDepth), Vector3.UnitY, Spectator(), Vector2.One);
            }
        }
        // One step above the last row: 10 rows give 6.2. The back wall rises 3 above this, to the
        // height of the roof's back edge.
        float top = 1.2f + (stand.Rows * RowRise);
        var backFoot = origin + (away * depth);
        Stands.FlatQuad(backFoot, backFoot + (along * length), backFoot + (along * length) + (Vector3.UnitY * (top + 3f)), backFoot + (Vector3.UnitY * (top + 3f)), away, concrete, Vector2.One);
        Stands.FlatQuad(origin, origin + (along * length), origin + (along * length) + (Vector3.UnitY * 0.7f), origin + (Vector3.UnitY * 0.7f), -away, concrete * 0.8f, Vector2.One);
        // The end walls follow the steps of the seating, so no flat slab stands out above the spectators.
        var endWall = new Vector4(0.66f, 0.68f, 0.72f, 1f);
        // The outward direction goes with each end, as the two walls face opposite ways. Each row
        // adds one strip from the floor up to its seats.
        foreach (var (sideEnd, outward) in new[] { (origin, -along), (origin + (along * length), along) })
        {
            for (int row = 0; row < stand.Rows; row++)
            {
                var a = sideEnd + (away * (row * RowDepth));
                var up = Vector3.UnitY * (1.2f + (row * RowRise));
                Stands.FlatQuad(a, a + (away * RowDepth), a + (away * RowDepth) + up, a + up, outward, endWall, Vector2.One);
            }
        }
        // A roof on thin columns, sloping down towards the road.
        ReadOnlySpan<Vector4> roofs = [new(0.85f, 0.2f, 0.18f, 1f), new(0.15f, 0.35f, 0.75f, 1f), new(0.92f, 0.92f, 0.9f, 1f), new(0.2f, 0.55f, 0.3f, 1f), new(0.95f, 0.6f, 0.1f, 1f)];
        // Drawn after the spectators, so the roof colour depends on how many seats came before it.
        var roofColour = roofs[_random.Range(0, roofs.Length)];
        var roofBack = backFoot + (Vector3.UnitY * (top + 3f)) + (away * 0.5f);
        var roofFront = origin + (Vector3.UnitY * (top + 1.5f)) - (away * 1f);
        Stands.FlatQuad(roofFront, roofFront + (along * length), roofBack + (along * length), roofBack, Vector3.UnitY, roofColour, Vector2.One);
        // The same roof again with its corners in reverse order and the normal down, darker, to
        // serve as the underside.
        Stands.FlatQuad(roofBack, roofBack + (along * length), roofFront + (along * length), roofFront, -Vector3.UnitY, roofColour * 0.6f, Vector2.One);
        // Columns stand about 12 apart, with the gap adjusted so that one lands on each end: a
        // length of 40 gives 3 gaps of 13.33 and 4 columns, and a length of 5 gives just the two
        // ends. The extra 0.01 keeps the last column when the summed steps come out slightly over
        // the length.
        for (float s = 0f; s <= length + 0.01f; s += length / MathF.Max(1f, MathF.Round(length / 12f)))
        {
            // The roof rises from top + 1.5 at its front edge, which is 0.4 further out than the
            // columns, so they need the extra 0.1 to reach it.
            Shapes.Box(Stands, origin + (along * s) - (away * 0.6f), along, 0.2f, 0.2f, top + 1.6f, concrete * 0.7f, Vector2.Zero);
        }
    }

    private Vector4 Spectator()
    {
        ReadOnlySpan<Vector4> shirts =
        [
            new(0.85f, 0.15f, 0.12f, 1f), new(0.15f, 0.3f, 0.8f, 1f), new(0.95f, 0.85f, 0.2f, 1f), new(0.95f, 0.95f, 0.95f, 1f),
            new(0.2f, 0.6f, 0.25f, 1f), new(0.95f, 0.5f, 0.1f, 1f), new(0.25f, 0.25f, 0.3f, 1f), new(0.7f, 0.3f, 0.6f, 1f),
        ];
        // The shade scales all four components, so alpha is set back to 1 afterwards.
        return (shirts[_random.Range(0, shirts.Length)] * Range(0.75f, 1f)) with { W = 1f };
    }

    private void AddBuilding(BuildingSpec building, string field)
    {
        // The place gives the distance of the near wall, so the centre lies half a depth further
        // out: a distance of 4 and a depth of 10 put it at 9. Width runs along the track and depth
        // across it.
        var centre = _layout.Beside(building.Place with { Distance = building.Place.Distance + (building.Depth * 0.5f) }, 0f);
        var frame = _layout.Line.FrameAt(building.Place.At);
        var halfAlong = frame.LevelForward * (building.Width * 0.5f);
        var halfAcross = frame.LevelRight * (building.Depth * 0.5f);
        bool clear = true;
        foreach (var corner in (ReadOnlySpan<Vector3>)[centre + halfAlong + halfAcross, centre + halfAlong - halfAcross, centre - halfAlong + halfAcross, centre - halfAlong - halfAcross, centre])
        {
            clear &= Clear(corner, 0f);
        }
        if (!clear)
        {
            Log.Warning($"{_layout.Track.FileName}: {field} would stand on the road; it is left out");
            return;
        }
        // The foot is sunk by 0.5 to hide gaps on uneven ground, and the height below gains the
        // same 0.5, so the walls still end at building.Height above the ground at the centre.
        var foot = Ground(centre) - (Vector3.UnitY * 0.5f);
        // The third value is the roof's rise as a share of the building's shorter side, and 0
        // chooses a flat slab. A house of 8 by 12 gets 8 * 0.45 = 3.6.
        var (wall, roof, pitch) = building.Kind switch
        {
            BuildingKind.House => (new Vector4(0.9f, 0.86f, 0.76f, 1f), new Vector4(0.6f, 0.25f, 0.18f, 1f), 0.45f),
            BuildingKind.Barn => (new Vector4(0.62f, 0.2f, 0.15f, 1f), new Vector4(0.35f, 0.35f, 0.37f, 1f), 0.4f),
            BuildingKind.Chalet => (new Vector4(0.55f, 0.38f, 0.22f, 1f), new Vector4(0.3f, 0.22f, 0.18f, 1f), 0.6f),
            BuildingKind.Pits => (new Vector4(0.9f, 0.9f, 0.92f, 1f), new Vector4(0.25f, 0.35f, 0.6f, 1f), 0f),
            _ => (new Vector4(0.7f, 0.72f, 0.75f, 1f), new Vector4(0.5f, 0.5f, 0.52f, 1f), 0f),
        };
        float height = building.Height + 0.5f;
        Shapes.Box(Buildings, foot, frame.LevelForward, building.Depth, building.Width, height, wall, Vector2.Zero);
        if (pitch > 0f)
        {
            Shapes.Roof(Buildings, foot + (Vector3.UnitY * height), frame.LevelForward, building.Depth, building.Width, MathF.Min(building.Width, building.Depth) * pitch, roof);
        }
        else
        {
            // The slab is 0.4 larger than the walls each way, so it overhangs by 0.2 on each side.
            Shapes.Box(Buildings, foot + (Vector3.UnitY * height), frame.LevelForward, building.Depth + 0.4f, building.Width + 0.4f, 0.4f, roof, Vector2.Zero);
        }
        if (building.Kind == BuildingKind.Block) Windows(foot, frame.LevelForward, building, height);
        if (building.Kind == BuildingKind.Pits)
        {
            // LevelRight points away from the road for a building on the right, so it is reversed
            // there to find the wall that faces the road.
            var roadward = frame.LevelRight * (building.Place.Side == Side.Right ? -1f : 1f);
            PitGarages(foot + (roadward * (building.Depth * 0.5f)), frame.LevelForward, building, height, roof);
        }
    }

    /// <summary>A row of dark garage openings along the pit building's road side under a fascia in the roof's colour.</summary>
    private void PitGarages(Vector3 faceFoot, Vector3 forward, BuildingSpec building, float height, Vector4 fascia)
    {
        var opening = new Vector4(0.14f, 0.15f, 0.17f, 1f);
        // One door for each full 6 of width, and at least one. A width of 20 gives 3 doors with
        // their centres 6.67 apart, at -6.67, 0 and 6.67 from the middle of the wall, each opening
        // 4.67 wide.
        int doors = Math.Max(1, (int)(building.Width / 6f));
        float pitch = building.Width / doors;
        for (int i = 0; i < doors; i++)
        {
            float along = ((i + 0.5f) * pitch) - (building.Width * 0.5f);
            // Starts 0.5 up because the foot is sunk by that much. The limit of height - 1.6 ends
            // the opening at height - 1.1, which is 0.2 below the fascia, so a low building gets
            // shorter doors.
            Shapes.Box(Buildings, faceFoot + (forward * along) + (Vector3.UnitY * 0.5f), forward, 0.12f, pitch * 0.7f, MathF.Min(3f, height - 1.6f), opening, Vector2.Zero);
        }
        Shapes.Box(Buildings, faceFoot + (Vector3.UnitY * (height - 0.9f)), forward, 0.16f, building.Width, 0.8f, fascia, Vector2.Zero);
    }

    /// <summary>Dark window bands round a block, one per storey, just proud of its walls.</summary>
    private void Windows(Vector3 foot, Vector3 forward, BuildingSpec building, float height)
    {
        var glass = new Vector4(0.2f, 0.28f, 0.38f, 1f);
        // A band is added only while its base plus 1.2 is below the wall top. With a height of
        // 10.5 they start at 1.5, 4.7 and 7.9; the next, at 11.1, is too high.
        for (float y = 1.5f; y + 1.2f < height; y += 3.2f)
        {
            Shapes.Box(Buildings, foot + (Vector3.UnitY * y), forward, building.Depth + 0.06f, building.Width + 0.06f, 1.3f, glass, Vector2.Zero);
        }
    }

    private void AddHills(HillsSpec hills)
    {
        if (hills.Count == 0) return;
        var centre2 = (_layout.BoundsMin + _layout.BoundsMax) * 0.5f;
        var centre = new Vector3(centre2.X, 0f, centre2.Y);
        var grass = _layout.Track.Environment.Grass;
        var slope = new Vector4(grass * 0.75f, 1f);
        var rock = new Vector4(0.45f, 0.45f, 0.47f, 1f);
        var snow = new Vector4(0.95f, 0.96f, 1f, 1f);
        // Every hill's foot stays clear of the circle round the track, however large the hill is drawn.
        float trackReach = Vector2.Distance(_layout.BoundsMin, _layout.BoundsMax) * 0.5f;
        for (int i = 0; i < hills.Count; i++)
        {
            // Each hill has an equal slice of the circle and strays by up to 0.3 of it either way,
            // so neighbouring centres stay at least 0.4 of a slice apart. With 8 hills that is 18
            // degrees.
            float angle = ((i + Range(-0.3f, 0.3f)) * MathF.Tau) / hills.Count;
            float distance = hills.Distance * Range(0.9f, 1.25f);
            float height = hills.Height * Range(0.55f, 1.2f);
            float radius = height * Range(2f, 3f);
            // Shrinks a wide hill to fit the room available, though not below its height, so it
            // does not become a spike. With a track reach of 300, a distance of 600 and a height
            // of 250, the room is 200 and the radius becomes 250.
            radius = MathF.Min(radius, MathF.Max(height, distance - trackReach - HillClearance));
            // Where the radius still does not fit, the hill moves out. In the same example the
            // distance grows to 300 + 100 + 250 = 650, so the foot ends exactly 100 from the
            // circle. This must follow the radius limit, as it uses the final radius.
            distance = MathF.Max(distance, trackReach + HillClearance + radius);
            var foot = centre + (new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * distance) - (Vector3.UnitY * 5f);
            float turn = Range(0f, MathF.Tau);
            // The three bands share their heights and radii where they meet, and use the same 9
            // sides and turn, so the hill has no gaps. Change a joint in both bands at once.
            Shapes.Band(Hills, foot, 0f, radius, height * 0.45f, radius * 0.55f, 9, slope, turn);
            Shapes.Band(Hills, foot, height * 0.45f, radius * 0.55f, height * 0.75f, radius * 0.25f, 9, hills.Snow ? rock : slope * 1.1f, turn);
            Shapes.Band(Hills, foot, height * 0.75f, radius * 0.25f, height, 0f, 9, hills.Snow ? snow : slope * 1.2f, turn);
        }
    }
}
