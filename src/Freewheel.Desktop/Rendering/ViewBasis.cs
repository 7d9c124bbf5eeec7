using System.Numerics;

namespace Freewheel.Desktop.Rendering;

/// <summary>A camera's position and axes in the world, for sprites that face it.</summary>
internal readonly record struct ViewBasis(Vector3 Eye, Vector3 Right, Vector3 Up, Vector3 Forward)
{
    public static ViewBasis From(in Matrix4x4 worldToCamera)
    {
        if (!Matrix4x4.Invert(worldToCamera, out var m)) return new ViewBasis(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
        return new ViewBasis(m.Translation, new Vector3(m.M11, m.M12, m.M13), new Vector3(m.M21, m.M22, m.M23), new Vector3(m.M31, m.M32, m.M33));
    }
}
