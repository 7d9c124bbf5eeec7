using Freewheel.Desktop.Services;
using Freewheel.Platform.Services;

namespace Freewheel.Desktop.App;

/// <summary>The windowed program's services for the game. The window loop reads the quit flag and the frame rate.</summary>
internal sealed class DesktopApplicationHost : IApplicationHost
{
    private NetworkReachability _reachability = NetworkStatus.Current();
    private long _checkedAt = Environment.TickCount64;

    public void OpenAddress(Uri address) => SystemBrowser.Open(address);

    public void RequestQuit() => QuitRequested = true;

    public bool QuitRequested { get; private set; }

    /// <summary>Looked up at most every two seconds: the menu asks every frame.</summary>
    public NetworkReachability Reachability
    {
        get
        {
            long now = Environment.TickCount64;
            if (now - _checkedAt > 2000)
            {
                _reachability = NetworkStatus.Current();
                _checkedAt = now;
            }
            return _reachability;
        }
    }

    /// <summary>Set by the window each frame (<see cref="WindowPause"/>).</summary>
    public bool IsPaused { get; set; }

    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Remembered for the game; a desktop's screen saver is the player's own setting and is left alone.</summary>
    public bool KeepScreenOn { get; set; }
}
