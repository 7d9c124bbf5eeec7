/*
 * Tests rider, crank and bicycle working together under real physics. The first two tests use a
 * bicycle from HighwayBicycleFixture: one compares bone positions with their targets while riding
 * and steering, the other plays a stunt sequence and watches its flag. The last uses a whole
 * highway scene, where a collision has to pass through the scorer's game over before the rider
 * becomes a ragdoll.
 */
using System.Numerics;
using Freewheel.Game.Highway.Play;
using Freewheel.Game.Highway.Scenes;
using Freewheel.Game.Racers.Highway;
using Freewheel.Game.Racers.Riders;
using Freewheel.Game.Racers.Stunts;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Animation;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Game.Tests.Racers.Highway;

/// <summary>
/// The highway bicycle's rider and pedal crank on the bicycle itself: hands and feet on their holds, the crank and
/// lean following the vehicle, the stunt flag the bicycle reads, and a crash into traffic throwing the rider off.
/// </summary>
public class HighwayRiderOnBicycleTests
{
    [Fact]
    public void From_a_standstill_the_hands_hold_the_turning_bar_the_feet_the_turning_pedals_and_the_rider_leans_and_sways_with_the_steering()
    {
        var f = HighwayBicycleFixture.Build();
        var rider = f.Root.GetComponentInChildren<biker_logic_mecanim_Vrel>()!;
        var crank = f.Root.GetComponentInChildren<pedalControls_Vrel>()!;
        var skeleton = rider.GetComponent<Skeleton>()!;
        Assert.Same(crank, f.Bicycle.linkToStunt);
        Assert.NotNull(rider.outsideControls);

        var start = crank.Transform.LocalRotation;
        // Largest distance in metres seen so far, in the order right hand, left hand, right foot,
        // left foot. Keeping the worst value catches a limb that slips for a single step.
        var worst = new float[4];
        for (int step = 0; step < 150; step++)
        {
            // Hold drives the bicycle, while the rider and crank read the vehicle's inputs, so the
            // same throttle has to be given to both.
            f.Hold(0.8f, 0f, 1, () => f.Vehicle.SetInputs(0.8f, 0f, 0f));
            worst[0] = MathF.Max(worst[0], Vector3.Distance(skeleton.Bone("rHand")!.Position, rider.IK_rightHandTarget!.Transform.Position));
            worst[1] = MathF.Max(worst[1], Vector3.Distance(skeleton.Bone("lHand")!.Position, rider.IK_leftHandTarget!.Transform.Position));
            // Slow, the right foot is down on the ground.
            if (rider.IK_rightLegWeight > 0f) worst[2] = MathF.Max(worst[2], Vector3.Distance(skeleton.Bone("rFoot")!.Position, rider.IK_rightLegTarget!.Transform.Position));
            worst[3] = MathF.Max(worst[3], Vector3.Distance(skeleton.Bone("lFoot")!.Position, rider.IK_leftLegTarget!.Transform.Position));
        }
        // Makes sure the bicycle really got moving; otherwise the distances would only prove that
        // the limbs hold at a standstill.
        Assert.True(f.Kmh > 15f, $"{f.Kmh} km/h");
        Assert.True(Rotations.Angle(start, crank.Transform.LocalRotation) > 1f, "the crank turns");
        Assert.True(crank.energy > 1f);
        // The crank's sway moves a marker of its own; the body's weight stays in the middle of the bicycle.
        Assert.NotEqual(0f, crank.CoM!.Transform.LocalPosition.X);
        Assert.Equal(0f, f.Bicycle.CoM!.Transform.LocalPosition.X);
        Assert.Equal(0.8f, rider.bikerMoveAlong, 3);
        Assert.True(worst.Max() < 0.03f, $"hands and feet up to {string.Join(", ", worst.Select(w => $"{w * 100f:0.0}"))} cm off their holds");

        var sway = rider.fakeCharPhysJoint!.GetComponent<HighwayRiderSway>()!;
        float most = 0f;
        // The vehicle's third input is the steering. The sway is sampled during the ten steps
        // because its peak may have passed by the end.
        f.Hold(0.8f, 0.5f, 10, () =>
        {
            f.Vehicle.SetInputs(0.8f, 0f, 0.5f);
            most = MathF.Max(most, MathF.Abs(sway.turn.X));
        });
        Assert.Equal(0.5f, rider.bikerLeanAngle, 3);
        // The body lags a little into the turn, as its companion sways, and turns with it.
        Assert.InRange(most, 0.05f, sway.most);
        Assert.True(Rotations.Angle(sway.Transform.LocalRotation, rider.Transform.LocalRotation) < 0.01f);
        Assert.True(Vector3.Distance(skeleton.Bone("lHand")!.Position, rider.IK_leftHandTarget!.Transform.Position) < 0.03f);
        f.Hold(0.8f, 0f, 1, () => f.Vehicle.SetInputs(0.8f, 0f, 0f));
        // One step without steering eases the lean back at 6 a second: 0.5 - 6 * 0.02 = 0.38.
        Assert.Equal(0.5f - (6f * 0.02f), rider.myAnimator!.GetFloat("lean"), 3);
    }

    [Fact]
    public void A_back_flip_holds_the_bicycle_s_stunt_flag_for_its_1_7_seconds()
    {
        var f = HighwayBicycleFixture.Build();
        var crank = f.Root.GetComponentInChildren<pedalControls_Vrel>()!;
        crank.StartSequence(crank.StuntBackFlip360());
        // Ten frames of 0.02 s are 0.2 s into the flip; the 77 that follow bring it to 1.74 s,
        // just past its 1.7 s.
        f.World.Frame(10);
        Assert.True(((IPedalStunts)crank).stuntIsOn);
        Assert.Equal("backflip360", f.Root.GetComponentInChildren<biker_logic_mecanim_Vrel>()!.myAnimator!.GetCurrentStateName(RacerRiderController.StuntLayer));
        f.World.Frame(77);
        Assert.False(((IPedalStunts)crank).stuntIsOn);
    }

    [Fact]
    public void A_knock_into_traffic_that_ends_the_run_throws_the_rider_off_at_the_speed_it_rode()
    {
        var run = HighwayFixture.Scene(HighwayScenes.Names[0], Vrel_GamePlayHandler.Mode.OneWay).Started();
        var rider = EngineObject.FindObjectOfType<biker_logic_mecanim_Vrel>()!;
        run.Ride(40f, 1f);
        // The speed is read before the obstacle exists, so it is the speed ridden and not one
        // already reduced by the crash.
        float kmh = run.Body.Velocity.Length() * 3.6f;
        var car = new GameObject("Stopped car") { Layer = Layers.Traffic };
        // The box is 4 m long and centred 4 m ahead, so its near face is about 2 m in front;
        // raising it by half its 1.6 m height puts its underside level with the body's position.
        car.Transform.Position = run.Body.Position + (run.Body.Transform.Forward * 4f) + new Vector3(0f, 0.8f, 0f);
        car.AddComponent<Freewheel.Platform.Physics.Colliders.BoxCollider>().Size = new Vector3(2f, 1.6f, 4f);
        // Stops at game over, or after 100 frames so that a missed collision fails the assertion
        // instead of looping forever. The extra frame afterwards gives the rider time to react to
        // it.
        for (int i = 0; i < 100 && !run.Scorer.gameOver; i++) run.World.Frame();
        run.World.Frame();

        Assert.True(run.Scorer.gameOver);
        var ragdoll = rider.Ragdoll!;
        // The rider's own hips are hidden while the ragdoll has hips of its own, so the speed
        // below must be read from the ragdoll's skeleton.
        Assert.False(rider.Transform.Find("root/Hips")!.GameObject.ActiveSelf);
        var hips = ragdoll.Transform.Find("root/Hips")!.GetComponent<Freewheel.Platform.Physics.Bodies.Rigidbody>()!;
        // Half the riding speed is the lower limit, since the impact may take some of it; a
        // ragdoll dropped at rest would fail.
        Assert.True(hips.Velocity.Length() * 3.6f > kmh * 0.5f, $"the ragdoll flies at {hips.Velocity.Length() * 3.6f} km/h after riding at {kmh}");
    }
}
