using System.Globalization;
using Freewheel.Game.Race;
using Freewheel.Platform.Core;
using Freewheel.Platform.Display;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Menu.Options;

/// <summary>
/// The window's size and full screen as the player chose them in the settings (our own keys "WindowSize", as
/// "1600x900", and "FullScreen", 0 or 1), applied at once and read again by the program when it opens the window.
/// </summary>
public static class DisplaySettings
{
    /// <summary>The sizes the settings offer, smallest first; the first is the game's own size.</summary>
    public static IReadOnlyList<(int Width, int Height)> Sizes { get; } = [(1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440)];

    public static IReadOnlyList<string> SizeNames { get; } = [.. Sizes.Select(s => Name(s.Width, s.Height))];

    /// <summary>The quality level came from the command line: the menu leaves it for this run instead of applying the stored one.</summary>
    public static bool QualityFromCommandLine
    {
        get => _qualityFromCommandLine.Value;
        set => _qualityFromCommandLine.Value = value;
    }

    private static readonly Ambient<bool> _qualityFromCommandLine = new();

    public static string Name(int width, int height) => width.ToString(CultureInfo.InvariantCulture) + "x" + height.ToString(CultureInfo.InvariantCulture);

    /// <summary>The stored window size; the game's own size when none is stored or the stored one is not offered (logged).</summary>
    public static (int Width, int Height) StoredSize()
    {
        string name = StoredSettings.Choice(SettingsKeys.WindowSize, SizeNames, SizeNames[0]);
        return Sizes[SizeIndex(name)];
    }

    public static bool StoredFullScreen() => StoredSettings.Int(SettingsKeys.FullScreen, 0, 1, 0) == 1;

    /// <summary>The index of a size name among <see cref="Sizes"/>, 0 when it is none of them.</summary>
    public static int SizeIndex(string name) => Math.Max(0, SizeNames.ToList().IndexOf(name));

    /// <summary>Stores the size and asks the window for it.</summary>
    public static void UseSize(int index)
    {
        var (w, h) = Sizes[Math.Clamp(index, 0, Sizes.Count - 1)];
        SettingsStore.SetString(SettingsKeys.WindowSize, Name(w, h));
        Screen.RequestSize(w, h);
    }

    public static void UseFullScreen(bool on)
    {
        SettingsStore.SetInt(SettingsKeys.FullScreen, on ? 1 : 0);
        Screen.FullScreen = on;
    }
}
