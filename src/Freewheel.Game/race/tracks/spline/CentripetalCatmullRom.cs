using System.Numerics;

namespace Freewheel.Game.Race.Tracks.Spline;

/// <summary>
/// The centripetal Catmull–Rom curve (alpha 0.5): unlike the uniform form it never loops or overshoots
/// between unevenly spaced points, so a bend drawn with a few points stays a clean bend.
/// </summary>
internal static class CentripetalCatmullRom
{
    /// <summary>The point at <paramref name="u"/> (0..1) of the stretch from <paramref name="p1"/> to <paramref name="p2"/>.</summary>
    public static Vector3 Point(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float u)
    {
        float t0 = 0f;
        float t1 = t0 + Knot(p0, p1);
        float t2 = t1 + Knot(p1, p2);
        float t3 = t2 + Knot(p2, p3);
        float t = t1 + ((t2 - t1) * u);

        var a1 = Blend(p0, p1, t0, t1, t);
        var a2 = Blend(p1, p2, t1, t2, t);
        var a3 = Blend(p2, p3, t2, t3, t);
        var b1 = Blend(a1, a2, t0, t2, t);
        var b2 = Blend(a2, a3, t1, t3, t);
        return Blend(b1, b2, t1, t2, t);
    }

    // The square root of the distance, kept off zero so coincident points cannot divide by zero.
    private static float Knot(Vector3 a, Vector3 b) => MathF.Max(MathF.Sqrt(Vector3.Distance(a, b)), 1e-3f);

    private static Vector3 Blend(Vector3 a, Vector3 b, float ta, float tb, float t) =>
        (((tb - t) / (tb - ta)) * a) + (((t - ta) / (tb - ta)) * b);
}
