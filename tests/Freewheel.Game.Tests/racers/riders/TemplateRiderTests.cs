/*
 * Checks the template bicycle's rider in one continuous ride: pedalling and steering, letting go,
 * crashing and restarting. A FakeRiddenBicycle on the bicycle supplies the axes and flags, and the
 * rider reads them during each frame. The stages depend on one another, since the release starts
 * from the lean reached before it and the restart needs the ragdoll from the crash.
 */
using System.Numerics;
using Freewheel.Game.Racers.Content;
using Freewheel.Game.Racers.Riders;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Core;
using Freewheel.Platform.Physics;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Colliders;

namespace Freewheel.Game.Tests.Racers.Riders;

/// <summary>
/// The template bicycle's rider: steering and pedalling come from the hub's axes (no vehicle, no companion to turn
/// with), and a crash throws out the ragdoll from any bicycle, tagged or not.
/// </summary>
public class TemplateRiderTests
{
    [Fact]
    public void The_hub_s_axes_lean_and_work_the_rider_without_a_companion_and_a_crash_of_an_untagged_bicycle_throws_it_off()
    {
        var world = new GameTestWorld();
        Physics.Gravity = Vector3.Zero;
        var bike = new GameObject("Template bicycle");
        // The bicycle stays off until the rider has its bicycle and ragdoll, so its scripts wake
        // with their links in place.
        bike.SetActive(false);
        var body = bike.AddComponent<Rigidbody>();
        body.Drag = 0f;
        bike.AddComponent<SphereCollider>().Radius = 0.3f;
        var hub = bike.AddComponent<FakeRiddenBicycle>();
        var look = BicycleDesigns.Pista.Rider;
        var size = new RiderSize(0.95f, 0.6f);
        var parts = RiderBuilder.Build(bike.Transform, "Rider", look, size, RacerRiderController.For(RiderClips.For(45f)), RiderBuilder.Kit());
        var rider = parts.Rider.AddComponent<biker_logic_mecanim>();
        rider.bikeRideOn = bike;
        rider.ragDoll = RiderRagdoll.Build(bike.Transform, look, size, RiderBuilder.Kit());
        bike.SetActive(true);
        world.Frame();
        // Dividing by 3.6 turns 20 km/h into about 5.56 m/s. With no gravity and no drag the speed
        // holds, which keeps the slow layer at 0.
        body.Velocity = new Vector3(0f, 0f, 20f / 3.6f);

        hub.Horizontal = 0.6f;
        hub.Vertical = 0.5f;
        world.Frame(10);
        Assert.Equal(0.6f, rider.bikerLeanAngle, 4);
        Assert.Equal(0.6f, parts.Animator!.GetFloat("lean"), 4);
        Assert.Equal(0.5f, rider.bikerMoveAlong, 4);
        Assert.Equal(0f, parts.Animator.GetLayerWeight(RacerRiderController.SlowLayer));

        hub.Horizontal = 0f;
        hub.Vertical = 0f;
        world.Frame();
        // One 0.02 second frame takes 6 a second off the lean and 2 a second off the effort: 0.6
        // becomes 0.48 and 0.5 becomes 0.46.
        Assert.Equal(0.6f - (6f * 0.02f), parts.Animator.GetFloat("lean"), 3);
        Assert.Equal(0.5f - (2f * 0.02f), parts.Animator.GetFloat("moveAlong"), 3);

        hub.crashed = true;
        world.Frame();
        // One frame is enough for the launch, and no tag has been put on the bicycle.
        Assert.True(rider.ragdollLaunched);
        Assert.NotNull(rider.Ragdoll);
        Assert.False(rider.Transform.Find("root/Hips")!.GameObject.ActiveSelf);
        // The bicycle's restart stands it up (no longer crashed) and asks the rider back on.
        hub.crashed = false;
        hub.restartBike = true;
        world.Frame();
        Assert.Null(rider.Ragdoll);
        Assert.True(rider.Transform.Find("root/Hips")!.GameObject.ActiveSelf);
    }
}
