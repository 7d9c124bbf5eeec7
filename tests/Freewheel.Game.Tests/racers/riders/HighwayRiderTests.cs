/*
 * Tests the highway rider and pedal crank frame by frame with inputs that are set by hand. The
 * constructor builds a tagged bicycle with a body, a fake vehicle, a status component, a rider and
 * a crank, plus a separate hub object, and runs one frame. Tests then change the vehicle, status
 * or hub, advance the world and compare with rates worked out for a frame of 0.02 s. The body
 * supplies the rider's speed, whereas the crank takes its speed from the vehicle, so the two are
 * set separately.
 */
using System.Numerics;
using Freewheel.Game.Racers.Content;
using Freewheel.Game.Racers.Riders;
using Freewheel.Game.Racers.Stunts;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Animation;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Colliders;

namespace Freewheel.Game.Tests.Racers.Riders;

/// <summary>
/// The highway members of the rider and pedal-crank families, on a stand-in vehicle: the rider turns with its
/// companion and does nothing without one, leans and works from the vehicle's steering and throttle and the hub's
/// weight shifts, crashes only off the player's bicycle, and the crank turns with the vehicle's throttle and speed.
/// </summary>
public class HighwayRiderTests
{
    /// <summary>
    /// Holds plain settable values, so a test decides steering, throttle and speed directly without
    /// wheels or physics behind them.
    /// </summary>
    private sealed class FakeVehicle : Behaviour, IHighwayVehicle
    {
        public float SteerInput { get; set; }

        public float ThrottleInput { get; set; }

        public float Speed { get; set; }
    }

    private readonly GameTestWorld _world = new();
    private readonly GameObject _bike;
    private readonly Rigidbody _body;
    private readonly FakeVehicle _vehicle;
    /// <summary>
    /// Two instances of the same fake with different roles: this one sits on the bicycle and
    /// reports the crash, the other sits on the hub and supplies weight shifts and the restart.
    /// </summary>
    private readonly FakeRiddenBicycle _status;
    private readonly FakeRiddenBicycle _hub;
    private readonly biker_logic_mecanim_Vrel _rider;
    private readonly pedalControls_Vrel _crank;
    private readonly Animator _animator;
    private readonly GameObject _companion;

    public HighwayRiderTests()
    {
        // Without gravity or drag the body keeps the velocity a test gives it, so the speed stays
        // put over several frames.
        Physics.Gravity = Vector3.Zero;
        // The hub carries this exact name because the rider and crank are not handed a reference
        // to it; the name is what identifies it.
        var scenario = new GameObject(biker_logic_mecanim_Vrel.HubObjectName);
        _hub = scenario.AddComponent<FakeRiddenBicycle>();
        _bike = new GameObject("Highway bicycle") { Tag = Tags.Player };
        // The bicycle stays inactive while it is put together, so its components do not wake up
        // before the references between them are filled in. It is switched on at the end of the
        // constructor.
        _bike.SetActive(false);
        _body = _bike.AddComponent<Rigidbody>();
        _body.Drag = 0f;
        _bike.AddComponent<SphereCollider>().Radius = 0.3f;
        _vehicle = _bike.AddComponent<FakeVehicle>();
        _status = _bike.AddComponent<FakeRiddenBicycle>();
        var look = BicycleDesigns.Strada.Rider;
        var size = new RiderSize(0.95f, 0.6f);
        var parts = RiderBuilder.Build(_bike.Transform, "Rider", look, size, RacerRiderController.For(RiderClips.For(45f)), RiderBuilder.Kit());
        _animator = parts.Animator!;
        _rider = parts.Rider.AddComponent<biker_logic_mecanim_Vrel>();
        _rider.playerobject = _bike;
        _rider.bikeRideOn = _bike;
        _rider.ragDoll = RiderRagdoll.Build(_bike.Transform, look, size, RiderBuilder.Kit());
        _companion = new GameObject("Companion", _bike.Transform);
        _rider.fakeCharPhysJoint = _companion;

        var crank = new GameObject("bicycle_pedals", _bike.Transform);
        _crank = crank.AddComponent<pedalControls_Vrel>();
        _crank.playerobject = _bike;
        _crank.linkToRider = _rider;
        _crank.pedalLeft = new GameObject("Left pedal", crank.Transform);
        _crank.pedalRight = new GameObject("Right pedal", crank.Transform);
        _bike.SetActive(true);
        _world.Frame();
    }

    /// <summary>
    /// Converts km/h to m/s along the world's Z axis: 30 km/h becomes about 8.33 m/s.
    /// </summary>
    private void Speed(float kmh) => _body.Velocity = new Vector3(0f, 0f, kmh / 3.6f);

    [Fact]
    public void Without_its_companion_the_rider_does_nothing_and_with_it_turns_as_the_companion_turns()
    {
        // One frame at 30 km/h first brings the slow layer to zero, so its staying there at a
        // standstill shows that the rider is idle.
        Speed(30f);
        _world.Frame();
        _rider.fakeCharPhysJoint = null;
        _vehicle.SteerInput = 0.5f;
        _vehicle.ThrottleInput = 1f;
        Speed(0f);
        _world.Frame(5);
        Assert.Equal(0f, _rider.bikerLeanAngle);
        Assert.Equal(0f, _rider.bikerMoveAlong);
        Assert.Equal(0f, _animator.GetLayerWeight(RacerRiderController.SlowLayer));

        _rider.fakeCharPhysJoint = _companion;
        _companion.Transform.LocalEulerAngles = new Vector3(0f, 0f, 12f);
        // A single frame with the companion back is enough for the rotation, the lean and the slow
        // layer to catch up with the waiting inputs.
        _world.Frame();
        Assert.True(Rotations.Angle(_companion.Transform.LocalRotation, _rider.Transform.LocalRotation) < 0.01f);
        Assert.Equal(0.5f, _rider.bikerLeanAngle, 4);
        Assert.Equal(1f, _animator.GetLayerWeight(RacerRiderController.SlowLayer), 3);
    }

    [Fact]
    public void The_lean_takes_the_steering_at_once_reaches_the_animator_while_steering_and_eases_back_without_it()
    {
        Speed(30f);
        _vehicle.SteerInput = -0.4f;
        _world.Frame(3);
        Assert.Equal(-0.4f, _rider.bikerLeanAngle, 4);
        Assert.Equal(-0.4f, _animator.GetFloat("lean"), 4);

        _vehicle.SteerInput = 0f;
        _world.Frame();
        // The return runs at 6 a second, 0.12 a frame, so the lean goes from -0.4 to -0.28 after
        // one frame instead of jumping to zero.
        Assert.Equal(-0.4f + (6f * 0.02f), _rider.bikerLeanAngle, 3);
        Assert.Equal(_rider.bikerLeanAngle, _animator.GetFloat("lean"), 4);
    }

    [Fact]
    public void The_throttle_leads_the_effort_at_three_a_second_and_the_weight_shifts_move_it_on_and_hold_the_lean()
    {
        Speed(30f);
        _vehicle.ThrottleInput = 0.8f;
        _world.Frame(10);
        // Three a second is 0.06 a frame, so ten frames give 0.6. Ten more would give 1.2, but the
        // effort stops at the throttle's 0.8.
        Assert.Equal(0.6f, _rider.bikerMoveAlong, 3);
        Assert.Equal(0.6f, _animator.GetFloat("moveAlong"), 3);
        _world.Frame(10);
        Assert.Equal(0.8f, _rider.bikerMoveAlong, 4);

        _vehicle.ThrottleInput = 0f;
        _hub.VerticalMassShift = -0.3f;
        // Starts beyond the hub's shift on purpose: -0.9 is pulled in to -0.3 and then eased by
        // 0.12, ending at -0.18.
        _rider.bikerLeanAngle = -0.9f;
        _world.Frame();
        Assert.Equal(0.8f - 0.06f, _rider.bikerMoveAlong, 4);
        Assert.Equal(-0.3f + (6f * 0.02f), _rider.bikerLeanAngle, 4); // held at the shift, then eased back (no steering)
    }

    [Fact]
    public void A_crash_throws_out_a_ragdoll_only_off_the_player_s_bicycle_and_the_hub_s_restart_takes_it_away()
    {
        Speed(30f);
        // The crash flag stays up while the tag is removed and put back, so the tag alone decides
        // whether the ragdoll comes out.
        _bike.Tag = Tags.Untagged;
        _status.crashed = true;
        _world.Frame(3);
        Assert.False(_rider.ragdollLaunched);

        _bike.Tag = Tags.Player;
        _world.Frame();
        // Kept in a local so the same ragdoll can still be checked after the restart has removed
        // it from the rider.
        var ragdoll = _rider.Ragdoll!;
        Assert.False(_rider.Transform.Find("root/Hips")!.GameObject.ActiveSelf);

        // The crash is cleared before the restart, otherwise the rider could be thrown again at
        // once. A second frame follows with the restart flag down before the result is checked.
        _status.crashed = false;
        _hub.restartBike = true;
        _world.Frame();
        _hub.restartBike = false;
        _world.Frame();
        Assert.True(ragdoll.IsDestroyed);
        Assert.True(_rider.Transform.Find("root/Hips")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_rider_keeps_looking_at_its_default_point_with_no_turn_of_its_own()
    {
        var cam = new GameObject("Cam point");
        var near = new GameObject("Near");
        // One metre away is well inside the distance of 8 set below, so the point would qualify by
        // distance and must still be ignored.
        near.Transform.Position = _rider.Transform.Position + Vector3.UnitX;
        _rider.camPoint = cam;
        _rider.lookPoint = cam;
        _rider.poi01 = near;
        _rider.distanceToPoi = 8f;
        _world.Frame(3);
        Assert.Same(cam, _rider.lookPoint);
    }

    [Fact]
    public void The_crank_turns_with_the_vehicle_s_throttle_at_its_speed_and_coasts_when_it_is_shut()
    {
        _vehicle.ThrottleInput = 0.5f;
        // The body is left at rest, so the 10 degrees turned in one frame come from the vehicle's
        // own speed and throttle.
        _vehicle.Speed = 40f;
        var before = _crank.Transform.LocalRotation;
        _world.Frame();
        Assert.Equal(10f, Rotations.Angle(before, _crank.Transform.LocalRotation), 2);
        // The pedal turns against the crank, which keeps it level with the bicycle while the crank
        // goes round.
        Assert.True(Rotations.Angle(_bike.Transform.Rotation, _crank.pedalLeft!.Transform.Rotation) < 0.05f);
        Assert.Equal(0.01f, _crank.energy, 4);

        _vehicle.ThrottleInput = 0f;
        _vehicle.Speed = 0f;
        // Fills the stored energy so there is something to coast on. One frame passes before the
        // angle is taken, so the 0.025 degrees belong to a frame of pure coasting.
        _crank.energy = PedalCrank.MaxEnergy;
        _world.Frame();
        before = _crank.Transform.LocalRotation;
        _world.Frame();
        Assert.Equal(0.025f, Rotations.Angle(before, _crank.Transform.LocalRotation), 3);
        Assert.Same(_hub, _crank.outsideControls);
    }
}
