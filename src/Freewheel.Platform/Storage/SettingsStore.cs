using Freewheel.Platform.Core;

namespace Freewheel.Platform.Storage;

/// <summary>
/// The store the game reads and writes its saved data through. Until the host calls <see cref="Use"/> it is an
/// in-memory store, so nothing is saved (tests, tools).
/// </summary>
public static class SettingsStore
{
    private static readonly Ambient<KeyValueStore> _current = new(static () => new KeyValueStore());

    /// <summary>The store every call goes to.</summary>
    public static KeyValueStore Current => _current.Value;

    /// <summary>Makes <paramref name="store"/> the store of the game. The caller keeps ownership and disposes it.</summary>
    public static void Use(KeyValueStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        _current.Value = store;
    }

    public static int GetInt(string key, int defaultValue = 0) => Current.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Current.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Current.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Current.SetInt(key, value);

    public static void SetFloat(string key, float value) => Current.SetFloat(key, value);

    public static void SetString(string key, string value) => Current.SetString(key, value);

    public static bool HasKey(string key) => Current.HasKey(key);

    /// <inheritdoc cref="KeyValueStore.TryGetInt"/>
    public static bool TryGetInt(string key, out int value) => Current.TryGetInt(key, out value);

    /// <inheritdoc cref="KeyValueStore.TryGetFloat"/>
    public static bool TryGetFloat(string key, out float value) => Current.TryGetFloat(key, out value);

    /// <inheritdoc cref="KeyValueStore.TryGetString"/>
    public static bool TryGetString(string key, out string value) => Current.TryGetString(key, out value);

    public static void DeleteKey(string key) => Current.DeleteKey(key);

    public static void DeleteAll() => Current.DeleteAll();

    /// <inheritdoc cref="KeyValueStore.Save"/>
    public static bool Save() => Current.Save();
}
