using Freewheel.Game.Bicycle.Controller;
using Freewheel.Game.Bicycle.Controls;
using Freewheel.Game.Racers.AI;
using Freewheel.Game.Racers.Vehicle;
using Freewheel.Platform.Core;

namespace Freewheel.Game.Bicycle.Riding;

/// <summary>
/// The computer rider's hands on the player's bicycle: the computer rider (<see cref="OpponentControl"/>) drives
/// any <see cref="IRacerVehicle"/>, and this one turns its pedalling, braking, steering and sprint into presses
/// of the bicycle's own riding buttons, the same buttons and rules the player's thumbs go through. While it
/// drives, the bicycle reads those buttons instead of the race scene's.
/// </summary>
public class BicycleRacerVehicle : Behaviour, IRacerVehicle
{
    /// <summary>Pedal or brake above this share is held; steering is followed to within this share.</summary>
    private const float Threshold = 0.08f;

    /// <summary>
    /// How much more of the bicycle's steering a computer rider's steer asks for. The rider's steer is meant for
    /// the racers' bars, which turn up to 30 degrees; the player's bicycle turns its front wheel far less at speed
    /// (its steering curve gives a bend about four times wider for the same share), so unscaled it runs wide of
    /// every bend, sees the route turning away and slows for it.
    /// </summary>
    public float steerGain = 4f;

    public BicycleController? bicycle;

    /// <summary>The bicycle's own buttons, on a child object of the bicycle, which only the computer presses.</summary>
    public MobileControls ownButtons = new();

    public bool controllable
    {
        get => bicycle?.controllable ?? false;
        set
        {
            if (bicycle is not null) bicycle.controllable = value;
        }
    }

    public float currentSpeed => bicycle?.currentSpeed ?? 0f;

    /// <summary>The speed cap in force now (it follows the sprint), in the bicycle's speed unit.</summary>
    public float TopSpeed => bicycle is null ? 0f : bicycle.currentTopSpeed * BicycleController.MetresPerSecondToMph;

    public bool Sprint
    {
        get => ownButtons.sprint is { buttonPressed: not 0 };
        set => Set(ownButtons.sprint, value);
    }

    public void Drive(float throttle, float brake, float steer)
    {
        if (bicycle is null) return;
        // The computer rides: the bicycle reads these buttons until the player's hands take it back.
        if (bicycle.mobileControls.forward != ownButtons.forward) bicycle.mobileControls.Use(ownButtons);
        bool braking = brake > Threshold;
        Set(ownButtons.backward, braking);
        Set(ownButtons.forward, !braking && throttle > Threshold);
        // Steering is smoothed from the buttons: hold right or left while it falls short of the wanted steer.
        float axis = bicycle.customSteerAxis;
        steer = Math.Clamp(steer * steerGain, -1f, 1f);
        Set(ownButtons.right, steer > axis + Threshold);
        Set(ownButtons.left, steer < axis - Threshold);
    }

    /// <summary>Nothing the computer held stays held once it stops riding.</summary>
    protected override void OnDisabled() => ownButtons.LetGoAll();

    private static void Set(MobileButtonHandler? button, bool held)
    {
        if (button is null || (button.buttonPressed != 0) == held) return;
        if (held) button.Hold();
        else button.LetGo();
    }
}
