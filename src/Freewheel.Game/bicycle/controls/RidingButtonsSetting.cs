using Freewheel.Game.Race;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Bicycle.Controls;

/// <summary>When the on-screen riding buttons show.</summary>
public enum RidingButtonsMode
{
    /// <summary>While the player rides with a finger or the mouse on them; a key or the pad hides them again.</summary>
    Auto = 0,

    /// <summary>Always, whatever the player rides with.</summary>
    Always = 1,

    /// <summary>Never: the keys and the pad ride.</summary>
    Never = 2,
}

/// <summary>
/// The player's choice of <see cref="RidingButtonsMode"/>, kept in the settings store under
/// <see cref="SettingsKeys.RidingButtons"/> as the mode's name ("Auto", "Always", "Never"). A missing value is Auto;
/// anything else that is not one of the names is logged and read as Auto.
/// </summary>
public static class RidingButtonsSetting
{
    private static readonly string[] _names = Enum.GetNames<RidingButtonsMode>();

    /// <summary>The modes' names in the order of their values, for a picker.</summary>
    public static IReadOnlyList<string> Names => _names;

    public static RidingButtonsMode Read()
    {
        string key = SettingsKeys.RidingButtons;
        if (!SettingsStore.HasKey(key)) return RidingButtonsMode.Auto;
        // Only the names count: a number, or a value stored as a number, is not one.
        string stored = SettingsStore.GetString(key);
        if (Enum.TryParse<RidingButtonsMode>(stored, ignoreCase: false, out var mode) && stored == mode.ToString()) return mode;
        Log.Warning($"The stored setting {key} is not one of {string.Join(", ", _names)}; the riding buttons follow the device (Auto).");
        return RidingButtonsMode.Auto;
    }

    public static void Write(RidingButtonsMode mode)
    {
        if (!Enum.IsDefined(mode))
        {
            Log.Warning($"There is no riding buttons mode {(int)mode}; {SettingsKeys.RidingButtons} stays as it is.");
            return;
        }
        SettingsStore.SetString(SettingsKeys.RidingButtons, mode.ToString());
    }
}
