/*
 * Turns raw window option values into a WindowOptions record, or into null with a message about
 * the first value that fails. Parse checks the frame count, the screenshot path and then the size,
 * through TryParseSize, and builds the record only when these pass. It prints nothing itself:
 * CommandLine shows the message and chooses the exit code.
 */
using System.Globalization;

namespace Freewheel.Desktop.App;

/// <summary>Checks the window's command-line options and says what is wrong with them.</summary>
internal static class WindowOptionsParser
{
    /// <summary>
    /// Used only when --screenshot comes without --frames; the help text of --frames repeats the
    /// number.
    /// </summary>
    public const int ScreenshotFrames = 120;

    public static WindowOptions? Parse(
        string? scene, string? screenshot, int? frames, string? size, bool fullScreen, bool stats, bool unthrottled, out string? problem)
    {
        problem = null;
        // A missing count is null and does not match, so only 0 and negative numbers stop here.
        if (frames is < 1)
        {
            problem = "--frames must be 1 or more.";
            return null;
        }
        if (screenshot is not null && string.IsNullOrWhiteSpace(screenshot))
        {
            problem = "--screenshot needs a file path.";
            return null;
        }
        int width = WindowOptions.DefaultWidth, height = WindowOptions.DefaultHeight;
        if (size is not null && !TryParseSize(size, out width, out height))
        {
            problem = $"--size must be WIDTHxHEIGHT, from 320x200 to 7680x4320, not '{size}'.";
            return null;
        }
        return new WindowOptions
        {
            Scene = string.IsNullOrWhiteSpace(scene) ? null : scene,
            ScreenshotPath = screenshot,
            Frames = frames ?? (screenshot is null ? null : ScreenshotFrames),
            Width = width,
            Height = height,
            FullScreen = fullScreen,
            Stats = stats,
            Unthrottled = unthrottled,
        };
    }

    /// <summary>
    /// NumberStyles.None accepts digits alone: "1280x720" passes, while "+1280x720", "1280 x 720"
    /// and "1280x720x2" fail.
    /// </summary>
    private static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 320 and <= 7680
            && height is >= 200 and <= 4320;
    }
}
