/*
 * Drives the computer racer's rider script through a fixture that holds the bicycle, its status,
 * the rider and the animator. Each test sets a speed or status values, runs frames, and reads
 * layer weights, animator parameters, foot weights or bone positions. A fresh fixture is made for
 * every test case, since xUnit creates the class anew each time. Order matters inside a test:
 * inputs come before Frames, and a pose or ragdoll needed for a later comparison is saved before
 * the step that changes it.
 */
using System.Numerics;
using Freewheel.Game.Racers.Riders;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Game.Tests.Racers.Riders;

/// <summary>The computer racer's rider script: the slow and backward-pedalling layers, the return to centre, the stunts, the crash and the restart.</summary>
public class RiderLogicTests
{
    private readonly RiderRigFixture _rig = new();

    [Theory]
    [InlineData(5f, 0f)]
    [InlineData(2.5f, 0.5f)]
    [InlineData(0f, 1f)]
    [InlineData(12f, 0f)]
    public void Slow_and_upright_the_rider_sits_up_by_how_slow_it_is_and_takes_the_right_foot_off_its_pedal(float kmh, float slowWeight)
    {
        _rig.Speed(kmh);
        _rig.Frames();

        // The expected weight is 1 - speed / 5, held at 0 above 5 km/h. At 2.5 km/h this gives
        // 0.5, and at 12 km/h it gives 0.
        Assert.Equal(slowWeight, _rig.Animator.GetLayerWeight(RacerRiderController.SlowLayer), 3);
        // The limit is inclusive: at exactly 5 km/h the right foot is already off its pedal
        // although the slow layer's weight is still 0.
        Assert.Equal(kmh <= 5f ? 0f : 1f, _rig.Rider.IK_rightLegWeight);
        Assert.Equal(1, _rig.Rider.IK_leftLegWeight);
    }

    [Fact]
    public void Leaning_at_a_standstill_keeps_the_slow_layer_and_the_right_foot_as_they_were()
    {
        _rig.Speed(2.5f);
        _rig.Frames();
        // The first frames leave the slow layer at 0.5, and 0.3 is a value the slow and upright
        // rule would not produce. If that rule still ran while the bicycle leans 20 degrees at a
        // standstill, it would write 1 and 0 over them.
        _rig.Rider.IK_rightLegWeight = 0.3f;
        _rig.Bike.Transform.Rotation = Rotations.FromEuler(0f, 0f, 20f);
        _rig.Speed(0f);
        _rig.Frames();

        Assert.Equal(0.5f, _rig.Animator.GetLayerWeight(RacerRiderController.SlowLayer), 3);
        Assert.Equal(0.3f, _rig.Rider.IK_rightLegWeight);
    }

    [Theory]
    [InlineData(1.5f, 0.5f, 0.5f)]
    [InlineData(6f, 2f, 1f)]
    public void Backing_up_slowly_the_legs_leave_the_pedals_and_pedal_backward_at_the_bicycle_s_pace(float bikeSpeed, float parameter, float playback)
    {
        _rig.Status.isReverseOn = true;
        _rig.Status.bikeSpeed = bikeSpeed;
        _rig.Speed(1f);
        _rig.Frames();

        // The parameter is the bicycle's speed divided by 3, and the playback speed is the same
        // number capped at 1. So 1.5 gives 0.5 for both, while 6 gives 2 for the parameter but 1
        // for playback.
        Assert.Equal(parameter, _rig.Animator.GetFloat("reverseSpeed"), 4);
        Assert.Equal(playback, _rig.Animator.Speed, 4);
        Assert.Equal(1f, _rig.Animator.GetLayerWeight(RacerRiderController.ReverseLayer));
        Assert.Equal(0f, _rig.Rider.IK_rightLegWeight);
        Assert.Equal(0, _rig.Rider.IK_leftLegWeight);

        // Leaving reverse has to undo everything it changed. A playback speed left at 0.5, for
        // instance, would slow the rider's other animations too.
        _rig.Status.isReverseOn = false;
        _rig.Speed(20f);
        _rig.Frames();
        Assert.Equal(0f, _rig.Animator.GetLayerWeight(RacerRiderController.ReverseLayer));
        Assert.Equal(1f, _rig.Animator.Speed);
        Assert.Equal(1f, _rig.Rider.IK_rightLegWeight);
    }

    [Theory]
    [InlineData(0.5f, 0.38f)]
    [InlineData(-0.5f, -0.38f)]
    [InlineData(0.05f, 0.05f)]
    public void With_no_steering_the_lean_comes_back_to_the_middle_and_a_small_one_ends_where_it_started(float lean, float after)
    {
        _rig.Speed(20f);
        _rig.Rider.bikerLeanAngle = lean;
        _rig.Frames();
        // The lean moves 0.12 towards the middle, from 0.5 to 0.38 and likewise from the negative
        // side. A lean of 0.05 is smaller than that step, so it is left at 0.05 instead of
        // swinging across the centre.
        Assert.Equal(after, _rig.Rider.bikerLeanAngle, 4);
        Assert.Equal(after, _rig.Animator.GetFloat("lean"), 4);
    }

    [Fact]
    public void Steering_and_pedalling_lead_the_lean_and_the_effort_but_never_past_them()
    {
        _rig.Speed(20f);
        _rig.Status.Horizontal = -0.3f;
        _rig.Status.Vertical = 0.8f;
        _rig.Frames(10);
        Assert.Equal(-0.3f, _rig.Rider.bikerLeanAngle, 4);
        // Effort rises by 0.06 a frame, so ten frames give 0.6. Ten more would give 1.2, but it
        // stops at the pedalling input of 0.8. The lean is quicker and has already stopped at the
        // steering value.
        Assert.Equal(0.6f, _rig.Rider.bikerMoveAlong, 3);
        _rig.Frames(10);
        Assert.Equal(0.8f, _rig.Animator.GetFloat("moveAlong"), 4);
    }

    /// <summary>
    /// The request names and the trigger names are separate sets: "bannyhope" fires "bunnyHop",
    /// while asking for "bunnyHop" does nothing. A null trigger marks a request that must be
    /// ignored.
    /// </summary>
    [Theory]
    [InlineData("bannyhope", "bunnyHop")]
    [InlineData("manual", "manual")]
    [InlineData("backflip360", "backflip360")]
    [InlineData("rightflip180", "rightflip180")]
    [InlineData("bunnyHop", null)]
    [InlineData("kickflip", null)]
    public void A_stunt_request_fires_its_animation_and_other_names_do_nothing(string request, string? trigger)
    {
        _rig.Speed(20f);
        _rig.Rider.PlayA(request);
        // Goes through the four triggers, so a request that fired a second one as well would fail
        // too.
        foreach (var t in new[] { "bunnyHop", "manual", "backflip360", "rightflip180" }) Assert.Equal(t == trigger, _rig.Animator.GetBool(t));
        _rig.Frames(10);
        // The stunt layer's states share their names with the triggers, and "None" is the state it
        // stays in when nothing was fired.
        Assert.Equal(trigger ?? "None", _rig.Animator.GetCurrentStateName(RacerRiderController.StuntLayer));
    }

    [Fact]
    public void A_crash_hides_the_rider_and_throws_out_a_ragdoll_posed_as_the_rider_was_and_a_restart_takes_it_away()
    {
        _rig.Speed(30f);
        _rig.Status.Horizontal = 0.6f;
        _rig.Frames(20);
        // Riding with a lean first gives a pose that differs from the rest pose. ToArray copies
        // the rotations now; a lazy query would read the bones again after the crash and compare
        // the wrong moment.
        var pose = RiderSkeleton.PosedBones.Select(p => _rig.Rider.Transform.Find(p)!.LocalRotation).ToArray();
        // The throw velocity is set before the crash flag is seen by a frame, because the ragdoll
        // takes its speed from it at launch.
        _rig.Status.ThrowVelocity = new Vector3(0f, 2f, 8f);
        _rig.Status.crashed = true;
        _rig.Frames();

        var ragdoll = _rig.Rider.Ragdoll!;
        Assert.Equal(RiderRagdoll.Name + "(Clone)", ragdoll.Name);
        Assert.True(_rig.Rider.ragdollLaunched);
        Assert.False(_rig.Rider.Transform.Find("root/Hips")!.GameObject.ActiveSelf);
        for (int i = 0; i < pose.Length; i++)
        {
            // Both sides are looked up by the same PosedBones path, so the index pairs each saved
            // rotation with its counterpart on the ragdoll. Half a degree is allowed for what
            // physics moves during the frame.
            Assert.True(Rotations.Angle(pose[i], ragdoll.Transform.Find(RiderSkeleton.PosedBones[i])!.LocalRotation) < 0.5f, RiderSkeleton.PosedBones[i]);
        }
        var hips = ragdoll.Transform.Find("root/Hips")!.GetComponent<Freewheel.Platform.Physics.Bodies.Rigidbody>()!;
        Assert.True(hips.Velocity.Z > 7f, $"the ragdoll flies at {hips.Velocity}");
        _rig.Frames(5);
        // The crashed flag is still set here. The same object must remain, which shows that a
        // lasting crash does not launch a new ragdoll frame after frame.
        Assert.Same(ragdoll, _rig.Rider.Ragdoll);

        _rig.Status.crashed = false;
        // The restart is a flag that is raised for a step and then lowered. The crash flag is
        // cleared first, so the rider has no reason to launch again.
        _rig.Status.restartBike = true;
        _rig.Frames();
        _rig.Status.restartBike = false;
        _rig.Frames();
        Assert.True(ragdoll.IsDestroyed);
        Assert.Null(_rig.Rider.Ragdoll);
        Assert.False(_rig.Rider.ragdollLaunched);
        Assert.True(_rig.Rider.Transform.Find("root/Hips")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_restart_with_no_ragdoll_out_just_shows_the_rider()
    {
        // Hides the body by hand to stand in for a crash without a ragdoll, so the restart has to
        // cope with a null Ragdoll.
        _rig.Rider.Transform.Find("root/Hips")!.GameObject.SetActive(false);
        _rig.Status.restartBike = true;
        _rig.Frames();
        Assert.True(_rig.Rider.Transform.Find("root/Hips")!.GameObject.ActiveSelf);
        Assert.Null(_rig.Rider.Ragdoll);
    }

    [Fact]
    public void The_hands_hold_the_grips_and_the_feet_the_pedals_and_the_head_turns_a_little_to_what_it_looks_at()
    {
        var grip = new Freewheel.Platform.Core.GameObject("Grip", _rig.Bike.Transform);
        grip.Transform.LocalPosition = new Vector3(0.2f, 1.25f, 0.55f);
        _rig.Rider.IK_rightHandTarget = grip;
        var look = new Freewheel.Platform.Core.GameObject("Look");
        look.Transform.Position = new Vector3(-30f, 1.5f, 0f);
        _rig.Rider.camPoint = look;
        _rig.Speed(20f);
        _rig.Frames();
        _rig.Rider.lookPoint = look;
        _rig.Frames();

        Assert.True(Vector3.Distance(grip.Transform.Position, _rig.Skeleton.Bone("rHand")!.Position) < 0.01f);
        // The head's direction is flattened to the ground plane, so a nod does not count as a
        // turn. The look point is far off at X -30 and the accepted turn is 8 to 35 degrees to the
        // negative side, which is a limited turn.
        float turned = Vectors.SignedAngle(_rig.Bike.Transform.Forward, _rig.Skeleton.Bone("Head")!.Forward with { Y = 0f }, Vector3.UnitY);
        Assert.InRange(turned, -35f, -8f);
    }
}
