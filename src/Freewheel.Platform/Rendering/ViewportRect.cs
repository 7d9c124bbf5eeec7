namespace Freewheel.Platform.Rendering;

/// <summary>
/// The part of the screen a camera draws into, as fractions of the screen from its bottom-left
/// corner: (0, 0, 1, 1) is the whole screen; a minimap might be (0.75, 0.7, 0.23, 0.28).
/// </summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    public static ViewportRect Full => new(0f, 0f, 1f, 1f);

    /// <summary>The rectangle in whole pixels of a screen, clipped to it (bottom-left origin).</summary>
    public (int X, int Y, int Width, int Height) ToPixels(int screenWidth, int screenHeight)
    {
        float x0 = Math.Clamp(X, 0f, 1f);
        float y0 = Math.Clamp(Y, 0f, 1f);
        float x1 = Math.Clamp(X + Width, 0f, 1f);
        float y1 = Math.Clamp(Y + Height, 0f, 1f);
        int px = (int)MathF.Round(x0 * screenWidth);
        int py = (int)MathF.Round(y0 * screenHeight);
        int pw = Math.Max(0, (int)MathF.Round(x1 * screenWidth) - px);
        int ph = Math.Max(0, (int)MathF.Round(y1 * screenHeight) - py);
        return (px, py, pw, ph);
    }
}
