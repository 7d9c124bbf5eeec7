/*
 * Checks keyframe curves: values at, between and outside the keys, slopes at the keys, and how
 * keys are ordered. A keyframe is given as time, value, in slope and out slope, and the tests
 * mostly share the curve made by Shaped. The remaining tests cover cases where plain interpolation
 * would go wrong: keys at the same time, infinite slopes and a segment of no length.
 */
using Freewheel.Platform.Mathematics;

namespace Freewheel.Platform.Tests.Mathematics;

public class CurveTests
{
    // Keys at uneven spacing with slopes in and out, so the tangents' scaling by the segment length matters.
    private static Curve Shaped() => new(
        new Keyframe(2f, 1f, 0f, 0.5f),
        new Keyframe(6f, 3f, -1f, 2f),
        new Keyframe(7f, -2f, 0f, 0f));

    /// <summary>
    /// Attribute arguments must be constants, so the table refers to curves by name and they are
    /// built here. An unknown name throws, so a typo cannot pass as an empty curve.
    /// </summary>
    private static Curve Named(string name) => name switch
    {
        "shaped" => Shaped(),
        "linear" => Curve.Linear(1f, 10f, 5f, 30f),
        "ease" => Curve.EaseInOut(0f, 0f, 2f, 8f),
        "constant" => Curve.Constant(4.5f),
        "single" => new Curve(new Keyframe(3f, -7f, 5f, 5f)),
        "empty" => new Curve(),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "unknown curve"),
    };

    /// <summary>
    /// The linear curve climbs 20 over 4 time units, so time 2 gives 10 + 5 = 15. A NaN time reads
    /// as the first key's value, and a curve without keys reads as 0.
    /// </summary>
    [Theory]
    // At the keys.
    [InlineData("shaped", 2f, 1f)]
    [InlineData("shaped", 6f, 3f)]
    [InlineData("shaped", 7f, -2f)]
    // Held flat outside the keys.
    [InlineData("shaped", -100f, 1f)]
    [InlineData("shaped", 1.999f, 1f)]
    [InlineData("shaped", 7.001f, -2f)]
    [InlineData("shaped", float.PositiveInfinity, -2f)]
    [InlineData("shaped", float.NaN, 1f)]
    // Between keys: the Hermite blend of (2, 1, out 0.5) and (6, 3, in -1) half way is 2 + 4 * (0.5 + 1) / 8.
    [InlineData("shaped", 4f, 2.75f)]
    [InlineData("linear", 2f, 15f)]
    [InlineData("linear", 4.5f, 27.5f)]
    [InlineData("linear", 0f, 10f)]
    [InlineData("linear", 9f, 30f)]
    // Ease in and out is smoothstep: a quarter of the way along it has covered 5/32 of the rise.
    [InlineData("ease", 0.5f, 1.25f)]
    [InlineData("ease", 1f, 4f)]
    [InlineData("ease", 1.5f, 6.75f)]
    [InlineData("constant", -50f, 4.5f)]
    [InlineData("constant", 50f, 4.5f)]
    [InlineData("single", 0f, -7f)]
    [InlineData("single", 3f, -7f)]
    [InlineData("single", 10f, -7f)]
    [InlineData("empty", 1f, 0f)]
    public void Evaluate(string curve, float time, float expected)
    {
        Assert.Equal(expected, Named(curve).Evaluate(time), 4);
    }

    [Theory]
    [InlineData(2f, 0.5f)]
    [InlineData(6f, 2f)]
    public void Leaves_a_key_along_its_out_tangent(float keyTime, float slope)
    {
        var curve = Shaped();
        const float h = 1e-3f;

        // Measures the slope just after the key, so the in slope plays no part. The step h is
        // small but not zero, and the curve bends within it, so one decimal is as close as the
        // comparison asks.
        Assert.Equal(slope, (curve.Evaluate(keyTime + h) - curve.Evaluate(keyTime)) / h, 1);
    }

    [Theory]
    [InlineData(6f, -1f)]
    [InlineData(7f, 0f)]
    public void Arrives_at_a_key_along_its_in_tangent(float keyTime, float slope)
    {
        var curve = Shaped();
        const float h = 1e-3f;

        // The mirror image, measured just before the key: at time 6 it must find the in slope -1,
        // not the out slope 2.
        Assert.Equal(slope, (curve.Evaluate(keyTime) - curve.Evaluate(keyTime - h)) / h, 1);
    }

    [Fact]
    public void Keys_given_out_of_order_are_sorted()
    {
        var curve = new Curve(new Keyframe(7f, -2f), new Keyframe(2f, 1f, 0f, 0.5f), new Keyframe(6f, 3f, -1f, 2f));

        Assert.Equal(new[] { 2f, 6f, 7f }, curve.Keys.ToArray().Select(k => k.Time));
        // The same two keys surround time 4 as in Shaped, so the value must again be 2.75; slopes
        // have to travel with their keys when they are sorted.
        Assert.Equal(2.75f, curve.Evaluate(4f), 4);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(4f, 1)]
    [InlineData(9f, 3)]
    // A key at an existing time goes after it, so the curve steps to the newer value there.
    [InlineData(6f, 2)]
    public void AddKey_inserts_in_time_order(float time, int expectedIndex)
    {
        // The keys are at 2, 6 and 7. Time 4 goes between the first two, at index 1; time 6 goes
        // behind the existing key at index 1 and so gets index 2.
        var curve = Shaped();

        int index = curve.AddKey(new Keyframe(time, 100f));

        Assert.Equal(expectedIndex, index);
        Assert.Equal(4, curve.Length);
        Assert.Equal(new Keyframe(time, 100f), curve.Keys[index]);
        var times = curve.Keys.ToArray().Select(k => k.Time).ToArray();
        // Order is a stable sort that allows equal times, so the row with two keys at 6 passes
        // too.
        Assert.Equal(times.Order(), times);
    }

    [Fact]
    public void Keys_at_the_same_time_step_from_the_earlier_to_the_later()
    {
        var curve = new Curve(new Keyframe(0f, 0f), new Keyframe(1f, 5f), new Keyframe(1f, 9f), new Keyframe(2f, 9f));

        // Just before time 1 the curve still heads for the earlier key's 5; at exactly 1 the later
        // key's 9 applies.
        Assert.Equal(5f, curve.Evaluate(0.9999f), 2);
        Assert.Equal(9f, curve.Evaluate(1f));
    }

    [Fact]
    public void An_infinite_tangent_holds_the_value_until_the_next_key()
    {
        var curve = new Curve(new Keyframe(0f, 2f, 0f, float.PositiveInfinity), new Keyframe(1f, 6f));

        Assert.Equal(2f, curve.Evaluate(0.5f));
        // Still exactly 2 close to the next key: the segment is held, not blended, and the value
        // jumps to 6 at time 1.
        Assert.Equal(2f, curve.Evaluate(0.999f));
        Assert.Equal(6f, curve.Evaluate(1f));
    }

    [Fact]
    public void Linear_with_both_keys_at_one_time_steps_instead_of_dividing_by_zero()
    {
        // The slope would be 20 / 0 here. The two keys must act as a step instead: 10 before time
        // 1, and 30 from time 1 on.
        var curve = Curve.Linear(1f, 10f, 1f, 30f);

        Assert.Equal(10f, curve.Evaluate(0.5f));
        Assert.Equal(30f, curve.Evaluate(1f));
        Assert.Equal(30f, curve.Evaluate(2f));
    }
}
