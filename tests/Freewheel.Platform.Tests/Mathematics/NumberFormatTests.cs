/*
 * Checks the text NumberFormat produces for int, float and double values, both as returned strings
 * and as characters written to a caller's buffer. One theory drives both routes: a row names the
 * format, and the runtime type of its boxed value selects the overload through the Format and
 * TryFormat switches. Each row then runs three times, as a string, into a buffer of the exact size
 * and into one that is a character short. A new format or number type needs arms in both switches.
 */
using Freewheel.Platform.Mathematics;

namespace Freewheel.Platform.Tests.Mathematics;

public class NumberFormatTests
{
    /// <summary>
    /// The literal's suffix matters because value is boxed as written: 1250 is an int, 3.5f a float
    /// and 2.5 a double. Negative values that round to zero lose their minus sign, so -0.4f gives
    /// 0. The double 2.675 is stored slightly below that number, so F2 gives 2.67, while Fixed2
    /// cuts it to 15 digits first, sees a true half and gives 2.68.
    /// </summary>
    [Theory]
    [InlineData("N0", 1250, "1,250")]
    [InlineData("N0", -200, "-200")]
    [InlineData("N0", 0, "0")]
    [InlineData("N0", 1234567, "1,234,567")]
    [InlineData("N0", int.MinValue, "-2,147,483,648")]
    [InlineData("N0", 1250.4f, "1,250")]
    [InlineData("N0", 999.6f, "1,000")]
    [InlineData("N0", 1234567.891, "1,234,568")]
    [InlineData("N0", -0.4f, "0")]
    [InlineData("N0", double.NaN, "NaN")]
    // .NET's standard formats send exact halves to the even neighbour.
    [InlineData("N0", 2.5, "2")]
    [InlineData("N0", 3.5f, "4")]
    [InlineData("F0", 3.7f, "4")]
    [InlineData("F0", -3.7, "-4")]
    [InlineData("F0", 1250, "1250")]
    [InlineData("F0", -0.3, "0")]
    [InlineData("F1", 3.14159, "3.1")]
    [InlineData("F1", 12, "12.0")]
    [InlineData("F1", -0.04f, "0.0")]
    [InlineData("F1", 0.25, "0.2")]
    [InlineData("F2", 0.1f, "0.10")]
    [InlineData("F2", 1250, "1250.00")]
    [InlineData("F2", 0.125, "0.12")]
    [InlineData("F2", 2.675, "2.67")]
    [InlineData("F2", -1.5f, "-1.50")]
    // The custom "0.00" format rounds halves away from zero, and first cuts doubles to 15 digits, floats to 7.
    [InlineData("Fixed2", 0.125, "0.13")]
    [InlineData("Fixed2", 2.675, "2.68")]
    [InlineData("Fixed2", -0.001, "0.00")]
    [InlineData("Fixed2", 7, "7.00")]
    [InlineData("Fixed2", -1.234f, "-1.23")]
    [InlineData("Fixed2", 1234567.5f, "1234568.00")]
    [InlineData("F2", 1234567.5f, "1234567.50")]
    public void Formats_in_the_invariant_culture(string format, object value, string expected)
    {
        Assert.Equal(expected, Format(format, value));

        // A buffer with no spare room must be enough, so the formatter may not ask for more space
        // than the text takes.
        var exact = new char[expected.Length];
        Assert.True(TryFormat(format, value, exact, out int written));
        Assert.Equal(expected, new string(exact, 0, written));

        // One character less must fail. For a single character result such as "0" this is an empty
        // buffer.
        var tooSmall = new char[expected.Length - 1];
        Assert.False(TryFormat(format, value, tooSmall, out written));
        // The variable still held the earlier length before the call, so this shows that a failed
        // attempt resets it to 0.
        Assert.Equal(0, written);
    }

    /// <summary>
    /// Type patterns on a boxed value match the exact type and don't convert, so a boxed 12 reaches
    /// the int overload and never the double one. An unknown format or type throws, which makes a
    /// mistyped row fail instead of being skipped.
    /// </summary>
    private static string Format(string format, object value) => (format, value) switch
    {
        ("N0", int v) => NumberFormat.N0(v),
        ("N0", float v) => NumberFormat.N0(v),
        ("N0", double v) => NumberFormat.N0(v),
        ("F0", int v) => NumberFormat.F0(v),
        ("F0", float v) => NumberFormat.F0(v),
        ("F0", double v) => NumberFormat.F0(v),
        ("F1", int v) => NumberFormat.F1(v),
        ("F1", float v) => NumberFormat.F1(v),
        ("F1", double v) => NumberFormat.F1(v),
        ("F2", int v) => NumberFormat.F2(v),
        ("F2", float v) => NumberFormat.F2(v),
        ("F2", double v) => NumberFormat.F2(v),
        ("Fixed2", int v) => NumberFormat.Fixed2(v),
        ("Fixed2", float v) => NumberFormat.Fixed2(v),
        ("Fixed2", double v) => NumberFormat.Fixed2(v),
        _ => throw new ArgumentOutOfRangeException(nameof(format), $"{format} of {value.GetType()}"),
    };

    /// <summary>
    /// Selects in the same way as Format, so both routes test the same overload type for a row. The
    /// matching arms set written through the call; the last arm throws and needs no value for it.
    /// </summary>
    private static bool TryFormat(string format, object value, Span<char> destination, out int written) => (format, value) switch
    {
        ("N0", int v) => NumberFormat.TryFormatN0(v, destination, out written),
        ("N0", float v) => NumberFormat.TryFormatN0(v, destination, out written),
        ("N0", double v) => NumberFormat.TryFormatN0(v, destination, out written),
        ("F0", int v) => NumberFormat.TryFormatF0(v, destination, out written),
        ("F0", float v) => NumberFormat.TryFormatF0(v, destination, out written),
        ("F0", double v) => NumberFormat.TryFormatF0(v, destination, out written),
        ("F1", int v) => NumberFormat.TryFormatF1(v, destination, out written),
        ("F1", float v) => NumberFormat.TryFormatF1(v, destination, out written),
        ("F1", double v) => NumberFormat.TryFormatF1(v, destination, out written),
        ("F2", int v) => NumberFormat.TryFormatF2(v, destination, out written),
        ("F2", float v) => NumberFormat.TryFormatF2(v, destination, out written),
        ("F2", double v) => NumberFormat.TryFormatF2(v, destination, out written),
        ("Fixed2", int v) => NumberFormat.TryFormatFixed2(v, destination, out written),
        ("Fixed2", float v) => NumberFormat.TryFormatFixed2(v, destination, out written),
        ("Fixed2", double v) => NumberFormat.TryFormatFixed2(v, destination, out written),
        _ => throw new ArgumentOutOfRangeException(nameof(format), $"{format} of {value.GetType()}"),
    };
}
