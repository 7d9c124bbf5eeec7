using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;

namespace Freewheel.Platform.Services;

/// <summary>
/// The program's services for game code: open a web page, quit, network reachability, the target frame
/// rate and keeping the screen awake. The desktop program installs its window's host at start; until
/// then (tests, headless runs) a <see cref="HeadlessApplicationHost"/> answers.
/// </summary>
public static class Application
{
    private static readonly Ambient<IApplicationHost> _host = new(static () => new HeadlessApplicationHost());

    public static IApplicationHost Host => _host.Value;

    /// <summary>Installs the program's host; returns the one it replaced.</summary>
    public static IApplicationHost UseHost(IApplicationHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var previous = _host.Value;
        _host.Value = host;
        return previous;
    }

    /// <summary>Opens an http or https address in the system's browser; anything else is logged and refused.</summary>
    public static bool OpenUrl(string? address)
    {
        var uri = WebAddress.Check(address);
        if (uri is null)
        {
            Log.Warning($"Not opening '{address}': only http and https addresses are opened.");
            return false;
        }
        _host.Value.OpenAddress(uri);
        return true;
    }

    public static void Quit() => _host.Value.RequestQuit();

    public static bool QuitRequested => _host.Value.QuitRequested;

    public static NetworkReachability InternetReachability => _host.Value.Reachability;

    /// <summary>The player has left the game for a while: game code may pause what should not run unseen, and greet the return.</summary>
    public static bool IsPaused => _host.Value.IsPaused;

    public static int TargetFrameRate
    {
        get => _host.Value.TargetFrameRate;
        set => _host.Value.TargetFrameRate = value;
    }

    public static bool KeepScreenOn
    {
        get => _host.Value.KeepScreenOn;
        set => _host.Value.KeepScreenOn = value;
    }
}
