using System.Numerics;

namespace Freewheel.Desktop.Rendering;

/// <summary>
/// Raylib reads a <see cref="Matrix4x4"/> as its own column-vector matrix, the transpose of the
/// row-vector matrices the engine builds. This is only a change of notation: handedness is converted
/// once, in <see cref="Platform.Rendering.Cameras.ClipSpace"/>.
/// </summary>
internal static class RaylibMath
{
    public static Matrix4x4 ToRaylib(in Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);

    public static Raylib_cs.Color ToRaylib(Platform.Rendering.Color c)
    {
        var b = c.ToColor32();
        return new Raylib_cs.Color(b.R, b.G, b.B, b.A);
    }
}
