/*
 * Checks how an Animator plays an AnimatorController: clips, transitions, layers, blend trees,
 * playback speed and wrong names. Each test builds a controller, hands it to Figure for a two-bone
 * skeleton, sets parameters or calls Play, and steps _world by frames. The result is read back as
 * one number, the arm's pitch, or as the name of the current state or clip. Parameters take effect
 * in the next frame, so a frame has to run between a setting and its assertion.
 */
using System.Numerics;
using Freewheel.Platform.Animation;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// A frame lasts 0.1 s, so the frame counts in these tests are tenths of a second, and blend
    /// times come out as whole numbers of frames.
    /// </summary>
    private readonly TestWorld _world = new(frameSeconds: 0.1);

    /// <summary>A root with an arm: the arm's pitch (x rotation) is what every clip here moves.</summary>
    private static readonly SkeletonDefinition _arm = ArmSkeleton();

    private static SkeletonDefinition ArmSkeleton()
    {
        var s = new SkeletonDefinition("Arm");
        s.Add("Root", null, Vector3.Zero);
        s.Add("Arm", "Root", new Vector3(0f, 1f, 0f));
        return s;
    }

    /// <summary>
    /// A clip of no length that holds one pose, so the expected pitch depends on the blending alone
    /// and not on the moment it is read.
    /// </summary>
    private static AnimationClip Pitch(string name, float degrees) => new AnimationClip(name, 0f).Hold("Arm", new Vector3(degrees, 0f, 0f));

    private static (Animator Animator, Transform Arm) Figure(AnimatorController controller)
    {
        var figure = new GameObject("Figure");
        var skeleton = _arm.Build(figure);
        var animator = figure.AddComponent<Animator>();
        animator.Controller = controller;
        // Bones keep the order in which ArmSkeleton adds them, so index 1 is the arm; a bone added
        // before it would shift this.
        return (animator, skeleton.Bones[1]);
    }

    /// <summary>
    /// Measures the signed angle from 0, so a backward pitch compares as -30 even where the Euler
    /// angle reads 330.
    /// </summary>
    private static float ArmPitch(Transform arm) => GameMath.DeltaAngle(0f, arm.LocalEulerAngles.X);

    [Fact]
    public void A_clip_passes_through_its_keys_loops_round_and_a_clip_that_does_not_loop_holds_its_end()
    {
        var swing = new AnimationClip("Swing", 1f).Rotate("Arm", (0f, new Vector3(0f, 0f, 0f)), (0.5f, new Vector3(60f, 0f, 0f)));
        var once = new AnimationClip("Once", 1f, loop: false).Rotate("Arm", (0f, new Vector3(0f, 0f, 0f)), (1f, new Vector3(40f, 0f, 0f)));
        var controller = new AnimatorController("Test");
        var layer = controller.AddLayer("Base");
        layer.AddState("Swing", swing);
        layer.AddState("Once", once);
        var (animator, arm) = Figure(controller);

        _world.Frame(5); // 0.5 s: the second key
        Assert.Equal(60f, ArmPitch(arm), 2);
        _world.Frame(5); // 1.0 s: round to the first key again
        Assert.Equal(0f, ArmPitch(arm), 2);
        _world.Frame(5);
        Assert.Equal(60f, ArmPitch(arm), 2);

        animator.Play("Once");
        // 1.5 s is past the end of the 1 s clip: a looping clip would be halfway through again,
        // this one stays on its last key.
        _world.Frame(15);
        Assert.Equal(40f, ArmPitch(arm), 2);
    }

    [Fact]
    public void A_float_transition_blends_the_two_states_over_its_blend_time_and_then_reports_the_new_state()
    {
        var controller = new AnimatorController("Test").Float("Speed");
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState("Idle", Pitch("Idle", 0f));
        var ride = layer.AddState("Ride", Pitch("Ride", 80f));
        // The blend takes 0.4 s, four frames, so each frame adds a quarter of the 80 degrees. The
        // way back takes 0.2 s and moves 40 degrees a frame.
        layer.AddTransition(idle, ride, 0.4f).When("Speed", ConditionMode.Greater, 0.1f);
        layer.AddTransition(ride, idle, 0.2f).When("Speed", ConditionMode.Less, 0.1f);
        var (animator, arm) = Figure(controller);

        // Exactly on the threshold: Greater is strict, so Idle must stay.
        animator.SetFloat("Speed", 0.1f);
        _world.Frame(2);
        Assert.Equal(0f, ArmPitch(arm), 3);

        animator.SetFloat("Speed", 2f);
        float[] expected = [20f, 40f, 60f, 80f];
        foreach (float pitch in expected)
        {
            _world.Frame();
            Assert.Equal(pitch, ArmPitch(arm), 2);
            // While the blend runs the state being left is still the current one; the name changes
            // in the frame that completes it.
            Assert.Equal(pitch < 80f ? "Idle" : "Ride", animator.GetCurrentStateName(0));
        }
        Assert.False(animator.IsInTransition(0));

        animator.SetFloat("Speed", 0f);
        _world.Frame();
        Assert.Equal(40f, ArmPitch(arm), 2);
        _world.Frame();
        Assert.Equal("Idle", animator.GetCurrentClipName(0));
    }

    [Fact]
    public void A_trigger_fires_its_transition_once_and_is_used_up_and_an_exit_time_brings_the_state_back()
    {
        var hop = new AnimationClip("Hop", 0.3f, loop: false).Rotate("Arm", (0f, new Vector3(0f, 0f, 0f)), (0.3f, new Vector3(50f, 0f, 0f)));
        var controller = new AnimatorController("Test").Trigger("jump").Bool("down");
        var layer = controller.AddLayer("Base");
        var ride = layer.AddState("Ride", Pitch("Ride", 0f));
        var hopping = layer.AddState("Hop", hop);
        var crouch = layer.AddState("Crouch", Pitch("Crouch", -30f));
        // With null for the source state, the transition is taken here from Ride, the first state
        // added and so the one the layer starts in.
        layer.AddTransition(null, hopping, 0f).When("jump");
        // The exit time is a share of the clip, not seconds: 1 means the end of the 0.3 s hop.
        // Taken as seconds, Ride would not be back within the five frames below.
        layer.AddTransition(hopping, ride, 0f).AfterExitTime(1f);
        layer.AddTransition(ride, crouch, 0f).When("down");
        layer.AddTransition(crouch, ride, 0f).When("down", ConditionMode.IfNot);
        var (animator, arm) = Figure(controller);

        animator.SetTrigger("jump");
        _world.Frame();
        Assert.Equal("Hop", animator.GetCurrentStateName(0));
        // Taking the transition resets the trigger. If it stayed set, the hop would start over
        // after returning to Ride.
        Assert.False(animator.GetBool("jump"));
        _world.Frame(2);
        Assert.Equal("Hop", animator.GetCurrentStateName(0));
        _world.Frame(2);
        Assert.Equal("Ride", animator.GetCurrentStateName(0));

        animator.SetBool("down", true);
        _world.Frame();
        Assert.Equal(-30f, ArmPitch(arm), 2);
        // Unlike the trigger, a bool keeps its value when a transition uses it, so the way back
        // needs its own IfNot condition.
        Assert.True(animator.GetBool("down"));
        animator.SetBool("down", false);
        _world.Frame();
        Assert.Equal(0f, ArmPitch(arm), 2);
    }

    [Theory]
    [InlineData(1f, 90f)]
    [InlineData(0.5f, 45f)]
    [InlineData(0f, 0f)]
    public void A_layer_goes_over_the_one_beneath_by_its_weight(float weight, float expected)
    {
        var controller = new AnimatorController("Test");
        controller.AddLayer("Base").AddState("Ride", Pitch("Ride", 0f));
        controller.AddLayer("Reverse", weight: 0f).AddState("Back", Pitch("Back", 90f));
        var (animator, arm) = Figure(controller);

        // Layers are numbered in the order they were added, so 1 is "Reverse". It starts at weight
        // 0, and the weight then sets how far the pitch goes from 0 to 90: 0.5 gives 45.
        animator.SetLayerWeight(1, weight);
        _world.Frame();

        Assert.Equal(expected, ArmPitch(arm), 2);
        Assert.Equal(weight, animator.GetLayerWeight(1));
    }

    [Fact]
    public void A_layer_in_a_state_without_a_motion_shows_the_pose_beneath_and_blends_out_to_it()
    {
        var controller = new AnimatorController("Test").Bool("air");
        controller.AddLayer("Base").AddState("Ride", Pitch("Ride", 10f));
        var air = controller.AddLayer("Air");
        // A state without a clip contributes no pose of its own, so the base layer's 10 degrees
        // show through even though this layer is in force.
        var ground = air.AddState("Ground");
        var flying = air.AddState("Flying", Pitch("Flying", 70f));
        air.AddTransition(ground, flying, 0f).When("air");
        air.AddTransition(flying, ground, 0.2f).When("air", ConditionMode.IfNot);
        var (animator, arm) = Figure(controller);

        _world.Frame();
        Assert.Equal(10f, ArmPitch(arm), 2);
        animator.SetBool("air", true);
        _world.Frame();
        Assert.Equal(70f, ArmPitch(arm), 2);
        animator.SetBool("air", false);
        _world.Frame();
        // One frame is half of the 0.2 s blend, so the arm is midway between Flying's 70 and the
        // 10 beneath: 40.
        Assert.Equal(40f, ArmPitch(arm), 2);
        _world.Frame();
        Assert.Equal(10f, ArmPitch(arm), 2);
    }

    [Fact]
    public void A_blend_tree_mixes_its_neighbours_by_the_parameter_and_the_playback_speed_scales_time()
    {
        var lean = new BlendTree("Lean", "lean")
            .Add(-1f, Pitch("Left", -40f))
            .Add(0f, Pitch("Straight", 0f))
            .Add(1f, Pitch("Right", 40f));
        var spin = new AnimationClip("Spin", 1f).Rotate("Arm", (0f, Vector3.Zero), (0.5f, new Vector3(30f, 0f, 0f)));
        var controller = new AnimatorController("Test").Float("lean");
        var layer = controller.AddLayer("Base");
        layer.AddState("Lean", lean);
        layer.AddState("Spin", spin);
        var (animator, arm) = Figure(controller);

        // Halfway between Straight at 0 and Right at 1, so half of 40 degrees: 20.
        animator.SetFloat("lean", 0.5f);
        _world.Frame();
        Assert.Equal(20f, ArmPitch(arm), 2);
        // Beyond the outermost entry the tree stays on it and does not extrapolate: -3 gives
        // Left's -40, not -120.
        animator.SetFloat("lean", -3f);
        _world.Frame();
        Assert.Equal(-40f, ArmPitch(arm), 2);
        Assert.Equal("Left", animator.GetCurrentClipName(0));

        animator.Play("Spin");
        animator.Speed = 0.5f;
        _world.Frame(10); // 1 s at half speed: half a pass
        Assert.Equal(30f, ArmPitch(arm), 2);
        // At speed 0 time stands still, but the pose is still shown.
        animator.Speed = 0f;
        _world.Frame(3);
        Assert.Equal(30f, ArmPitch(arm), 2);
    }

    [Fact]
    public void An_unknown_parameter_or_state_is_logged_once_and_changes_nothing()
    {
        var controller = new AnimatorController("Test").Float("Speed");
        controller.AddLayer("Base").AddState("Ride", Pitch("Ride", 10f));
        var (animator, arm) = Figure(controller);
        _world.Frame();

        // Set twice on purpose: the log must hold a single entry for the misspelt name, or a
        // mistake made in a per-frame call would fill it.
        animator.SetFloat("Sped", 3f);
        animator.SetFloat("Sped", 3f);
        animator.Play("Flying");

        _world.Frame();
        Assert.Equal(10f, ArmPitch(arm), 2);
        Assert.Equal(0f, animator.GetFloat("Speed"));
        Assert.Single(Freewheel.Platform.Diagnostics.Log.Entries, e => e.Message.Contains("'Sped'"));
        Assert.Single(Freewheel.Platform.Diagnostics.Log.Entries, e => e.Message.Contains("'Flying'"));
    }
}
