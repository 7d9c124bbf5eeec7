/*
 * Pins the scalar helpers of GameMath with tables of inputs and expected results: interpolation,
 * stepping, wrapping, angles in degrees, sign, tolerance and rounding. The tests call static
 * methods directly and share no state, so they can run in any order. Float results are mostly
 * compared to between 3 and 6 decimals, which leaves room for rounding error, while Sign,
 * Approximately and the int conversions must match exactly.
 */
using Freewheel.Platform.Mathematics;

namespace Freewheel.Platform.Tests.Mathematics;

public class GameMathTests
{
    /// <summary>
    /// The ends may be given in falling order: 10 to 0 at 0.25 gives 10 - 10 * 0.25 = 7.5. The rows
    /// with t at -0.5 and 1.5 would give -5 and 15 without the clamp.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 0.25f, 2.5f)]
    [InlineData(10f, 0f, 0.25f, 7.5f)]
    [InlineData(0f, 10f, -0.5f, 0f)]
    [InlineData(0f, 10f, 1.5f, 10f)]
    [InlineData(-4f, 4f, 0.5f, 0f)]
    public void Lerp_clamps_t_to_the_segment(float a, float b, float t, float expected)
    {
        Assert.Equal(expected, GameMath.Lerp(a, b, t), 5);
    }

    [Theory]
    [InlineData(0f, 10f, 1.5f, 15f)]
    [InlineData(0f, 10f, -0.5f, -5f)]
    public void LerpUnclamped_extrapolates(float a, float b, float t, float expected)
    {
        Assert.Equal(expected, GameMath.LerpUnclamped(a, b, t), 5);
    }

    /// <summary>
    /// A falling range still measures from a: (2.5 - 10) / (0 - 10) = 0.75. When a equals b the
    /// plain division would be 0 / 0 or 97 / 0, so the result is defined as 0 whatever the value
    /// is.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 5f, 0.5f)]
    [InlineData(10f, 0f, 2.5f, 0.75f)]
    [InlineData(0f, 10f, -5f, 0f)]
    [InlineData(0f, 10f, 15f, 1f)]
    [InlineData(3f, 3f, 3f, 0f)]
    [InlineData(3f, 3f, 100f, 0f)]
    public void InverseLerp_is_clamped_and_zero_for_an_empty_range(float a, float b, float value, float expected)
    {
        Assert.Equal(expected, GameMath.InverseLerp(a, b, value), 5);
    }

    /// <summary>
    /// maxDelta is a step size without direction; the side the target lies on gives the sign, so 10
    /// towards 0 by 4 is 6. From 9.5 a step of 1 would reach 10.5, so it stops at 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(0f, 10f, 30f, 10f)]
    [InlineData(10f, 0f, 4f, 6f)]
    [InlineData(9.5f, 10f, 1f, 10f)]
    [InlineData(5f, 5f, 1f, 5f)]
    public void MoveTowards_steps_without_passing_the_target(float current, float target, float maxDelta, float expected)
    {
        Assert.Equal(expected, GameMath.MoveTowards(current, target, maxDelta), 5);
    }

    /// <summary>
    /// Negative input wraps upwards: -10 in 360 is 350, where the C# remainder operator would give
    /// -10. A zero or negative length has nothing to wrap into and yields 0 instead of NaN.
    /// </summary>
    [Theory]
    [InlineData(370f, 360f, 10f)]
    [InlineData(-10f, 360f, 350f)]
    [InlineData(720f, 360f, 0f)]
    [InlineData(2.5f, 1f, 0.5f)]
    [InlineData(5f, 0f, 0f)]
    [InlineData(5f, -3f, 0f)]
    public void Repeat_wraps_into_the_length(float t, float length, float expected)
    {
        Assert.Equal(expected, GameMath.Repeat(t, length), 4);
    }

    /// <summary>
    /// A full cycle is twice the length. With length 2, t = 3 is one unit into the way back and
    /// reads 1, and t = -1 mirrors to 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 0f)]
    [InlineData(1f, 2f, 1f)]
    [InlineData(2f, 2f, 2f)]
    [InlineData(3f, 2f, 1f)]
    [InlineData(4f, 2f, 0f)]
    [InlineData(-1f, 2f, 1f)]
    public void PingPong_runs_up_and_back(float t, float length, float expected)
    {
        Assert.Equal(expected, GameMath.PingPong(t, length), 4);
    }

    /// <summary>
    /// The raw difference is brought back by whole turns: 10 - 350 = -340, plus 360 is 20. An exact
    /// half turn reports +180 in either direction, so callers never see -180.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(180f, 0f, 180f)]
    [InlineData(90f, -90f, 180f)]
    [InlineData(0f, 540f, 180f)]
    [InlineData(720f, 1f, 1f)]
    [InlineData(-170f, 170f, -20f)]
    public void DeltaAngle_is_the_shorter_turn_in_minus_180_to_180(float current, float target, float expected)
    {
        Assert.Equal(expected, GameMath.DeltaAngle(current, target), 3);
    }

    /// <summary>
    /// The result starts from a and isn't wrapped: 350 plus half of the 20 degree turn is 360, not
    /// 0. Clamping t to 1 therefore ends at 370, an equivalent of the target rather than the
    /// target's own number.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0.5f, 360f)]
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(0f, 270f, 0.5f, -45f)]
    [InlineData(350f, 10f, 2f, 370f)]
    [InlineData(350f, 10f, -1f, 350f)]
    public void LerpAngle_goes_the_shorter_way_across_the_seam(float a, float b, float t, float expected)
    {
        Assert.Equal(expected, GameMath.LerpAngle(a, b, t), 3);
    }

    /// <summary>
    /// A partial step counts on from current, so 350 moves to 355. Once the remaining turn fits in
    /// maxDelta, as 20 does in 30, the target is returned as given: 10, not 370.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 5f, 355f)]
    [InlineData(10f, 350f, 5f, 5f)]
    [InlineData(350f, 10f, 30f, 10f)]
    [InlineData(0f, 180f, 45f, 45f)]
    public void MoveTowardsAngle_turns_the_shorter_way_without_passing(float current, float target, float maxDelta, float expected)
    {
        Assert.Equal(expected, GameMath.MoveTowardsAngle(current, target, maxDelta), 3);
    }

    /// <summary>
    /// Zero counts as positive, unlike MathF.Sign, which returns 0 for it. The -1e-30 row shows
    /// that tiny negatives aren't treated as zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(2f, 1f)]
    [InlineData(-3f, -1f)]
    [InlineData(-1e-30f, -1f)]
    public void Sign_is_never_zero(float value, float expected)
    {
        Assert.Equal(expected, GameMath.Sign(value));
    }

    /// <summary>
    /// The tolerance grows with the size of the values: a gap of 0.05 is accepted near 100000, but
    /// 0.01 is too much near 1000. Close to zero a small fixed margin has to take over, or 0 and
    /// 1e-7 would not match.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0000001f, true)]
    [InlineData(0f, 1e-7f, true)]
    [InlineData(100000f, 100000.05f, true)]
    [InlineData(1f, 1.001f, false)]
    [InlineData(0f, 1e-4f, false)]
    [InlineData(1000f, 1000.01f, false)]
    public void Approximately_allows_float_rounding_only(float a, float b, bool expected)
    {
        Assert.Equal(expected, GameMath.Approximately(a, b));
        // Swapping the arguments must not change the answer.
        Assert.Equal(expected, GameMath.Approximately(b, a));
    }

    [Fact]
    public void Approximately_accepts_sums_that_miss_by_rounding()
    {
        Assert.True(GameMath.Approximately(0.1f + 0.2f, 0.3f));
        // The float nearest to pi isn't pi itself, so its sine is a tiny non-zero number.
        Assert.True(GameMath.Approximately(MathF.Sin(MathF.PI), 0f));
    }

    /// <summary>
    /// 0.125 and 0.375 are exact in binary, so they are true halves at two decimals and go to 0.12
    /// and 0.38. Decimal counts of -1 and 9 lie outside the 0 to 6 that MathF.Round accepts, so
    /// those rows also require a value instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0, 2f)]
    [InlineData(3.5f, 0, 4f)]
    [InlineData(-2.5f, 0, -2f)]
    [InlineData(2.6f, 0, 3f)]
    [InlineData(0.125f, 2, 0.12f)]
    [InlineData(0.375f, 2, 0.38f)]
    [InlineData(1.5f, -1, 2f)]
    [InlineData(0.1234567f, 9, 0.123457f)]
    public void RoundHalfEven_sends_halves_to_the_even_neighbour(float value, int decimals, float expected)
    {
        Assert.Equal(expected, GameMath.RoundHalfEven(value, decimals), 6);
    }

    /// <summary>
    /// The three conversions differ most on negative halves: -2.5 rounds to the even -2, floors to
    /// -3 and ceils to -2. A value too large for int, such as 1e20, saturates at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2, 2, 3)]
    [InlineData(-2.5f, -2, -3, -2)]
    [InlineData(3.5f, 4, 3, 4)]
    [InlineData(-0.4f, 0, -1, 0)]
    [InlineData(7f, 7, 7, 7)]
    [InlineData(1e20f, int.MaxValue, int.MaxValue, int.MaxValue)]
    public void Integer_rounding(float value, int round, int floor, int ceil)
    {
        Assert.Equal(round, GameMath.RoundToInt(value));
        Assert.Equal(floor, GameMath.FloorToInt(value));
        Assert.Equal(ceil, GameMath.CeilToInt(value));
    }
}
