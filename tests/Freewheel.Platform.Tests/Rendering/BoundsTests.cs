/*
 * Checks that transforming an axis-aligned box gives the smallest axis-aligned box around its
 * eight transformed corners, and that distances are measured from the box's surface.
 */
using System.Numerics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Tests.Mathematics;

namespace Freewheel.Platform.Tests.Rendering;

public class BoundsTests
{
    [Fact]
    public void A_turned_and_moved_box_is_enclosed_by_its_transformed_bounds()
    {
        var box = new Bounds(new Vector3(1f, 0f, 0f), new Vector3(2f, 1f, 0.5f));
        // Row vectors apply the matrices from left to right: scale, then turn, then move. The
        // centre (1, 0, 0) becomes (2, 0, 0), then (1.414, 0, -1.414), then (11.414, 0, -1.414).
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
        var tight = Bounds.Enclosing(corners.ToArray());
        Approx.Equal(tight.Min, world.Min, 1e-4f);
        Approx.Equal(tight.Max, world.Max, 1e-4f);
        Assert.Equal(0f, world.DistanceTo(world.Center));
        // The second argument is the half size, so the box ends at x = 1 and the point at x = 4 is
        // 3 away. A point inside has distance 0.
        Assert.Equal(3f, new Bounds(Vector3.Zero, Vector3.One).DistanceTo(new Vector3(4f, 0f, 0f)), 5);
    }
}
