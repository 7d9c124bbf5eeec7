/*
 * Checks that WindowOptionsParser.Parse returns either options with a null problem, or null with a
 * problem text.
 */
using Freewheel.Desktop.App;

namespace Freewheel.Desktop.Tests.App;

public class WindowOptionsParserTests
{
    /// <summary>
    /// Without a size the window is 1280 by 720. The run has no frame limit unless frames are given
    /// or a screenshot is asked for, which alone gives 120; an explicit count wins, as 30 does in
    /// the third row.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, null, 1280, 720, null)]
    [InlineData("shot.png", null, "1920x1080", "low", 1920, 1080, 120)]
    [InlineData("shot.png", 30, null, "High", 1280, 720, 30)]
    [InlineData(null, 500, null, null, 1280, 720, 500)]
    public void Good_options_give_the_window_they_ask_for(string? shot, int? frames, string? size, string? quality, int width, int height, int? runFrames)
    {
        var o = WindowOptionsParser.Parse("Sandbox", shot, frames, size, quality, false, false, false, out var problem);
        Assert.Null(problem);
        Assert.NotNull(o);
        Assert.Equal((width, height, runFrames), (o.Width, o.Height, o.Frames));
        // Expects index 0 for low in any letter case and 2 for any other name, so a Medium row
        // would need its own case here.
        Assert.Equal(quality is null ? null : quality.Equals("low", StringComparison.OrdinalIgnoreCase) ? 0 : 2, o.Quality);
    }

    [Theory]
    [InlineData(null, 0, null, null, "--frames")]
    [InlineData(" ", null, null, null, "--screenshot")]
    [InlineData(null, null, "1920*1080", null, "--size")]
    [InlineData(null, null, "100x100", null, "--size")]
    [InlineData(null, null, null, "Ultra", "--quality must be one of Low, Medium, High")]
    public void Bad_options_are_refused_with_the_reason(string? shot, int? frames, string? size, string? quality, string reason)
    {
        Assert.Null(WindowOptionsParser.Parse(null, shot, frames, size, quality, false, false, false, out var problem));
        // Only the start of the message is fixed, so its ending may change freely.
        Assert.StartsWith(reason, problem, StringComparison.Ordinal);
    }
}
