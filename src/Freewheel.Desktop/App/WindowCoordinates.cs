using System.Numerics;
using Freewheel.Platform.UI.Layout;
using Raylib_cs;

namespace Freewheel.Desktop.App;

/// <summary>
/// The game's screen positions are pixels up from the window's bottom edge; Raylib's are pixels down from its
/// top. The mouse comes in and the interface goes out through these, so what is drawn at a pixel is what a
/// click on that pixel hits.
/// </summary>
internal static class WindowCoordinates
{
    /// <summary>A point in Raylib's window pixels as a game screen position (and back: the flip is its own inverse).</summary>
    public static Vector2 Flip(Vector2 point, float windowHeight) => new(point.X, windowHeight - point.Y);

    /// <summary>A game screen rectangle as the Raylib rectangle covering the same pixels.</summary>
    public static Rectangle ToWindow(Rect rect, float windowHeight) => new(rect.X, windowHeight - rect.YMax, rect.Width, rect.Height);
}
