/*
 * Checks the geometry that CentreLine builds from control points, using a circle because its
 * length, curvature and centre are known beforehand. Circle makes twelve points round a 100 m
 * circle in either direction, optionally banked or with alternate points raised. The tests build a
 * line from them and compare its samples, and the frames found by distance, with the exact circle.
 * The last test goes the other way, from a point in space back to a place on the road.
 */
using System.Numerics;
using Freewheel.Game.Race.Tracks.Format;
using Freewheel.Game.Race.Tracks.Spline;

namespace Freewheel.Game.Tests.Race.Tracks.Spline;

public class CentreLineTests
{
    private const float Radius = 100f;

    /// <summary>Twelve points round a circle, clockwise seen from above (a right-hand bend all the way) or anticlockwise.</summary>
    private static ControlPoint[] Circle(bool clockwise, float banking = 0f, float rise = 0f) =>
        Enumerable.Range(0, 12).Select(i =>
        {
            // Negating i walks the same circle the other way, so both directions share the centre
            // (100, 0): i = 3 gives x = 100 in both, with z = 100 clockwise and z = -100
            // anticlockwise.
            float angle = (clockwise ? i : -i) * MathF.Tau / 12f;
            // Heading north at the start: x = r(1 - cos), z = r sin turns right, towards +x.
            return new ControlPoint(new Vector3(Radius * (1f - MathF.Cos(angle)), i % 2 == 0 ? 0f : rise, Radius * MathF.Sin(angle)), 12f, banking);
        }).ToArray();

    /// <summary>
    /// A right-hand bend has positive curvature. Multiplying by turn makes both cases positive, to
    /// be held against 1 / 100 m = 0.01.
    /// </summary>
    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, -1f)]
    public void A_circle_of_points_becomes_a_circle_measured_round_its_arc(bool clockwise, float turn)
    {
        var line = new CentreLine(Circle(clockwise));

        Assert.InRange(line.Length, MathF.Tau * Radius * 0.995f, MathF.Tau * Radius * 1.005f);
        foreach (var frame in line.Samples)
        {
            Assert.InRange(Vector2.Distance(new Vector2(frame.Position.X, frame.Position.Z), new Vector2(Radius, 0f)), Radius - 0.5f, Radius + 0.5f);
            // A spline through points 30 degrees apart bends a little harder at the points than between them.
            Assert.InRange(frame.Curvature * turn, 0.0088f, 0.012f);
        }
        Assert.InRange(line.Spacing, CentreLine.TargetSpacing * 0.95f, CentreLine.TargetSpacing * 1.05f);
    }

    [Fact]
    public void The_line_passes_through_every_control_point_and_closes_smoothly()
    {
        // Raising the odd points by 3 m makes the line prove that it follows height as well as
        // plan.
        var points = Circle(clockwise: true, rise: 3f);
        var line = new CentreLine(points);

        for (int i = 0; i < points.Length; i++) Assert.True(Vector3.Distance(line.FrameAt(line.ControlPointDistances[i]).Position, points[i].Position) < 0.05f, $"point {i}");
        // These two frames lie 0.02 m apart across the seam where the lap closes, so a gap or a
        // kink there would show.
        var end = line.FrameAt(line.Length - 0.01f);
        var start = line.FrameAt(0.01f);
        Assert.True(Vector3.Distance(end.Position, start.Position) < 0.1f);
        Assert.True(Vector3.Dot(end.Forward, start.Forward) > 0.999f);
        // Distances wrap in both directions, and the wrapped position must be equal without any
        // tolerance.
        Assert.Equal(line.FrameAt(5f).Position, line.FrameAt(5f + line.Length).Position);
        Assert.Equal(line.FrameAt(5f).Position, line.FrameAt(5f - line.Length).Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Banking_lowers_the_inside_edge_whichever_way_the_road_turns(bool clockwise)
    {
        var line = new CentreLine(Circle(clockwise, banking: 10f));

        foreach (var frame in line.Samples)
        {
            // Positive offsets lie to the right, which is the inside of a clockwise circle.
            var inside = frame.Across(clockwise ? 6f : -6f);
            var outside = frame.Across(clockwise ? -6f : 6f);
            // The edges are 12 m apart, so 10 degrees of banking sets them 12 x sin 10° = 2.08 m
            // apart in height.
            Assert.InRange(outside.Y - inside.Y, 12f * MathF.Sin(10f * MathF.PI / 180f) * 0.98f, 12f * MathF.Sin(10f * MathF.PI / 180f) * 1.02f);
            // The inside lies towards the circle's centre.
            Assert.True(Vector2.Distance(new Vector2(inside.X, inside.Z), new Vector2(Radius, 0f)) < Radius);
            // Fixes the handedness: up is forward crossed with right, and a product near 1 also
            // needs the three axes square and of unit length.
            Assert.InRange(Vector3.Dot(frame.Up, Vector3.Cross(frame.Forward, frame.Right)), 0.999f, 1.001f);
        }
    }

    [Fact]
    public void Nearest_tells_how_far_along_across_and_above_the_road_a_point_is()
    {
        var line = new CentreLine(Circle(clockwise: true));
        var frame = line.FrameAt(100f);

        // Nearest has to undo Across: 3 m to the left and 2 m up must come back as a lateral of -3
        // and a height of 2.
        var at = line.Nearest(frame.Across(-3f, 2f));

        Assert.InRange(at.Distance, 99.5f, 100.5f);
        Assert.InRange(at.Lateral, -3.05f, -2.95f);
        Assert.InRange(at.Height, 1.95f, 2.05f);
    }
}
