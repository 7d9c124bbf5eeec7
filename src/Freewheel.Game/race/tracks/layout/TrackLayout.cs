using System.Numerics;
using Freewheel.Game.Race.Tracks.Format;
using Freewheel.Game.Race.Tracks.Spline;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Game.Race.Tracks.Layout;

/// <summary>
/// Where a track's race markers go, worked out from its definition and centre line: path nodes, grid
/// slots, the time-trial start, trigger volumes and camera positions. Pure numbers; the scene builder
/// turns them into objects.
/// </summary>
public sealed class TrackLayout
{
    /// <summary>How tall the trigger volumes stand above the road.</summary>
    public const float TriggerHeight = 5f;

    // How far a trigger reaches below the surface, so a racer bouncing over a crest still passes through it.
    private const float TriggerSink = 1f;

    private const float CheckpointDepth = 2f;

    private const float PlayerCameraHeight = 3.5f;

    /// <summary>The finish confetti goes off as the player rides through this far past the line, once the race is won.</summary>
    private const float FinishParticleAfterLine = 6f;

    /// <summary>The trophy beside the line shows once a racer has come this close to the line.</summary>
    private const float TrophyZoneBeforeLine = 40f;

    public TrackLayout(TrackDefinition track, CentreLine line)
    {
        Track = track;
        Line = line;
        PathNodes = PlacePathNodes();
        GridSlots = PlaceGrid();
        var ttStart = line.FrameAt(-track.TimeTrialStartBehind);
        TimeTrialStart = new Pose(ttStart.Position, Rotations.LookRotation(ttStart.Forward, ttStart.Up));
        FinishLine = Across(0f, CheckpointDepth);
        Checkpoints = track.Checkpoints.Select(c => Across(c.At, CheckpointDepth)).ToArray();
        BrakeZones = track.BrakeZones.Select(z => Along(z.At, z.Length, AcrossWidth(z.At))).ToArray();
        NitroTriggers = track.NitroTriggers.Select(z => Along(z.At, z.Length, line.FrameAt(z.At).Width)).ToArray();
        SpikeStrips = track.SpikeStrips.Select(z => new StripPlace(OnRoad(z.At, z.Offset), z.Width)).ToArray();
        NitroPickups = track.NitroPickups.Select(z => OnRoad(z.At, z.Offset)).ToArray();
        FinishParticleZone = Across(FinishParticleAfterLine, CheckpointDepth);
        Confetti = [OnRoad(0f, -EdgeOf(0f)), OnRoad(0f, EdgeOf(0f))];
        TrophyZone = Across(-TrophyZoneBeforeLine, CheckpointDepth);
        Trophy = LookingAt(Beside(new Placement(0f, Side.Right, EdgeOf(0f) + track.VergeWidth + 2f), 0f), line.FrameAt(0f).Position);
        CheerZones = track.Scenery.Stands.Select(st => Across(st.Place.At + (st.Length * 0.5f), CheckpointDepth)).ToArray();
        CheerVoices = track.Scenery.Stands.Select(st => Beside(st.Place with { At = st.Place.At + (st.Length * 0.5f) }, 3f)).ToArray();
        (BoundsMin, BoundsMax) = Bounds();
        GridCamera = PlaceGridCamera();
        PlayerCamera = PlacePlayerCamera();
        var cinematic = track.Cameras.Cinematic;
        CinematicCamera = LookingAt(Beside(cinematic.Place, cinematic.Height), line.FrameAt(cinematic.LookAt).Position + Vector3.UnitY);
    }

    public TrackDefinition Track { get; }

    public CentreLine Line { get; }

    /// <summary>
    /// The route's nodes in race order, one spacing apart: node 0 a spacing past the finish line, the last on it.
    /// A racer's progress target runs about 20 m ahead and passes a node within 10 m, so node 0 must lie well
    /// ahead of the front of the grid and of the time-trial start, or its first lap would not count.
    /// </summary>
    public IReadOnlyList<Pose> PathNodes { get; }

    /// <summary>Grid slot 1 (the pole) first.</summary>
    public IReadOnlyList<Pose> GridSlots { get; }

    public Pose TimeTrialStart { get; }

    public TriggerBox FinishLine { get; }

    /// <summary>One volume per <see cref="TrackDefinition.Checkpoints"/> entry, in the same order.</summary>
    public IReadOnlyList<TriggerBox> Checkpoints { get; }

    public IReadOnlyList<TriggerBox> BrakeZones { get; }

    public IReadOnlyList<TriggerBox> NitroTriggers { get; }

    /// <summary>One per <see cref="TrackDefinition.SpikeStrips"/> entry, in the same order.</summary>
    public IReadOnlyList<StripPlace> SpikeStrips { get; }

    /// <summary>Where each nitro canister stands on the road, in the order of <see cref="TrackDefinition.NitroPickups"/>.</summary>
    public IReadOnlyList<Pose> NitroPickups { get; }

    /// <summary>The volume past the line that sets off the confetti, and the two confetti guns at the road's edges.</summary>
    public TriggerBox FinishParticleZone { get; }

    public IReadOnlyList<Pose> Confetti { get; }

    /// <summary>The trophy on its plinth beside the line, facing the road, and the volume on the last straight that reveals it.</summary>
    public Pose Trophy { get; }

    public TriggerBox TrophyZone { get; }

    /// <summary>Across the road at the middle of each stand, where the crowd cheers the player on, and where each cheer comes from.</summary>
    public IReadOnlyList<TriggerBox> CheerZones { get; }

    public IReadOnlyList<Vector3> CheerVoices { get; }

    public Pose GridCamera { get; }

    public Pose PlayerCamera { get; }

    public Pose CinematicCamera { get; }

    /// <summary>The corners, seen from above, of the road and its verges.</summary>
    public Vector2 BoundsMin { get; }

    public Vector2 BoundsMax { get; }

    /// <summary>How many path nodes a lap gets: as near the wanted spacing as a whole number allows.</summary>
    public static int NodeCount(float lapLength, float wantedSpacing) => Math.Max(4, (int)MathF.Round(lapLength / wantedSpacing));

    /// <summary>How far the grid reaches behind the line, to the back of its last slot.</summary>
    public static float GridLength(GridSpec grid) =>
        grid.FrontRowBehind + (((grid.Slots - 1) / 2) * grid.RowSpacing) + (grid.RowSpacing * 0.5f) + 3f;

    /// <summary>A point on the road surface, right of the centre line by <paramref name="offset"/>, facing along the road.</summary>
    private Pose OnRoad(float at, float offset)
    {
        var frame = Line.FrameAt(at);
        return new Pose(frame.Across(offset), Rotations.LookRotation(frame.Forward, frame.Up));
    }

    private float EdgeOf(float at) => Line.FrameAt(at).Width * 0.5f;

    private float AcrossWidth(float at) => Line.FrameAt(at).Width + (2f * Track.VergeWidth);

    private Pose[] PlacePathNodes()
    {
        int count = NodeCount(Line.Length, Track.PathNodeSpacing);
        float spacing = Line.Length / count;
        var positions = new Vector3[count];
        for (int i = 0; i < count; i++) positions[i] = Line.FrameAt((i + 1) * spacing).Position;
        var nodes = new Pose[count];
        for (int i = 0; i < count; i++) nodes[i] = new Pose(positions[i], Rotations.LookRotation(positions[(i + 1) % count] - positions[i]));
        return nodes;
    }

    private Pose[] PlaceGrid()
    {
        var grid = Track.Grid;
        float pole = grid.PoleSide == Side.Left ? -1f : 1f;
        var slots = new Pose[grid.Slots];
        for (int k = 0; k < grid.Slots; k++)
        {
            int row = k / 2;
            int column = k % 2;
            float behind = grid.FrontRowBehind + (row * grid.RowSpacing) + (column * grid.RowSpacing * 0.5f);
            var frame = Line.FrameAt(-behind);
            float lateral = (column == 0 ? pole : -pole) * frame.Width * 0.25f;
            slots[k] = new Pose(frame.Across(lateral), Rotations.LookRotation(frame.Forward, frame.Up));
        }
        return slots;
    }

    /// <summary>A thin volume across the road and its verges at a distance.</summary>
    private TriggerBox Across(float at, float depth)
    {
        var frame = Line.FrameAt(at);
        var size = new Vector3(frame.Width + (2f * Track.VergeWidth), TriggerHeight + TriggerSink, depth);
        return new TriggerBox(frame.Position + (frame.Up * ((TriggerHeight - TriggerSink) * 0.5f)), Rotations.LookRotation(frame.Forward, frame.Up), size);
    }

    /// <summary>A volume covering a stretch of road, laid along the chord from its start to its end.</summary>
    private TriggerBox Along(float at, float length, float width)
    {
        var start = Line.FrameAt(at);
        var end = Line.FrameAt(at + length);
        var middle = Line.FrameAt(at + (length * 0.5f));
        var chord = end.Position - start.Position;
        var centre = ((start.Position + end.Position) * 0.5f) + (middle.Up * ((TriggerHeight - TriggerSink) * 0.5f));
        return new TriggerBox(centre, Rotations.LookRotation(chord, middle.Up), new Vector3(width, TriggerHeight + TriggerSink, chord.Length()));
    }

    private (Vector2 Min, Vector2 Max) Bounds()
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var frame in Line.Samples)
        {
            float reach = (frame.Width * 0.5f) + Track.VergeWidth;
            var p = new Vector2(frame.Position.X, frame.Position.Z);
            min = Vector2.Min(min, p - new Vector2(reach));
            max = Vector2.Max(max, p + new Vector2(reach));
        }
        return (min, max);
    }

    /// <summary>A point beside the road: along the lap, out to one side, at a height above the road there.</summary>
    public Vector3 Beside(Placement place, float height)
    {
        var frame = Line.FrameAt(place.At);
        float side = place.Side == Side.Left ? -1f : 1f;
        return frame.Position + (frame.LevelRight * (side * place.Distance)) + (Vector3.UnitY * height);
    }

    private static Pose LookingAt(Vector3 from, Vector3 at) => new(from, Rotations.LookRotation(at - from));

    private Pose PlaceGridCamera()
    {
        var spot = Track.Cameras.Grid;
        float middle = (Track.Grid.FrontRowBehind + GridLength(Track.Grid)) * 0.5f;
        return LookingAt(Beside(spot.Place, spot.Height), Line.FrameAt(-middle).Position + Vector3.UnitY);
    }

    private Pose PlacePlayerCamera()
    {
        float behind = GridLength(Track.Grid) + 6f;
        var from = Line.FrameAt(-behind).Position + (Vector3.UnitY * PlayerCameraHeight);
        return LookingAt(from, Line.FrameAt(-Track.Grid.FrontRowBehind + 10f).Position + Vector3.UnitY);
    }
}
