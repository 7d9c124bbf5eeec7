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
        QualitySettings.PixelLightCount = 0;
        QualitySettings.SetLevel(Quality.Low);
        Assert.Equal(Quality.Low, QualitySettings.GetLevel());
        Assert.Equal(Quality.Levels[Quality.Low].PixelLightCount, QualitySettings.PixelLightCount);
        Assert.True(QualitySettings.DrawDistance < Quality.Levels[Quality.High].DrawDistance);

        QualitySettings.SetLevel(3);
        Assert.Equal(Quality.Low, QualitySettings.GetLevel());
        Assert.True(Log.Contains("Quality level 3 does not exist; the levels are 0 to 2. Staying at Low.", LogLevel.Warning));
        QualitySettings.PixelLightCount = 99;
        Assert.Equal(Quality.MaxPixelLights, QualitySettings.PixelLightCount);
    }
}
