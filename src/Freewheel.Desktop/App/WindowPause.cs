namespace Freewheel.Desktop.App;

/// <summary>
/// When the player has left the game: the window is minimised, or it lost the keyboard focus after having had it.
/// A window that never had the focus (a display without a window manager) counts as played, not as left.
/// </summary>
internal sealed class WindowPause
{
    private bool _hadFocus;

    public bool Update(bool focused, bool minimised)
    {
        if (focused) _hadFocus = true;
        return minimised || (_hadFocus && !focused);
    }
}
