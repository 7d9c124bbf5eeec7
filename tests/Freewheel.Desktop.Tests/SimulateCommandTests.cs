/*
 * Runs the simulate command through ProgramRun. One test gives it arguments it must refuse, among
 * them options that need --watch or clash with it. The other saves some currency, runs a race from
 * that data folder and checks that the reward shows in the JSON and the log while the settings
 * file keeps its bytes. Each case has a folder of its own, made in the constructor and deleted in
 * Dispose.
 */
using System.Text.Json;
using Freewheel.Desktop.Tests.Support;
using Freewheel.Platform.Storage;

namespace Freewheel.Desktop.Tests;

public sealed class SimulateCommandTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "freewheel-tests", Guid.NewGuid().ToString("N"));

    public SimulateCommandTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Each row is the reason, then the whole command line. With 3 opponents and the player there
    /// are 4 places, so --follow 5 is one too many.
    /// </summary>
    [Theory]
    [InlineData("Unknown track 'Atlantis'", "simulate", "--track", "Atlantis")]
    [InlineData("Unknown race type 'Sprint'", "simulate", "--track", "Olympia", "--type", "Sprint")]
    [InlineData("--opponents must be a whole number from 0 to 7, not '12'.", "simulate", "--track", "Olympia", "--opponents", "12")]
    [InlineData("--laps must be a whole number from 1 to 100, not '0'.", "simulate", "--track", "Olympia", "--laps", "0")]
    [InlineData("--laps must be a whole number from 1 to 100, not 'abc'.", "simulate", "--track", "Olympia", "--laps", "abc")]
    [InlineData("--seed must be a whole number, not 'abc'.", "simulate", "--track", "Olympia", "--seed", "abc")]
    [InlineData("--track is required. The track: Skymario, Olympia, GreenField, SilverStone.", "simulate", "--laps", "2")]
    [InlineData("--player-rider must be computer, route or route-nitro, not 'ghost'.", "simulate", "--track", "Olympia", "--player-rider", "ghost")]
    [InlineData("--follow must be a place from 1 to 4 (it is 5)", "simulate", "--track", "Olympia", "--opponents", "3", "--watch", "--follow", "5")]
    [InlineData("--follow needs --watch", "simulate", "--track", "Olympia", "--follow", "1")]
    [InlineData("--screenshot needs --watch: only a watched race has a window.", "simulate", "--track", "Olympia", "--screenshot", "shot.png")]
    [InlineData("--frames needs --watch", "simulate", "--track", "Olympia", "--frames", "30")]
    [InlineData("--json has no effect with --watch", "simulate", "--track", "Olympia", "--watch", "--json")]
    [InlineData("--data-dir needs a folder; it was given an empty one.", "simulate", "--track", "Olympia", "--data-dir", "")]
    public void Bad_arguments_are_refused_with_the_reason_and_the_usage(string reason, params string[] args)
    {
        var (exit, _, errors) = ProgramRun.Run(args);

        Assert.Equal(2, exit);
        Assert.Contains(reason, errors, StringComparison.Ordinal);
        Assert.Contains("Usage: freewheel simulate --track NAME", errors, StringComparison.Ordinal);
        Assert.DoesNotContain("System.", errors, StringComparison.Ordinal);
    }

    [Fact]
    public void With_a_data_folder_it_starts_from_the_saved_data_writes_its_log_there_and_never_writes_the_saved_data()
    {
        string settings = Path.Combine(_folder, DataFolder.SettingsFileName);
        // The block closes the store before its file is read below and opened again by the
        // program.
        using (var store = KeyValueStore.Open(settings))
        {
            store.SetInt("Currency", 2000);
            store.Save();
        }
        // Bytes and not values are kept, so a save that changed only the layout of the file would
        // be noticed as well.
        byte[] before = File.ReadAllBytes(settings);

        // With no opponents the player's win is certain, and one lap keeps the run short.
        var (exit, output, errors) = ProgramRun.Run("simulate", "--track", "Olympia", "--laps", "1", "--opponents", "0", "--data-dir", _folder, "--json");

        Assert.True(exit == 0, errors);
        using var json = JsonDocument.Parse(output);
        // Riding alone the player wins, and the winner's coins come on top of what was saved.
        var currency = Assert.Single(json.RootElement.GetProperty("stored").EnumerateArray(), s => s.GetProperty("key").GetString() == "Currency");
        // The 2000 saved and the reward of 1500 make 3500. Both are compared as text because the
        // JSON holds them as strings.
        Assert.Equal(("2000", "3500"), (currency.GetProperty("before").GetString(), currency.GetProperty("after").GetString()));
        Assert.Equal(before, File.ReadAllBytes(settings));
        // The set-up's own save leaves no backup beside the file, so one found here would be the
        // trace of a later write.
        Assert.False(File.Exists(settings + ".bak"));
        Assert.Contains("Reward Currency : 1500", File.ReadAllText(Path.Combine(_folder, DataFolder.LogFileName)), StringComparison.Ordinal);
    }
}
