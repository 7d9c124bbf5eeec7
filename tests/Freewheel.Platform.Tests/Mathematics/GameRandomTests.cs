/*
 * Pins down the seeded generator in two ways: exact sequences for known seeds, and statistical
 * checks on ranges and shapes. The statistical tests draw many values from a fixed seed, so they
 * give the same result on each run and cannot fail by chance now and then. A change in how draws
 * are made or consumed can therefore shift them, and the limits are wide enough to accept another
 * fair sequence. ChiSquare supplies the evenness measure for the bucket tests.
 */
using System.Numerics;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Mathematics;

public class GameRandomTests
{
    private const int Draws = 10_000;

    [Fact]
    public void SplitMix64_matches_the_published_reference_sequence()
    {
        // Next advances the state through the ref, so the three calls must share this variable and
        // run in this order.
        ulong state = 0;

        Assert.Equal(0xE220A8397B1DCDAFUL, SplitMix64.Next(ref state));
        Assert.Equal(0x6E789E6AA1B965F4UL, SplitMix64.Next(ref state));
        Assert.Equal(0x06C45D188009454FUL, SplitMix64.Next(ref state));
    }

    // Replays, ghosts and seeded AI rely on a seed meaning the same numbers everywhere; these sequences were
    // worked out from the published SplitMix64 and xoshiro128** definitions, independently of this code.
    [Theory]
    [InlineData(0, 3737715805u, 2584255861u, 2876756834u, 3286328325u)]
    [InlineData(12345, 2314518269u, 2498321016u, 2055377852u, 4042509560u)]
    [InlineData(-1, 331202089u, 2303545133u, 2732085799u, 1755962312u)]
    public void A_seed_always_gives_the_same_sequence(int seed, uint first, uint second, uint third, uint fourth)
    {
        var random = new GameRandom(seed);

        // Array elements are evaluated left to right, so the four calls line up with first to
        // fourth.
        Assert.Equal(new[] { first, second, third, fourth }, new[] { random.NextUInt(), random.NextUInt(), random.NextUInt(), random.NextUInt() });
    }

    [Fact]
    public void Neighbouring_seeds_start_unrelated_sequences()
    {
        var a = new GameRandom(1);
        var b = new GameRandom(2);

        // Two unrelated sequences of ten values agree about 10 times in 100. The limit of 25
        // leaves room for luck but catches seeds that merely shift or copy each other.
        int same = 0;
        for (int i = 0; i < 100; i++)
        {
            if (a.Range(0, 10) == b.Range(0, 10)) same++;
        }
        Assert.InRange(same, 0, 25);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-5, 5)]
    [InlineData(10, 11)]
    [InlineData(int.MaxValue - 2, int.MaxValue)]
    public void Int_Range_covers_min_to_max_minus_one_and_never_returns_max(int min, int max)
    {
        var random = new GameRandom(7);
        var seen = new HashSet<int>();

        for (int i = 0; i < Draws; i++)
        {
            int value = random.Range(min, max);
            Assert.InRange(value, min, max - 1);
            seen.Add(value);
        }
        // Each draw is already known to be in range, so a count of max - min distinct values means
        // none was missed. For -5 to 5 that is the ten values -5 to 4.
        Assert.Equal(max - min, seen.Count);
    }

    /// <summary>
    /// The width here is 4294967295, more than an int can hold, so a range computed in signed
    /// 32-bit arithmetic would overflow.
    /// </summary>
    [Fact]
    public void Int_Range_over_every_int_stays_in_range_and_reaches_both_signs()
    {
        var random = new GameRandom(3);
        bool negative = false;
        bool positive = false;

        for (int i = 0; i < 1000; i++)
        {
            int value = random.Range(int.MinValue, int.MaxValue);
            Assert.NotEqual(int.MaxValue, value);
            negative |= value < 0;
            positive |= value > 0;
        }
        Assert.True(negative && positive);
    }

    /// <summary>
    /// Equal or reversed ends give min, the first argument, and not the smaller one: (5, 3) returns
    /// 5. The last case has a width far below what an int can hold.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 3)]
    [InlineData(int.MaxValue, int.MinValue)]
    public void Int_Range_that_is_empty_returns_min(int min, int max)
    {
        Assert.Equal(min, new GameRandom(1).Range(min, max));
    }

    [Fact]
    public void Int_Range_is_roughly_uniform()
    {
        var random = new GameRandom(11);
        var counts = new int[10];
        for (int i = 0; i < Draws; i++) counts[random.Range(0, 10)]++;

        // 9 degrees of freedom: 27.9 is the 0.1% tail, so a fair generator stays well below 40.
        Assert.InRange(ChiSquare(counts, Draws), 0.0, 40.0);
    }

    [Fact]
    public void Value_is_roughly_uniform_over_0_to_1()
    {
        var random = new GameRandom(13);
        var counts = new int[10];
        for (int i = 0; i < Draws; i++)
        {
            float value = random.Value;
            Assert.InRange(value, 0f, 1f);
            // Value can be exactly 1, which would index bucket 10, so Min folds it into the last
            // bucket.
            counts[Math.Min((int)(value * 10f), 9)]++;
        }

        Assert.InRange(ChiSquare(counts, Draws), 0.0, 40.0);
    }

    /// <summary>
    /// Reversed ends are valid for floats, unlike the int overload, so the check sorts them first.
    /// Ends such as 0.1 and 0.7 have no exact float, which gives rounding a chance to step outside.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-3f, 7f)]
    [InlineData(7f, -3f)]
    [InlineData(0.1f, 0.7f)]
    public void Float_Range_stays_within_both_ends(float min, float max)
    {
        var random = new GameRandom(5);
        for (int i = 0; i < Draws; i++)
        {
            Assert.InRange(random.Range(min, max), MathF.Min(min, max), MathF.Max(min, max));
        }
    }

    [Fact]
    public void Float_Range_with_equal_ends_is_that_value()
    {
        var random = new GameRandom(9);

        // No tolerance is given: the result must be 2.5 itself whatever was drawn.
        Assert.All(Enumerable.Range(0, 100), _ => Assert.Equal(2.5f, random.Range(2.5f, 2.5f)));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-3f, 7f)]
    [InlineData(0.1f, 0.7f)]
    [InlineData(1e-3f, 1e6f)]
    [InlineData(7f, -3f)]
    public void Float_Range_ends_are_hit_exactly_by_the_extreme_draws(float min, float max)
    {
        // The largest and smallest raw draws map exactly onto the ends: the upper bound is really included.
        Assert.Equal(1f, GameRandom.UnitInclusive(uint.MaxValue));
        Assert.Equal(0f, GameRandom.UnitInclusive(0u));
        // The comparison is exact because min + (max - min) in floats can land a rounding step
        // away from max. With 7 and -3 the largest draw gives -3, so the order of the arguments is
        // kept.
        Assert.Equal(max, GameRandom.Between(min, max, GameRandom.UnitInclusive(uint.MaxValue)));
        Assert.Equal(min, GameRandom.Between(min, max, GameRandom.UnitInclusive(0u)));
    }

    [Fact]
    public void InsideUnitCircle_fills_the_disc_evenly()
    {
        var random = new GameRandom(17);
        int inner = 0;
        var sum = Vector2.Zero;
        for (int i = 0; i < Draws; i++)
        {
            var p = random.InsideUnitCircle;
            Assert.InRange(p.LengthSquared(), 0f, 1f);
            // Lengths are compared squared, so radius 0.5 becomes 0.25.
            if (p.LengthSquared() <= 0.25f) inner++;
            sum += p;
        }

        // The inner half radius holds a quarter of the area.
        Assert.InRange(inner / (float)Draws, 0.23f, 0.27f);
        // The mean of evenly spread points lies near the centre, so a lean to one side shows up
        // here even when the inner share is right.
        Approx.Equal(Vector2.Zero, sum / Draws, 0.03f);
    }

    [Fact]
    public void InsideUnitSphere_fills_the_ball_evenly()
    {
        var random = new GameRandom(19);
        int inner = 0;
        var sum = Vector3.Zero;
        for (int i = 0; i < Draws; i++)
        {
            var p = random.InsideUnitSphere;
            Assert.InRange(p.LengthSquared(), 0f, 1f);
            // Choosing the radius evenly would put half the points in here instead of an eighth,
            // so this count is what exposes clustering at the centre.
            if (p.LengthSquared() <= 0.25f) inner++;
            sum += p;
        }

        // The inner half radius holds an eighth of the volume.
        Assert.InRange(inner / (float)Draws, 0.11f, 0.14f);
        Approx.Equal(Vector3.Zero, sum / Draws, 0.03f);
    }

    [Fact]
    public void OnUnitSphere_gives_unit_directions_spread_all_round()
    {
        var random = new GameRandom(23);
        var sum = Vector3.Zero;
        int upperHalf = 0;
        for (int i = 0; i < Draws; i++)
        {
            var p = random.OnUnitSphere;
            Assert.Equal(1f, p.Length(), 5);
            if (p.Y > 0f) upperHalf++;
            sum += p;
        }

        Approx.Equal(Vector3.Zero, sum / Draws, 0.03f);
        // The mean and the share above the equator test balance only. With 10,000 draws the share
        // has a standard deviation of 0.005, so the limits sit four of them away from one half.
        Assert.InRange(upperHalf / (float)Draws, 0.48f, 0.52f);
    }

    /// <summary>
    /// Sums the squared distance of each bucket from an even share, divided by that share. With
    /// 10,000 draws in 10 buckets the share is 1000, and a bucket holding 1030 adds 30 * 30 / 1000
    /// = 0.9.
    /// </summary>
    private static double ChiSquare(int[] counts, int total)
    {
        double expected = total / (double)counts.Length;
        return counts.Sum(c => (c - expected) * (c - expected) / expected);
    }
}
