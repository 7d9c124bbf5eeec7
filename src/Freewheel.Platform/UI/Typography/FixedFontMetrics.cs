namespace Freewheel.Platform.UI.Typography;

/// <summary>
/// A stand-in font for headless runs: every character is half the font size wide and lines are
/// 1.2 font sizes apart, so layouts can be worked out by hand.
/// </summary>
public sealed class FixedFontMetrics : IFontMetrics
{
    public const float AdvanceRatio = 0.5f;
    public const float LineRatio = 1.2f;

    public static readonly FixedFontMetrics Instance = new();

    private FixedFontMetrics()
    {
    }

    public float Advance(char c, float fontSize, bool bold) => fontSize * AdvanceRatio;

    public float LineHeight(float fontSize) => fontSize * LineRatio;
}
