/*
 * Checks how the folder for saved data is chosen and created. The choice is tested with a made-up
 * environment and system, so it does not depend on the machine; creation is tested on disk in a
 * temporary folder, including a failure.
 */
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Storage;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Storage;

public class DataFolderTests
{
    /// <summary>
    /// Columns are explicit path, XDG_DATA_HOME, system and expected folder. A blank explicit path
    /// counts as none, and a relative XDG value is passed over for the home folder.
    /// </summary>
    public static TheoryData<string?, string?, string, string> Locations => new()
    {
        { "/games/fw", "/xdg", "Unix", "/games/fw" },
        { null, "/xdg", "Unix", "/xdg/freewheel" },
        { "  ", "/xdg", "Unix", "/xdg/freewheel" },
        { null, null, "Unix", "/home/ada/.local/share/freewheel" },
        { null, "relative/xdg", "Unix", "/home/ada/.local/share/freewheel" },
        { null, null, "MacOS", "/home/ada/Library/Application Support/Freewheel" },
        { null, null, "Windows", "/roaming/Freewheel" },
    };

    [Theory]
    [MemberData(nameof(Locations))]
    public void The_explicit_folder_wins_then_xdg_then_the_systems_own_place(string? explicitPath, string? xdg, string system, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = "/home/ada", ["APPDATA"] = "/roaming" };

        Assert.Equal(expected, DataFolder.Locate(explicitPath, name => environment.GetValueOrDefault(name), Enum.Parse<HostSystem>(system)));
    }

    [Fact]
    public void Resolve_creates_the_folder_with_its_parents()
    {
        using var temp = new TempFolder();
        string wanted = temp.File(Path.Combine("a", "b"));

        Assert.Equal(wanted, DataFolder.Resolve(wanted));
        Assert.True(Directory.Exists(wanted));
    }

    [Fact]
    public void A_folder_that_cannot_be_created_is_logged_and_gives_null()
    {
        using var temp = new TempFolder();
        // No folder can be created beneath a plain file, so this fails whatever rights the user
        // has.
        string blocker = temp.File("taken");
        File.WriteAllText(blocker, "a file, not a folder");
        AmbientScope.BeginFresh();

        Assert.Null(DataFolder.Resolve(Path.Combine(blocker, "data")));
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(blocker, StringComparison.Ordinal));
    }
}
