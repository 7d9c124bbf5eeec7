using Freewheel.Game.Race;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Storage;
using Freewheel.Platform.UI.Graphics;

namespace Freewheel.Game.Highway.Options;

/// <summary>
/// One button of the quality choice: a click switches the quality level and keeps it as the settings screen does
/// ("GraphicLevel"), and the scene's picture options are applied again over the new level's; the button of the level
/// in force is lit.
/// </summary>
public class Vrel_GraphicsLevel : Behaviour
{
    public enum graphicsLevel
    {
        Low = 0,
        Medium = 1,
        High = 2,
    }

    public graphicsLevel _graphicsLevel;
    public Image? button;
    public Color defButtonColor;

    protected override void OnCreated()
    {
        button ??= GetComponent<Image>();
        if (button is not null) defButtonColor = button.Color;
    }

    public void OnClick()
    {
        QualitySettings.SetLevel((int)_graphicsLevel);
        SettingsStore.SetInt(SettingsKeys.GraphicLevel, (int)_graphicsLevel);
        // A new level brings its own number of lamps per pixel; the lamps option stands over it.
        FindObjectOfType<Vrel_ImageEffects>()?.Check();
    }

    protected override void OnUpdate()
    {
        if (button is null) return;
        var wanted = QualitySettings.GetLevel() == (int)_graphicsLevel ? OptionColors.Highlight : defButtonColor;
        if (button.Color != wanted) button.Color = wanted;
    }
}
