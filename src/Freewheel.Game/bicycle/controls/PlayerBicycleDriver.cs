using Freewheel.Game.Bicycle.Controller;
using Freewheel.Game.Bicycle.Manager;
using Freewheel.Game.Bicycle.Riding;
using Freewheel.Game.Race.Drivers;
using Freewheel.Platform.Core;

namespace Freewheel.Game.Bicycle.Controls;

/// <summary>
/// The player's hands on the bicycle. While enabled, the bicycle reads the race scene's riding buttons. Race
/// control disables it when the computer takes over or the racer is stopped: the bicycle then reads its own
/// buttons (its <see cref="BicycleRacerVehicle"/>'s), which only the computer rider presses, so the player's presses
/// no longer reach it.
/// </summary>
public class PlayerBicycleDriver : Behaviour, IHumanDriver
{
    public BicycleController? bicycle;

    public BicycleRacerVehicle? autopilot;

    protected override void OnEnabled()
    {
        if (bicycle is null || !GameManager.instance.Live()) return;
        bicycle.mobileControls.LetGoAll();
        bicycle.mobileControls.Use(GameManager.instance);
    }

    protected override void OnDisabled()
    {
        if (bicycle is null || autopilot is null) return;
        bicycle.mobileControls.Use(autopilot.ownButtons);
    }
}
