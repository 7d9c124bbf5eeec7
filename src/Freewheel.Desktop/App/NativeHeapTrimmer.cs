using System.Runtime.InteropServices;
using Freewheel.Platform.Loop;

namespace Freewheel.Desktop.App;

/// <summary>
/// Gives the C heap's free pages back after a scene has been loaded and drawn once. Building a track and handing its
/// meshes and textures to the driver allocate and free tens of megabytes of native memory, which the C library keeps
/// for later; a menu or a race then runs for minutes without needing it. Only on Linux with the GNU C library.
/// </summary>
internal sealed partial class NativeHeapTrimmer : IDesktopModule
{
    private int _framesToTrim = -1;
    private bool _unavailable = !OperatingSystem.IsLinux();

    public void Start(Engine engine) => engine.Scenes.SceneLoaded += _ => _framesToTrim = 2;

    public void EndFrame()
    {
        // The new scene's first frames upload its meshes and textures; trim once they are done.
        if (_framesToTrim < 0 || --_framesToTrim > 0 || _unavailable) return;
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
        }
    }

    public void Dispose()
    {
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
