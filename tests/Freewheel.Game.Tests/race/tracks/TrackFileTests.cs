/*
 * Loads each track the library names and checks its geometry against its centre line. A point is
 * projected on the line with Nearest, which gives its distance along the lap, its sideways offset
 * and its height; FrameAt goes the other way, from a distance to the road's position, width and
 * direction there. Load stops a test with the loader's messages if the file is bad, and
 * AssertOnRoad holds the shared test for lying on the road.
 */
using System.Numerics;
using Freewheel.Game.Race.Tracks;
using Freewheel.Game.Race.Tracks.Format;
using Freewheel.Game.Race.Tracks.Layout;

namespace Freewheel.Game.Tests.Race.Tracks;

/// <summary>The game's own track files: each loads, closes, and keeps its markers where racers ride.</summary>
public class TrackFileTests
{
    public static TheoryData<string> Tracks => new(TrackLibrary.Names);

    private static TrackLayout Load(string name)
    {
        var load = TrackLibrary.Load(name);
        Assert.True(load.Layout is not null, string.Join(Environment.NewLine, load.Errors.Messages));
        return load.Layout!;
    }

    /// <summary>The uniform Catmull–Rom route the race code draws through the path nodes.</summary>
    private static Vector3 RouteThroughNodes(IReadOnlyList<Pose> nodes, int segment, float t)
    {
        int n = nodes.Count;
        // Adding n before the remainder keeps the index from going negative: segment 0 takes the
        // last node as its p0.
        var p0 = nodes[(segment + n - 1) % n].Position;
        var p1 = nodes[segment].Position;
        var p2 = nodes[(segment + 1) % n].Position;
        var p3 = nodes[(segment + 2) % n].Position;
        // At t = 0 this reduces to p1 and at t = 1 to p2, so the curve passes through the nodes
        // and only the stretch between them can stray off the road.
        return 0.5f * ((2f * p1) + ((p2 - p0) * t) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * t * t) + (((3f * p1) - p0 - (3f * p2) + p3) * t * t * t));
    }

    private static void AssertOnRoad(TrackLayout layout, Vector3 point, string what, float margin = 1f)
    {
        var at = layout.Line.Nearest(point);
        // The margin is kept from each edge: on a road 10 m wide with a margin of 1 m, a point may
        // lie up to 4 m from the centre.
        float half = layout.Line.FrameAt(at.Distance).Width * 0.5f;
        Assert.True(MathF.Abs(at.Lateral) <= half - margin, $"{what} is {at.Lateral:0.00} m from the centre where the road is {half * 2:0.0} m wide");
        Assert.True(MathF.Abs(at.Height) < 0.3f, $"{what} is {at.Height:0.00} m off the road surface");
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void The_route_is_closed_and_the_race_route_through_its_nodes_stays_on_the_road(string name)
    {
        var layout = Load(name);
        var nodes = layout.PathNodes;

        Assert.InRange(layout.Line.Length, TrackChecks.MinLap, TrackChecks.MaxLap);
        for (int i = 0; i < nodes.Count; i++)
        {
            float gap = Vector3.Distance(nodes[i].Position, nodes[(i + 1) % nodes.Count].Position);
            Assert.InRange(gap, 14f, 25.5f);
            // t stops short of 1 because that point is the next segment's t = 0. The last node's
            // segment runs back to node 0, so the whole loop is covered.
            for (float t = 0f; t < 1f; t += 0.1f) AssertOnRoad(layout, RouteThroughNodes(nodes, i, t), $"the route after node {i} (t {t:0.0})");
        }
        // A lap passes the last node before it crosses the line, and the last node is passed close to it.
        var finish = layout.FinishLine;
        // The distance is measured along the finish line's forward axis and negated, so a node 6 m
        // short of the line gives 6. The range below lets rounding put it a hair past the line.
        float lastBeforeLine = -Vector3.Dot(nodes[^1].Position - finish.Centre, Vector3.Transform(Vector3.UnitZ, finish.Rotation));
        Assert.InRange(lastBeforeLine, -0.01f, 10f);
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void The_first_node_lies_far_enough_ahead_of_every_start_for_the_first_lap_to_count(string name)
    {
        var layout = Load(name);
        var line = layout.Line;
        float node0 = line.Nearest(layout.PathNodes[0].Position).Distance;

        // A racer's progress target runs about 20 m ahead of it: it must start short of node 0 and pass it riding.
        foreach (var (start, what) in new[] { (layout.GridSlots[0], "the front grid slot"), (layout.TimeTrialStart, "the time-trial start") })
        {
            // Starts lie at the end of the lap, just before the line. With a 1000 m lap, a slot at
            // 990 m is 10 m behind it, and a node 0 at 15 m is then 25 m ahead of that slot.
            float behindLine = line.Length - line.Nearest(start.Position).Distance;
            Assert.True(node0 + behindLine >= TrackChecks.FirstNodeAhead, $"node 0 is only {node0 + behindLine:0.0} m ahead of {what}");
        }
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void The_grid_and_markers_lie_on_the_road(string name)
    {
        var layout = Load(name);

        Assert.True(layout.GridSlots.Count >= 6);
        for (int i = 0; i < layout.GridSlots.Count; i++) AssertOnRoad(layout, layout.GridSlots[i].Position, $"grid slot {i + 1}", margin: 1.5f);
        AssertOnRoad(layout, layout.TimeTrialStart.Position, "the time-trial start");
        // The point tested is 1 m above the bottom of the box: for a zone 4 m high it is 1 m below
        // the centre. A zone's bottom must therefore sit about 1 m under the road surface.
        foreach (var zone in layout.BrakeZones.Concat(layout.NitroTriggers)) AssertOnRoad(layout, zone.Centre - (Vector3.UnitY * (zone.Size.Y * 0.5f - 1f)), "a zone's floor");
        Assert.NotEmpty(layout.SpikeStrips);
        Assert.NotEmpty(layout.NitroPickups);
        foreach (var strip in layout.SpikeStrips) AssertOnRoad(layout, strip.Pose.Position, "a spike strip");
        foreach (var canister in layout.NitroPickups) AssertOnRoad(layout, canister.Position, "a nitro canister");

        // Slot 1 is the front of the grid, every slot faces the way the race goes, and all sit behind the line.
        float lap = layout.Line.Length;
        for (int i = 0; i < layout.GridSlots.Count; i++)
        {
            var slot = layout.GridSlots[i];
            var at = layout.Line.Nearest(slot.Position);
            Assert.InRange(at.Distance, lap - TrackLayout.GridLength(layout.Track.Grid), lap);
            // A dot product above 0.99 allows about 8 degrees between the slot's facing and the
            // road.
            Assert.True(Vector3.Dot(Vector3.Transform(Vector3.UnitZ, slot.Rotation), layout.Line.FrameAt(at.Distance).Forward) > 0.99f);
            if (i > 0) Assert.True(at.Distance < layout.Line.Nearest(layout.GridSlots[i - 1].Position).Distance, $"slot {i + 1} is not behind slot {i}");
        }
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void Every_checkpoint_and_the_finish_line_is_crossed_by_the_route_from_edge_to_edge(string name)
    {
        var layout = Load(name);
        var line = layout.Line;

        foreach (var (box, what) in layout.Checkpoints.Select((b, i) => (b, $"checkpoint {i}")).Append((layout.FinishLine, "the finish line")))
        {
            // One lap starting opposite the volume.
            float start = line.Nearest(box.Centre).Distance + (line.Length * 0.5f);
            int crossings = 0;
            // Starting half a lap away keeps the start outside the volume, so a single crossing is
            // not split between the two ends of the loop. The distances run past the lap's end, so
            // FrameAt has to wrap them.
            bool inside = box.Contains(line.FrameAt(start).Position);
            float entered = 0f;
            // The step must stay shorter than the volume is deep, or the walk could jump over it
            // and count no crossing.
            for (float s = start; s <= start + line.Length; s += 0.25f)
            {
                var frame = line.FrameAt(s);
                bool now = box.Contains(frame.Position);
                if (now && !inside) entered = s;
                // A crossing is counted on the way out, when both ends are known and the road's
                // edges can be tested halfway through.
                if (!now && inside)
                {
                    crossings++;
                    // Racers on either edge of the road pass through it too.
                    var middle = line.FrameAt((entered + s) * 0.5f);
                    Assert.True(box.Contains(middle.Across(-middle.Width * 0.5f, 0.5f)) && box.Contains(middle.Across(middle.Width * 0.5f, 0.5f)), $"{what} does not reach both edges of the road");
                }
                inside = now;
            }
            Assert.True(crossings == 1, $"{what} is crossed {crossings} times in a lap");
        }
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void Tight_bends_are_banked_into_the_bend(string name)
    {
        var line = Load(name).Line;
        var samples = line.Samples;

        for (int k = 0; k < samples.Length; k++)
        {
            var frame = samples[k];
            // An apex is a sample no wider in radius than its neighbours on either side, wrapping
            // at the ends of the array. Equal neighbours both count, so a bend of constant radius
            // is checked all along.
            bool apex = frame.Radius < 40f && frame.Radius <= samples[(k + 1) % samples.Length].Radius && frame.Radius <= samples[(k + samples.Length - 1) % samples.Length].Radius;
            if (!apex) continue;
            // Positive banking lowers the right edge: the inside of a right-hand (positive) bend.
            Assert.True(frame.Banking * MathF.Sign(frame.Curvature) >= 2f, $"the bend at {frame.Distance:0} m (radius {frame.Radius:0} m) is banked {frame.Banking:0.0} degrees");
            // This checks the geometry as well as the banking number: the right-hand vector must
            // point down in a right-hand bend and up in a left-hand one, where the negative sign
            // turns the product negative again.
            Assert.True(Vector3.Dot(frame.Right, Vector3.UnitY) * MathF.Sign(frame.Curvature) < 0f);
        }
    }
}
