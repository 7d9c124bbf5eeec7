/*
 * Runs a real HostSession against a temporary data folder and checks what ends up on disk. Start
 * builds the session on the test world's engine; the tests then write through the static
 * SettingsStore and look at the files themselves. xUnit makes a new instance of the class for each
 * test and disposes it afterwards, so no settings file carries over.
 */
using Freewheel.Platform.Core;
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

    /// <summary>
    /// Opens the file through a second store, so the answer is what has been saved, not what the
    /// session holds in memory; -1 means the key is not on disk yet.
    /// </summary>
    private int ReadBack(string key)
    {
        using var reader = KeyValueStore.Open(SettingsFile);
        return reader.GetInt(key, -1);
    }

    [Fact]
    public void The_store_reaches_disk_at_every_scene_load_and_at_the_end()
    {
        _world.Engine.Scenes.Register("Menu", () => new GameObject("menu"));
        using (Start())
        {
            SettingsStore.SetInt("Currency", 1250);
            Assert.Equal(-1, ReadBack("Currency"));

            SceneManager.LoadScene("Menu");
            _world.Frame();
            Assert.Equal(1250, ReadBack("Currency"));

            // No scene load follows, so disposing the session has to write this value.
            SettingsStore.SetInt("Currency", 40);
        }
        Assert.Equal(40, ReadBack("Currency"));
    }

    [Fact]
    public void A_corrupt_settings_file_is_set_aside_and_the_game_starts_from_the_backup()
    {
        File.WriteAllText(SettingsFile + ".bak", """{ "Currency": { "kind": "int", "value": 300 } }""");
        // The JSON stops in the middle of a string, so it cannot be parsed.
        File.WriteAllText(SettingsFile, "{ \"Currency\": { \"kind\": \"in");
        using (Start())
        {
            Assert.Equal(300, SettingsStore.GetInt("Currency"));
        }
        Assert.Single(Directory.GetFiles(_folder.Path, DataFolder.SettingsFileName + ".corrupt-*"));
        Assert.True(File.Exists(Path.Combine(_folder.Path, DataFolder.LogFileName)));
    }
}
