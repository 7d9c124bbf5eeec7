using Freewheel.Game.Bicycle.Controller;
using Freewheel.Game.Bicycle.Manager;
using Freewheel.Platform.Core;

namespace Freewheel.Game.Bicycle.Riding;

/// <summary>
/// Lets the computer ride the player's bicycle, pressing its riding buttons as thumbs would (a demo of the race,
/// and races measured in the window). It waits for race control to spawn the bicycle, gives it a route rider, and
/// is done.
/// </summary>
public sealed class RouteRiderAttacher : Behaviour
{
    protected override void OnUpdate()
    {
        var bicycle = GameManager.instance.Live() && GameManager.instance.MyPlayer.Live() ? GameManager.instance.MyPlayer : null;
        if (bicycle?.GetComponent<BicycleController>() is null) return;
        if (bicycle.GetComponent<RouteRider>() is null) bicycle.AddComponent<RouteRider>().sprintOnStraights = true;
        Enabled = false;
    }
}
