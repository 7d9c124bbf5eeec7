/*
 * Runs the program through ProgramRun and judges it by its exit code, its error text and the files
 * it leaves. One test gives it arguments it must refuse before doing anything else; the other lets
 * the race command get as far as its window, then reads the log and the settings in the data
 * folder. xUnit builds the class anew for each case, so each has its own folder, made in the
 * constructor and deleted in Dispose.
 */
using Freewheel.Desktop.Tests.Support;
using Freewheel.Platform.Storage;

namespace Freewheel.Desktop.Tests.Arguments;

/// <summary>What every command promises about its arguments: the reason, the usage and exit code 2 for any it cannot use.</summary>
public sealed class CommandContractTests : IDisposable
{
    /// <summary>
    /// The random name keeps cases that run at the same time, or a folder left by a stopped run,
    /// from meeting.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "freewheel-tests", Guid.NewGuid().ToString("N"));

    public CommandContractTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Each row is the usage expected, the start of the reason, then the arguments. The bracket in
    /// "Usage: freewheel [" tells the usage of the bare program from that of a command, such as
    /// "Usage: freewheel race". The values 101 and 8 lie one past the top of their ranges.
    /// </summary>
    [Theory]
    [InlineData("Usage: freewheel race", "--laps must be a whole number from 1 to 100, not 'abc'.", "race", "--track", "Olympia", "--type", "Circuit", "--laps", "abc")]
    [InlineData("Usage: freewheel race", "--laps must be a whole number from 1 to 100, not '101'.", "race", "--track", "Olympia", "--type", "Circuit", "--laps", "101")]
    [InlineData("Usage: freewheel simulate", "--laps must be a whole number from 1 to 100, not '101'.", "simulate", "--track", "Olympia", "--laps", "101")]
    [InlineData("Usage: freewheel race", "--opponents must be a whole number from 0 to 7, not '8'.", "race", "--track", "Olympia", "--type", "Circuit", "--opponents", "8")]
    [InlineData("Usage: freewheel simulate", "--opponents must be a whole number from 0 to 7, not '8'.", "simulate", "--track", "Olympia", "--opponents", "8")]
    [InlineData("Usage: freewheel race", "--type is required.", "race", "--track", "Olympia")]
    [InlineData("Usage: freewheel race", "--laps needs a value.", "race", "--track", "Olympia", "--type", "Circuit", "--laps")]
    [InlineData("Usage: freewheel race", "'--lap' is not an option of freewheel race.", "race", "--track", "Olympia", "--type", "Circuit", "--lap", "3")]
    [InlineData("Usage: freewheel race", "--data-dir needs a folder; it was given an empty one.", "race", "--track", "Olympia", "--type", "Circuit", "--data-dir", "")]
    [InlineData("Usage: freewheel [", "--data-dir needs a folder; it was given an empty one.", "--headless", "--data-dir", "")]
    [InlineData("Usage: freewheel [", "--seconds must be a number of seconds from 0 to 86400, not '1e308'.", "--headless", "--seconds", "1e308")]
    [InlineData("Usage: freewheel [", "--seconds must be a number of seconds from 0 to 86400, not 'NaN'.", "--headless", "--seconds", "NaN")]
    [InlineData("Usage: freewheel [", "--scene has no effect with --headless, which opens no window: leave one of them out.", "--headless", "--scene", "Sandbox")]
    [InlineData("Usage: freewheel [", "--size has no effect with --headless", "--headless", "--size", "800x600")]
    [InlineData("Usage: freewheel [", "--frames has no effect with --headless", "--headless", "--frames", "10")]
    [InlineData("Usage: freewheel [", "--seconds needs --headless: a window runs until it is closed.", "--seconds", "5")]
    [InlineData("Usage: freewheel [", "--frames must be a whole number from 1 to 1000000, not 'ten'.", "--frames", "ten")]
    [InlineData("Usage: freewheel [", "'sprint' is not an option of freewheel.", "sprint")]
    public void Arguments_a_command_cannot_use_are_refused_in_the_players_words_with_the_usage_and_exit_code_2(string usage, string reason, params string[] args)
    {
        var (exit, _, errors) = ProgramRun.Run(args);

        Assert.Equal(2, exit);
        // The reason has to come first, so anything printed ahead of it fails the case.
        Assert.StartsWith(reason, errors, StringComparison.Ordinal);
        Assert.Contains(usage, errors, StringComparison.Ordinal);
        // .NET's own exception types are printed with names that begin with "System.", so an
        // exception shown to the player would be caught here.
        Assert.DoesNotContain("System.", errors, StringComparison.Ordinal);
    }

    [Fact]
    public void The_race_command_takes_seven_opponents_and_sets_its_race_up_after_the_log_so_a_repaired_store_is_in_the_log()
    {
        string settings = Path.Combine(_folder, DataFolder.SettingsFileName);
        // The settings file is cut off in the middle and only the backup holds the 300, so that
        // number can come from nowhere but the backup.
        File.WriteAllText(settings + ".bak", """{ "Currency": { "kind": "int", "value": 300 } }""");
        File.WriteAllText(settings, "{ torn");

        // Seven is the top of the range, where eight is refused above.
        var (exit, _, errors) = ProgramRun.Run("race", "--track", "Olympia", "--type", "Circuit", "--opponents", "7", "--data-dir", _folder);

        // Without a display it stops at the window, after the store was opened.
        Assert.True(exit == 3, errors);
        string log = File.ReadAllText(Path.Combine(_folder, DataFolder.LogFileName));
        // The store's repair can be in the log only if the log was already open when the store
        // was.
        Assert.Contains("Settings restored from the backup", log, StringComparison.Ordinal);
        Assert.Contains("is unusable", log, StringComparison.Ordinal);
        using var store = KeyValueStore.Open(settings);
        Assert.Equal(300, store.GetInt("Currency"));
    }
}
