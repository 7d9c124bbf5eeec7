using System.Runtime.InteropServices;

namespace Freewheel.Desktop.Audio;

/// <summary>
/// Silences what native libraries write straight to the process's error stream while a scope lasts. Opening a
/// sound device on a machine without one makes the sound system's libraries print some thirty lines there; the
/// audio system says in one line what follows. Unix only; elsewhere, and when the stream cannot be moved, nothing changes.
/// </summary>
internal sealed class QuietNativeErrors : IDisposable
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    private readonly int _saved = -1;

    public QuietNativeErrors()
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            int sink = Open("/dev/null", WriteOnly);
            if (sink < 0) return;
            _saved = Dup(StandardError);
            if (_saved >= 0 && Dup2(sink, StandardError) < 0)
            {
                _ = Close(_saved);
                _saved = -1;
            }
            _ = Close(sink);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _saved = -1;
        }
    }

    public void Dispose()
    {
        if (_saved < 0) return;
        _ = Dup2(_saved, StandardError);
        _ = Close(_saved);
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "dup", SetLastError = true)]
    private static extern int Dup(int handle);

    [DllImport("libc", EntryPoint = "dup2", SetLastError = true)]
    private static extern int Dup2(int from, int to);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int handle);
}
