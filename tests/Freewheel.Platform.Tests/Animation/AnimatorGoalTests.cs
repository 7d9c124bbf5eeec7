/*
 * Checks that an Animator applies what a behaviour asks for in its inverse-kinematics pass: a goal
 * for the foot and a point for the head to look at. Figure builds a one-legged skeleton with a
 * head, an animator that holds a still pose, and a FootReacher whose public fields the tests set
 * before they call _world.Frame(). The frame runs the pass, and the assertions then read the
 * bones.
 */
using System.Numerics;
using Freewheel.Platform.Animation;
using Freewheel.Platform.Core;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Animation;

public class AnimatorGoalTests
{
    private readonly TestWorld _world = new();

    /// <summary>Sets the left foot's goal in the inverse-kinematics pass while <see cref="Reach"/> is on.</summary>
    private sealed class FootReacher : Behaviour
    {
        public bool Reach = true;
        public Vector3 Goal;
        public Vector3 LookAt;
        public float LookWeight;

        /// <summary>
        /// Switching Reach off calls nothing that clears the goal, so the foot lets go only if the
        /// goal's weight does not carry over from one pass to the next.
        /// </summary>
        protected override void OnIKPass()
        {
            var animator = GetComponent<Animator>()!;
            if (Reach)
            {
                animator.SetIKPosition(IKGoal.LeftFoot, Goal);
                animator.SetIKPositionWeight(IKGoal.LeftFoot, 1f);
            }
            animator.SetLookAtPosition(LookAt);
            animator.SetLookAtWeight(LookWeight);
        }
    }

    private static (Animator Animator, Skeleton Skeleton, FootReacher Reacher) Figure()
    {
        var s = new SkeletonDefinition("Legs");
        // Offsets are relative to the parent: the foot stands at (-0.1, 1 - 0.45 - 0.45, 0.05 -
        // 0.05) = (-0.1, 0.1, 0). The shin's 0.05 sets the knee a little forward, which the first
        // test relies on.
        s.Add("Hips", null, new Vector3(0f, 1f, 0f));
        s.Add("Thigh", "Hips", new Vector3(-0.1f, 0f, 0f));
        s.Add("Shin", "Thigh", new Vector3(0f, -0.45f, 0.05f));
        s.Add("Foot", "Shin", new Vector3(0f, -0.45f, -0.05f));
        s.Add("Head", "Hips", new Vector3(0f, 0.7f, 0f));
        s.SetLimb(IKGoal.LeftFoot, "Thigh", "Shin", "Foot");
        s.SetHead("Head");
        var controller = new AnimatorController("Stand");
        controller.AddLayer("Base").AddState("Stand", new AnimationClip("Stand", 0f).Hold("Hips", Vector3.Zero));
        var figure = new GameObject("Figure");
        var skeleton = s.Build(figure);
        var animator = figure.AddComponent<Animator>();
        animator.Controller = controller;
        return (animator, skeleton, figure.AddComponent<FootReacher>());
    }

    [Fact]
    public void A_goal_set_in_the_pass_is_reached_that_frame_and_let_go_when_it_is_no_longer_set()
    {
        var (_, skeleton, reacher) = Figure();
        var foot = skeleton.Bone("Foot")!;
        var standing = new Vector3(-0.1f, 0.1f, 0f);
        // About 0.72 from the thigh, within the leg's reach of about 0.91, so the foot can get
        // there.
        reacher.Goal = new Vector3(-0.1f, 0.4f, 0.4f);

        _world.Frame();
        Assert.True(Vector3.Distance(reacher.Goal, foot.Position) < 1e-3f, $"The foot is at {foot.Position}.");
        Assert.True(skeleton.Bone("Shin")!.Position.Z > 0.05f, "The knee bends forward, as the animation bent it.");

        reacher.Reach = false;
        _world.Frame();
        Assert.True(Vector3.Distance(standing, foot.Position) < 1e-4f, $"The foot stayed at {foot.Position}.");
    }

    [Theory]
    [InlineData(1f, 45f)]
    [InlineData(0.5f, 22.5f)]
    [InlineData(0f, 0f)]
    public void The_head_turns_to_the_look_at_point_by_the_weight(float weight, float expectedYaw)
    {
        var (_, skeleton, reacher) = Figure();
        reacher.Reach = false;
        // Level with the head at (0, 1.7, 0) and 45 degrees towards +x, so a weight of 0.5 gives
        // 22.5.
        reacher.LookAt = new Vector3(10f, 1.7f, 10f);
        reacher.LookWeight = weight;

        _world.Frame();

        Assert.Equal(expectedYaw, skeleton.Bone("Head")!.EulerAngles.Y, 2);
    }
}
