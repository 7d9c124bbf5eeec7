using System.Numerics;

namespace Freewheel.Platform.Mathematics;

/// <summary>
/// Vector helpers in the game's world (left-handed, y up, z forward, angles in degrees). Allocation-free.
/// </summary>
public static partial class Vectors
{
    // Below this length a direction is noise: normalising it would amplify rounding into a random unit vector or NaN.
    private const float MinLength = 1e-5f;

    public static Vector3 Forward => new(0f, 0f, 1f);
    public static Vector3 Back => new(0f, 0f, -1f);
    public static Vector3 Up => new(0f, 1f, 0f);
    public static Vector3 Down => new(0f, -1f, 0f);
    public static Vector3 Right => new(1f, 0f, 0f);
    public static Vector3 Left => new(-1f, 0f, 0f);

    /// <summary>Component-wise product.</summary>
    public static Vector3 Scale(Vector3 a, Vector3 b) => a * b;

    /// <summary>The unit vector along <paramref name="v"/>, or zero when <paramref name="v"/> is too short to have a direction.</summary>
    public static Vector3 NormalizedOrZero(Vector3 v)
    {
        float length = v.Length();
        return length > MinLength ? v / length : Vector3.Zero;
    }

    /// <summary><paramref name="v"/> shortened to at most <paramref name="maxLength"/>; zero when the limit is not positive.</summary>
    public static Vector3 ClampMagnitude(Vector3 v, float maxLength)
    {
        if (!(maxLength > 0f)) return Vector3.Zero;
        float lengthSquared = v.LengthSquared();
        return lengthSquared > maxLength * maxLength ? v * (maxLength / MathF.Sqrt(lengthSquared)) : v;
    }

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, GameMath.Clamp01(t));

    /// <summary>Steps towards the target by at most <paramref name="maxDistanceDelta"/> and never past it.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        var toTarget = target - current;
        float distance = toTarget.Length();
        return distance <= maxDistanceDelta || distance == 0f ? target : current + toTarget * (maxDistanceDelta / distance);
    }

    /// <summary>The part of <paramref name="v"/> along <paramref name="onNormal"/>; zero for a degenerate normal.</summary>
    public static Vector3 Project(Vector3 v, Vector3 onNormal)
    {
        float lengthSquared = onNormal.LengthSquared();
        return lengthSquared < MinLength * MinLength ? Vector3.Zero : onNormal * (Vector3.Dot(v, onNormal) / lengthSquared);
    }

    /// <summary>The part of <paramref name="v"/> lying in the plane through the origin with normal <paramref name="planeNormal"/>.</summary>
    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 planeNormal) => v - Project(v, planeNormal);

    /// <summary>Unsigned angle between two directions in degrees, 0..180; 0 when either is zero.</summary>
    public static float Angle(Vector3 from, Vector3 to) =>
        // atan2 of |cross| and dot stays accurate for nearly parallel vectors, where acos of the dot does not.
        MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * Rotations.Rad2Deg;

    /// <summary>
    /// <see cref="Angle"/> signed by the turn about <paramref name="axis"/>: positive when turning
    /// <paramref name="from"/> to <paramref name="to"/> is a positive rotation about the axis as
    /// <see cref="Rotations.AngleAxis"/> defines it (forward to right about up is +90).
    /// </summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
        Angle(from, to) * GameMath.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));
}
