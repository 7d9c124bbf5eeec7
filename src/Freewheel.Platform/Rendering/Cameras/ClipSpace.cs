using System.Numerics;

namespace Freewheel.Platform.Rendering.Cameras;

/// <summary>
/// The one place where the game's left-handed world (x right, y up, z forward) meets the renderer's
/// right-handed clip space (OpenGL: the camera looks down -z, depth from -1 to 1). The camera's view is
/// computed in the left-handed world and mirrored in z just before the projection; model matrices pass
/// through unchanged. The mirror only flips depth, so what is right in the world is right on screen and
/// the world's clockwise front faces stay clockwise on screen: the renderer culls the counter-clockwise
/// ones. Matrices are row-vector (<c>v * M</c>), as System.Numerics builds them.
/// </summary>
public static class ClipSpace
{
    public static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>World to clip space: the camera's left-handed view, the mirror, then the projection.</summary>
    public static Matrix4x4 ViewProjection(in Matrix4x4 worldToCamera, in Matrix4x4 projection) => worldToCamera * MirrorZ * projection;

    /// <summary>A right-handed perspective projection with depth in [-1, 1].</summary>
    public static Matrix4x4 Perspective(float verticalFovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(verticalFovDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), -1f,
            0f, 0f, 2f * far * near / (near - far), 0f);
    }

    /// <summary>A right-handed orthographic projection <paramref name="halfHeight"/> metres up and down from the centre.</summary>
    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far)
    {
        float halfWidth = halfHeight * aspect;
        return new Matrix4x4(
            1f / halfWidth, 0f, 0f, 0f,
            0f, 1f / halfHeight, 0f, 0f,
            0f, 0f, -2f / (far - near), 0f,
            0f, 0f, -(far + near) / (far - near), 1f);
    }
}
