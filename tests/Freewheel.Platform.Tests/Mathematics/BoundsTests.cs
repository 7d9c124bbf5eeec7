/*
 * Checks the axis-aligned box type: transforming it, measuring distance to it and testing overlap.
 * The second constructor argument is half the size on each axis, which the corner arithmetic and
 * the overlap cases both depend on.
 */
using System.Numerics;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Mathematics;

public class BoundsTests
{
    [Fact]
    public void A_turned_and_moved_box_is_enclosed_by_its_transformed_bounds()
    {
        var box = new Bounds(new Vector3(1f, 0f, 0f), new Vector3(2f, 1f, 0.5f));
        // System.Numerics applies the left matrix first, so the box is scaled, then turned 45
        // degrees, then moved.
        var m = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateRotationY(MathF.PI / 4f) * Matrix4x4.CreateTranslation(10f, 0f, 0f);
        var world = box.Transformed(m);
        var corners = new List<Vector3>();
        foreach (float x in new[] { -1f, 1f })
        {
            foreach (float y in new[] { -1f, 1f })
            {
                foreach (float z in new[] { -1f, 1f }) corners.Add(Vector3.Transform(box.Center + (box.Extents * new Vector3(x, y, z)), m));
            }
        }
        // The box around the eight transformed corners is the smallest one possible. Matching both
        // its ends shows the result neither cuts off a corner nor leaves slack.
        var tight = Bounds.Enclosing(corners.ToArray());
        Approx.Equal(tight.Min, world.Min, 1e-4f);
        Approx.Equal(tight.Max, world.Max, 1e-4f);
        Assert.Equal(0f, world.DistanceTo(world.Center));
        Assert.Equal(3f, new Bounds(Vector3.Zero, Vector3.One).DistanceTo(new Vector3(4f, 0f, 0f)), 5);
    }

    [Theory]
    [InlineData(2.9f, 0f, 0f, true)]
    [InlineData(3f, 2f, 0f, true)]
    [InlineData(3.1f, 0f, 0f, false)]
    [InlineData(0f, 0f, -2.5f, false)]
    public void Boxes_overlap_when_they_touch_or_share_space(float x, float y, float z, bool overlap)
    {
        var a = new Bounds(Vector3.Zero, new Vector3(2f, 1f, 1f));
        var b = new Bounds(new Vector3(x, y, z), new Vector3(1f, 1f, 1f));
        Assert.Equal(overlap, a.Intersects(b));
        Assert.Equal(overlap, b.Intersects(a));
        // The point of b nearest to a's centre lies in a just when the boxes meet. At x = 2.9 b
        // starts at 1.9, inside a's reach of 2; at 3.1 it starts at 2.1, which is 0.1 outside.
        Assert.Equal(overlap, a.DistanceTo(b.ClosestPoint(a.Center)) == 0f);
    }
}
