namespace Freewheel.Game.Bicycle.Controls;

/// <summary>
/// Where <see cref="RidingKeys"/> finds the on-screen riding buttons its keys and pad controls press: the race
/// scene's game manager, or the highway's buttons. A binding with no button does nothing.
/// </summary>
public interface IRidingButtons
{
    MobileButtonHandler? ButtonFor(RidingKeyBinding binding);

    /// <summary>The camera key or pad button.</summary>
    void SwitchCamera();
}
