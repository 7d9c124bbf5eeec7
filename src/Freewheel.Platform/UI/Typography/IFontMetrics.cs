namespace Freewheel.Platform.UI.Typography;

/// <summary>
/// How big the game's font draws. Layout needs it to wrap and align texts; the desktop head
/// installs the real font's figures, headless runs use <see cref="FixedFontMetrics"/>.
/// Sizes and results are in the same units (canvas units in layout).
/// </summary>
public interface IFontMetrics
{
    /// <summary>How far the pen moves after drawing <paramref name="c"/> at <paramref name="fontSize"/>.</summary>
    float Advance(char c, float fontSize, bool bold);

    /// <summary>The distance from one line's top to the next line's top.</summary>
    float LineHeight(float fontSize);
}
