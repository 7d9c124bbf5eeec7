/*
 * Checks the race time text in its two forms, a returned string and a caller's buffer. Both cut
 * off below a hundredth.
 */
using Freewheel.Game.Race.Control;

namespace Freewheel.Game.Tests.Race.Control;

public class FormatTimeTests
{
    /// <summary>
    /// 75.256 seconds is 1 minute, 15 seconds and 25 hundredths. Rounding would turn 3599.999 into
    /// 60:00:00. Minutes run past 59 without hours, so 6000 seconds reads 100:00:00.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00:00")]
    [InlineData(75.256f, "01:15:25")]
    [InlineData(3599.999f, "59:59:99")]
    [InlineData(6000f, "100:00:00")]
    [InlineData(59.999f, "00:59:99")]
    [InlineData(-3.5f, "00:00:00")]
    [InlineData(float.NaN, "00:00:00")]
    public void Times_read_as_minutes_seconds_and_hundredths_cut_off_not_rounded(float seconds, string expected)
    {
        Assert.Equal(expected, RaceManager.FormatTime(seconds));
    }

    [Fact]
    public void The_buffer_form_writes_the_same_text_and_refuses_a_buffer_too_small()
    {
        Span<char> buffer = stackalloc char[RaceManager.MaxTimeTextLength];
        Assert.True(RaceManager.TryFormatTime(float.MaxValue, buffer, out int written));
        Assert.Equal(RaceManager.FormatTime(float.MaxValue), new string(buffer[..written]));
        Assert.False(RaceManager.TryFormatTime(75.256f, buffer[..7], out _));
    }
}
