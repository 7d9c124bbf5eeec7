using Freewheel.Game.Bicycle.Controls;
using Freewheel.Platform.Core;

namespace Freewheel.Game.Racers.Highway;

/// <summary>
/// The highway's on-screen riding buttons, pressed by a finger or the mouse, and by the keys and pad through
/// <see cref="RidingKeys"/> exactly as in a track race: pedal, brake, steer left and right, sprint and the rear brake.
/// </summary>
public class HighwayRidingButtons : Behaviour, IRidingButtons
{
    public MobileButtonHandler? pedal;
    public MobileButtonHandler? brake;
    public MobileButtonHandler? left;
    public MobileButtonHandler? right;
    public MobileButtonHandler? sprint;
    public MobileButtonHandler? rearBrake;

    /// <summary>The view button's hook: the highway camera takes it when it arrives.</summary>
    public event Action? CameraSwitched;

    public MobileButtonHandler? ButtonFor(RidingKeyBinding binding)
    {
        if (binding == RidingKeyBindings.Pedal) return pedal;
        if (binding == RidingKeyBindings.Brake) return brake;
        if (binding == RidingKeyBindings.SteerLeft) return left;
        if (binding == RidingKeyBindings.SteerRight) return right;
        return binding == RidingKeyBindings.Sprint ? sprint : null;
    }

    public void SwitchCamera() => CameraSwitched?.Invoke();

    /// <summary>Lets go of every button (the run has ended, the computer takes the handlebars).</summary>
    public void LetGoAll()
    {
        pedal?.LetGo();
        brake?.LetGo();
        left?.LetGo();
        right?.LetGo();
        sprint?.LetGo();
        rearBrake?.LetGo();
    }

    /// <summary>Shows or hides the two steering buttons (hidden while the bicycle is steered by tilting).</summary>
    public void ShowSteering(bool shown)
    {
        if (left is not null && left.GameObject.ActiveSelf != shown) left.GameObject.SetActive(shown);
        if (right is not null && right.GameObject.ActiveSelf != shown) right.GameObject.SetActive(shown);
    }

    public static int Held(MobileButtonHandler? button) => button is null ? 0 : button.buttonPressed;
}
