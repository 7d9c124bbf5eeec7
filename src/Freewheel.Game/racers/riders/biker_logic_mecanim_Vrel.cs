using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Physics.Bodies;

namespace Freewheel.Game.Racers.Riders;

/// <summary>
/// The player's rider on the highway bicycle. Every frame it turns as its physics-driven companion turns (and does
/// nothing while it has none), leans with the vehicle's steering and the sideways weight shift and works with its
/// throttle and the forward or back weight shift, lets lean and effort ease back when the vehicle has none, sits up
/// when slow, pedals backward when backing up, and keeps looking at its default point. When the player's bicycle
/// reports a crash it throws out a ragdoll; the input hub's restart takes it away.
/// </summary>
public class biker_logic_mecanim_Vrel : BikerLogic
{
    /// <summary>The object the highway's input hub sits on.</summary>
    public const string HubObjectName = "gameScenario";

    /// <summary>The highway bicycle, and its vehicle (steering, throttle).</summary>
    public GameObject? playerobject;

    public IHighwayVehicle? vehicleController;

    /// <summary>Not read.</summary>
    public GameObject? Bicyclebody;

    public GameObject? poi01;
    public float distanceToPoi;

    /// <summary>The physics-driven companion whose local turn the rider copies.</summary>
    public GameObject? fakeCharPhysJoint;

    protected override bool NoSteering => (vehicleController?.SteerInput ?? 0f) == 0f;

    protected override bool NoPedalling => (vehicleController?.ThrottleInput ?? 0f) == 0f;

    /// <summary>The rider's own root: the vehicle's body.</summary>
    protected override Rigidbody? SpeedBody => Transform.Root.GameObject.GetComponent<Rigidbody>();

    protected override void OnEnabled()
    {
        if (playerobject.Live()) vehicleController ??= playerobject.GetComponent<IHighwayVehicle>();
        ctrlHub ??= GameObject.Find(HubObjectName);
        base.OnEnabled();
    }

    protected override void OnUpdate()
    {
        if (myAnimator is null || !fakeCharPhysJoint.Live()) return;
        Transform.LocalEulerAngles = fakeCharPhysJoint.Transform.LocalEulerAngles;
        float dt = Time.DeltaTime;
        float s = vehicleController?.SteerInput ?? 0f;
        float g = vehicleController?.ThrottleInput ?? 0f;
        LeanAndEffort(s, g, dt);
        MassShifts(s, dt);
        RestartIfAsked();
        bikerComeback(dt);
        if (bikeRideOn.Live() && bikeRideOn.CompareTag(Tags.Player) && bikeStatusCrashed is { crashed: true } && !ragdollLaunched) createRagDoll();
        SlowAndReverse();
    }

    /// <summary>
    /// The lean follows the steering at 8 a second, never past it (not sent: the return to centre sends it); the
    /// effort follows the throttle at 3 a second, never past it, and is sent.
    /// </summary>
    private void LeanAndEffort(float s, float g, float dt)
    {
        if (s < 0f) bikerLeanAngle = MathF.Max(bikerLeanAngle - (8f * dt), s);
        else if (s > 0f) bikerLeanAngle = MathF.Min(bikerLeanAngle + (8f * dt), s);
        if (g > 0f && bikerMoveAlong < 1f)
        {
            bikerMoveAlong = MathF.Min(bikerMoveAlong + (3f * dt), g);
            myAnimator!.SetFloat("moveAlong", bikerMoveAlong);
        }
        else if (g < 0f && bikerMoveAlong > -1f)
        {
            bikerMoveAlong = MathF.Max(bikerMoveAlong - (3f * dt), g);
            myAnimator!.SetFloat("moveAlong", bikerMoveAlong);
        }
    }

    /// <summary>
    /// The weight shifts: steering moves the lean on at 6 a second, and once it passes the sideways shift it is set
    /// to the steering; a forward (back) shift moves the effort on at 3 a second and holds the lean at or below
    /// (above) the shift.
    /// </summary>
    private void MassShifts(float s, float dt)
    {
        float side = outsideControls?.HorizontalMassShift ?? 0f;
        if (s < 0f && bikerLeanAngle > -1f)
        {
            bikerLeanAngle -= 6f * dt;
            if (bikerLeanAngle < side) bikerLeanAngle = s;
        }
        if (s > 0f && bikerLeanAngle < 1f)
        {
            bikerLeanAngle += 6f * dt;
            if (bikerLeanAngle > side) bikerLeanAngle = s;
        }
        float m = outsideControls?.VerticalMassShift ?? 0f;
        if (m > 0f && bikerMoveAlong < 1f)
        {
            bikerMoveAlong += 3f * dt;
            if (bikerLeanAngle > m) bikerLeanAngle = m;
        }
        if (m < 0f && bikerMoveAlong > -1f)
        {
            bikerMoveAlong -= 3f * dt;
            if (bikerLeanAngle < m) bikerLeanAngle = m;
        }
    }
}
