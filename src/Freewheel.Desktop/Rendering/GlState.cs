using System.Runtime.InteropServices;

namespace Freewheel.Desktop.Rendering;

/// <summary>
/// The OpenGL calls Raylib does not wrap: reading which renderer drew the window, switching
/// multisampling on and off while the game runs (so the quality level's anti-aliasing applies at once),
/// flushing the commands given so far to the driver mid-frame, and what a shadow map needs (a depth texture
/// that compares as it is read, a framebuffer without colour, a depth offset while it is drawn).
/// The functions come from the system's OpenGL library; where they cannot be found nothing happens.
/// </summary>
internal static unsafe class GlState
{
    private const uint GlRenderer = 0x1F01;
    private const uint GlMultisample = 0x809D;
    private const uint GlTexture2D = 0x0DE1;
    private const uint GlTextureMinFilter = 0x2801;
    private const uint GlTextureMagFilter = 0x2800;
    private const uint GlTextureWrapS = 0x2802;
    private const uint GlTextureWrapT = 0x2803;
    private const uint GlTextureCompareMode = 0x884C;
    private const uint GlTextureCompareFunc = 0x884D;
    private const int GlLinear = 0x2601;
    private const int GlClampToEdge = 0x812F;
    private const int GlCompareRefToTexture = 0x884E;
    private const int GlLessOrEqual = 0x0203;
    private const uint GlNone = 0;
    private const uint GlPolygonOffsetFill = 0x8037;

    private static readonly delegate* unmanaged<uint, void> _enable;
    private static readonly delegate* unmanaged<uint, void> _disable;
    private static readonly delegate* unmanaged<uint, byte*> _getString;
    private static readonly delegate* unmanaged<void> _flush;
    private static readonly delegate* unmanaged<uint, uint, void> _bindTexture;
    private static readonly delegate* unmanaged<uint, uint, int, void> _texParameteri;
    private static readonly delegate* unmanaged<uint, void> _drawBuffer;
    private static readonly delegate* unmanaged<uint, void> _readBuffer;
    private static readonly delegate* unmanaged<float, float, void> _polygonOffset;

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
        if (NativeLibrary.TryGetExport(library, "glBindTexture", out var bind)) _bindTexture = (delegate* unmanaged<uint, uint, void>)bind;
        if (NativeLibrary.TryGetExport(library, "glTexParameteri", out var parameter)) _texParameteri = (delegate* unmanaged<uint, uint, int, void>)parameter;
        if (NativeLibrary.TryGetExport(library, "glDrawBuffer", out var draw)) _drawBuffer = (delegate* unmanaged<uint, void>)draw;
        if (NativeLibrary.TryGetExport(library, "glReadBuffer", out var read)) _readBuffer = (delegate* unmanaged<uint, void>)read;
        if (NativeLibrary.TryGetExport(library, "glPolygonOffset", out var offset)) _polygonOffset = (delegate* unmanaged<float, float, void>)offset;
    }

    /// <summary>Whether the calls a shadow map needs were found.</summary>
    public static bool CanDrawShadowMaps => _bindTexture != null && _texParameteri != null && _drawBuffer != null && _readBuffer != null;

    /// <summary>
    /// Makes a depth texture compare as the shaders read it (a shadow sampler): each read says how much of the
    /// four pixels round the point lie nearer the sun than the depth asked about, smoothed between them.
    /// </summary>
    public static void MakeShadowSampler(uint texture)
    {
        if (!CanDrawShadowMaps) return;
        _bindTexture(GlTexture2D, texture);
        _texParameteri(GlTexture2D, GlTextureMinFilter, GlLinear);
        _texParameteri(GlTexture2D, GlTextureMagFilter, GlLinear);
        _texParameteri(GlTexture2D, GlTextureWrapS, GlClampToEdge);
        _texParameteri(GlTexture2D, GlTextureWrapT, GlClampToEdge);
        _texParameteri(GlTexture2D, GlTextureCompareMode, GlCompareRefToTexture);
        _texParameteri(GlTexture2D, GlTextureCompareFunc, GlLessOrEqual);
        _bindTexture(GlTexture2D, 0);
    }

    /// <summary>The bound framebuffer draws and reads no colour: it has only depth.</summary>
    public static void DepthOnlyFramebuffer()
    {
        if (!CanDrawShadowMaps) return;
        _drawBuffer(GlNone);
        _readBuffer(GlNone);
    }

    /// <summary>Pushes the depth of what is drawn away by a slope-scaled offset, or stops doing so.</summary>
    public static void SetDepthOffset(bool on, float slope = 0f, float units = 0f)
    {
        if (on)
        {
            if (_enable != null) _enable(GlPolygonOffsetFill);
            if (_polygonOffset != null) _polygonOffset(slope, units);
        }
        else if (_disable != null)
        {
            _disable(GlPolygonOffsetFill);
        }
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
