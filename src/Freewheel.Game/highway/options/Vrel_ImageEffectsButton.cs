using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Storage;
using Freewheel.Platform.UI.Graphics;

namespace Freewheel.Game.Highway.Options;

/// <summary>
/// An on-off button of one picture option: a click turns a stored 1 to 0 and 0 to 1 (any other value stays), and the
/// button is lit while its option is on; then the scene's <see cref="Vrel_ImageEffects"/> applies the option.
/// </summary>
public abstract class Vrel_ImageEffectsButton : Behaviour
{
    public Vrel_ImageEffects? imageEffects;

    /// <summary>The button's own image, lit when the option is on.</summary>
    public Image? sprite;

    public Color defCol;

    /// <summary>The store key of the option.</summary>
    protected abstract string Key { get; }

    protected override void OnStart()
    {
        imageEffects ??= FindObjectOfType<Vrel_ImageEffects>();
        sprite ??= GetComponent<Image>();
        if (sprite is not null) defCol = sprite.Color;
        // Where no scene effects wrote the settings file's defaults (the menu), the button writes them.
        Vrel_ImageEffects.StoreDefaults();
        Check();
    }

    public void OnClick()
    {
        switch (SettingsStore.GetInt(Key))
        {
            case 0: SettingsStore.SetInt(Key, 1); break;
            case 1: SettingsStore.SetInt(Key, 0); break;
        }
        Check();
    }

    /// <summary>Lights the button for a stored 1, shows its own colour for 0, and applies the options.</summary>
    public void Check()
    {
        int value = SettingsStore.GetInt(Key);
        if (sprite is not null && value is 0 or 1) sprite.Color = value == 1 ? OptionColors.Highlight : defCol;
        imageEffects?.Check();
    }
}
