/*
 * Guards the stored bicycle figures and the way they become bar fills. One test measures each
 * bicycle again through BicycleTrials and compares the result with the stored file within a few
 * per cent; another checks that the bars rank the bicycles as the figures do; the last checks
 * BarScale alone. The tests that read the file begin a fresh ambient scope first, so that they do
 * not lean on state from another test.
 */
using Freewheel.Game.Bicycle.Content;
using Freewheel.Game.Bicycle.Stats;
using Freewheel.Platform.Core;

namespace Freewheel.Game.Tests.Bicycle.Stats;

/// <summary>The garage's stat bars come from figures measured on the test ground; the stored ones must still be what the bicycles do.</summary>
public class BicycleStatsTests
{
    public static TheoryData<string> Bicycles => [.. PlayerBicycles.Names];

    [Theory]
    [MemberData(nameof(Bicycles))]
    public void The_stored_figures_match_a_fresh_ride_on_the_test_ground(string bicycle)
    {
        AmbientScope.BeginFresh();
        var stored = BicycleStatsFile.Game.FiguresOf(bicycle);
        Assert.NotNull(stored);

        var fresh = BicycleTrials.Measure(bicycle);

        const string rewrite = "the bicycle rides differently now: rewrite the figures with the benchmarks' bicycle-stats --write";
        // Tolerances are relative to the stored value: a stored top speed of 12 m/s accepts 11.64
        // to 12.36.
        Assert.True(MathF.Abs(fresh.TopSpeed - stored.TopSpeed) <= 0.03f * stored.TopSpeed, $"Top speed {fresh.TopSpeed} against {stored.TopSpeed}: {rewrite}.");
        Assert.True(MathF.Abs(fresh.ZeroToEight - stored.ZeroToEight) <= 0.05f * stored.ZeroToEight, $"0 to 8 m/s in {fresh.ZeroToEight} s against {stored.ZeroToEight}: {rewrite}.");
        Assert.True(MathF.Abs(fresh.TurnRate - stored.TurnRate) <= 0.05f * stored.TurnRate, $"Turning {fresh.TurnRate}°/s against {stored.TurnRate}: {rewrite}.");
        Assert.True(MathF.Abs(fresh.StoppingDistance - stored.StoppingDistance) <= 0.05f * stored.StoppingDistance, $"Stopping in {fresh.StoppingDistance} m against {stored.StoppingDistance}: {rewrite}.");
    }

    [Fact]
    public void The_bars_fill_by_the_files_scales_and_rank_the_bicycles_as_their_figures_do()
    {
        AmbientScope.BeginFresh();
        var file = BicycleStatsFile.Game;
        var fastest = file.Figures.MaxBy(f => f.TopSpeed)!;
        var quickest = file.Figures.MinBy(f => f.ZeroToEight)!;
        var bars = file.Figures.ToDictionary(f => f.Bicycle, f => file.Bars(f.Bicycle));

        // Fills are compared, not names, so bicycles that tie at the highest fill still pass.
        Assert.Equal(bars.Values.Max(b => b.Speed), bars[fastest.Bicycle].Speed);
        Assert.Equal(bars.Values.Max(b => b.Acceleration), bars[quickest.Bicycle].Acceleration);
        Assert.All(bars.Values, b => Assert.InRange(b.Braking, 0f, 1f));
        // An unknown name yields the default value, not an exception.
        Assert.Equal(default, file.Bars("Penny-farthing"));
    }

    /// <summary>
    /// The fill is (figure - empty) / (full - empty), held between 0 and 1: 2.25 / 4.5 is 0.5, and
    /// -3 / -2 is 1.5, cut to 1. NaN has to come out as an empty bar.
    /// </summary>
    [Theory]
    [InlineData(13f, 17.5f, 15.25f, 0.5f)]
    [InlineData(4f, 2f, 3f, 0.5f)]     // less is better
    [InlineData(4f, 2f, 1f, 1f)]
    [InlineData(13f, 17.5f, float.NaN, 0f)]
    public void A_scale_fills_linearly_and_clamps(float empty, float full, float figure, float fill)
    {
        Assert.Equal(fill, new BarScale(empty, full).Fill(figure), 4);
    }
}
