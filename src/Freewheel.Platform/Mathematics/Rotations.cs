using System.Numerics;

namespace Freewheel.Platform.Mathematics;

/// <summary>
/// Rotations in the game's world: left-handed, y up, z forward, angles in degrees.
/// Euler angles (x, y, z) turn first by z about forward, then by x about right, then by y about up,
/// and read back in [0, 360).
/// </summary>
public static partial class Rotations
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    // How far forward may stray from vertical (as its horizontal length) before yaw and roll are told apart.
    // Float noise on a rotation pitched exactly ±90 stays far below this; much larger and roll near the pole is lost.
    private const float GimbalLimit = 1e-4f;

    public static Quaternion FromEuler(float x, float y, float z)
    {
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * Deg2Rad);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * Deg2Rad);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * Deg2Rad);
        // Hamilton products apply right to left: z first, then x, then y.
        return qy * qx * qz;
    }

    public static Quaternion FromEuler(Vector3 euler) => FromEuler(euler.X, euler.Y, euler.Z);

    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        var forward = Forward(q);
        var right = Right(q);
        float horizontal = MathF.Sqrt(forward.X * forward.X + forward.Z * forward.Z);
        // atan2 keeps the pitch accurate near ±90, where asin of forward.y loses most of its digits.
        float x = MathF.Atan2(-forward.Y, horizontal);
        float y;
        float z;
        if (horizontal < GimbalLimit)
        {
            // Looking straight up or down: yaw and roll share an axis, so roll is taken as 0.
            z = 0f;
            y = MathF.Atan2(-right.Z, right.X);
        }
        else
        {
            y = MathF.Atan2(forward.X, forward.Z);
            z = MathF.Atan2(right.Y, Up(q).Y);
        }
        return new Vector3(WrapDegrees(x * Rad2Deg), WrapDegrees(y * Rad2Deg), WrapDegrees(z * Rad2Deg));
    }

    /// <summary>The heading about the up axis in [0, 360): the y of <see cref="ToEuler"/>.</summary>
    public static float Yaw(Quaternion q) => ToEuler(q).Y;

    /// <summary>Wraps an angle into [0, 360).</summary>
    public static float WrapDegrees(float degrees)
    {
        float r = degrees % 360f;
        if (r < 0f) r += 360f;
        // Rounding can land exactly on 360 for tiny negative inputs.
        return r >= 360f ? 0f : r;
    }

    /// <summary><paramref name="v"/> turned by <paramref name="rotation"/>.</summary>
    public static Vector3 Rotate(Quaternion rotation, Vector3 v) => Vector3.Transform(v, rotation);

    public static Vector3 Forward(Quaternion rotation) => Rotate(rotation, Vector3.UnitZ);

    public static Vector3 Up(Quaternion rotation) => Rotate(rotation, Vector3.UnitY);

    public static Vector3 Right(Quaternion rotation) => Rotate(rotation, Vector3.UnitX);
}
