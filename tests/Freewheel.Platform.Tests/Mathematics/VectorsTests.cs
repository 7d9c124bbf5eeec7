/*
 * Checks the Vectors helpers against hand-worked values, mostly as theories that run once per data
 * row. Rows holding a Vector3 come from static TheoryData properties, because attribute arguments
 * must be compile-time constants; the other rows are InlineData and build their vectors inside the
 * test. The tests share no mutable state, so their order does not matter. One test makes its input
 * with Rotations, so a sign convention changed in only one of the two classes shows up there.
 */
using System.Numerics;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Mathematics;

public class VectorsTests
{
    /// <summary>
    /// Each row is v, normal and the part of v along normal. Row two: the dot is 3 + 4 = 7, divided
    /// by the normal's squared length 2 gives 3.5, times (1, 1, 0). The normal's length and sign
    /// cancel out, as the -7 row shows, and a zero normal gives a zero projection instead of a
    /// division by zero.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Projections => new()
    {
        { new Vector3(3f, 4f, 5f), new Vector3(0f, 2f, 0f), new Vector3(0f, 4f, 0f) },
        { new Vector3(3f, 4f, 5f), new Vector3(1f, 1f, 0f), new Vector3(3.5f, 3.5f, 0f) },
        { new Vector3(3f, 4f, 5f), new Vector3(0f, -7f, 0f), new Vector3(0f, 4f, 0f) },
        { new Vector3(3f, 4f, 5f), Vector3.Zero, Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(Projections))]
    public void Project_and_ProjectOnPlane_split_a_vector(Vector3 v, Vector3 normal, Vector3 along)
    {
        Approx.Equal(along, Vectors.Project(v, normal));
        // The two parts must add up to v, so a zero normal has to leave v whole here.
        Approx.Equal(v - along, Vectors.ProjectOnPlane(v, normal));
    }

    /// <summary>
    /// A zero vector has no direction, so its angle is fixed at 0 by convention. The last row is
    /// atan(1e-4) in degrees.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float> Angles => new()
    {
        { Vector3.UnitZ, Vector3.UnitX, 90f },
        { Vector3.UnitZ, -Vector3.UnitZ, 180f },
        { Vector3.UnitZ, new Vector3(0f, 0f, 5f), 0f },
        { new Vector3(1f, 1f, 0f), new Vector3(0f, 3f, 0f), 45f },
        { Vector3.Zero, Vector3.UnitX, 0f },
        // Nearly parallel directions: an acos of the dot would read 0 here.
        { Vector3.UnitX, new Vector3(1f, 1e-4f, 0f), 0.005729578f },
    };

    [Theory]
    [MemberData(nameof(Angles))]
    public void Angle_is_unsigned_degrees(Vector3 from, Vector3 to, float expected)
    {
        // Four decimals are just enough for the smallest row: 0.0057 still differs from 0.
        Assert.Equal(expected, Vectors.Angle(from, to), 4);
        Assert.Equal(expected, Vectors.Angle(to, from), 4);
    }

    /// <summary>
    /// Swapping from and to flips the sign, as the first two rows show. A half turn could be read
    /// either way and is pinned to +180.
    /// </summary>
    [Theory]
    [InlineData("forward", "right", "up", 90f)]
    [InlineData("right", "forward", "up", -90f)]
    [InlineData("forward", "down", "right", 90f)]
    [InlineData("forward", "up", "right", -90f)]
    [InlineData("right", "up", "forward", 90f)]
    [InlineData("forward", "back", "up", 180f)]
    public void SignedAngle_follows_the_game_convention(string from, string to, string axis, float expected)
    {
        Assert.Equal(expected, Vectors.SignedAngle(Directions.Named(from), Directions.Named(to), Directions.Named(axis)), 3);
    }

    /// <summary>
    /// Turns stay between -180 and 180, since a signed angle cannot tell 200 from -160. Two of the
    /// axes are not unit length, so both helpers must cope with that.
    /// </summary>
    [Theory]
    [InlineData(37f, 0f, 1f, 0f)]
    [InlineData(-120f, 0f, 1f, 0f)]
    [InlineData(65f, 1f, 2f, -0.5f)]
    [InlineData(-5f, -3f, 0.2f, 1f)]
    public void SignedAngle_reads_back_the_turn_AngleAxis_made(float degrees, float ax, float ay, float az)
    {
        var axis = new Vector3(ax, ay, az);
        // Any vector across the axis will do; project it flat so the whole turn shows.
        var from = Vectors.ProjectOnPlane(new Vector3(0.3f, -0.7f, 0.9f), axis);
        var to = Rotations.Rotate(Rotations.AngleAxis(degrees, axis), from);

        Assert.Equal(degrees, Vectors.SignedAngle(from, to, axis), 3);
    }

    /// <summary>
    /// The cut-off is on length and lies between 1e-6, which becomes zero, and 1e-4, which is still
    /// scaled up to a full unit vector.
    /// </summary>
    public static TheoryData<Vector3, Vector3> Normalisations => new()
    {
        { new Vector3(3f, 4f, 0f), new Vector3(0.6f, 0.8f, 0f) },
        { new Vector3(0f, 0f, 1e-4f), Vector3.UnitZ },
        { new Vector3(1e-6f, 0f, 0f), Vector3.Zero },
        { Vector3.Zero, Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(Normalisations))]
    public void NormalizedOrZero_gives_zero_instead_of_noise(Vector3 v, Vector3 expected)
    {
        Approx.Equal(expected, Vectors.NormalizedOrZero(v));
    }

    /// <summary>
    /// The input has length 5, so a limit of 2 scales it by 2/5 to (1.2, 1.6). A negative limit
    /// gives zero; scaling by -1/5 would turn the vector round.
    /// </summary>
    [Theory]
    [InlineData(2f, 1.2f, 1.6f)]
    [InlineData(5f, 3f, 4f)]
    [InlineData(10f, 3f, 4f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(-1f, 0f, 0f)]
    public void ClampMagnitude_shortens_only_long_vectors(float maxLength, float ex, float ey)
    {
        Approx.Equal(new Vector3(ex, ey, 0f), Vectors.ClampMagnitude(new Vector3(3f, 4f, 0f), maxLength));
    }

    [Theory]
    [InlineData(1f, 0.6f, 0.8f)]
    [InlineData(4.5f, 2.7f, 3.6f)]
    [InlineData(5f, 3f, 4f)]
    [InlineData(50f, 3f, 4f)]
    public void MoveTowards_steps_along_the_line_without_passing(float maxDistance, float ex, float ey)
    {
        Approx.Equal(new Vector3(ex, ey, 0f), Vectors.MoveTowards(Vector3.Zero, new Vector3(3f, 4f, 0f), maxDistance));
    }

    [Fact]
    public void MoveTowards_onto_the_same_point_is_that_point()
    {
        // With no distance left there is no direction to divide out, which could yield NaN. The
        // comparison is exact, so the point must come back unchanged.
        var p = new Vector3(1f, 2f, 3f);

        Assert.Equal(p, Vectors.MoveTowards(p, p, 1f));
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 2.5f)]
    [InlineData(2f, 10f)]
    public void Lerp_clamps_t(float t, float expectedX)
    {
        Approx.Equal(new Vector3(expectedX, 0f, -expectedX), Vectors.Lerp(Vector3.Zero, new Vector3(10f, 0f, -10f), t));
    }

    /// <summary>
    /// Halfway, the direction is at 45° and the length is 15, the mean of 10 and 20, so each part
    /// is 15 · 0.7071 = 10.6066. A straight lerp would give (5, 0, 10). A t of 2 is clamped to 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 0f, 0f)]
    [InlineData(0.5f, 10.6066f, 0f, 10.6066f)]
    [InlineData(1f, 0f, 0f, 20f)]
    [InlineData(2f, 0f, 0f, 20f)]
    public void Slerp_turns_along_the_arc_while_the_length_blends(float t, float ex, float ey, float ez)
    {
        Approx.Equal(new Vector3(ex, ey, ez), Vectors.Slerp(new Vector3(10f, 0f, 0f), new Vector3(0f, 0f, 20f), t), 1e-3f);
    }

    [Fact]
    public void Slerp_from_zero_or_straight_back_still_goes_somewhere_sensible()
    {
        // Zero has no direction to turn from, so the result takes the target's direction and only
        // the length blends, from 0 to 10.
        Approx.Equal(new Vector3(0f, 0f, 5f), Vectors.Slerp(Vector3.Zero, new Vector3(0f, 0f, 10f), 0.5f));
        // Opposite vectors have no single shortest arc. The turn must stay level and keep its
        // length of 10, where a lerp would pass through zero.
        var halfway = Vectors.Slerp(new Vector3(0f, 0f, 10f), new Vector3(0f, 0f, -10f), 0.5f);
        Assert.InRange(halfway.Length(), 9.99f, 10.01f);
        Assert.InRange(MathF.Abs(halfway.Y), 0f, 1e-4f);
        Approx.Equal(new Vector3(0f, 0f, -10f), Vectors.Slerp(new Vector3(0f, 0f, 10f), new Vector3(0f, 0f, -10f), 1f), 1e-3f);
    }
}
