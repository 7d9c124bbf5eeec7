using Freewheel.Platform.Core;
using Freewheel.Platform.UI;

namespace Freewheel.Game.Hud;

/// <summary>Selects a panel's first button when the panel appears, so keys and game pads can work its menu at once.</summary>
public sealed class PanelFocus : Behaviour
{
    public Selectable? firstSelected;

    protected override void OnEnabled()
    {
        if (firstSelected.Live()) EventSystem.Current.SetSelected(firstSelected);
    }
}
