using Freewheel.Game.Race.Control;
using Freewheel.Platform.Content;
using Freewheel.Platform.Core;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Race;

/// <summary>
/// Copies the race the player chose in the menu (kept in the settings store) into the track scene's
/// race controller, before the grid is built. Keys that are missing, and texts that name nothing,
/// leave the scene's own values.
/// </summary>
public class DataLoader : Behaviour
{
    /// <summary>Resource folder holding one racer template per bicycle the player can ride.</summary>
    public string ResourceFolder = "PlayerVehicles/";

    public void LoadRacePreferences()
    {
        var race = RaceManager.instance;
        if (race is null) return;

        if (SettingsStore.HasKey(SettingsKeys.PlayerVehicle))
        {
            // A name that matches no template leaves the race without a player; race set-up reports it.
            race.playerCar = Resources.Load<GameObject>(ResourceFolder + SettingsStore.GetString(SettingsKeys.PlayerVehicle));
        }
        if (SettingsStore.HasKey(SettingsKeys.PlayerName))
        {
            var name = SettingsStore.GetString(SettingsKeys.PlayerName);
            if (name.Length > 0) race.playerName = name;
        }
        if (SettingsStore.HasKey(SettingsKeys.Laps)) race.totalLaps = SettingsStore.GetInt(SettingsKeys.Laps);
        if (SettingsStore.HasKey(SettingsKeys.Opponents)) race.totalRacers = SettingsStore.GetInt(SettingsKeys.Opponents) + 1;
        if (SettingsStore.HasKey(SettingsKeys.AiDifficulty) &&
            AiDifficultyNames.TryParse(SettingsStore.GetString(SettingsKeys.AiDifficulty), out var difficulty))
        {
            race.aiDifficulty = difficulty;
        }
        if (SettingsStore.HasKey(SettingsKeys.RaceType) &&
            RaceTypeNames.TryParse(SettingsStore.GetString(SettingsKeys.RaceType), out var raceType))
        {
            race._raceType = raceType;
        }
    }
}
