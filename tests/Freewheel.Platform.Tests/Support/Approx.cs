/*
 * Fails the running test when two vectors, rotations or angles differ by more than a tolerance.
 * Vectors are compared by the distance between them, not component by component, while rotations
 * are compared by what they do to the axes. A difference exactly equal to the tolerance passes.
 */
using System.Numerics;

namespace Freewheel.Platform.Tests.Support;

/// <summary>Tolerant comparisons for vectors and rotations, independent of the helpers under test.</summary>
internal static class Approx
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-5f)
    {
        if (Vector3.Distance(expected, actual) > tolerance)
        {
            Assert.Fail($"Expected {expected}, got {actual} (tolerance {tolerance}).");
        }
    }

    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 1e-5f)
    {
        if (Vector2.Distance(expected, actual) > tolerance)
        {
            Assert.Fail($"Expected {expected}, got {actual} (tolerance {tolerance}).");
        }
    }

    /// <summary>Two quaternions turn space the same way (q and -q count as equal).</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float tolerance = 1e-4f)
    {
        // Comparing the turned axes instead of the components makes q and -q agree, and
        // normalizing first keeps quaternion length out of the result.
        foreach (var axis in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
        {
            var e = Vector3.Transform(axis, Quaternion.Normalize(expected));
            var a = Vector3.Transform(axis, Quaternion.Normalize(actual));
            if (Vector3.Distance(e, a) > tolerance)
            {
                Assert.Fail($"Rotations differ: {expected} turns {axis} to {e}, {actual} to {a}.");
            }
        }
    }

    /// <summary>Angles equal modulo 360.</summary>
    public static void SameAngle(float expected, float actual, float tolerance = 1e-3f)
    {
        float difference = MathF.Abs((actual - expected) % 360f);
        // Takes the shorter way round the circle: 359 against 1 gives 358 at first, then min(358,
        // 2) = 2.
        difference = MathF.Min(difference, 360f - difference);
        if (difference > tolerance)
        {
            Assert.Fail($"Expected angle {expected}, got {actual} (tolerance {tolerance}).");
        }
    }
}
