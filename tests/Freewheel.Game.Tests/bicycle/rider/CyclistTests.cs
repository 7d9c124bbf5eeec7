/*
 * Checks the rider on the bicycle: the blending of its left foot, the weights and offsets of its
 * procedural body, and its change to a ragdoll and back. Each test moves the fixture's bicycle by
 * holding the pedal, setting a roll or shifting its rigid bodies, then steps frames and reads the
 * rider's components. The foot tests first wait for a named animation clip, since the weights
 * start moving with it. Frame counts stand for time at 0.02 seconds a frame, so 55 frames are 1.1
 * seconds.
 */
using System.Numerics;
using Freewheel.Game.Bicycle.Rider;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Animation;
using Freewheel.Platform.Core;
using Freewheel.Platform.Input;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Colliders;

namespace Freewheel.Game.Tests.Bicycle.Rider;

/// <summary>The player's rider: its foot on starting and stopping, its procedural body, and being thrown off and getting back on.</summary>
public class CyclistTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no test inherits a bicycle another has moved.
    /// Tests needing a BMX or the test ground build their own fixture.
    /// </summary>
    private readonly BicycleFixture _ride = new();

    private CyclistAnimController Rider => _ride.Bike.GetComponentInChildren<CyclistAnimController>()!;

    private ProceduralIKHandler Body => Rider.GetComponent<ProceduralIKHandler>()!;

    /// <summary>Frames from now until the clip playing on the rider's first layer is <paramref name="clip"/>, at most five seconds.</summary>
    private int FramesUntilClip(string clip)
    {
        // 250 frames of 0.02 seconds make the five seconds. The clip is checked before stepping,
        // so one already playing returns 0.
        for (int i = 0; i < 250; i++)
        {
            if (Rider.clipInfoCurrent == clip) return i;
            _ride.Frames();
        }
        // Throwing matters because the callers ignore the returned count; a clip that never came
        // would otherwise go unnoticed.
        throw new InvalidOperationException($"The rider never played '{clip}' (it plays '{Rider.clipInfoCurrent}').");
    }

    [Fact]
    public void Starting_off_the_left_foot_moves_from_the_ground_to_its_pedal_over_a_second_and_stopping_puts_it_down_again()
    {
        _ride.Frames(3);
        // The left foot has two targets, pedal and ground, whose weights add up to 1. Standing
        // still, the ground has it all.
        Assert.Equal(0f, Rider.leftFootIK!.Weight);
        Assert.Equal(1f, Rider.leftFootIdleIK!.Weight);

        _ride.Manager.forward!.Hold();
        FramesUntilClip("IdleToStart");
        var rise = new List<(float Pedal, float Ground)>();
        // At 0.022 a frame the rise takes about 46 frames, so 55 samples also catch the weight
        // resting at its end.
        for (int i = 0; i < 55; i++)
        {
            rise.Add((Rider.leftFootIK.Weight, Rider.leftFootIdleIK.Weight));
            _ride.Frames();
        }
        // A physics step's length a frame: 1.1 of weight a second, from just below 0 to just above 1, clamped.
        Assert.True(rise[0].Pedal < 0.03f);
        // Clamped samples at 0 and 1 are dropped, because the step into or out of them can be
        // shorter than 0.022 and would fail the even-step check.
        var growing = rise.Where(r => r.Pedal is > 0f and < 1f).ToList();
        Assert.InRange(growing.Count, 42, 46);
        Assert.All(growing.Zip(growing.Skip(1)), p => Assert.Equal(0.022f, p.Second.Pedal - p.First.Pedal, 4));
        Assert.All(rise, r => Assert.Equal(1f - r.Pedal, r.Ground, 5));
        Assert.Equal((1f, 0f), rise[^1]);

        _ride.Manager.forward.LetGo();
        // The pedal is let go first; held, it would drive the bicycle off again and the Idle clip
        // might not come.
        _ride.Roll(0f);
        FramesUntilClip("Idle");
        _ride.Frames(55);
        Assert.Equal(0f, Rider.leftFootIK.Weight);
        Assert.Equal(1f, Rider.leftFootIdleIK.Weight);
    }

    [Fact]
    public void Rolling_back_from_a_standstill_lifts_the_left_foot_off_the_ground_and_stopping_puts_it_back()
    {
        _ride.Frames(30);
        _ride.Roll(-1f);
        FramesUntilClip("Reverse");
        _ride.Frames(55);
        Assert.Equal(0f, Rider.leftFootIdleIK!.Weight);
        _ride.Roll(0f);
        FramesUntilClip("Idle");
        _ride.Frames(55);
        Assert.Equal(1f, Rider.leftFootIdleIK.Weight);
    }

    [Fact]
    public void The_body_weights_start_at_the_low_ends_of_their_ranges_and_follow_the_pick_up_and_the_speed()
    {
        _ride.Frames();
        var body = Body;
        float pickUp = _ride.Bike.pickUpSpeed;
        // Guards the checks below, which need a bicycle that has hardly begun to move.
        Assert.True(pickUp < 0.3f);
        // X is the low end of the range and Y the high end. A pick-up speed below X gives X
        // itself, so the weight does not drop to 0 with the speed.
        Assert.Equal(Math.Clamp(pickUp, body.chestIKRange.X, body.chestIKRange.Y), body.chestRange!.Weight, 4);
        Assert.Equal(Math.Clamp(pickUp, body.hipIKRange.X, body.hipIKRange.Y), body.hipRange!.Weight, 4);
        Assert.Equal(0f, body.headRange!.Weight, 3);

        _ride.Manager.forward!.Hold();
        _ride.Seconds(3);
        // Three seconds of pedalling bring all three weights to the high ends exactly, since they
        // are clamped there.
        Assert.Equal(body.chestIKRange.Y, body.chestRange.Weight);
        Assert.Equal(body.hipIKRange.Y, body.hipRange.Weight);
        Assert.Equal(body.headIKRange.Y, body.headRange.Weight);
    }

    [Fact]
    public void The_body_soaks_up_bumps_no_more_than_five_millimetres()
    {
        var ride = new BicycleFixture(testGround: true);
        var body = ride.Bike.GetComponentInChildren<ProceduralIKHandler>()!;
        ride.Manager.forward!.Hold();
        float biggest = 0f;
        // 900 frames are 18 seconds of riding over the test ground. The largest shift of chest or
        // hips, up or down, is kept.
        for (int i = 0; i < 900; i++)
        {
            ride.Frames();
            biggest = MathF.Max(biggest, MathF.Max(MathF.Abs(body.yDampChest), MathF.Abs(body.yDampHip)));
        }
        // The lower bound matters too: below half a millimetre the bumps would not have reached
        // the body at all.
        Assert.InRange(biggest, 0.0005f, 0.005f);
    }

    [Fact]
    public void A_hard_landing_pushes_the_hips_chest_and_head_down()
    {
        _ride.Frames(10);
        var body = Body;
        Drop(_ride, 2.5f);
        float lowest = 0f;
        float hipDip = 0f;
        // A fall of 2.5 m takes roughly 0.7 seconds, about 36 frames, so 60 frames include the
        // landing and the jolt after it.
        for (int i = 0; i < 60; i++)
        {
            _ride.Frames();
            lowest = MathF.Min(lowest, body.impactDirection.Y);
            // The dip is measured from the hips' own offset. Both minimums start at 0, so only
            // downward movement counts.
            hipDip = MathF.Min(hipDip, body.hipIKTarget!.Transform.LocalPosition.Y - body.hipOffset.Y);
        }
        Assert.True(lowest < -1f, $"the landing's jolt reached only {lowest}");
        Assert.True(hipDip < -0.005f, $"the hips dipped only {hipDip}");
    }

    /// <summary>Lifts the whole bicycle by <paramref name="height"/> metres.</summary>
    private static void Drop(BicycleFixture ride, float height)
    {
        var b = ride.Bike;
        // Frame and wheels are separate rigid bodies. Moving all three by the same amount keeps
        // them in place relative to one another, so the drop does not itself strain the bicycle.
        foreach (var body in new[] { ride.Body, b.fWheelRb!, b.rWheelRb! }) body.Position += new Vector3(0f, height, 0f);
    }

    [Fact]
    public void In_a_freestyle_flight_the_body_stops_shifting_and_the_head_looks_along_the_flight()
    {
        var ride = new BicycleFixture("BMX");
        ride.Frames(10);
        var b = ride.Bike;
        foreach (var body in new[] { ride.Body, b.fWheelRb!, b.rWheelRb! })
        {
            body.Position += new Vector3(0f, 6f, 0f);
            // Thrown up at 5 m/s from 6 m, the bicycle is still well off the ground after the 30
            // frames, or 0.6 seconds, that follow.
            body.Velocity = new Vector3(0f, 5f, 4f);
        }
        ride.Frames(30);
        var handler = b.GetComponentInChildren<ProceduralIKHandler>()!;
        Assert.True(b.isAirborne && b.stuntMode);
        Assert.True(handler.stuntModeBody.X < 0.1f, $"body shift {handler.stuntModeBody.X}");
        Assert.True(handler.stuntModeRotation.X > 1f);
        // The head's direction is kept in the handler's local space, so the world velocity is
        // converted before comparing.
        var flight = handler.Transform.InverseTransformDirection(ride.Body.Velocity);
        Assert.True(Vector3.Distance(flight, handler.stuntModeHead) < 0.01f, $"the head looks along {handler.stuntModeHead}, the flight is {flight}");
    }

    [Fact]
    public void A_hard_knock_throws_the_rider_off_as_a_ragdoll_posed_as_it_rode_and_the_R_key_puts_it_back_on()
    {
        var wall = new GameObject("Wall");
        wall.Transform.Position = new Vector3(0f, 1f, 14f);
        // The near face stands at z = 13.75, about a second away at 13 m/s; the loop below allows
        // two.
        wall.AddComponent<BoxCollider>().Size = new Vector3(6f, 2f, 0.5f);
        var status = _ride.Bike.GetComponent<BicycleStatus>()!;
        var rider = Rider.GetComponent<Skeleton>()!;
        _ride.Frames(5);
        _ride.Roll(13f);
        Quaternion[] pose = [];
        for (int i = 0; i < 100 && !status.dislodged; i++)
        {
            // Taken before each frame, so when the loop ends this is the last pose before the
            // throw.
            pose = [.. rider.Bones.Select(b => b.LocalRotation)];
            _ride.Frames();
        }
        Assert.True(status.dislodged, "the knock did not throw the rider");
        _ride.Frames();
        var ragdoll = status.instantiatedRagdoll!;
        Assert.NotNull(ragdoll.Transform.FindDeep(PlayerRider.RagdollBonePrefix + "Hips"));
        // While the rider is off, the bicycle's controller, the front wheel's sphere collider and
        // the riding figure are all switched off. Remounting must restore each of them.
        Assert.False(_ride.Bike.Enabled);
        Assert.False(_ride.Bike.fPhysicsWheel!.GetComponent<SphereCollider>()!.Enabled);
        Assert.False(Rider.cyclist!.ActiveSelf);
        var thrown = ragdoll.GetComponent<Skeleton>()!;
        // Bones are paired by index, so both skeletons must list them in the same order. The limit
        // applies to the worst single bone.
        Assert.True(thrown.Bones.Zip(pose).Max(p => Rotations.Angle(p.First.LocalRotation, p.Second)) < 60f, "the ragdoll starts far from the rider's pose");

        _ride.Keys.Press(KeyCode.R);
        _ride.Frames(2);
        _ride.Keys.Release(KeyCode.R);
        _ride.Frames(2);
        Assert.False(status.dislodged);
        Assert.True(ragdoll.IsDestroyed);
        Assert.True(_ride.Bike.Enabled);
        Assert.True(_ride.Bike.fPhysicsWheel.GetComponent<SphereCollider>()!.Enabled);
        Assert.True(Rider.cyclist.ActiveSelf);
        // A dot product above 0.98 means within about 11 degrees of upright.
        Assert.True(Vector3.Dot(_ride.Bike.Transform.Up, Vector3.UnitY) > 0.98f);
    }

    [Fact]
    public void Getting_off_leans_the_bicycle_on_its_kickstand_and_holds_it_and_getting_on_gives_it_back()
    {
        var status = _ride.Bike.GetComponent<BicycleStatus>()!;
        _ride.Frames(20);
        status.onBike = false;
        _ride.Seconds(2);
        Assert.False(_ride.Bike.Enabled);
        // The kickstand's lean is 5 degrees of roll, and the frozen body then holds it there.
        Assert.Equal(5f, _ride.Bike.Transform.EulerAngles.Z, 1);
        Assert.Equal(RigidbodyConstraints.FreezeAll, _ride.Body.Constraints);

        status.onBike = true;
        _ride.Seconds(1);
        Assert.True(_ride.Bike.Enabled);
        // Riding again frees everything but the roll, which stays locked.
        Assert.Equal(RigidbodyConstraints.FreezeRotationZ, _ride.Body.Constraints);
    }
}
