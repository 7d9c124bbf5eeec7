using Freewheel.Game.Race;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Menu;

/// <summary>Hands a race to the track scene the way the menu's play button does: through the store and the launched track's index.</summary>
public static class RacePreferences
{
    /// <summary>Stores the race preferences the track scene's data loader reads, and the bicycle choice, then names the track.</summary>
    public static void Store(RaceChoice choice)
    {
        ArgumentNullException.ThrowIfNull(choice);
        SettingsStore.SetString(SettingsKeys.RaceType, choice.RaceType.ToString());
        SettingsStore.SetString(SettingsKeys.AiDifficulty, AiDifficultyNames.ToText(choice.Difficulty));
        SettingsStore.SetInt(SettingsKeys.Opponents, choice.Opponents);
        SettingsStore.SetInt(SettingsKeys.Laps, choice.Laps);
        SettingsStore.SetString(SettingsKeys.PlayerVehicle, choice.Bicycle);
        SettingsStore.SetInt(SettingsKeys.SelectedPlayerCarIndex, choice.BicycleIndex);
        SettingsStore.SetInt(SettingsKeys.SelectedVehicle, choice.BicycleIndex);
        MenuManager.TrackIndex = choice.TrackIndex;
    }
}
