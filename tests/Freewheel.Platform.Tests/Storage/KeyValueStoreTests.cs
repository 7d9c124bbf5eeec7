/*
 * Pins the contract of the in-memory KeyValueStore: typed reads with defaults, one kind of value
 * per key, exact key matching and deletion. Each test builds its own store, so no state passes
 * between them and they can run in any order. Reads come in two forms: the Get methods hide a miss
 * behind a default, while the TryGet methods report it through their result.
 */
using Freewheel.Platform.Storage;

namespace Freewheel.Platform.Tests.Storage;

public class KeyValueStoreTests
{
    [Fact]
    public void Missing_keys_read_as_the_callers_default_or_zero_and_empty()
    {
        var store = new KeyValueStore();

        Assert.Equal(0, store.GetInt("Currency"));
        Assert.Equal(7, store.GetInt("Currency", 7));
        Assert.Equal(0f, store.GetFloat("MasterVolume"));
        Assert.Equal(1f, store.GetFloat("MasterVolume", 1f));
        Assert.Equal("", store.GetString("PlayerName"));
        Assert.Equal("You", store.GetString("PlayerName", "You"));
        Assert.False(store.HasKey("Currency"));
    }

    [Fact]
    public void A_key_holds_one_kind_and_other_kinds_read_as_the_default()
    {
        var store = new KeyValueStore();

        // The same key is written three times on purpose: each write must replace the earlier
        // value and its kind, so the int read gives 42 at first and its default of -1 once text is
        // stored.
        store.SetInt("k", 42);
        Assert.Equal(42, store.GetInt("k"));
        Assert.Equal(-1f, store.GetFloat("k", -1f));
        Assert.Equal("none", store.GetString("k", "none"));

        store.SetString("k", "text");
        Assert.Equal("text", store.GetString("k"));
        Assert.Equal(-1, store.GetInt("k", -1));

        store.SetFloat("k", 0.5f);
        Assert.Equal(0.5f, store.GetFloat("k"));
        Assert.Equal("none", store.GetString("k", "none"));
        Assert.True(store.HasKey("k"));
    }

    [Theory]
    [InlineData("currency")]
    [InlineData("CURRENCY")]
    [InlineData("Currency ")]
    [InlineData(" Currency")]
    public void Keys_are_matched_exactly(string otherKey)
    {
        // Only the exact spelling \"Currency\" is stored, so a lookup that ignored case or trimmed
        // spaces would find 5 and fail here.
        var store = new KeyValueStore();
        store.SetInt("Currency", 5);

        Assert.False(store.HasKey(otherKey));
        Assert.Equal(0, store.GetInt(otherKey));
    }

    [Fact]
    public void Delete_removes_one_key_and_delete_all_removes_every_key()
    {
        var store = new KeyValueStore();
        store.SetInt("a", 1);
        store.SetFloat("b", 2f);
        store.SetString("c", "3");

        store.DeleteKey("a");
        Assert.False(store.HasKey("a"));
        Assert.True(store.HasKey("b"));

        store.DeleteAll();
        Assert.False(store.HasKey("b"));
        Assert.False(store.HasKey("c"));
        // A deleted key must behave like one never written, so the caller's default comes back
        // instead of the old \"3\".
        Assert.Equal("gone", store.GetString("c", "gone"));
    }

    [Fact]
    public void Try_get_tells_a_missing_key_and_a_key_of_another_kind_from_a_stored_value()
    {
        var store = new KeyValueStore();
        store.SetInt("volume", 3);
        Assert.True(store.TryGetInt("volume", out int stored));
        Assert.Equal(3, stored);
        Assert.False(store.TryGetFloat("volume", out _));
        Assert.False(store.TryGetString("volume", out var text));
        // On a miss the out value is an empty string, not null, even though the key does hold an
        // int.
        Assert.Equal("", text);
        Assert.False(store.TryGetInt("missing", out int missing));
        Assert.Equal(0, missing);
        store.SetString("name", "Ada");
        Assert.True(store.TryGetString("name", out var name));
        Assert.Equal("Ada", name);
    }
}
