namespace Freewheel.Platform.Services;

/// <summary>
/// What the program around the game does for it: the desktop window's host, or a headless stand-in.
/// Addresses reach <see cref="OpenAddress"/> already checked by <see cref="Application.OpenUrl"/>.
/// </summary>
public interface IApplicationHost
{
    /// <summary>Opens an http or https address in the system's browser.</summary>
    void OpenAddress(Uri address);

    /// <summary>Asks the program to end after the current frame.</summary>
    void RequestQuit();

    bool QuitRequested { get; }

    NetworkReachability Reachability { get; }

    /// <summary>The player has left the game for a while (the window is minimised or another window has the focus).</summary>
    bool IsPaused { get; }

    /// <summary>Frames per second to aim for; 0 or less for as fast as the display allows.</summary>
    int TargetFrameRate { get; set; }

    /// <summary>Keep the screen from dimming or locking while the game runs.</summary>
    bool KeepScreenOn { get; set; }
}
