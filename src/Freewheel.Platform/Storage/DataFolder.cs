using Freewheel.Platform.Diagnostics;

namespace Freewheel.Platform.Storage;

/// <summary>Where the game keeps the player's files: the settings store and the log.</summary>
public static class DataFolder
{
    public const string SettingsFileName = "settings.json";
    public const string LogFileName = "freewheel.log";

    /// <summary>
    /// Finds and creates the data folder: <paramref name="explicitPath"/> (the <c>--data-dir</c> option) when given,
    /// else <c>$XDG_DATA_HOME/freewheel</c>, else the system's place for it (<c>~/.local/share/freewheel</c>;
    /// <c>%APPDATA%/Freewheel</c> on Windows; <c>~/Library/Application Support/Freewheel</c> on macOS).
    /// Returns the full path, or null with a logged error when the folder cannot be found or created, in which
    /// case the game runs without saving rather than writing somewhere the player did not choose.
    /// </summary>
    public static string? Resolve(string? explicitPath = null) =>
        Resolve(explicitPath, Environment.GetEnvironmentVariable, CurrentSystem());

    internal static string? Resolve(string? explicitPath, Func<string, string?> environment, HostSystem system)
    {
        string? folder = Locate(explicitPath, environment, system);
        if (folder is null)
        {
            Log.Error("Cannot find a home folder for the game's data (set --data-dir or XDG_DATA_HOME); nothing will be saved.");
            return null;
        }
        try
        {
            Directory.CreateDirectory(folder);
            return folder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot create the data folder '{folder}': {e.Message} Nothing will be saved.");
            return null;
        }
    }

    internal static string? Locate(string? explicitPath, Func<string, string?> environment, HostSystem system)
    {
        if (!string.IsNullOrWhiteSpace(explicitPath)) return Path.GetFullPath(explicitPath);

        // Relative XDG paths are invalid by the XDG rules and would depend on the working folder.
        string? xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "freewheel");

        if (system == HostSystem.Windows)
        {
            string? appData = NonEmpty(environment("APPDATA")) ?? NonEmpty(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));
            return appData is null ? null : Path.Combine(appData, "Freewheel");
        }
        string? home = NonEmpty(environment("HOME")) ?? NonEmpty(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        if (home is null) return null;
        return system == HostSystem.MacOS
            ? Path.Combine(home, "Library", "Application Support", "Freewheel")
            : Path.Combine(home, ".local", "share", "freewheel");
    }

    private static string? NonEmpty(string? path) => string.IsNullOrEmpty(path) ? null : path;

    private static HostSystem CurrentSystem() =>
        OperatingSystem.IsWindows() ? HostSystem.Windows
        : OperatingSystem.IsMacOS() ? HostSystem.MacOS
        : HostSystem.Unix;
}
