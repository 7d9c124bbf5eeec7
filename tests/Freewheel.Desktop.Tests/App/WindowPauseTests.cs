using Freewheel.Desktop.App;

namespace Freewheel.Desktop.Tests.App;

public class WindowPauseTests
{
    [Fact]
    public void The_player_has_left_when_the_window_is_minimised_or_lost_the_focus_it_had()
    {
        var pause = new WindowPause();
        // A display without a window manager never gives the focus: the game is played, not left.
        Assert.False(pause.Update(focused: false, minimised: false));
        Assert.True(pause.Update(focused: false, minimised: true));
        Assert.False(pause.Update(focused: true, minimised: false));
        Assert.True(pause.Update(focused: false, minimised: false));
        Assert.False(pause.Update(focused: true, minimised: false));
    }
}
