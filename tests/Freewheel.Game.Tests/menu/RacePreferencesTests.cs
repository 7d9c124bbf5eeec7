/*
 * Checks that RacePreferences.Store writes a race choice under the settings keys the menu uses,
 * and that a track scene loaded afterwards opens on that race. The settings store is the only link
 * between the two steps, so Store has to run before LoadScene.
 */
using Freewheel.Game.Menu;
using Freewheel.Game.Race;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Race.Progress;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Core;
using Freewheel.Platform.Scenes;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Tests.Menu;

public class RacePreferencesTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one gets a world of
    /// its own, including the cases that never use the field.
    /// </summary>
    private readonly GameTestWorld _world = new();

    /// <summary>
    /// The level is stored under its display word: Meduim is written as Medium, while Custom and
    /// Easy keep their names.
    /// </summary>
    [Theory]
    [InlineData(AiDifficulty.Meduim, "Medium")]
    [InlineData(AiDifficulty.Custom, "Custom")]
    [InlineData(AiDifficulty.Easy, "Easy")]
    public void The_choice_is_stored_under_the_menus_keys_and_the_track_is_named_for_the_races_analytics(AiDifficulty level, string stored)
    {
        RacePreferences.Store(new RaceChoice("GreenField", RaceType.Checkpoints, 5, 2, level, "City"));
        Assert.Equal("Checkpoints", SettingsStore.GetString("RaceType"));
        Assert.Equal(stored, SettingsStore.GetString("AiDifficulty"));
        Assert.Equal(2, SettingsStore.GetInt("Opponents"));
        Assert.Equal(5, SettingsStore.GetInt("Laps"));
        Assert.Equal("City", SettingsStore.GetString("PlayerVehicle"));
        // City is fourth in the list of bicycles, so both index keys hold 3. GreenField is the
        // third track, so TrackIndex is 2.
        Assert.Equal(3, SettingsStore.GetInt("SelectedPlayerCarIndex"));
        Assert.Equal(3, SettingsStore.GetInt("SelectedVehicle"));
        Assert.Equal(2, MenuManager.TrackIndex);
    }

    [Fact]
    public void The_track_scene_opens_on_the_stored_race_with_the_chosen_bicycle_and_rivals()
    {
        RacePreferences.Store(new RaceChoice("Olympia", RaceType.Elimination, 4, 3, AiDifficulty.Hard, "BMX"));
        SceneManager.LoadScene("Olympia");
        _world.Frame(3);

        var race = RaceManager.instance!;
        Assert.Equal(RaceType.Elimination, race._raceType);
        Assert.Equal(4, race.totalLaps);
        // The player counts as a racer: 3 opponents + 1 = 4, and the scene must hold as many
        // Statistics components.
        Assert.Equal(4, race.totalRacers);
        Assert.Equal(AiDifficulty.Hard, race.aiDifficulty);
        var player = GameObject.FindWithTag(Tags.Player)!.GetComponent<Statistics>()!;
        Assert.Equal("BMX", player.racerDetails.vehicleName);
        Assert.Equal(4, EngineObject.FindObjectsOfType<Statistics>().Count);
    }
}
