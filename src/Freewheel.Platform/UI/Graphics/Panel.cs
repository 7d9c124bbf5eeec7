using Freewheel.Platform.UI.Building;

namespace Freewheel.Platform.UI.Graphics;

/// <summary>A screen panel's background: an image with the game's panel look, which also keeps clicks from falling through to the world.</summary>
public sealed class Panel : Image
{
    public Panel()
    {
        Color = UiTheme.Default.PanelColor;
        CornerRadius = UiTheme.Default.PanelCornerRadius;
    }
}
