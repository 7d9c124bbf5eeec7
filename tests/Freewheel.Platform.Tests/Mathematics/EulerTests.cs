using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Mathematics;

public class EulerTests
{
    [Theory]
    // Single turns.
    [InlineData(0f, 90f, 0f, "forward", "right")]
    [InlineData(0f, -90f, 0f, "forward", "left")]
    [InlineData(0f, 180f, 0f, "forward", "back")]
    [InlineData(90f, 0f, 0f, "forward", "down")]
    [InlineData(-90f, 0f, 0f, "forward", "up")]
    [InlineData(0f, 0f, 90f, "right", "up")]
    [InlineData(0f, 0f, 90f, "up", "left")]
    // Combined turns only come out like this when z goes first, then x, then y.
    [InlineData(90f, 90f, 0f, "right", "back")]
    [InlineData(0f, 90f, 90f, "right", "up")]
    [InlineData(90f, 0f, 90f, "right", "forward")]
    [InlineData(90f, 90f, 90f, "up", "forward")]
    public void FromEuler_turns_world_axes_in_the_game_convention(float x, float y, float z, string axis, string expected)
    {
        var rotated = Rotations.Rotate(Rotations.FromEuler(x, y, z), Directions.Named(axis));

        Approx.Equal(Directions.Named(expected), rotated);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(30f, 45f, 60f, 30f, 45f, 60f)]
    [InlineData(-10f, 370f, -90f, 350f, 10f, 270f)]
    [InlineData(-80f, 200f, 300f, 280f, 200f, 300f)]
    [InlineData(45f, -45f, 180f, 45f, 315f, 180f)]
    [InlineData(350f, 720.5f, -0.25f, 350f, 0.5f, 359.75f)]
    [InlineData(89.9f, 30f, 40f, 89.9f, 30f, 40f)]
    // Pitch reads back within ±90; past it the same rotation is told with yaw and roll turned half way.
    [InlineData(180f, 0f, 0f, 0f, 180f, 180f)]
    [InlineData(120f, 10f, 20f, 60f, 190f, 200f)]
    public void ToEuler_reads_back_the_rotation_wrapped_into_0_to_360(float x, float y, float z, float ex, float ey, float ez)
    {
        var euler = Rotations.ToEuler(Rotations.FromEuler(x, y, z));

        Assert.All(new[] { euler.X, euler.Y, euler.Z }, a => Assert.InRange(a, 0f, 359.99997f));
        Approx.SameAngle(ex, euler.X, 0.01f);
        Approx.SameAngle(ey, euler.Y, 0.01f);
        Approx.SameAngle(ez, euler.Z, 0.01f);
    }

    [Theory]
    // Straight down or up, yaw and roll turn about the same axis: roll reads 0 and yaw carries both.
    [InlineData(90f, 30f, 40f, 90f, 350f)]
    [InlineData(-90f, 30f, 40f, 270f, 70f)]
    [InlineData(90f, 0f, 0f, 90f, 0f)]
    public void ToEuler_at_the_pole_puts_the_whole_turn_into_yaw(float x, float y, float z, float ex, float ey)
    {
        var q = Rotations.FromEuler(x, y, z);

        var euler = Rotations.ToEuler(q);

        Approx.SameAngle(ex, euler.X, 1e-3f);
        Approx.SameAngle(ey, euler.Y, 0.01f);
        Assert.Equal(0f, euler.Z);
        Approx.SameRotation(q, Rotations.FromEuler(euler));
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(20f, -30f, 50f, 330f)]
    [InlineData(0f, 450f, 0f, 90f)]
    [InlineData(-60f, 123f, 170f, 123f)]
    public void Yaw_is_the_heading_about_up(float x, float y, float z, float expected)
    {
        Approx.SameAngle(expected, Rotations.Yaw(Rotations.FromEuler(x, y, z)), 0.01f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(360f, 0f)]
    [InlineData(725f, 5f)]
    [InlineData(-90f, 270f)]
    [InlineData(-720f, 0f)]
    // 360 - 1e-5 is not a float: it rounds to 360, which must still read as 0.
    [InlineData(-0.00001f, 0f)]
    public void WrapDegrees_lands_in_0_to_360(float degrees, float expected)
    {
        Assert.Equal(expected, Rotations.WrapDegrees(degrees), 4);
    }
}
