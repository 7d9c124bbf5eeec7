/*
 * Pins the two analytics texts that HighwayAnalytics.Texts builds from a mode, a scene and whether
 * the run is starting or ending. The wording is compared in full, so a change to either text shows
 * up here, and combinations without a name must give null instead of a partial text.
 */
using Freewheel.Game.Highway.Play;
using Mode = Freewheel.Game.Highway.Play.Vrel_GamePlayHandler.Mode;
using Time = Freewheel.Game.Highway.Play.Vrel_GamePlayHandler.DayOrNight;

namespace Freewheel.Game.Tests.Highway.Play;

public class HighwayAnalyticsTests
{
    /// <summary>
    /// Four modes times three scenes. The reported names are not the enum names throughout: Bomb at
    /// Night starts as "SP_BombMode_SaintMarines_Started".
    /// </summary>
    [Theory]
    [InlineData(Mode.OneWay, Time.Day, "OneWay", "Airport")]
    [InlineData(Mode.OneWay, Time.Night, "OneWay", "SaintMarines")]
    [InlineData(Mode.OneWay, Time.Rainy, "OneWay", "TaipeiShowers")]
    [InlineData(Mode.TwoWay, Time.Day, "TwoWay", "Airport")]
    [InlineData(Mode.TwoWay, Time.Night, "TwoWay", "SaintMarines")]
    [InlineData(Mode.TwoWay, Time.Rainy, "TwoWay", "TaipeiShowers")]
    [InlineData(Mode.TimeAttack, Time.Day, "TimeAttack", "Airport")]
    [InlineData(Mode.TimeAttack, Time.Night, "TimeAttack", "SaintMarines")]
    [InlineData(Mode.TimeAttack, Time.Rainy, "TimeAttack", "TaipeiShowers")]
    [InlineData(Mode.Bomb, Time.Day, "BombMode", "Airport")]
    [InlineData(Mode.Bomb, Time.Night, "BombMode", "SaintMarines")]
    [InlineData(Mode.Bomb, Time.Rainy, "BombMode", "TaipeiShowers")]
    public void Every_mode_and_scene_reports_its_start_and_end_by_name(Mode mode, Time scene, string modeName, string sceneName)
    {
        Assert.Equal(($"Mode SinglePlayer(Vrel) RaceType {modeName} Track {sceneName} Started", $"SP_{modeName}_{sceneName}_Started"),
            HighwayAnalytics.Texts(mode, scene, end: false));
        Assert.Equal(($"Mode SinglePlayer(Vrel) RaceType {modeName} Track {sceneName} Completed", $"SP_{modeName}_{sceneName}_Completed"),
            HighwayAnalytics.Texts(mode, scene, end: true));
    }

    /// <summary>
    /// Either half being unknown is enough for null, even when the other half has a name. The cast
    /// yields a mode value that matches no named mode.
    /// </summary>
    [Theory]
    [InlineData(Mode.OneWay, Time.Snowy)]
    [InlineData(Mode.Bomb, Time.Snowy)]
    [InlineData((Mode)7, Time.Day)]
    public void A_snowy_scene_or_an_unknown_mode_reports_nothing(Mode mode, Time scene)
    {
        Assert.Null(HighwayAnalytics.Texts(mode, scene, end: false));
        Assert.Null(HighwayAnalytics.Texts(mode, scene, end: true));
    }
}
