using System.Diagnostics;
using System.Runtime.InteropServices;
using Freewheel.Platform.Loop;

namespace Freewheel.Desktop.App;

/// <summary>
/// Gives the C heap's free pages back after a scene has been loaded and drawn once, and once a minute after that.
/// Building a track and handing its meshes and textures to the driver allocate and free tens of megabytes of native
/// memory, and a software driver keeps allocating and freeing as it draws; the C library keeps what is freed for
/// later, so a long race would slowly grow. Only on Linux with the GNU C library.
/// </summary>
internal sealed partial class NativeHeapTrimmer : IDesktopModule
{
    private static readonly long Interval = Stopwatch.Frequency * 60;

    private int _framesToTrim = -1;
    private long _nextTrim = long.MaxValue;
    private bool _unavailable = !OperatingSystem.IsLinux();

    public void Start(Engine engine) => engine.Scenes.SceneLoaded += _ => _framesToTrim = 2;

    public void EndFrame()
    {
        if (_unavailable) return;
        // The new scene's first frames upload its meshes and textures; trim once they are done, then now and then.
        bool loaded = _framesToTrim >= 0 && --_framesToTrim == 0;
        long now = Stopwatch.GetTimestamp();
        if (!loaded && now < _nextTrim) return;
        _framesToTrim = -1;
        _nextTrim = now + Interval;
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
