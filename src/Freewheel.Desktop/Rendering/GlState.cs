using System.Runtime.InteropServices;

namespace Freewheel.Desktop.Rendering;

/// <summary>
/// The OpenGL calls Raylib does not wrap: reading which renderer drew the window, switching
/// multisampling on and off while the game runs (so the quality level's anti-aliasing applies at once),
/// and flushing the commands given so far to the driver mid-frame.
/// The functions come from the system's OpenGL library; where they cannot be found nothing happens.
/// </summary>
internal static unsafe class GlState
{
    private const uint GlRenderer = 0x1F01;
    private const uint GlMultisample = 0x809D;

    private static readonly delegate* unmanaged<uint, void> _enable;
    private static readonly delegate* unmanaged<uint, void> _disable;
    private static readonly delegate* unmanaged<uint, byte*> _getString;
    private static readonly delegate* unmanaged<void> _flush;

    static GlState()
    {
        string name = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(name, out var library)) return;
        if (NativeLibrary.TryGetExport(library, "glEnable", out var enable)) _enable = (delegate* unmanaged<uint, void>)enable;
        if (NativeLibrary.TryGetExport(library, "glDisable", out var disable)) _disable = (delegate* unmanaged<uint, void>)disable;
        if (NativeLibrary.TryGetExport(library, "glGetString", out var getString)) _getString = (delegate* unmanaged<uint, byte*>)getString;
        if (NativeLibrary.TryGetExport(library, "glFlush", out var flush)) _flush = (delegate* unmanaged<void>)flush;
    }

    /// <summary>The driver's name for the renderer ("llvmpipe (LLVM 15.0.6, 256 bits)", a GPU's model), or empty.</summary>
    public static string Renderer()
    {
        if (_getString == null) return "";
        var text = _getString(GlRenderer);
        return text == null ? "" : Marshal.PtrToStringUTF8((nint)text) ?? "";
    }

    /// <summary>A renderer that shades on the processor, where multisampling costs more than it is worth.</summary>
    public static bool IsSoftware(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("SwiftShader", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("Software", StringComparison.OrdinalIgnoreCase);

    /// <summary>Sends what was drawn so far on its way without waiting for it.</summary>
    public static void Flush()
    {
        if (_flush != null) _flush();
    }

    public static void SetMultisampling(bool on)
    {
        if (on && _enable != null) _enable(GlMultisample);
        else if (!on && _disable != null) _disable(GlMultisample);
    }
}
