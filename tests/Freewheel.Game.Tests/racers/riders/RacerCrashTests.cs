/*
 * Rides a computer racer into a wall and checks the crash from the first knock to the comeback.
 * The constructor lays a floor and a wall, copies a bicycle from a switched-off template and turns
 * off its OpponentControl, so that the test's own pedalling is what drives it. RideIntoTheWall
 * then steps the world until the racer is down or time runs out, and the tests go on from that
 * frame. Down is set first; the crashed flag and the ragdoll are checked some frames later, so the
 * frame counts between the assertions matter.
 */
using System.Numerics;
using Freewheel.Game.Racers.AI;
using Freewheel.Game.Racers.Content;
using Freewheel.Game.Racers.Riders;
using Freewheel.Game.Racers.Vehicle;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Core;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Rendering.Materials;

namespace Freewheel.Game.Tests.Racers.Riders;

/// <summary>A computer racer that rides into a wall: the crash, the ragdoll, the fallen bicycle and the comeback.</summary>
public class RacerCrashTests
{
    private readonly GameTestWorld _world = new();
    private readonly GameObject _racer;
    private readonly Motorbike_Controller _bicycle;
    private readonly RacerCrash _crash;
    private readonly biker_logic_mecanim1 _rider;

    public RacerCrashTests()
    {
        var floor = new GameObject("Floor") { Layer = Layers.Track };
        // A box one unit thick centred at -0.5 puts the floor's top at height 0. The wall below
        // stands on it from 0 to 1.6, with its near face at Z 40 - 0.3 = 39.7.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(300f, 1f, 300f);
        var wall = new GameObject("Wall");
        wall.Transform.Position = new Vector3(0f, 0.8f, 40f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(8f, 1.6f, 0.6f);
        var holder = new GameObject("Templates");
        // The template is kept under a switched-off parent so that it does not take part in the
        // scene. The copy made from it is the racer under test.
        holder.SetActive(false);
        var template = RacerBicycle.Build(BicycleDesigns.Strada, new Material("Paint"));
        template.Transform.SetParent(holder.Transform);
        _racer = EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        _racer.GetComponent<OpponentControl>()!.Enabled = false;
        _bicycle = _racer.GetComponent<Motorbike_Controller>()!;
        _crash = _racer.GetComponent<RacerCrash>()!;
        _rider = _racer.GetComponentInChildren<biker_logic_mecanim1>()!;
        _world.Frame(2);
    }

    /// <summary>Pedals flat out towards the wall until the racer goes down, at most eight seconds; one not racing is sent rolling at it.</summary>
    private void RideIntoTheWall(bool racing = true)
    {
        _bicycle.controllable = racing;
        var body = _racer.GetComponent<Freewheel.Platform.Physics.Bodies.Rigidbody>()!;
        // The loop ends quietly when its 400 frames are used up, so callers have to assert Down
        // themselves.
        for (int i = 0; i < 400 && !_crash.Down; i++)
        {
            _bicycle.motorInput = 1f;
            // A racer that is not controllable is carried by setting its velocity each frame. This
            // stops at Z 38, so it covers the last stretch to the wall under physics alone.
            if (!racing && _racer.Transform.Position.Z < 38f) body.Velocity = new Vector3(0f, 0f, 12f);
            _world.Frame();
        }
    }

    [Fact]
    public void A_knock_on_a_wall_throws_the_rider_off_posed_and_flying_on_and_the_bicycle_goes_down()
    {
        RideIntoTheWall();
        Assert.True(_crash.Down);
        Assert.False(_bicycle.controllable);
        Assert.True(_crash.ThrowVelocity.Z > 8f, $"thrown at {_crash.ThrowVelocity}");
        _world.Frame(5);
        // The rider is still visible in its crash pose at five frames. The three further frames
        // give the crash time to set the crashed flag and replace the rider with the ragdoll.
        Assert.Equal("Crash", _rider.myAnimator!.GetCurrentStateName(0));
        _world.Frame(3);
        Assert.True(_crash.crashed);
        var ragdoll = _rider.Ragdoll;
        Assert.NotNull(ragdoll);
        Assert.False(_rider.Transform.Find("root/Hips")!.GameObject.ActiveSelf);

        _world.Frame(30);
        // Euler angles may read a fall to one side as a small angle and to the other as nearly
        // 360. Taking the distance from 180 makes both equal: a tilt of 70 reads as 70 or 290, and
        // both give 110.
        Assert.InRange(MathF.Abs(_bicycle.chassis!.Transform.LocalEulerAngles.Z - 180f), 180f - _crash.fallAngle - 1f, 180f - _crash.fallAngle + 1f);
        Assert.True(_crash.bikeSpeed < 3f, $"still rolling at {_crash.bikeSpeed} km/h");
    }

    [Fact]
    public void The_comeback_takes_the_ragdoll_away_stands_the_bicycle_up_and_rides_on()
    {
        RideIntoTheWall();
        _world.Frame(8);
        // The reference is taken while the ragdoll exists, so that its destruction can be checked
        // after the comeback.
        var ragdoll = _rider.Ragdoll!;
        _world.RunGameSeconds(_crash.comebackSeconds + 0.2f);

        Assert.False(_crash.Down || _crash.crashed);
        Assert.True(ragdoll.IsDestroyed);
        Assert.True(_rider.Transform.Find("root/Hips")!.GameObject.ActiveSelf);
        Assert.Equal(0f, _bicycle.chassis!.Transform.LocalEulerAngles.Z, 1);
        Assert.True(_bicycle.controllable);
    }

    [Fact]
    public void A_racer_that_is_not_racing_is_not_brought_down()
    {
        RideIntoTheWall(racing: false);
        // Without this check the test could pass just because the racer stopped short of the wall.
        Assert.True(_racer.Transform.Position.Z > 38f, "it never reached the wall");
        Assert.False(_crash.Down);
    }
}
