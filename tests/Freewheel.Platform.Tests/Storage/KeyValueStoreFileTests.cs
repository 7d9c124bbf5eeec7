/*
 * Checks how the key-value store keeps its data on disk. Each test works on one path in its own
 * temporary folder: it changes values, saves or disposes the store, then reopens it or looks at
 * the file itself. Disposing a store writes changes that are still unsaved, and some tests rely on
 * that instead of calling Save. Covered are exact round trips, the JSON layout, when a save
 * writes, the backup, and hand-edited files.
 */
using System.Text.Json;
using Freewheel.Platform.Storage;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Storage;

public sealed class KeyValueStoreFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly string _path;

    public KeyValueStoreFileTests()
    {
        // Only names the file and does not create it, so each test starts with no settings on
        // disk.
        _path = _folder.File("settings.json");
    }

    /// <summary>
    /// Called by xUnit after each test, when the stores the test declared with using are already
    /// disposed.
    /// </summary>
    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Every_kind_survives_a_restart()
    {
        using (var store = KeyValueStore.Open(_path))
        {
            store.SetInt("Currency", 1250);
            store.SetInt("Debt", int.MinValue);
            store.SetFloat("MasterVolume", 0.1f);
            store.SetFloat("BestTimeFloatOakRidge", -73.456f);
            // Quotes need escaping in JSON, and the emoji takes two chars in a .NET string, so
            // both would show a careless encoding.
            store.SetString("PlayerName", "Zoë 東京 \"quoted\" 🚲");
            store.SetString("Empty", "");
            store.SetString("Flip", "was text");
            // A key holds one value of one kind: this replaces the text, so reading it as a string
            // later gives the default.
            store.SetInt("Flip", 3);
            store.SetInt("Ключ", 9);
            Assert.True(store.Save());
        }

        using var reopened = KeyValueStore.Open(_path);
        Assert.Equal(1250, reopened.GetInt("Currency"));
        Assert.Equal(int.MinValue, reopened.GetInt("Debt"));
        Assert.Equal(0.1f, reopened.GetFloat("MasterVolume"));
        Assert.Equal(-73.456f, reopened.GetFloat("BestTimeFloatOakRidge"));
        Assert.Equal("Zoë 東京 \"quoted\" 🚲", reopened.GetString("PlayerName"));
        Assert.True(reopened.HasKey("Empty"));
        // An empty string is a stored value, so the default must not take its place.
        Assert.Equal("", reopened.GetString("Empty", "default"));
        Assert.Equal(3, reopened.GetInt("Flip"));
        Assert.Equal("default", reopened.GetString("Flip", "default"));
        Assert.Equal(9, reopened.GetInt("Ключ"));
    }

    /// <summary>
    /// Values that text formats tend to lose: the sign of -0, the smallest and largest magnitudes,
    /// fractions with no exact short decimal, and NaN and the infinities, which JSON numbers cannot
    /// express.
    /// </summary>
    public static TheoryData<float> Floats => new()
    {
        0.1f, 1f / 3f, -0f, float.Epsilon, float.MaxValue, float.MinValue, 16777215f, 1e-38f,
        float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    };

    [Theory]
    [MemberData(nameof(Floats))]
    public void Floats_read_back_bit_for_bit(float value)
    {
        using (var store = KeyValueStore.Open(_path))
        {
            // There is no Save call, so the value reaches the file only through Dispose at the end
            // of this block.
            store.SetFloat("f", value);
        }

        using var reopened = KeyValueStore.Open(_path);
        // Compares bits because -0 equals 0 as a float, which would hide a lost sign. The default
        // 12345 is not among the cases, so a missing key fails too.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reopened.GetFloat("f", 12345f)));
    }

    [Fact]
    public void The_file_is_readable_json_with_each_entry_tagged_by_kind_and_ints_kept_whole()
    {
        using (var store = KeyValueStore.Open(_path))
        {
            store.SetInt("Currency", 500);
            store.SetFloat("MasterVolume", 0.75f);
            store.SetString("MobileControlType", "Tilt");
        }

        string text = File.ReadAllText(_path);
        Assert.Contains('\n', text);
        using var json = JsonDocument.Parse(text);
        var root = json.RootElement;
        Assert.Equal("int", root.GetProperty("Currency").GetProperty("kind").GetString());
        // The raw text shows how the number is written, so 500.0 would fail here although it has
        // the same value.
        Assert.Equal("500", root.GetProperty("Currency").GetProperty("value").GetRawText());
        Assert.Equal("float", root.GetProperty("MasterVolume").GetProperty("kind").GetString());
        Assert.Equal("0.75", root.GetProperty("MasterVolume").GetProperty("value").GetRawText());
        Assert.Equal("string", root.GetProperty("MobileControlType").GetProperty("kind").GetString());
        Assert.Equal("Tilt", root.GetProperty("MobileControlType").GetProperty("value").GetString());
    }

    [Fact]
    public void A_missing_file_is_an_empty_store_and_no_file_appears_until_something_is_saved()
    {
        using var store = KeyValueStore.Open(_path);

        Assert.False(store.HasKey("Currency"));
        // Having nothing to write counts as success, not as a failure.
        Assert.True(store.Save());
        Assert.False(File.Exists(_path));
    }

    [Fact]
    public void Save_writes_only_when_a_value_changed()
    {
        using var store = KeyValueStore.Open(_path);
        store.SetInt("Currency", 500);
        store.Save();
        // Take the file away: a save that writes brings it back, one that skips does not.
        File.Delete(_path);

        store.Save();
        // Setting the value already held is not a change, so the save after it is skipped too.
        store.SetInt("Currency", 500);
        store.Save();
        Assert.False(File.Exists(_path));

        store.SetInt("Currency", 501);
        store.Save();
        Assert.True(File.Exists(_path));
    }

    [Fact]
    public void Deleting_keys_is_a_change_that_saves()
    {
        using (var store = KeyValueStore.Open(_path))
        {
            store.SetInt("a", 1);
            store.SetInt("b", 2);
            store.Save();
            // The store was saved just before, so the deletion is the only change that can make
            // the next save write.
            store.DeleteKey("a");
            store.Save();
        }
        using (var reopened = KeyValueStore.Open(_path))
        {
            Assert.False(reopened.HasKey("a"));
            Assert.Equal(2, reopened.GetInt("b"));
            // Left for Dispose to write; the last reopening shows that it did.
            reopened.DeleteAll();
        }

        using var last = KeyValueStore.Open(_path);
        Assert.False(last.HasKey("b"));
    }

    [Fact]
    public void Each_save_keeps_the_previous_file_as_the_backup()
    {
        using var store = KeyValueStore.Open(_path);
        store.SetInt("Currency", 100);
        store.Save();
        store.SetInt("Currency", 200);
        store.Save();

        // The first save had no earlier file to keep; the second kept the one holding 100. The
        // backup has the same format, so it opens as a store.
        using var backup = KeyValueStore.Open(_path + ".bak");
        Assert.Equal(100, backup.GetInt("Currency"));
    }

    [Fact]
    public void Hand_edits_with_a_byte_order_mark_comments_and_trailing_commas_still_load()
    {
        // System.Text.Json rejects comments and trailing commas by default, so loading has to
        // allow them; the encoding here also writes a byte order mark first.
        File.WriteAllText(_path, """
            // edited by hand
            {
              "Currency": { "kind": "int", "value": 900, },
            }
            """, new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        using var store = KeyValueStore.Open(_path);

        Assert.Equal(900, store.GetInt("Currency"));
    }
}
