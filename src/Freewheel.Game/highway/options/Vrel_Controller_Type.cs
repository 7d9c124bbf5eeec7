using Freewheel.Game.Race;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Storage;
using Freewheel.Platform.UI.Graphics;
using Freewheel.Platform.Vehicles;

namespace Freewheel.Game.Highway.Options;

/// <summary>
/// One button of the highway's steering choice ("ControllerType": 0 the keypad, 1 tilting): a click stores its
/// type, every such button shows which is chosen, and the vehicle in the scene, if there is one, steers that way.
/// </summary>
public class Vrel_Controller_Type : Behaviour
{
    public enum controllerType
    {
        keypad = 0,
        accelerometer = 1,
    }

    public controllerType _controllerType;

    /// <summary>The button's image, lit while its type is chosen.</summary>
    public Image? sprite;

    public Color defCol;

    protected override void OnStart()
    {
        sprite ??= GetComponent<Image>();
        if (sprite is not null) defCol = sprite.Color;
        if (!SettingsStore.HasKey(SettingsKeys.ControllerType)) SettingsStore.SetInt(SettingsKeys.ControllerType, 0);
        Check();
    }

    public void OnClick()
    {
        SettingsStore.SetInt(SettingsKeys.ControllerType, (int)_controllerType);
        foreach (var button in FindObjectsOfType<Vrel_Controller_Type>()) button.Check();
    }

    public void Check()
    {
        if (sprite is not null) sprite.Color = SettingsStore.GetInt(SettingsKeys.ControllerType) == (int)_controllerType ? OptionColors.Highlight : defCol;
        FindObjectOfType<VehicleController>()?.ReadControllerType();
    }
}
