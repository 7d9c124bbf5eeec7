using System.Globalization;

namespace Freewheel.Platform.Mathematics;

/// <summary>
/// Numbers for on-screen texts, always in the invariant culture ("," groups thousands, "." marks decimals)
/// whatever the machine's locale. Rounding is .NET's own for each format string; a value that rounds to zero
/// shows without a minus sign ("0", not "-0"). The string forms allocate their result; the TryFormat forms in
/// NumberFormat.Span.cs write into a caller's buffer for texts redrawn every frame.
/// </summary>
public static partial class NumberFormat
{
    // Longest text any overload can produce: -double.MaxValue grouped is 412 characters.
    private const int MaxChars = 512;

    private const string GroupedFormat = "N0";
    private const string Fixed0Format = "F0";
    private const string Fixed1Format = "F1";
    private const string Fixed2Format = "F2";
    private const string TwoPlacesFormat = "0.00";

    /// <summary>Grouped thousands, no decimals: 1250 → "1,250".</summary>
    public static string N0(int value) => Format(value, GroupedFormat);
    public static string N0(float value) => Format(value, GroupedFormat);
    public static string N0(double value) => Format(value, GroupedFormat);

    public static string F0(int value) => Format(value, Fixed0Format);
    public static string F0(float value) => Format(value, Fixed0Format);
    public static string F0(double value) => Format(value, Fixed0Format);

    public static string F1(int value) => Format(value, Fixed1Format);
    public static string F1(float value) => Format(value, Fixed1Format);
    public static string F1(double value) => Format(value, Fixed1Format);

    public static string F2(int value) => Format(value, Fixed2Format);
    public static string F2(float value) => Format(value, Fixed2Format);
    public static string F2(double value) => Format(value, Fixed2Format);

    /// <summary>
    /// The custom "0.00" format. Unlike "F2" it rounds halves away from zero (0.125 → "0.13") and keeps only
    /// 7 significant digits of a float (1234567.5f → "1234568.00").
    /// </summary>
    public static string Fixed2(int value) => Format(value, TwoPlacesFormat);
    public static string Fixed2(float value) => Format(value, TwoPlacesFormat);
    public static string Fixed2(double value) => Format(value, TwoPlacesFormat);

    private static string Format<T>(T value, string format)
        where T : ISpanFormattable
    {
        Span<char> buffer = stackalloc char[MaxChars];
        TryFormat(value, format, buffer, out int written);
        return new string(buffer[..written]);
    }

    private static bool TryFormat<T>(T value, string format, Span<char> destination, out int written)
        where T : ISpanFormattable
    {
        if (value.TryFormat(destination, out written, format, CultureInfo.InvariantCulture))
        {
            DropSignOfZero(destination, ref written);
            return true;
        }

        // Too small for .NET's text, but the text may still fit once a "-" in front of a zero is dropped.
        Span<char> buffer = stackalloc char[MaxChars];
        value.TryFormat(buffer, out written, format, CultureInfo.InvariantCulture);
        DropSignOfZero(buffer, ref written);
        if (written > destination.Length)
        {
            written = 0;
            return false;
        }
        buffer[..written].CopyTo(destination);
        return true;
    }

    private static void DropSignOfZero(Span<char> text, ref int length)
    {
        if (IsNegativeZero(text[..length]))
        {
            text[1..length].CopyTo(text);
            length--;
        }
    }

    // .NET keeps the sign of tiny negatives ("-0", "-0.00"); nobody wants to read that on a HUD.
    private static bool IsNegativeZero(ReadOnlySpan<char> text) =>
        text.Length > 1 && text[0] == '-' && !text[1..].ContainsAnyExcept("0.,");
}
