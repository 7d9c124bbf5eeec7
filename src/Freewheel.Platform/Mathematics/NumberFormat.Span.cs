/*
 * Formats numbers as text into a caller's span through the private generic TryFormat, which the
 * string forms use too, so each pair differs only in where the text goes. That helper writes
 * straight into the span and, if the number does not fit, retries in a 512-character stack buffer,
 * drops the minus sign of a zero and copies the text if it now fits. Callers should read only the
 * first written characters.
 */
namespace Freewheel.Platform.Mathematics;

// Allocation-free forms: each writes the same text as its string twin into destination, or returns false
// with written = 0 when it does not fit.
public static partial class NumberFormat
{
    public static bool TryFormatN0(int value, Span<char> destination, out int written) => TryFormat(value, GroupedFormat, destination, out written);
    /// <summary>
    /// A value of -0.3f formats as "-0" and becomes "0", so a one-character span is enough.
    /// </summary>
    public static bool TryFormatN0(float value, Span<char> destination, out int written) => TryFormat(value, GroupedFormat, destination, out written);
    public static bool TryFormatN0(double value, Span<char> destination, out int written) => TryFormat(value, GroupedFormat, destination, out written);

    public static bool TryFormatF0(int value, Span<char> destination, out int written) => TryFormat(value, Fixed0Format, destination, out written);
    public static bool TryFormatF0(float value, Span<char> destination, out int written) => TryFormat(value, Fixed0Format, destination, out written);
    public static bool TryFormatF0(double value, Span<char> destination, out int written) => TryFormat(value, Fixed0Format, destination, out written);

    /// <summary>
    /// An int still gets its decimal: 5 gives "5.0", three characters.
    /// </summary>
    public static bool TryFormatF1(int value, Span<char> destination, out int written) => TryFormat(value, Fixed1Format, destination, out written);
    public static bool TryFormatF1(float value, Span<char> destination, out int written) => TryFormat(value, Fixed1Format, destination, out written);
    public static bool TryFormatF1(double value, Span<char> destination, out int written) => TryFormat(value, Fixed1Format, destination, out written);

    public static bool TryFormatF2(int value, Span<char> destination, out int written) => TryFormat(value, Fixed2Format, destination, out written);
    public static bool TryFormatF2(float value, Span<char> destination, out int written) => TryFormat(value, Fixed2Format, destination, out written);
    public static bool TryFormatF2(double value, Span<char> destination, out int written) => TryFormat(value, Fixed2Format, destination, out written);

    public static bool TryFormatFixed2(int value, Span<char> destination, out int written) => TryFormat(value, TwoPlacesFormat, destination, out written);
    /// <summary>
    /// Keep the value a float: 1234567.5f gives "1234568.00", but widened to double it would give
    /// "1234567.50".
    /// </summary>
    public static bool TryFormatFixed2(float value, Span<char> destination, out int written) => TryFormat(value, TwoPlacesFormat, destination, out written);
    public static bool TryFormatFixed2(double value, Span<char> destination, out int written) => TryFormat(value, TwoPlacesFormat, destination, out written);
}
