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
}
