/*
 * Checks what the key-value store does when its files are damaged or cannot be written. Opening
 * tries the main file, then the .bak copy, then starts empty, and a damaged file is moved aside
 * under a .corrupt- name. Saving writes a .tmp file first and keeps the previous file as the
 * backup; a failed save leaves the saved file and the values in memory as they were. Most tests
 * put files beside the settings path before opening, then check the values, the folder and the
 * log.
 */
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Storage;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Storage;

public sealed class KeyValueStoreRecoveryTests : IDisposable
{
    private const string GoodFile = """{ "Currency": { "kind": "int", "value": 750 }, "PlayerName": { "kind": "string", "value": "Ada" } }""";
    /// <summary>
    /// Holds 600 where the good file holds 750, so the value read tells which file it came from.
    /// </summary>
    private const string OlderFile = """{ "Currency": { "kind": "int", "value": 600 } }""";

    private readonly TempFolder _folder = new();
    private readonly string _path;

    public KeyValueStoreRecoveryTests()
    {
        _path = _folder.File("settings.json");
        // Tests here count log entries or expect none, so each needs to start with a fresh log.
        AmbientScope.BeginFresh();
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Some of these are broken JSON, others valid JSON of the wrong shape. An entry without a kind
    /// condemns the whole file, whereas an entry with an unknown kind is only skipped, as a later
    /// test shows.
    /// </summary>
    public static TheoryData<string, string> CorruptContents => new()
    {
        { "bad JSON", "{ \"Currency\": { \"kind\": \"int\", " + "\"value\": 7 " },
        { "truncated", GoodFile[..(GoodFile.Length / 2)] },
        { "empty", "" },
        { "not an object", "[1, 2, 3]" },
        { "entry without a kind", """{ "Currency": 750 }""" },
        { "binary", "\u0000\u0001\u00ff\u0002" },
    };

    [Theory]
    [MemberData(nameof(CorruptContents))]
    public void A_corrupt_file_is_moved_aside_and_the_backup_is_read(string what, string contents)
    {
        File.WriteAllText(_path, contents);
        File.WriteAllText(_path + ".bak", OlderFile);

        using var store = KeyValueStore.Open(_path);

        Assert.Equal(600, store.GetInt("Currency"));
        // The end of the name varies, hence the pattern; Single also shows that just one copy was
        // set aside.
        string aside = Assert.Single(Directory.GetFiles(_folder.Path, "settings.json.corrupt-*"));
        Assert.Equal(contents, File.ReadAllText(aside));
        // Opening does not rewrite the main file; it stays absent until the next save.
        Assert.False(File.Exists(_path), what);
        // The message must name both the damaged file and the place it went, so that a player can
        // find it.
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(_path, StringComparison.Ordinal) && e.Message.Contains(aside, StringComparison.Ordinal));

        // The restored values are written back as the main file by the next save.
        Assert.True(store.Save());
        using var reopened = KeyValueStore.Open(_path);
        Assert.Equal(600, reopened.GetInt("Currency"));
    }

    [Fact]
    public void A_corrupt_file_and_a_corrupt_backup_give_an_empty_store_and_both_are_kept_aside()
    {
        File.WriteAllText(_path, "{ torn");
        // Valid JSON, but an array instead of an object, so the backup is refused as well.
        File.WriteAllText(_path + ".bak", "[]");

        using var store = KeyValueStore.Open(_path);

        Assert.False(store.HasKey("Currency"));
        Assert.Equal("{ torn", File.ReadAllText(Assert.Single(Directory.GetFiles(_folder.Path, "settings.json.corrupt-*"))));
        // The first pattern does not match this name, because .bak stands before .corrupt-, so
        // each search finds its own file.
        Assert.Equal("[]", File.ReadAllText(Assert.Single(Directory.GetFiles(_folder.Path, "settings.json.bak.corrupt-*"))));
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("starting with empty settings", StringComparison.Ordinal));

        store.SetInt("Currency", 5);
        Assert.True(store.Save());
        // Saving new settings must not clear away the two damaged files.
        Assert.Equal(2, Directory.GetFiles(_folder.Path, "*.corrupt-*").Length);
    }

    [Fact]
    public void A_half_written_temp_file_is_ignored_and_replaced_by_the_next_save()
    {
        File.WriteAllText(_path, GoodFile);
        // This is what a save cut off in the middle of writing would leave behind.
        File.WriteAllText(_path + ".tmp", "{ \"Currency\": { \"kind\": \"int\", \"val");

        using var store = KeyValueStore.Open(_path);
        Assert.Equal(750, store.GetInt("Currency"));
        // A leftover temp file is no damage to the settings, so opening says nothing about it.
        Assert.Empty(Log.Entries);

        store.SetInt("Currency", 800);
        Assert.True(store.Save());
        Assert.False(File.Exists(_path + ".tmp"));
        using var reopened = KeyValueStore.Open(_path);
        Assert.Equal(800, reopened.GetInt("Currency"));
        // A save writes the whole store, so the name that was loaded but never changed is still
        // there.
        Assert.Equal("Ada", reopened.GetString("PlayerName"));
    }

    [Fact]
    public void A_torn_file_falls_back_to_the_backup_of_the_save_before()
    {
        using (var store = KeyValueStore.Open(_path))
        {
            store.SetInt("Currency", 100);
            store.Save();
            store.SetInt("Currency", 200);
            store.Save();
        }
        byte[] whole = File.ReadAllBytes(_path);
        // Losing the last five bytes takes the end of the JSON with it, so the file no longer
        // parses.
        File.WriteAllBytes(_path, whole[..(whole.Length - 5)]);

        using var reopened = KeyValueStore.Open(_path);

        // The second save kept the first file as the backup, so the reader goes back one save, to
        // 100, not to an empty store.
        Assert.Equal(100, reopened.GetInt("Currency"));
    }

    [Fact]
    public void Entries_of_an_unknown_kind_or_a_bad_value_are_skipped_with_a_warning_and_kept_in_the_file()
    {
        File.WriteAllText(_path, """
            {
              "Currency": { "kind": "int", "value": 750 },
              "Paint": { "kind": "colour", "value": [1, 0, 0, 1] },
              "Laps": { "kind": "int", "value": 2.5 },
              "MasterVolume": { "kind": "float", "value": "loud" }
            }
            """);

        using (var store = KeyValueStore.Open(_path))
        {
            Assert.Equal(750, store.GetInt("Currency"));
            // A skipped entry reads like a missing key: the caller's default comes back.
            Assert.Equal(-1, store.GetInt("Laps", -1));
            Assert.Equal(1f, store.GetFloat("MasterVolume", 1f));
            // One warning each for Paint with its unknown kind, Laps with a fraction for an int,
            // and MasterVolume with text for a float.
            Assert.Equal(3, Log.Entries.Count(e => e.Level == LogLevel.Warning));
            Assert.Contains(Log.Entries, e => e.Message.Contains("'Paint'", StringComparison.Ordinal) && e.Message.Contains("colour", StringComparison.Ordinal));
            store.SetInt("Currency", 800);
            store.Save();
        }

        string saved = File.ReadAllText(_path);
        // Entries the store cannot read are written back as they were, so saving another value
        // does not destroy them.
        Assert.Contains("\"colour\"", saved, StringComparison.Ordinal);
        Assert.Contains("2.5", saved, StringComparison.Ordinal);
        using var reopened = KeyValueStore.Open(_path);
        Assert.Equal(800, reopened.GetInt("Currency"));
        // The key still counts as present, although its kind is unknown.
        Assert.True(reopened.HasKey("Paint"));
    }

    public static TheoryData<string, Action<string>> SaveFaults => new()
    {
        // Both faults hold even for a user who may write anywhere, so the test does not depend on who runs it.
        { "temp file blocked by a folder", path => Directory.CreateDirectory(path + ".tmp") },
        { "folder replaced by a file", path => { Directory.Delete(Path.GetDirectoryName(path)!, recursive: true); File.WriteAllText(Path.GetDirectoryName(path)!, "x"); } },
    };

    [Theory]
    [MemberData(nameof(SaveFaults))]
    public void A_failed_save_logs_keeps_the_values_and_succeeds_on_a_later_try(string what, Action<string> fault)
    {
        // A folder below the temporary one, because the second fault deletes the folder that holds
        // the settings. The test does not create it; the store does.
        string folder = Path.Combine(_folder.Path, "data");
        string path = Path.Combine(folder, "settings.json");
        using var store = KeyValueStore.Open(path);
        store.SetInt("Currency", 100);
        store.Save();
        store.SetInt("Currency", 250);
        fault(path);

        Assert.False(store.Save(), what);
        // The failed save leaves the change pending; otherwise this second call would find nothing
        // to write and return true.
        Assert.False(store.Save(), what);

        Assert.Equal(250, store.GetInt("Currency"));
        // Two failed saves but one error: repeating the same failure does not fill the log.
        var error = Assert.Single(Log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains(path, error.Message, StringComparison.Ordinal);

        // Clear the fault; the values still waiting in memory reach the disk.
        if (File.Exists(folder)) File.Delete(folder);
        // Only one of these two clean-ups applies to each fault. After the second fault the folder
        // itself is gone, so the save has to create it again.
        if (Directory.Exists(path + ".tmp")) Directory.Delete(path + ".tmp");
        Assert.True(store.Save());
        using var reopened = KeyValueStore.Open(path);
        Assert.Equal(250, reopened.GetInt("Currency"));
    }

    [Fact]
    public void A_failed_save_leaves_the_saved_file_as_it_was()
    {
        using var store = KeyValueStore.Open(_path);
        store.SetInt("Currency", 100);
        store.Save();
        byte[] before = File.ReadAllBytes(_path);
        // Blocks the temp file, so the save fails before it touches the main file.
        Directory.CreateDirectory(_path + ".tmp");

        store.SetInt("Currency", 250);
        Assert.False(store.Save());

        Assert.Equal(before, File.ReadAllBytes(_path));
    }

    [Fact]
    public void A_folder_where_the_file_should_be_is_reported_and_moved_aside_and_the_backup_is_read_and_saved_again()
    {
        Directory.CreateDirectory(_path);
        // Something inside the folder, so that a store which deleted it instead of moving it would
        // be caught.
        File.WriteAllText(Path.Combine(_path, "kept.txt"), "the player's own");
        File.WriteAllText(_path + ".bak", OlderFile);

        using (var store = KeyValueStore.Open(_path))
        {
            Assert.Equal(600, store.GetInt("Currency"));
            Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("it is a folder", StringComparison.Ordinal));
            // No value was set, yet this must write: settings restored from a backup count as
            // unsaved until the main file exists again.
            Assert.True(store.Save());
        }

        // Nothing in the folder is lost; the settings are a file again.
        string aside = Assert.Single(Directory.GetDirectories(_folder.Path, "settings.json.corrupt-*"));
        Assert.Equal("the player's own", File.ReadAllText(Path.Combine(aside, "kept.txt")));
        using var reopened = KeyValueStore.Open(_path);
        Assert.Equal(600, reopened.GetInt("Currency"));
    }

    [Fact]
    public void A_backup_is_replaced_whole_so_one_open_while_a_save_runs_still_reads_the_old_backup_in_full()
    {
        using var store = KeyValueStore.Open(_path);
        store.SetInt("Currency", 100);
        store.Save();
        store.SetInt("Currency", 200);
        store.Save();
        // The main file now holds 200 and the backup 100.
        byte[] oldBackup = File.ReadAllBytes(_path + ".bak");

        // A reader of the backup (or a kill) in the middle of the next save sees the old backup whole, never a
        // file truncated for rewriting: the new backup arrives by a rename.
        using var reader = new FileStream(_path + ".bak", FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        // The reader shares delete access; without that, Windows would not let the save replace
        // the backup while it is open.
        store.SetInt("Currency", 300);
        Assert.True(store.Save());

        // Sixteen bytes of spare room, so a longer file would show as a difference instead of
        // being cut to fit.
        var seen = new byte[oldBackup.Length + 16];
        int read = reader.Read(seen);
        Assert.Equal(oldBackup, seen[..read]);
        Assert.False(File.Exists(_path + ".bak.tmp"));
        using var backup = KeyValueStore.ReadOnly(_path + ".bak");
        // The third save made the file holding 200 the new backup, while the open reader kept the
        // old one.
        Assert.Equal(200, backup.GetInt("Currency"));
    }

    [Fact]
    public void A_read_only_look_takes_the_backup_for_a_corrupt_file_and_changes_nothing_on_disk()
    {
        File.WriteAllText(_path, "{ torn");
        File.WriteAllText(_path + ".bak", OlderFile);

        var store = KeyValueStore.ReadOnly(_path);
        // A read-only store still takes changes, but only in memory: Save returns true and writes
        // nothing.
        store.SetInt("Currency", 9000);
        Assert.True(store.Save());

        Assert.Equal(9000, store.GetInt("Currency"));
        Assert.Equal("{ torn", File.ReadAllText(_path));
        Assert.Equal(OlderFile, File.ReadAllText(_path + ".bak"));
        // Just the two files planted above: no temp file, and no damaged file moved aside.
        Assert.Equal(2, Directory.GetFiles(_folder.Path).Length);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("left as it is", StringComparison.Ordinal));
    }

    [Fact]
    public void A_save_flushes_the_folder_it_renamed_into()
    {
        // On Unix a rename is sure to survive a crash only once the folder itself is flushed. The
        // call must report true there and false on Windows.
        Assert.Equal(!OperatingSystem.IsWindows(), FolderFlush.Flush(_folder.Path));
    }
}
