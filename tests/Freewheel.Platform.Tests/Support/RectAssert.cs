/*
 * Compares two rectangles by position and size, each of the four values within the tolerance on
 * its own, and prints both rectangles on failure.
 */
using Freewheel.Platform.UI.Layout;

namespace Freewheel.Platform.Tests.Support;

internal static class RectAssert
{
    public static void Near(Rect expected, Rect actual, float tolerance = 0.01f)
    {
        bool near = MathF.Abs(expected.X - actual.X) <= tolerance && MathF.Abs(expected.Y - actual.Y) <= tolerance &&
            MathF.Abs(expected.Width - actual.Width) <= tolerance && MathF.Abs(expected.Height - actual.Height) <= tolerance;
        Assert.True(near, $"Expected {expected}, got {actual}.");
    }
}
