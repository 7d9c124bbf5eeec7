using Freewheel.Platform.Diagnostics;

namespace Freewheel.Platform.Storage;

/// <summary>
/// A persistent store of 32-bit ints, 32-bit floats and texts by exact, case-sensitive text key. Each key holds
/// one value of one kind; setting it with another kind replaces it. Writes are visible to reads at once;
/// <see cref="Save"/> persists them. Used from the game's main thread only.
/// </summary>
public sealed class KeyValueStore : IDisposable
{
    private readonly Dictionary<string, StoreValue> _values;
    private bool _dirty;
    private bool _fileIsTrusted;
    private string? _lastSaveError;

    /// <summary>An in-memory store: nothing is read or written, and <see cref="Save"/> does nothing.</summary>
    public KeyValueStore()
    {
        _values = new Dictionary<string, StoreValue>(StringComparer.Ordinal);
    }

    private KeyValueStore(string path, Dictionary<string, StoreValue> values, bool dirty, bool fileIsTrusted)
    {
        FilePath = path;
        _values = values;
        _dirty = dirty;
        _fileIsTrusted = fileIsTrusted;
    }

    /// <summary>The file this store saves to, or null for an in-memory store.</summary>
    public string? FilePath { get; }

    /// <summary>
    /// Opens the store kept in the file at <paramref name="path"/>. A missing file is an empty store. An unreadable
    /// file is moved aside to <c>&lt;path&gt;.corrupt-&lt;UTC time&gt;</c> and the backup <c>&lt;path&gt;.bak</c> is
    /// read instead (handled the same way); with neither the store starts empty. Single entries of an unknown
    /// kind or with a bad value are skipped with a warning, count as present for <see cref="HasKey"/> and are
    /// written back unchanged until replaced or deleted. Every such step is logged; nothing about the file's
    /// contents makes this throw.
    /// </summary>
    public static KeyValueStore Open(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        string fullPath = Path.GetFullPath(path);
        var values = StoreFile.Load(fullPath, repair: true, out bool fromBackup, out bool fileIsTrusted);
        return new KeyValueStore(fullPath, values, dirty: fromBackup, fileIsTrusted);
    }

    /// <summary>
    /// The values of the store kept at <paramref name="path"/> (or its backup, as <see cref="Open"/> reads them) in an
    /// in-memory store, with nothing on disk changed: unusable files are reported and left where they are.
    /// </summary>
    public static KeyValueStore ReadOnly(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        var store = new KeyValueStore();
        foreach (var (key, value) in StoreFile.Load(Path.GetFullPath(path), repair: false, out _, out _)) store._values[key] = value;
        return store;
    }

    /// <summary>
    /// An in-memory store holding the same values: whatever is done with it is never saved (a simulated race
    /// played from the player's saved data).
    /// </summary>
    public KeyValueStore InMemoryCopy()
    {
        var copy = new KeyValueStore();
        foreach (var (key, value) in _values) copy._values[key] = value;
        return copy;
    }

    /// <summary>Every key with its value as text (numbers in the invariant culture), in key order: for reports of what changed.</summary>
    public SortedDictionary<string, string> ValuesAsText()
    {
        var texts = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in _values) texts[key] = value.ToText();
        return texts;
    }

    /// <summary>The int under <paramref name="key"/>; <paramref name="defaultValue"/> when missing or of another kind.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, StoreKind.Int, out var value) ? value.Int : defaultValue;

    /// <summary>The float under <paramref name="key"/>; <paramref name="defaultValue"/> when missing or of another kind.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, StoreKind.Float, out var value) ? value.Float : defaultValue;

    /// <summary>The text under <paramref name="key"/>; <paramref name="defaultValue"/> when missing or of another kind.</summary>
    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, StoreKind.Text, out var value) ? value.Text : defaultValue;

    public void SetInt(string key, int value) => Set(key, StoreValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, StoreValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, StoreValue.Of(value));
    }

    /// <summary>The int under <paramref name="key"/>, if the key holds an int.</summary>
    public bool TryGetInt(string key, out int value)
    {
        bool found = TryGet(key, StoreKind.Int, out var stored);
        value = found ? stored.Int : 0;
        return found;
    }

    /// <summary>The float under <paramref name="key"/>, if the key holds a float.</summary>
    public bool TryGetFloat(string key, out float value)
    {
        bool found = TryGet(key, StoreKind.Float, out var stored);
        value = found ? stored.Float : 0f;
        return found;
    }

    /// <summary>The text under <paramref name="key"/>, if the key holds a text.</summary>
    public bool TryGetString(string key, out string value)
    {
        bool found = TryGet(key, StoreKind.Text, out var stored);
        value = found ? stored.Text : "";
        return found;
    }

    /// <summary>Whether <paramref name="key"/> holds a value of any kind.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.Remove(key)) _dirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        _dirty = true;
    }

    /// <summary>
    /// Writes the values to the file if anything changed since the last save, so it is cheap to call often.
    /// A failure (disk full, no permission) is logged and the values stay in memory for the next try; this never
    /// throws. Returns whether the file now holds the current values (always true for an in-memory store).
    /// </summary>
    public bool Save()
    {
        if (FilePath is null || !_dirty) return true;
        try
        {
            StoreFile.Write(FilePath, StoreFileFormat.Write(_values), backUpCurrent: _fileIsTrusted);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A game that saves often would repeat the same failure every time; say it once until it changes.
            if (e.Message != _lastSaveError)
            {
                Log.Error($"Could not save settings to '{FilePath}': {e.Message} The values are kept in memory and the next save tries again.");
                _lastSaveError = e.Message;
            }
            return false;
        }
        if (_lastSaveError is not null) Log.Info($"Settings saved to '{FilePath}' again.");
        _lastSaveError = null;
        _dirty = false;
        _fileIsTrusted = true;
        return true;
    }

    /// <summary>Saves what is not saved yet (see <see cref="Save"/>).</summary>
    public void Dispose() => Save();

    private bool TryGet(string key, StoreKind kind, out StoreValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out value) && value.Kind == kind;
    }

    private void Set(string key, StoreValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var current) && current.SameAs(value)) return;
        _values[key] = value;
        _dirty = true;
    }
}
