/*
 * Turns the raw values of the window's command-line options into a WindowOptions, or into null and
 * one sentence naming the option at fault. Parse checks frames, screenshot, size and quality in
 * that order and stops at the first bad one, so a caller must test for null before using the
 * result. The private helpers only signal failure; Parse words the message.
 */
using System.Globalization;

namespace Freewheel.Desktop.App;

/// <summary>Checks the window's command-line options and says what is wrong with them.</summary>
internal static class WindowOptionsParser
{
    /// <summary>
    /// Applies when a screenshot is asked for without a frame count; an explicit count wins, and
    /// with neither the count stays null.
    /// </summary>
    public const int ScreenshotFrames = 120;

    /// <summary>The most frames <c>--frames</c> takes: over four hours at 60 frames a second.</summary>
    public const int MaxFrames = 1_000_000;

    public static WindowOptions? Parse(
        string? scene, string? screenshot, int? frames, string? size, string? quality, bool fullScreen, bool stats, bool unthrottled, out string? problem)
    {
        problem = null;
        // A null count matches neither pattern, so leaving the option out passes.
        if (frames is < 1 or > MaxFrames)
        {
            problem = $"--frames must be a whole number from 1 to {MaxFrames}, not {frames}.";
            return null;
        }
        if (screenshot is not null && string.IsNullOrWhiteSpace(screenshot))
        {
            problem = "--screenshot needs a file path.";
            return null;
        }
        int width = WindowOptions.DefaultWidth, height = WindowOptions.DefaultHeight;
        // TryParseSize zeroes both values first, so the defaults survive only because a null size
        // skips the call.
        if (size is not null && !TryParseSize(size, out width, out height))
        {
            problem = $"--size must be WIDTHxHEIGHT, from 320x200 to 7680x4320, not '{size}'.";
            return null;
        }
        int? level = null;
        if (quality is not null)
        {
            int index = IndexOfQuality(quality);
            if (index < 0)
            {
                problem = $"--quality must be one of {string.Join(", ", Platform.Rendering.Quality.Names)}, not '{quality}'.";
                return null;
            }
            level = index;
        }
        return new WindowOptions
        {
            Quality = level,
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
    /// The position in the list becomes the quality level, so the order of the names matters; case
    /// does not.
    /// </summary>
    private static int IndexOfQuality(string name)
    {
        var names = Platform.Rendering.Quality.Names;
        for (int i = 0; i < names.Count; i++)
        {
            if (string.Equals(names[i], name, StringComparison.OrdinalIgnoreCase)) return i;
        }
        return -1;
    }

    private static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Split('x', 'X');
        // NumberStyles.None takes digits only: '1280X720' passes, while '800 x 600', '+800x600'
        // and '1280x' are refused.
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 320 and <= 7680
            && height is >= 200 and <= 4320;
    }
}
