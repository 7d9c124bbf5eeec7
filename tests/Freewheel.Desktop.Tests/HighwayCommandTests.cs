/*
 * Runs the simulate-highway and highway commands through ProgramRun. Two tests give each command
 * arguments it must refuse and look for the reason, followed by that command's own Usage text. The
 * third lets a seeded run play to its end and checks the three things it touches: the JSON on its
 * output, the log in the data folder, and the settings file, which must stay as it was.
 */
using System.Text.Json;
using Freewheel.Desktop.Tests.Support;
using Freewheel.Platform.Storage;

namespace Freewheel.Desktop.Tests;

public sealed class HighwayCommandTests : IDisposable
{
    /// <summary>
    /// This call both picks an unused name and creates the folder, so no constructor is needed;
    /// Dispose deletes it after each case.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("freewheel-highway-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Each row is the reason, then the options without the command's name. Seconds of 0 pass the
    /// first check, a number from 0 to 7200, and are refused by a second one with its own message,
    /// while -5 fails the first. In the last row --mode comes last, so nothing is left to be its
    /// value.
    /// </summary>
    [Theory]
    [InlineData("There is no highway mode called 'Sideways'. The modes are: OneWay, TwoWay, TimeAttack, Bomb.", "--mode", "Sideways", "--scene", "1")]
    [InlineData("--mode is required. The rule set: OneWay, TwoWay, TimeAttack, Bomb.", "--scene", "1")]
    [InlineData("--scene is required. The scene: 1 Airport, 2 SaintMarines, 3 TaipeiShowers.", "--mode", "OneWay")]
    [InlineData("--scene must be a whole number from 1 to 3, not '7'.", "--mode", "OneWay", "--scene", "7")]
    [InlineData("--scene must be a whole number from 1 to 3, not 'two'.", "--mode", "OneWay", "--scene", "two")]
    [InlineData("There is no bicycle called 'Tandem'. The bicycles are: Road, Mountain, BMX, City, Track.", "--mode", "Bomb", "--scene", "2", "--bicycle", "Tandem")]
    [InlineData("--seconds must be a number of seconds from 0 to 7200, not 'ten'.", "--mode", "Bomb", "--scene", "2", "--seconds", "ten")]
    [InlineData("--seconds must be a number of seconds from 0 to 7200, not '-5'.", "--mode", "Bomb", "--scene", "2", "--seconds", "-5")]
    [InlineData("--seconds must be more than 0 and at most 7200 (it is 0).", "--mode", "Bomb", "--scene", "2", "--seconds", "0")]
    [InlineData("--seed must be a whole number, not 'x'.", "--mode", "Bomb", "--scene", "2", "--seed", "x")]
    [InlineData("--data-dir needs a folder; it was given an empty one.", "--mode", "Bomb", "--scene", "2", "--data-dir", "")]
    [InlineData("'--laps' is not an option of freewheel simulate-highway.", "--mode", "Bomb", "--scene", "2", "--laps", "3")]
    [InlineData("--mode needs a value.", "--scene", "2", "--mode")]
    public void Simulate_highway_refuses_bad_arguments_with_the_reason_and_the_usage(string reason, params string[] args)
    {
        // The command's name is put in front here, so the rows hold only its options.
        var (exit, _, errors) = ProgramRun.Run(["simulate-highway", .. args]);

        Assert.Equal(2, exit);
        Assert.StartsWith(reason, errors, StringComparison.Ordinal);
        Assert.Contains(SimulateHighwayCommand.Usage, errors, StringComparison.Ordinal);
        Assert.DoesNotContain("System.", errors, StringComparison.Ordinal);
    }

    /// <summary>
    /// Some reasons are given only by their opening words, which is enough as they are compared
    /// with StartsWith.
    /// </summary>
    [Theory]
    [InlineData("There is no highway mode called 'Fast'", "--mode", "Fast", "--scene", "1")]
    [InlineData("--scene must be a whole number from 1 to 3, not '0'.", "--mode", "TwoWay", "--scene", "0")]
    [InlineData("--size must be WIDTHxHEIGHT", "--mode", "TwoWay", "--scene", "1", "--size", "huge")]
    [InlineData("--frames must be a whole number from 1 to 1000000, not 'many'.", "--mode", "TwoWay", "--scene", "1", "--frames", "many")]
    [InlineData("--quality must be one of", "--mode", "TwoWay", "--scene", "1", "--quality", "Ultra")]
    [InlineData("'--json' is not an option of freewheel highway.", "--mode", "TwoWay", "--scene", "1", "--json")]
    [InlineData("--data-dir needs a folder; it was given an empty one.", "--mode", "TwoWay", "--scene", "1", "--data-dir", "")]
    public void Highway_refuses_bad_arguments_with_the_reason_and_the_usage(string reason, params string[] args)
    {
        var (exit, _, errors) = ProgramRun.Run(["highway", .. args]);

        Assert.Equal(2, exit);
        Assert.StartsWith(reason, errors, StringComparison.Ordinal);
        Assert.Contains(HighwayCommand.Usage, errors, StringComparison.Ordinal);
    }

    [Fact]
    public void Simulate_highway_prints_the_run_as_json_logs_into_the_data_folder_and_leaves_the_saved_data_alone()
    {
        string settings = Path.Combine(_folder, DataFolder.SettingsFileName);
        // Written as a literal so that the end of the test can compare the file with it character
        // for character, which would show even a rewrite with the same values.
        File.WriteAllText(settings, """{ "Currency": { "kind": "int", "value": 300 } }""");

        // The 300 seconds asked for are far more than the 100.1 allowed for riddenSeconds below,
        // so the run has to end by the mode's own rules and not by this limit.
        var (exit, output, errors) = ProgramRun.Run("simulate-highway", "--mode", "TimeAttack", "--scene", "1", "--seconds", "300", "--seed", "2", "--json", "--data-dir", _folder);

        // The program's error text is the assert's message, so a failed run tells why.
        Assert.True(exit == 0, errors);
        // Parsing throws if anything but the one JSON document was printed, so stray lines on the
        // output fail the test too.
        using var json = JsonDocument.Parse(output);
        var root = json.RootElement;
        Assert.Equal("TimeAttack", root.GetProperty("mode").GetString());
        // A time attack ends at its clock, or sooner in a crash.
        Assert.Contains(root.GetProperty("end").GetString(), (string[])["timeUp", "crash"]);
        Assert.InRange(root.GetProperty("riddenSeconds").GetDouble(), 1, 100.1);
        Assert.True(root.GetProperty("nearMisses").GetInt32() >= 0);
        Assert.True(root.GetProperty("coins").GetProperty("total").GetInt32() > 0);
        // At least one event must be of the kind "coins"; the others are not looked at.
        Assert.Contains(root.GetProperty("events").EnumerateArray(), e => e.GetProperty("kind").GetString() == "coins");
        Assert.Equal("""{ "Currency": { "kind": "int", "value": 300 } }""", File.ReadAllText(settings));
        // The run's log goes to the folder's log file.
        Assert.Contains("playing through no output", File.ReadAllText(Path.Combine(_folder, DataFolder.LogFileName)), StringComparison.Ordinal);
    }
}
