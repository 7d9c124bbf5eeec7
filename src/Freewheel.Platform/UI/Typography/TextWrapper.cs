/*
 * Cuts text into character ranges in one greedy pass, so the caller's text is not copied. The line
 * feed, and the space where a wrapped line breaks, belong to no line. Empty text still gives one
 * empty line, and a feed at the very end gives an empty last line.
 */
namespace Freewheel.Platform.UI.Typography;

/// <summary>Breaks text into lines: at line feeds always, and with wrapping where a line would pass the width (at spaces, or inside a word too long for any line).</summary>
internal static class TextWrapper
{
    public static void Wrap(ReadOnlySpan<char> text, IFontMetrics metrics, float size, bool bold, float maxWidth, bool wrap, List<TextLine> lines)
    {
        lines.Clear();
        int start = 0;
        while (true)
        {
            int feed = text[start..].IndexOf('\n');
            int end = feed < 0 ? text.Length : start + feed;
            if (wrap) WrapParagraph(text, start, end, metrics, size, bold, maxWidth, lines);
            else lines.Add(new TextLine(start, end - start, metrics.Measure(text[start..end], size, bold)));
            if (feed < 0) return;
            start = end + 1;
        }
    }

    private static void WrapParagraph(ReadOnlySpan<char> text, int start, int end, IFontMetrics metrics, float size, bool bold, float maxWidth, List<TextLine> lines)
    {
        int i = start;
        // The body runs before the test, so an empty paragraph still adds its line.
        do
        {
            int lineStart = i;
            float width = 0f;
            int lastSpace = -1;
            float widthAtSpace = 0f;
            bool broke = false;
            while (i < end)
            {
                char c = text[i];
                float advance = metrics.Advance(c, size, bold);
                // A line takes at least one character however narrow the width, which keeps the
                // loop moving. Spaces never start a new line; they may hang past the edge.
                if (width + advance > maxWidth && i > lineStart && c != ' ')
                {
                    if (lastSpace >= lineStart)
                    {
                        lines.Add(new TextLine(lineStart, lastSpace - lineStart, widthAtSpace));
                        // With advances of 10 and a width of 40, "ab cd" overflows at "d": the
                        // line is "ab", 20 wide, and scanning resumes at "c".
                        i = lastSpace + 1;
                    }
                    else
                    {
                        lines.Add(new TextLine(lineStart, i - lineStart, width));
                    }
                    broke = true;
                    break;
                }
                if (c == ' ')
                {
                    lastSpace = i;
                    widthAtSpace = width;
                }
                width += advance;
                i++;
            }
            if (!broke) lines.Add(new TextLine(lineStart, i - lineStart, width));
        }
        while (i < end);
    }
}
