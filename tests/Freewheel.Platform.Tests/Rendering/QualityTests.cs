/*
 * Checks the quality levels in two ways: through QualitySettings, which applies a level and allows
 * single values to be overridden, and directly on the Quality.Levels table. The first test walks
 * one engine through a sequence of changes, so its steps depend on their order. The second
 * compares neighbouring levels, which is enough to order the whole table.
 */
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Rendering;

public class QualityTests
{
    private readonly TestWorld _world = new();

    [Fact]
    public void Levels_set_their_values_and_a_level_that_does_not_exist_changes_nothing()
    {
        Assert.Equal(["Low", "Medium", "High"], QualitySettings.Names);
        Assert.Equal(Quality.High, QualitySettings.GetLevel());
        // The override makes the later check meaningful: choosing a level must overwrite values
        // that were changed by hand.
        QualitySettings.PixelLightCount = 0;
        QualitySettings.SetLevel(Quality.Low);
        Assert.Equal(Quality.Low, QualitySettings.GetLevel());
        Assert.Equal(Quality.Levels[Quality.Low].PixelLightCount, QualitySettings.PixelLightCount);
        Assert.True(QualitySettings.DrawDistance < Quality.Levels[Quality.High].DrawDistance);

        // Valid levels are 0 to 2, so 3 is refused with a warning and Low stays in force.
        QualitySettings.SetLevel(3);
        Assert.Equal(Quality.Low, QualitySettings.GetLevel());
        Assert.True(Log.Contains("Quality level 3 does not exist; the levels are 0 to 2. Staying at Low.", LogLevel.Warning));
        // A single value that is too large is clamped to the maximum, unlike an unknown level,
        // which is ignored.
        QualitySettings.PixelLightCount = 99;
        Assert.Equal(Quality.MaxPixelLights, QualitySettings.PixelLightCount);
    }

    [Fact]
    public void Each_level_up_gives_up_nothing_the_level_below_has()
    {
        var levels = Quality.Levels;
        for (int i = 1; i < levels.Count; i++)
        {
            var (lower, higher) = (levels[i - 1], levels[i]);
            Assert.True(higher.AntiAliasing >= lower.AntiAliasing, higher.Name);
            Assert.True(higher.DrawDistance > lower.DrawDistance, higher.Name);
            Assert.True(higher.ParticleMultiplier > lower.ParticleMultiplier, higher.Name);
            Assert.True(higher.PixelLightCount > lower.PixelLightCount, higher.Name);
            Assert.True(higher.Highlights >= lower.Highlights, higher.Name);
            // Reads as an implication: if the lower level has the feature, the higher one must
            // have it too.
            Assert.True(higher.SmoothTextureDistance || !lower.SmoothTextureDistance, higher.Name);
            // This comparison is reversed because a smaller threshold lets smaller objects be
            // drawn; zero at High sets no lower limit.
            Assert.True(higher.SmallestDrawnPixels < lower.SmallestDrawnPixels, higher.Name);
            Assert.True(higher.RenderScale >= lower.RenderScale, higher.Name);
        }
        Assert.Equal(Highlights.SunAndLamps, levels[Quality.High].Highlights);
        Assert.Equal(0f, levels[Quality.High].SmallestDrawnPixels);
        Assert.Equal(1f, levels[Quality.High].RenderScale);
    }
}
