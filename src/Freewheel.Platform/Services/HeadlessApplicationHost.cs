using Freewheel.Platform.Diagnostics;

namespace Freewheel.Platform.Services;

/// <summary>
/// The services of a run without a window: addresses are logged and remembered instead of opened,
/// quitting is only recorded, and the network counts as reachable unless a test says otherwise.
/// </summary>
public sealed class HeadlessApplicationHost : IApplicationHost
{
    private readonly List<Uri> _opened = [];

    public IReadOnlyList<Uri> OpenedAddresses => _opened;

    public void OpenAddress(Uri address)
    {
        _opened.Add(address);
        Log.Info($"Would open {address.AbsoluteUri} in the browser.");
    }

    public void RequestQuit() => QuitRequested = true;

    public bool QuitRequested { get; private set; }

    public NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>Set by tests to play a player leaving the game and coming back.</summary>
    public bool IsPaused { get; set; }

    public int TargetFrameRate { get; set; } = 60;

    public bool KeepScreenOn { get; set; }
}
