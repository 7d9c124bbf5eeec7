/*
 * Checks the two-dimensional noise from PerlinNoise.Sample: its range, its fixed value at whole
 * coordinates, its smoothness, its variation and its answer to non-finite input. The tests sample
 * it directly at fixed coordinates, with no seed or setup.
 */
using Freewheel.Platform.Mathematics;

namespace Freewheel.Platform.Tests.Mathematics;

public class PerlinNoiseTests
{
    [Fact]
    public void Samples_stay_in_0_to_1_and_use_most_of_that_range()
    {
        // The two start at opposite ends of the range so that the first sample replaces them. The
        // uneven steps below land at varying places inside the cells; whole steps would read only
        // lattice points, all 0.5.
        float min = 1f;
        float max = 0f;
        for (float x = -60f; x < 60f; x += 0.173f)
        {
            for (float y = -60f; y < 60f; y += 0.219f)
            {
                float n = PerlinNoise.Sample(x, y);
                Assert.InRange(n, 0f, 1f);
                min = MathF.Min(min, n);
                max = MathF.Max(max, n);
            }
        }

        Assert.True(min < 0.2f && max > 0.8f, $"noise only spans {min}..{max}");
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, -7)]
    [InlineData(-128, 255)]
    [InlineData(1000, 1000)]
    public void Integer_lattice_points_read_one_half(int x, int y)
    {
        Assert.Equal(0.5f, PerlinNoise.Sample(x, y), 6);
    }

    [Theory]
    // Cell edges are where a wrong corner hash or a missing fade would show as a step.
    [InlineData(0.999f, 0.37f, 1, 0)]
    [InlineData(0.37f, 2.999f, 0, 1)]
    [InlineData(-0.001f, -0.001f, 1, 1)]
    [InlineData(255.999f, 12.5f, 1, 0)]
    [InlineData(4.3f, 5.8f, 1, 1)]
    public void Noise_is_continuous_across_cells(float x, float y, int stepX, int stepY)
    {
        // Ten steps cover 0.02 units. From 0.999 the first one lands on 1.001, just over a cell
        // edge, whereas the row at 4.3 and 5.8 stays inside its cell for comparison.
        const float h = 0.002f;
        float previous = PerlinNoise.Sample(x, y);
        for (int i = 1; i <= 10; i++)
        {
            float n = PerlinNoise.Sample(x + i * h * stepX, y + i * h * stepY);
            // Slopes of this noise stay well below 2 per unit, so a step of h moves at most a few h.
            Assert.True(MathF.Abs(n - previous) < 4f * h, $"jump of {n - previous} at step {i}");
            previous = n;
        }
    }

    [Fact]
    public void Nearby_samples_differ_so_wandering_does_not_stall()
    {
        // The points lie one whole cell apart at the same offset within it, so only a difference
        // between the cells can separate them.
        Assert.NotEqual(PerlinNoise.Sample(0.3f, 0.6f), PerlinNoise.Sample(1.3f, 0.6f), 3);
        Assert.NotEqual(PerlinNoise.Sample(0.3f, 0.6f), PerlinNoise.Sample(0.3f, 1.6f), 3);
    }

    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(0.5f, float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity, float.NaN)]
    public void Non_finite_coordinates_read_one_half(float x, float y)
    {
        // Compared without tolerance: the result is exactly 0.5, not NaN carried through the
        // arithmetic.
        Assert.Equal(0.5f, PerlinNoise.Sample(x, y));
    }
}
