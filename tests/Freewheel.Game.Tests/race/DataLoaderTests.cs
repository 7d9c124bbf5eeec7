/*
 * Checks how stored race preferences reach the RaceManager of a track scene. Each test writes its
 * settings first and then calls LoadTrack, which registers a small scene with known values, loads
 * it and runs a frame. Whatever differs from those scene values afterwards came from the
 * preferences. Bad or missing preferences must leave the scene's values, or for the bicycle a
 * default, and some cases also log a warning.
 */
using Freewheel.Game.Race;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Scenes;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Tests.Race;

public class DataLoaderTests
{
    private readonly GameTestWorld _world = new();

    /// <summary>A track scene with the authored values the preferences may override.</summary>
    private RaceManager LoadTrack(bool withLoader = true)
    {
        // Road is the one bicycle registered here, under the path from which the player's bicycle
        // is loaded by name.
        _world.Engine.Resources.Register("PlayerVehicles/Road", () => new GameObject("Road"));
        _world.Engine.Scenes.Register("Track", () =>
        {
            var control = new GameObject("RaceManager");
            if (withLoader) control.AddComponent<DataLoader>();
            var race = control.AddComponent<RaceManager>();
            // These values are set while the scene is being built, before the frame below runs, so
            // the loader finds them in place and can override them.
            race.loadRacePreferences = true;
            race.totalLaps = 3;
            race.totalRacers = 4;
            race.aiDifficulty = AiDifficulty.Hard;
            race._raceType = RaceType.Circuit;
        });
        SceneManager.LoadScene("Track");
        _world.Frame();
        return RaceManager.instance!;
    }

    [Fact]
    public void Stored_preferences_replace_the_scenes_own_values()
    {
        SettingsStore.SetString("PlayerVehicle", "Road");
        SettingsStore.SetString("PlayerName", "Kim");
        SettingsStore.SetInt("Laps", 5);
        SettingsStore.SetInt("Opponents", 0);
        SettingsStore.SetString("AiDifficulty", "Medium");
        SettingsStore.SetString("RaceType", "Elimination");

        var race = LoadTrack();

        Assert.Equal("Road", race.playerCar!.Name);
        Assert.Equal("Kim", race.playerName);
        Assert.Equal(5, race.totalLaps);
        // The player counts as a racer, so 0 stored opponents gives 1 racer in total.
        Assert.Equal(1, race.totalRacers);
        // The stored text is "Medium" while the enum member is spelled Meduim, so the text cannot
        // be parsed by member name alone.
        Assert.Equal(AiDifficulty.Meduim, race.aiDifficulty);
        Assert.Equal(RaceType.Elimination, race._raceType);
    }

    /// <summary>
    /// Matching is exact: a trailing space or a lower-case letter is enough to miss. "Custom" is a
    /// member of the enum and still not accepted as a stored difficulty.
    /// </summary>
    [Theory]
    [InlineData("Custom", "Drift ")]
    [InlineData("medium", "circuit")]
    [InlineData("", "Sprint")]
    public void Texts_that_name_nothing_keep_the_scenes_values(string difficulty, string raceType)
    {
        SettingsStore.SetString("AiDifficulty", difficulty);
        SettingsStore.SetString("RaceType", raceType);
        SettingsStore.SetString("PlayerName", "");

        var race = LoadTrack();

        Assert.Equal(AiDifficulty.Hard, race.aiDifficulty);
        Assert.Equal(RaceType.Circuit, race._raceType);
        // An empty stored name counts as none, giving "You"; no laps were stored, so the scene's 3
        // stays.
        Assert.Equal("You", race.playerName);
        Assert.Equal(3, race.totalLaps);
    }

    [Theory]
    [InlineData("Unicycle")]
    [InlineData("")]
    [InlineData(null)]
    public void A_stored_bicycle_that_names_none_gives_the_player_the_first_bicycle_with_a_warning(string? stored)
    {
        // An int where the name should be reads as no name at all.
        if (stored is null) SettingsStore.SetInt("PlayerVehicle", 3);
        else SettingsStore.SetString("PlayerVehicle", stored);

        var race = LoadTrack();

        Assert.Equal("Road", race.playerCar!.Name);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("rides 'Road' instead", StringComparison.Ordinal));
        // The fallback supplies a bicycle, so the message about a missing player vehicle must not
        // appear.
        Assert.False(Log.Contains("Please add a player vehicle!"));
    }

    [Fact]
    public void A_scene_without_a_loader_warns_and_keeps_its_values()
    {
        // Nine laps are stored, but without a loader nothing applies them, and the scene keeps 3
        // even though loadRacePreferences is true.
        SettingsStore.SetInt("Laps", 9);
        var race = LoadTrack(withLoader: false);
        Assert.Equal(3, race.totalLaps);
        Assert.True(Log.Contains("Add a DataLoader component to your scene to load race preferences!", LogLevel.Warning));
    }
}
