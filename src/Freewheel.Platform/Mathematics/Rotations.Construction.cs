using System.Numerics;

namespace Freewheel.Platform.Mathematics;

public static partial class Rotations
{
    // Squared length below which a direction is treated as missing.
    private const float MinDirectionSquared = 1e-12f;

    /// <summary>The rotation whose forward axis is <paramref name="forward"/> and whose up axis leans towards <paramref name="up"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < MinDirectionSquared) return Quaternion.Identity;
        var z = Vector3.Normalize(forward);
        var x = Vector3.Cross(up, z);
        if (x.LengthSquared() < MinDirectionSquared)
        {
            // Forward is parallel to up: pick any right axis perpendicular to forward.
            x = Vector3.Cross(MathF.Abs(z.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, z);
        }
        x = Vector3.Normalize(x);
        var y = Vector3.Cross(z, x);
        var m = new Matrix4x4(
            x.X, x.Y, x.Z, 0f,
            y.X, y.Y, y.Z, 0f,
            z.X, z.Y, z.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        axis.LengthSquared() < MinDirectionSquared ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Deg2Rad);

    /// <summary>The shortest turn taking direction <paramref name="from"/> onto direction <paramref name="to"/>; identity if either is zero.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        float fromSquared = from.LengthSquared();
        float toSquared = to.LengthSquared();
        if (fromSquared < MinDirectionSquared || toSquared < MinDirectionSquared) return Quaternion.Identity;

        // (from × to, |from||to| + from·to) is the half-angle quaternion of the turn, up to scale.
        float lengths = MathF.Sqrt(fromSquared * toSquared);
        float w = lengths + Vector3.Dot(from, to);
        if (w <= 1e-6f * lengths)
        {
            // Opposite directions: every axis perpendicular to from gives a half turn; take one away from from.
            var other = MathF.Abs(from.X) < 0.9f * MathF.Sqrt(fromSquared) ? Vector3.UnitX : Vector3.UnitY;
            return Quaternion.Normalize(new Quaternion(Vector3.Cross(other, from), 0f));
        }
        return Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), w));
    }

    public static Quaternion Inverse(Quaternion rotation) => Quaternion.Inverse(rotation);
}
