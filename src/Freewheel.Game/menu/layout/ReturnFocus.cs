using Freewheel.Platform.Core;
using Freewheel.Platform.UI.Events;
using Freewheel.Platform.UI.Widgets;

namespace Freewheel.Game.Menu.Layout;

/// <summary>A dialog gives the selection back to the widget that had it (the button that opened it) when it closes, so keys and pads carry on from there.</summary>
public sealed class ReturnFocus : Behaviour
{
    [NonSerialized]
    private Selectable? _before;

    protected override void OnEnabled() => _before = EventSystem.Current.Selected;

    protected override void OnDisabled()
    {
        if (_before.Live() && _before.IsNavigable) EventSystem.Current.SetSelected(_before);
        _before = null;
    }
}
