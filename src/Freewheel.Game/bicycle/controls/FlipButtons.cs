using Freewheel.Game.Bicycle.Controller;
using Freewheel.Game.Bicycle.Manager;
using Freewheel.Platform.Core;

namespace Freewheel.Game.Bicycle.Controls;

/// <summary>
/// The two flip buttons show only while a flip can be done: on a bicycle that rides freestyle, high enough in the air
/// for it (its stunt flight). Elsewhere there is nothing for them to do, so they keep out of the way.
/// </summary>
public class FlipButtons : Behaviour
{
    protected override void OnLateUpdate()
    {
        var manager = GameManager.instance;
        if (!manager.Live()) return;
        var bicycle = manager.MyPlayer.Live() ? manager.MyPlayer.GetComponent<BicycleController>() : null;
        bool flips = bicycle is { Enabled: true, stuntMode: true, airTimeSettings.freestyle: true };
        Show(manager.FrontFlip, flips);
        Show(manager.BackFlip, flips);
    }

    private static void Show(MobileButtonHandler? button, bool on)
    {
        if (button.Live() && button.GameObject.ActiveSelf != on) button.GameObject.SetActive(on);
    }
}
