using Freewheel.Platform.Rendering;

namespace Freewheel.Platform.UI.Building;

/// <summary>
/// The game's interface look in one place: deep blue glass panels, light text, and a warm orange
/// for what the player can act on. Builders and widgets that make their own parts (a drop-down's
/// list) take their colours and sizes from here.
/// </summary>
public sealed class UiTheme
{
    public static readonly UiTheme Default = new();

    public Color PanelColor { get; init; } = new(0.063f, 0.086f, 0.145f, 0.92f);

    public Color PanelOutline { get; init; } = new(1f, 1f, 1f, 0.08f);

    public Color SurfaceColor { get; init; } = new(0.157f, 0.200f, 0.298f);

    public Color SurfaceOutline { get; init; } = new(1f, 1f, 1f, 0.10f);

    public Color AccentColor { get; init; } = new(1f, 0.541f, 0.125f);

    public Color AccentText { get; init; } = new(0.10f, 0.06f, 0.02f);

    public Color TextColor { get; init; } = new(0.953f, 0.961f, 0.980f);

    public Color MutedTextColor { get; init; } = new(0.604f, 0.651f, 0.749f);

    public Color TrackColor { get; init; } = new(0.086f, 0.114f, 0.180f);

    public Color ListColor { get; init; } = new(0.110f, 0.141f, 0.220f, 0.98f);

    public Color RowHighlight { get; init; } = new(1f, 1f, 1f, 0.09f);

    /// <summary>The ring drawn round the widget that keys and pads have selected.</summary>
    public Color SelectionRing { get; init; } = new(1f, 0.741f, 0.400f);

    public Color ShadowColor { get; init; } = new(0f, 0f, 0f, 0.55f);

    public float PanelCornerRadius { get; init; } = 16f;

    public float ControlCornerRadius { get; init; } = 10f;

    public float TitleSize { get; init; } = 34f;

    public float BodySize { get; init; } = 22f;

    public float SmallSize { get; init; } = 17f;
}
