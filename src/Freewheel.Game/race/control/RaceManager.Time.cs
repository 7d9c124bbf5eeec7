namespace Freewheel.Game.Race.Control;

public partial class RaceManager
{
    /// <summary>The longest text <see cref="TryFormatTime"/> writes: up to 15 digits of minutes, two colons, four digits.</summary>
    public const int MaxTimeTextLength = 24;

    /// <summary>
    /// The race's one time format: whole minutes, seconds and hundredths, "{0:00}:{1:00}:{2:00}" (75.256 s reads
    /// 01:15:25; minutes take more digits past 99). A clock that ran below zero reads 00:00:00.
    /// </summary>
    public static string FormatTime(float seconds)
    {
        Span<char> text = stackalloc char[MaxTimeTextLength];
        TryFormatTime(seconds, text, out int written);
        return new string(text[..written]);
    }

    /// <summary><see cref="FormatTime"/> into a buffer, for texts redrawn every frame.</summary>
    public static bool TryFormatTime(float seconds, Span<char> destination, out int written)
    {
        long hundredths = Hundredths(seconds);
        long minutes = hundredths / 6000;
        int wholeSeconds = (int)(hundredths / 100 % 60);
        int rest = (int)(hundredths % 100);
        written = 0;
        if (!minutes.TryFormat(destination, out int m, "00", System.Globalization.CultureInfo.InvariantCulture)) return false;
        if (destination.Length < m + 6) return false;
        destination[m] = ':';
        WriteTwoDigits(destination[(m + 1)..], wholeSeconds);
        destination[m + 3] = ':';
        WriteTwoDigits(destination[(m + 4)..], rest);
        written = m + 6;
        return true;
    }

    /// <summary>Whole hundredths of a second, so that each part of the text is cut off, never rounded up.</summary>
    internal static long Hundredths(float seconds)
    {
        if (!(seconds > 0f)) return 0;
        double h = Math.Floor(seconds * 100.0);
        return h >= long.MaxValue / 2 ? long.MaxValue / 2 : (long)h;
    }

    private static void WriteTwoDigits(Span<char> destination, int value)
    {
        destination[0] = (char)('0' + (value / 10));
        destination[1] = (char)('0' + (value % 10));
    }
}
