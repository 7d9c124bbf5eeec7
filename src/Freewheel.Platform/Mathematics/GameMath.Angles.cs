namespace Freewheel.Platform.Mathematics;

public static partial class GameMath
{
    /// <summary>The shorter signed turn from <paramref name="current"/> to <paramref name="target"/>, in (-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        float delta = Repeat(target - current, 360f);
        return delta > 180f ? delta - 360f : delta;
    }

    /// <summary>
    /// Blends angles the shorter way round. The result is not wrapped: it stays continuous with
    /// <paramref name="a"/> (350 → 10 passes through 360, not 0), which keeps smoothed headings free of jumps.
    /// </summary>
    public static float LerpAngle(float a, float b, float t) => a + DeltaAngle(a, b) * Clamp01(t);

    /// <summary>Turns by at most <paramref name="maxDelta"/> degrees the shorter way round; returns the target once reached.</summary>
    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        float delta = DeltaAngle(current, target);
        if (MathF.Abs(delta) <= maxDelta) return target;
        return MoveTowards(current, current + delta, maxDelta);
    }
}
