using Freewheel.Platform.Loop;
using Freewheel.Platform.Physics.Bodies;

namespace Freewheel.Game.Racers.Riders;

/// <summary>
/// The template bicycle's rider: the highway rider's rules without a companion to turn with, its steering and
/// pedalling read from the input hub's axes. Every frame it leans with the hub's steering and sideways weight shift,
/// works with its pedalling and forward or back shift, eases both back without them, sits up when slow, pedals
/// backward when backing up, and looks at its default point (no turn of the head is set). When the bicycle reports
/// a crash it throws out a ragdoll; the hub's restart takes it away.
/// </summary>
public class biker_logic_mecanim : BikerLogic
{
    protected override bool NoSteering => (outsideControls?.Horizontal ?? 0f) == 0f;

    protected override bool NoPedalling => (outsideControls?.Vertical ?? 0f) == 0f;

    protected override Rigidbody? SpeedBody => bikeRideOn.Live() ? bikeRideOn.GetComponent<Rigidbody>() : null;

    protected override void OnUpdate()
    {
        if (myAnimator is null) return;
        float dt = Time.DeltaTime;
        float s = outsideControls?.Horizontal ?? 0f;
        LeanAndEffort(s, outsideControls?.Vertical ?? 0f, dt);
        MassShifts(s, dt);
        RestartIfAsked();
        bikerComeback(dt);
        if (bikeStatusCrashed is { crashed: true } && !ragdollLaunched) createRagDoll();
        SlowAndReverse();
    }
}
