using System.Numerics;

namespace Freewheel.Game.Content.Pictures;

/// <summary>A perspective camera for software pictures: where it stands, its axes (left-handed, y up) and its focal length in pixels.</summary>
internal readonly struct PictureCamera
{
    public PictureCamera(int width, int height, Vector3 eye, Vector3 lookAt, float fieldOfView)
    {
        Width = width;
        Height = height;
        Eye = eye;
        Forward = Vector3.Normalize(lookAt - eye);
        Right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, Forward));
        Up = Vector3.Cross(Forward, Right);
        Focal = height * 0.5f / MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f);
    }

    public int Width { get; }

    public int Height { get; }

    public Vector3 Eye { get; }

    public Vector3 Forward { get; }

    public Vector3 Right { get; }

    public Vector3 Up { get; }

    public float Focal { get; }

    /// <summary>Pixels from the top left, and the distance ahead (0 or less: behind the camera, the pixel meaningless).</summary>
    public Vector3 Project(Vector3 world)
    {
        var d = world - Eye;
        float z = Vector3.Dot(d, Forward);
        if (z <= 0f) return new Vector3(0f, 0f, z);
        return new Vector3((Width * 0.5f) + (Vector3.Dot(d, Right) * Focal / z), (Height * 0.5f) - (Vector3.Dot(d, Up) * Focal / z), z);
    }
}
