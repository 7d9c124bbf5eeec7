/*
 * Checks what a HostSession does around an engine: it saves the settings store, recovers a damaged
 * settings file and routes the log to file and console. Disposing the session is its last save, so
 * the asserts on the final state come after the using block. Start opens a session on the test's
 * own folder, and ReadBack looks at the disk through a second store instead of the live one.
 */
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Hosting;
using Freewheel.Platform.Scenes;
using Freewheel.Platform.Storage;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Hosting;

public sealed class HostSessionTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly TestWorld _world = new();

    public void Dispose() => _folder.Dispose();

    private HostSession Start() => new(_world.Engine, new HostOptions { DataDirectory = _folder.Path, LogToConsole = false, Seed = 7 });

    private string SettingsFile => Path.Combine(_folder.Path, DataFolder.SettingsFileName);

    private int ReadBack(string key)
    {
        using var reader = KeyValueStore.Open(SettingsFile);
        // The default of -1 stands for a key missing from the file, which works because the tests
        // store only positive amounts.
        return reader.GetInt(key, -1);
    }

    [Fact]
    public void The_store_reaches_disk_at_every_scene_load_and_at_the_end()
    {
        _world.Engine.Scenes.Register("Menu", () => new GameObject("menu"));
        using (Start())
        {
            SettingsStore.SetInt("Currency", 1250);
            // SetInt changes the store in memory only; the file follows at the next save.
            Assert.Equal(-1, ReadBack("Currency"));

            SceneManager.LoadScene("Menu");
            // The disk is read only after a frame has run, so the test does not require LoadScene
            // to save before it returns.
            _world.Frame();
            Assert.Equal(1250, ReadBack("Currency"));

            // No scene is loaded after this, so only the session's dispose can bring 40 to the
            // disk.
            SettingsStore.SetInt("Currency", 40);
        }
        Assert.Equal(40, ReadBack("Currency"));
    }

    [Fact]
    public void A_corrupt_settings_file_is_set_aside_and_the_game_starts_from_the_backup()
    {
        File.WriteAllText(SettingsFile + ".bak", """{ "Currency": { "kind": "int", "value": 300 } }""");
        // The JSON breaks off inside a string, so it cannot be parsed, while the backup is
        // complete.
        File.WriteAllText(SettingsFile, "{ \"Currency\": { \"kind\": \"in");
        using (Start())
        {
            Assert.Equal(300, SettingsStore.GetInt("Currency"));
        }
        Assert.Single(Directory.GetFiles(_folder.Path, DataFolder.SettingsFileName + ".corrupt-*"));
        Assert.True(File.Exists(Path.Combine(_folder.Path, DataFolder.LogFileName)));
    }

    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "INFO: Gamepad.....01")]
    public void The_console_shows_warnings_and_errors_and_the_information_lines_only_when_asked(bool verbose, string expectedOut)
    {
        var (output, error) = (new StringWriter(), new StringWriter());
        // Start is no use here because it turns the console off; the two writers take the place of
        // the standard streams.
        using (new HostSession(_world.Engine, new HostOptions { DataDirectory = _folder.Path, Seed = 7, Verbose = verbose, Console = (output, error) }))
        {
            Log.Info("Gamepad.....01");
            Log.Warning("No sound device was found.");
        }

        Assert.Equal(expectedOut, output.ToString().Trim());
        // The same in both cases: Verbose changes only whether information lines are shown.
        Assert.Equal("WARNING: No sound device was found.", error.ToString().Trim());
        // The log file has every line either way.
        Assert.Contains("INFO Gamepad.....01", File.ReadAllText(Path.Combine(_folder.Path, DataFolder.LogFileName)), StringComparison.Ordinal);
    }
}
