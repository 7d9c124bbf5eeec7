/*
 * Fixes the exact spelling of the keys under which unlocks, colours, rims, best times and scores
 * are stored. A key that came out differently would no longer find the values saved under the old
 * one, so the builders are compared with literal texts.
 */
using Freewheel.Game.Race;

namespace Freewheel.Game.Tests.Race;

public class SettingsKeysTests
{
    /// <summary>
    /// The order of the parts differs from key to key: BodyColor puts the number before the vehicle
    /// name, while OwnedColor puts the name first and the colour last. Spaces inside a name stay,
    /// as in "VehicleRim12BMX Pro".
    /// </summary>
    public static TheoryData<string, string> ComposedKeys => new()
    {
        { SettingsKeys.Unlocked("Roadster"), "RoadsterUnlocked" },
        { SettingsKeys.Unlocked(1), "1Unlocked" },
        { SettingsKeys.BodyColor(3, "Roadster"), "BodyColor3Roadster" },
        { SettingsKeys.CurrentBodyColor("Roadster"), "CurrentBodyColorRoadster" },
        { SettingsKeys.VehicleRim(12, "BMX Pro"), "VehicleRim12BMX Pro" },
        { SettingsKeys.CurrentRim("BMX Pro"), "CurrentRimBMX Pro" },
        { SettingsKeys.BestTime("OakRidge"), "BestTimeOakRidge" },
        { SettingsKeys.BestTimeFloat("OakRidge"), "BestTimeFloatOakRidge" },
        { SettingsKeys.Owned("Cruiser"), "CruiserOwned" },
        { SettingsKeys.OwnedColor("Cruiser", "Red"), "CruiserOwnedColorRed" },
        { SettingsKeys.OwnedWheel("Cruiser", "2"), "CruiserOwnedWheel2" },
        { SettingsKeys.CarBodyColor("Cruiser"), "CruiserBodyColor" },
        { SettingsKeys.SirenAttached("Cruiser"), "CruiserSirenAttached" },
        { SettingsKeys.NOS("Cruiser"), "CruiserNOS" },
    };

    [Theory]
    [MemberData(nameof(ComposedKeys))]
    public void Composed_keys_join_their_parts_with_nothing_between(string actual, string expected)
    {
        Assert.Equal(expected, actual);
    }

    /// <summary>
    /// The composed key and the constant are each compared with the literal, so changing both in
    /// the same way still fails. These keys begin with a small b, unlike "BestTime".
    /// </summary>
    [Theory]
    [InlineData("OneWay", SettingsKeys.BestScoreOneWay, "bestScoreOneWay")]
    [InlineData("TwoWay", SettingsKeys.BestScoreTwoWay, "bestScoreTwoWay")]
    [InlineData("TimeAttack", SettingsKeys.BestScoreTimeAttack, "bestScoreTimeAttack")]
    [InlineData("Bomb", SettingsKeys.BestScoreBomb, "bestScoreBomb")]
    public void Best_score_keys_by_mode_name_match_the_fixed_keys(string mode, string fixedKey, string expected)
    {
        Assert.Equal(expected, SettingsKeys.BestScore(mode));
        Assert.Equal(expected, fixedKey);
    }
}
