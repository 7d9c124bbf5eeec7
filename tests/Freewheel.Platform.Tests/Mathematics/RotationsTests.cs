/*
 * Checks the quaternion helpers against properties that hold for any correct rotation, such as
 * unit length, the axes they produce and the angle turned. FromEuler builds most of the inputs,
 * and Forward, Up, Yaw and Angle read the results back, so a break in one of those can fail many
 * tests at once. Vectors of zero length have no direction, and the tests expect identity for them.
 * Slerp and Lerp share the blend tests through the Blend helper.
 */
using System.Numerics;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Mathematics;

public class RotationsTests
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(10f, 200f, 0f)]
    [InlineData(-35f, 80f, 25f)]
    [InlineData(60f, -170f, -120f)]
    [InlineData(0f, 90f, 180f)]
    public void LookRotation_of_a_rotations_forward_and_up_is_that_rotation(float x, float y, float z)
    {
        var q = Rotations.FromEuler(x, y, z);

        // Forward and up taken from one rotation are perpendicular, so they fix the frame
        // completely and only q can come back. The case with a roll of 180 has up pointing down.
        var look = Rotations.LookRotation(Rotations.Forward(q), Rotations.Up(q));

        Approx.SameRotation(q, look);
    }

    /// <summary>
    /// Neither forward nor up needs unit length or a right angle between them: (3, 0, 4) has length
    /// 5, and (0, 5, 0.5) is not perpendicular to (1, 1, 1).
    /// </summary>
    public static TheoryData<Vector3, Vector3> Looks => new()
    {
        { new Vector3(3f, 0f, 4f), Vector3.UnitY },
        { new Vector3(0f, -2f, 1f), Vector3.UnitY },
        { new Vector3(1f, 1f, 1f), new Vector3(0f, 5f, 0.5f) },
        // Straight along up: any upright frame will do, but forward must still be met.
        { Vector3.UnitY, Vector3.UnitY },
        { new Vector3(0f, -3f, 0f), Vector3.UnitY },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void LookRotation_points_forward_along_the_direction_with_up_leaning_towards_up(Vector3 forward, Vector3 up)
    {
        var q = Rotations.LookRotation(forward, up);

        Approx.Equal(Vector3.Normalize(forward), Rotations.Forward(q));
        Assert.Equal(1f, q.Length(), 5);
        // When forward lies along up, the frame's own up is perpendicular to it and the dot
        // product is 0, so the small margin lets rounding fall just below.
        Assert.True(Vector3.Dot(Rotations.Up(q), up) >= -1e-5f, $"up {Rotations.Up(q)} turned away from {up}");
        // Left-handed: right = up × forward.
        Approx.Equal(Vector3.Cross(Rotations.Up(q), Rotations.Forward(q)), Rotations.Right(q));
    }

    [Fact]
    public void LookRotation_of_no_direction_is_identity()
    {
        Assert.Equal(Quaternion.Identity, Rotations.LookRotation(Vector3.Zero));
    }

    public static TheoryData<Vector3, Vector3> Turns => new()
    {
        { Vector3.UnitZ, Vector3.UnitX },
        { new Vector3(0f, 0f, 2f), new Vector3(0f, 5f, 0f) },
        { new Vector3(1f, 2f, 3f), new Vector3(-3f, 0.5f, 2f) },
        { Vector3.UnitZ, new Vector3(0f, 0f, 3f) },
        // Opposite directions have no unique axis but must still turn fully.
        { Vector3.UnitZ, -Vector3.UnitZ },
        { Vector3.UnitX, new Vector3(-2f, 0f, 0f) },
        { new Vector3(1f, 1f, 0f), new Vector3(-1f, -1f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void FromToRotation_takes_from_onto_to_by_the_shortest_turn(Vector3 from, Vector3 to)
    {
        var q = Rotations.FromToRotation(from, to);

        // A rotation keeps length, so (0, 0, 2) turned onto (0, 5, 0) still has length 2. Only the
        // directions can be compared.
        Approx.Equal(Vector3.Normalize(to), Vector3.Normalize(Rotations.Rotate(q, from)), 1e-4f);
        // Rotations with an added twist about the target also take from onto to, but they turn
        // further. Requiring the angle between the two vectors leaves just the shortest one.
        Assert.Equal(Vectors.Angle(from, to), Rotations.Angle(Quaternion.Identity, q), 2);
        Assert.Equal(1f, q.Length(), 5);
    }

    [Fact]
    public void FromToRotation_without_a_direction_is_identity()
    {
        Assert.Equal(Quaternion.Identity, Rotations.FromToRotation(Vector3.Zero, Vector3.UnitX));
        Assert.Equal(Quaternion.Identity, Rotations.FromToRotation(Vector3.UnitX, Vector3.Zero));
    }

    /// <summary>
    /// The result lies between 0 and 180, so a turn of 190 reads as 360 - 190 = 170. The 0.01 case
    /// is hard for floats: the cosine of half that angle rounds to 1, and an arc cosine of it would
    /// give 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 30f, 0f, 30f)]
    [InlineData(0f, 170f, 0f, 170f)]
    [InlineData(0f, 190f, 0f, 170f)]
    [InlineData(90f, 0f, 0f, 90f)]
    [InlineData(0f, 0.01f, 0f, 0.01f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void Angle_is_the_turn_between_rotations(float x, float y, float z, float expected)
    {
        var q = Rotations.FromEuler(x, y, z);

        Assert.Equal(expected, Rotations.Angle(Quaternion.Identity, q), 3);
        // -q is the same rotation, and scale does not matter.
        Assert.Equal(expected, Rotations.Angle(Quaternion.Identity, -q), 3);
        Assert.Equal(expected, Rotations.Angle(q * 2f, Quaternion.Identity), 3);
    }

    public static TheoryData<string> Blends => new() { "slerp", "lerp" };

    /// <summary>
    /// Any kind other than "slerp" selects Lerp, so a new name in Blends needs its own branch here.
    /// </summary>
    private static Quaternion Blend(string kind, Quaternion a, Quaternion b, float t) =>
        kind == "slerp" ? Rotations.Slerp(a, b, t) : Rotations.Lerp(a, b, t);

    [Theory]
    [MemberData(nameof(Blends))]
    public void Blends_clamp_t_to_the_ends(string kind)
    {
        var a = Rotations.FromEuler(10f, 20f, 30f);
        var b = Rotations.FromEuler(-40f, 100f, 0f);

        // Values of t outside 0 to 1 must not extrapolate: -1 behaves as 0 and 3 behaves as 1.
        Approx.SameRotation(a, Blend(kind, a, b, -1f));
        Approx.SameRotation(a, Blend(kind, a, b, 0f));
        Approx.SameRotation(b, Blend(kind, a, b, 1f));
        Approx.SameRotation(b, Blend(kind, a, b, 3f));
    }

    [Theory]
    [MemberData(nameof(Blends))]
    public void Blends_take_the_short_way_and_stay_normalised(string kind)
    {
        var a = Rotations.FromEuler(0f, 350f, 0f);
        var b = Rotations.FromEuler(0f, 30f, 0f);

        // -b is b, but its sign would send a naive blend the long way round through 190.
        foreach (var target in new[] { b, -b })
        {
            var mid = Blend(kind, a, target, 0.5f);
            // Averaging these two quaternions, which stand 20 degrees apart, gives a length of
            // only cos(10 degrees), about 0.985, so Lerp has to normalise.
            Assert.Equal(1f, mid.Length(), 5);
            // From 350 to 30 the short way is 40 degrees through 0, which puts the middle at 10.
            // Both kinds of blend agree at t = 0.5 by symmetry, so one expected value serves for
            // both.
            Assert.Equal(10f, Rotations.Yaw(mid), 2);
        }
    }

    [Fact]
    public void Slerp_turns_at_constant_angular_speed()
    {
        var a = Rotations.FromEuler(0f, 0f, 0f);
        var b = Rotations.FromEuler(0f, 120f, 0f);

        // A quarter of 120 degrees is 30. A normalised Lerp would have turned only about 27.8
        // degrees here, so this holds for Slerp alone.
        Assert.Equal(30f, Rotations.Angle(a, Rotations.Slerp(a, b, 0.25f)), 2);
    }

    /// <summary>
    /// The two rotations are 90 degrees apart: a step of 200 stops at the target, and a negative
    /// step stays put instead of turning away.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f)]
    [InlineData(60f, 60f)]
    [InlineData(200f, 90f)]
    [InlineData(0f, 0f)]
    [InlineData(-5f, 0f)]
    public void RotateTowards_turns_by_at_most_the_step(float maxDegrees, float expectedTurn)
    {
        var from = Rotations.FromEuler(0f, 0f, 0f);
        var to = Rotations.FromEuler(90f, 0f, 0f);

        var turned = Rotations.RotateTowards(from, to, maxDegrees);

        Assert.Equal(expectedTurn, Rotations.Angle(from, turned), 2);
        // The angle turned and the angle left must add up to 90, which shows the result lies on
        // the direct path and not off to one side.
        Assert.Equal(90f - expectedTurn, Rotations.Angle(turned, to), 2);
    }

    [Fact]
    public void Inverse_undoes_a_rotation()
    {
        var q = Rotations.FromEuler(25f, -70f, 140f);
        var v = new Vector3(1f, -2f, 3f);

        Approx.Equal(v, Rotations.Rotate(Rotations.Inverse(q), Rotations.Rotate(q, v)), 1e-5f);
    }
}
