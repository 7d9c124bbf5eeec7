using Freewheel.Game.Race.Control;
using Freewheel.Platform.Content;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Loop;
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

    /// <summary>
    /// The template the stored name gives; a name that gives none (a bicycle no longer made, or not a text at all)
    /// is answered with the first bicycle and a warning, as the intro rider does, rather than a race without a player.
    /// </summary>
    private GameObject? StoredBicycle(string name)
    {
        var template = name.Length > 0 ? Resources.Load<GameObject>(ResourceFolder + name) : null;
        if (template is not null) return template;
        foreach (var path in Engine.Current.Resources.PathsUnder(ResourceFolder))
        {
            var first = Resources.Load<GameObject>(path);
            if (first is null) continue;
            Log.Warning($"The stored \"{SettingsKeys.PlayerVehicle}\" ('{name}') names none of the player's bicycles; the player rides '{path[ResourceFolder.Length..]}' instead.");
            return first;
        }
        return null;
    }

    public void LoadRacePreferences()
    {
        var race = RaceManager.instance;
        if (race is null) return;

        if (SettingsStore.HasKey(SettingsKeys.PlayerVehicle)) race.playerCar = StoredBicycle(SettingsStore.GetString(SettingsKeys.PlayerVehicle));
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
