using System.Numerics;

namespace Freewheel.Platform.Mathematics;

public static partial class Vectors
{
    /// <summary>
    /// Turns <paramref name="a"/> towards <paramref name="b"/> along the arc between their directions while its
    /// length goes linearly from one length to the other (t clamped to 0..1). Opposite directions turn about a
    /// perpendicular; a zero vector blends in a straight line.
    /// </summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        t = GameMath.Clamp01(t);
        float la = a.Length(), lb = b.Length();
        if (la < MinLength || lb < MinLength) return Vector3.Lerp(a, b, t);
        var from = a / la;
        var to = b / lb;
        float cos = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        var across = to - (from * cos);
        float acrossLength = across.Length();
        if (acrossLength < MinLength)
        {
            if (cos > 0f) return Vector3.Lerp(a, b, t);
            // Straight back: any perpendicular will do; a level one keeps a level velocity level.
            across = Vector3.Cross(from, MathF.Abs(from.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
            acrossLength = across.Length();
        }
        across /= acrossLength;
        float angle = MathF.Acos(cos) * t;
        var direction = (from * MathF.Cos(angle)) + (across * MathF.Sin(angle));
        return direction * (la + ((lb - la) * t));
    }
}
