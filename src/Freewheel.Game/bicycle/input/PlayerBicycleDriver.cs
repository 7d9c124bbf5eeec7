using Freewheel.Game.Race;
using Freewheel.Platform.Core;

namespace Freewheel.Game.Bicycle;

/// <summary>
/// The player's hands on the bicycle. While enabled, the bicycle reads the race scene's riding buttons. Race
/// control disables it when the computer takes over or the racer is stopped: the bicycle then reads its own
/// buttons, which only the computer rider presses, so the player's presses no longer reach it.
/// </summary>
public class PlayerBicycleDriver : Behaviour, IHumanDriver
{
    public BicycleController? bicycle;

    /// <summary>The bicycle's own buttons, on a child object of the bicycle.</summary>
    public MobileControls ownButtons = new();

    protected override void OnEnabled()
    {
        if (bicycle is null || !GameManager.instance.Live()) return;
        bicycle.mobileControls.LetGoAll();
        bicycle.mobileControls.Use(GameManager.instance);
    }

    protected override void OnDisabled()
    {
        if (bicycle is null) return;
        bicycle.mobileControls.Use(ownButtons);
    }
}
