using System.Runtime.InteropServices;

namespace Freewheel.Platform.Storage;

/// <summary>
/// Makes a folder's entries reach the disk (after a rename into it): on Unix a rename lives in the folder, which has
/// its own buffers, and .NET offers no way to flush a folder. Windows journals renames and has no such call.
/// </summary>
internal static class FolderFlush
{
    private const int ReadOnly = 0;

    /// <summary>
    /// Best effort, and whether it was done: a folder that cannot be opened or flushed (or a system without the
    /// call) leaves the rename to the system's own writing.
    /// </summary>
    public static bool Flush(string folder)
    {
        if (OperatingSystem.IsWindows()) return false;
        try
        {
            int handle = Open(folder, ReadOnly);
            if (handle < 0) return false;
            bool synced = Sync(handle) == 0;
            _ = Close(handle);
            return synced;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Sync(int handle);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int handle);
}
