using Freewheel.Platform.Core;
using Freewheel.Platform.UI.Events;
using Freewheel.Platform.UI.Widgets;

namespace Freewheel.Game.Hud.Widgets;

/// <summary>Selects a panel's first button when the panel appears, so keys and game pads can work its menu at once.</summary>
public sealed class PanelFocus : Behaviour
{
    public Selectable? firstSelected;

    protected override void OnEnabled()
    {
        if (firstSelected.Live()) EventSystem.Current.SetSelected(firstSelected);
    }
}
