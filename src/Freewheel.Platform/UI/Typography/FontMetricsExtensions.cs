/*
 * Sums per-character advances into a run's width, in the font size's units.
 */
namespace Freewheel.Platform.UI.Typography;

/// <summary>Measuring whole runs of text with any metrics.</summary>
public static class FontMetricsExtensions
{
    /// <summary>
    /// Line feeds are passed to Advance like other characters; empty text gives 0.
    /// </summary>
    public static float Measure(this IFontMetrics metrics, ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        ArgumentNullException.ThrowIfNull(metrics);
        float width = 0f;
        foreach (char c in text) width += metrics.Advance(c, fontSize, bold);
        return width;
    }
}
