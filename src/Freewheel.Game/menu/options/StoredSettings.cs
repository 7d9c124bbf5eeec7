using System.Globalization;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Menu.Options;

/// <summary>
/// Reads settings from the store and checks them: a value of the wrong kind, out of range or not one of the
/// allowed texts is logged and read as the default, so a hand-edited or damaged file never breaks a setting.
/// A missing key is the default, silently.
/// </summary>
public static class StoredSettings
{
    public static float Float(string key, float min, float max, float fallback)
    {
        if (!SettingsStore.HasKey(key)) return fallback;
        if (!SettingsStore.TryGetFloat(key, out float value))
        {
            Refuse(key, "is not a number", fallback);
            return fallback;
        }
        if (float.IsNaN(value) || value < min || value > max)
        {
            Refuse(key, $"is {value.ToString(CultureInfo.InvariantCulture)}, outside {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}", fallback);
            return fallback;
        }
        return value;
    }

    public static int Int(string key, int min, int max, int fallback)
    {
        if (!SettingsStore.HasKey(key)) return fallback;
        if (!SettingsStore.TryGetInt(key, out int value))
        {
            Refuse(key, "is not a whole number", fallback);
            return fallback;
        }
        if (value < min || value > max)
        {
            Refuse(key, $"is {value}, outside {min} to {max}", fallback);
            return fallback;
        }
        return value;
    }

    /// <summary>One of <paramref name="allowed"/>, letter for letter; anything else reads as <paramref name="fallback"/>.</summary>
    public static string Choice(string key, IReadOnlyList<string> allowed, string fallback)
    {
        if (!SettingsStore.HasKey(key)) return fallback;
        if (!SettingsStore.TryGetString(key, out var value))
        {
            Refuse(key, "is not a text", fallback);
            return fallback;
        }
        if (!allowed.Contains(value))
        {
            Refuse(key, $"is '{value}', not one of {string.Join(", ", allowed)}", fallback);
            return fallback;
        }
        return value;
    }

    /// <summary>Any text; a value of another kind reads as <paramref name="fallback"/>.</summary>
    public static string Text(string key, string fallback)
    {
        if (!SettingsStore.HasKey(key)) return fallback;
        if (SettingsStore.TryGetString(key, out var value)) return value;
        Refuse(key, "is not a text", fallback);
        return fallback;
    }

    private static void Refuse<T>(string key, string problem, T fallback) =>
        Log.Warning(string.Format(CultureInfo.InvariantCulture, "The stored setting {0} {1}; using {2}.", key, problem, fallback is string s ? "'" + s + "'" : fallback));
}
