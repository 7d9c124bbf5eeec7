using System.Numerics;

namespace Freewheel.Platform.Mathematics;

public static partial class Rotations
{
    /// <summary>Spherical blend the shorter way round at constant angular speed; t clamped to [0, 1], result normalised.</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) =>
        Quaternion.Normalize(Quaternion.Slerp(a, b, GameMath.Clamp01(t)));

    /// <summary>Cheaper normalised linear blend the shorter way round; t clamped to [0, 1].</summary>
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t)
    {
        t = GameMath.Clamp01(t);
        // q and -q are the same rotation; blending towards the nearer sign takes the short way.
        if (Quaternion.Dot(a, b) < 0f) b = -b;
        return Quaternion.Normalize(a * (1f - t) + b * t);
    }

    /// <summary>The angle in degrees (0..180) of the turn from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        // The relative turn's half angle from atan2 stays accurate for tiny angles, where acos of the dot does not,
        // and is independent of the quaternions' scale.
        var d = Quaternion.Conjugate(a) * b;
        float sinHalf = MathF.Sqrt(d.X * d.X + d.Y * d.Y + d.Z * d.Z);
        return 2f * MathF.Atan2(sinHalf, MathF.Abs(d.W)) * Rad2Deg;
    }

    /// <summary>Turns from <paramref name="from"/> towards <paramref name="to"/> by at most <paramref name="maxDegrees"/>, never past it.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = Angle(from, to);
        if (angle <= maxDegrees) return Quaternion.Normalize(to);
        if (!(maxDegrees > 0f)) return Quaternion.Normalize(from);
        return Slerp(from, to, maxDegrees / angle);
    }
}
