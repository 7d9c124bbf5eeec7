/*
 * Checks how text is broken into lines, aligned, sized to fit and replaced, using character widths
 * simple enough to work out by hand. Make builds a label in a known rectangle and runs a frame, so
 * the text it returns is already laid out. LinesOf turns the resulting lines back into strings for
 * comparison. A test that changes a property afterwards runs another frame before it reads the
 * layout.
 */
using System.Numerics;
using Freewheel.Platform.Rendering.WorldText;
using Freewheel.Platform.Tests.Support;
using Freewheel.Platform.UI.Layout;
using Freewheel.Platform.UI.Typography;

namespace Freewheel.Platform.Tests.UI;

/// <summary>With the headless metrics every character is half the font size wide: at size 20, 10 units.</summary>
public class TextLayoutTests
{
    private static Text Make(UiFixture ui, string content, float width, float height = 200, bool wrap = true)
    {
        var text = ui.Build.Label(ui.Canvas.Transform, content, 20);
        text.RectTransform.Place(Anchors.BottomLeft, new Vector2(100, 100), new Vector2(width, height));
        text.Wrap = wrap;
        // With the default placement the text starts at the top left of the box, and the alignment
        // test overrides this.
        text.Alignment = TextAnchor.UpperLeft;
        ui.Frame();
        return text;
    }

    private static string[] LinesOf(Text text)
    {
        var chars = text.Characters.ToString();
        // A line is a start and a length within the text's characters, so the strings are cut from
        // there.
        return [.. text.Lines.ToArray().Select(l => chars.Substring(l.Start, l.Length))];
    }

    /// <summary>
    /// "New best" is 8 characters, or 80 units: it fits a width of exactly 80 but not 75. A word
    /// wider than the box is cut, at 5 characters per line for 50 units. The space or line feed at
    /// a break belongs to neither line, and two line feeds in a row leave an empty line.
    /// </summary>
    [Theory]
    [InlineData("Final lap", 200, new[] { "Final lap" })]
    [InlineData("New best time", 75, new[] { "New", "best", "time" })]
    [InlineData("New best time", 80, new[] { "New best", "time" })]
    [InlineData("Checkpoints", 50, new[] { "Check", "point", "s" })]
    [InlineData("RACE\nCOMPLETED", 300, new[] { "RACE", "COMPLETED" })]
    [InlineData("a\n\nb", 300, new[] { "a", "", "b" })]
    public void Lines_break_at_line_feeds_and_at_spaces_before_the_width_runs_out(string content, float width, string[] lines)
    {
        using var ui = new UiFixture();
        Assert.Equal(lines, LinesOf(Make(ui, content, width)));
    }

    [Fact]
    public void Without_wrapping_a_long_line_stays_whole()
    {
        using var ui = new UiFixture();
        var text = Make(ui, "New best time", 50, wrap: false);
        Assert.Equal(["New best time"], LinesOf(text));
        // 13 characters of 10 units each, reported in full though the box is only 50 wide.
        Assert.Equal(130f, text.Lines[0].Width);
    }

    /// <summary>
    /// The expected position is the line's top left corner, with y pointing up. Centred, the left
    /// is 100 + (200 - 50) / 2 = 175 and the top is the box's middle, 200, plus half of 24.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 100, 300)]
    [InlineData(TextAnchor.MiddleCenter, 100 + 75, 200 + 12)]
    [InlineData(TextAnchor.LowerRight, 100 + 150, 100 + 24)]
    public void Alignment_places_the_block_in_its_rectangle(TextAnchor alignment, float left, float top)
    {
        // A 200 by 200 box at (100, 100); "Lap 1" is 50 wide and one 24-unit line tall.
        using var ui = new UiFixture();
        var text = Make(ui, "Lap 1", 200);
        text.Alignment = alignment;
        ui.Frame();
        Assert.Equal(new Vector2(left, top), text.LineScreenPosition(0));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Best_fit_takes_the_largest_whole_size_that_fits_in_canvas_units_at_any_window_size(int width, int height)
    {
        using var ui = new UiFixture(width, height);
        // 10 characters in 150 units across: size 30 fits (15 per character), 31 does not.
        var text = Make(ui, "You Won !!", 150, 100, wrap: false);
        text.BestFit = true;
        text.MinSize = 8;
        text.MaxSize = 60;
        ui.Frame();
        Assert.Equal(30f, text.ResolvedFontSize);
        // The resolved size is in canvas units and so is the same in both windows. Multiplied by
        // PixelScale, it follows the canvas scale.
        Assert.Equal(30f * ui.Canvas.ScaleFactor, text.ResolvedFontSize * text.PixelScale, 3);
    }

    [Fact]
    public void Setting_the_same_characters_from_a_span_changes_nothing_and_new_ones_lay_out_again()
    {
        using var ui = new UiFixture();
        var text = Make(ui, "120", 200);
        Span<char> buffer = stackalloc char[8];
        "120".AsSpan().CopyTo(buffer);
        text.SetContent(buffer[..3]);
        Assert.Equal("120", text.Content);
        "1250".AsSpan().CopyTo(buffer);
        text.SetContent(buffer[..4]);
        ui.Frame();
        Assert.Equal("1250", text.Content);
        // Four characters at 10 units, which shows that the line was measured again after the
        // change from three.
        Assert.Equal(40f, text.Lines[0].Width);
    }
}
