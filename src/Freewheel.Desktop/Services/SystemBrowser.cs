using System.Diagnostics;
using Freewheel.Platform.Diagnostics;

namespace Freewheel.Desktop.Services;

/// <summary>
/// Opens a web address with the system's opener. The address goes to the opener as one argument of
/// its own, never through a shell, so nothing in it can run as a command.
/// </summary>
internal static class SystemBrowser
{
    /// <summary>The opener's command for this system with the address as its only argument.</summary>
    public static ProcessStartInfo StartInfo(Uri address)
    {
        ArgumentNullException.ThrowIfNull(address);
        string opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var info = new ProcessStartInfo(opener)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
            RedirectStandardOutput = false,
            RedirectStandardError = false,
        };
        info.ArgumentList.Add(address.AbsoluteUri);
        return info;
    }

    public static void Open(Uri address)
    {
        try
        {
            using var process = Process.Start(StartInfo(address));
            if (process is null) Log.Warning($"Could not open {address.AbsoluteUri}: the system's opener did not start.");
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open {address.AbsoluteUri}: {ex.Message}");
        }
    }
}
