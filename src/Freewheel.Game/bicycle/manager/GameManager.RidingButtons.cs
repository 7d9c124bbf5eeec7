/*
 * Resolves a riding key binding to the button handler held in this manager's own fields, and
 * passes camera requests on to Camera_Switch.
 */
using Freewheel.Game.Bicycle.Controls;

namespace Freewheel.Game.Bicycle.Manager;

/// <summary>The game manager holds a track race's riding buttons, which the keys and the pad press.</summary>
public partial class GameManager : IRidingButtons
{
    /// <summary>
    /// Null means either a binding outside these eight or a button field left unassigned, so a
    /// caller must check before pressing.
    /// </summary>
    public MobileButtonHandler? ButtonFor(RidingKeyBinding binding)
    {
        if (binding == RidingKeyBindings.Pedal) return forward;
        if (binding == RidingKeyBindings.Brake) return backward;
        if (binding == RidingKeyBindings.SteerRight) return right;
        if (binding == RidingKeyBindings.SteerLeft) return left;
        if (binding == RidingKeyBindings.Sprint) return sprint;
        if (binding == RidingKeyBindings.Hop) return bHop;
        if (binding == RidingKeyBindings.FrontFlip) return FrontFlip;
        return binding == RidingKeyBindings.BackFlip ? BackFlip : null;
    }

    public void SwitchCamera() => Camera_Switch();
}
