/*
 * Checks how the rigging constraints combine their sources' shares, their own weight and the
 * weight of the Rig above them. Each test puts a constraint on a child object of a Rig, points it
 * at a separate transform, runs one frame and reads that transform. The shares decide where the
 * constraint wants the object to be, and the weights decide how far it moves there from its
 * starting pose.
 */
using System.Numerics;
using Freewheel.Platform.Animation.Rigging;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Animation.Rigging;

public class ConstraintWeightTests
{
    private readonly TestWorld _world = new();

    private static Transform At(string name, Vector3 position, Transform? parent = null, Quaternion? rotation = null)
    {
        var t = new GameObject(name, parent).Transform;
        // Position and rotation are set in world space after parenting, so the values passed in
        // are what the assertions can compare with.
        t.SetPositionAndRotation(position, rotation ?? Quaternion.Identity);
        return t;
    }

    [Theory]
    [InlineData(1f, 1f, 1f, 0f)]
    [InlineData(1f, 3f, 1f, 26.565f)]
    [InlineData(1f, 0f, 1f, -45f)]
    [InlineData(1f, 1f, 0.5f, -22.5f)]
    [InlineData(0f, 1f, 1f, 45f)]
    public void A_multi_aim_points_along_the_weighted_directions_to_its_sources_by_its_weight(float leftShare, float rightShare, float weight, float expectedYaw)
    {
        // Sources 45 degrees to each side of the head's way; the head looks 45 degrees to the left to start with.
        var rig = new GameObject("Rig").AddComponent<Rig>();
        var head = At("Head", Vector3.Zero, rotation: Rotations.FromEuler(0f, -45f, 0f));
        var aim = new GameObject("Aim", rig.Transform).AddComponent<MultiAimConstraint>();
        aim.ConstrainedObject = head;
        aim.Sources = [new(At("Left", new Vector3(-5f, 0f, 5f)), leftShare), new(At("Right", new Vector3(5f, 0f, 5f)), rightShare)];
        aim.Weight = weight;

        // Shares 1 and 3 give the direction (-1 + 3, 1 + 3) = (2, 4) in x and z, and atan(2 / 4)
        // is 26.565 degrees. With equal shares the aim is 0, and a weight of 0.5 goes half the way
        // there from -45: -22.5.
        _world.Frame();

        Assert.Equal(expectedYaw, GameMath.DeltaAngle(0f, head.EulerAngles.Y), 2);
        Assert.Equal(0f, GameMath.DeltaAngle(0f, head.EulerAngles.X), 3);
    }

    [Theory]
    [InlineData(1f, 1f, 1f, 2f, 40f)]
    [InlineData(3f, 1f, 1f, 1f, 20f)]
    [InlineData(1f, 0f, 1f, 0f, 0f)]
    [InlineData(1f, 1f, 0.5f, 1f, 20f)]
    public void A_multi_parent_takes_the_weighted_mean_of_its_sources_by_its_weight(float firstShare, float secondShare, float weight, float expectedX, float expectedYaw)
    {
        var rig = new GameObject("Rig").AddComponent<Rig>();
        var hips = At("Hips", Vector3.Zero);
        var parent = new GameObject("Hip parent", rig.Transform).AddComponent<MultiParentConstraint>();
        parent.ConstrainedObject = hips;
        // Shares are relative to their sum: 3 and 1 give x = 4 * 1/4 = 1 and yaw = 80 * 1/4 = 20.
        parent.Sources =
        [
            new(At("A", new Vector3(0f, 1f, 0f), rotation: Rotations.FromEuler(0f, 0f, 0f)), firstShare),
            new(At("B", new Vector3(4f, 1f, 0f), rotation: Rotations.FromEuler(0f, 80f, 0f)), secondShare),
        ];
        parent.Weight = weight;

        _world.Frame();

        Assert.Equal(expectedX, hips.Position.X, 4);
        // Both sources are at height 1 and the hips start at 0, so the height equals the weight
        // whatever the shares are.
        Assert.Equal(weight, hips.Position.Y, 4);
        Assert.Equal(expectedYaw, hips.EulerAngles.Y, 2);
    }

    [Fact]
    public void The_rig_weight_scales_every_constraint_and_a_weight_of_zero_leaves_the_animated_pose()
    {
        var rig = new GameObject("Rig").AddComponent<Rig>();
        var hips = At("Hips", Vector3.Zero);
        var parent = new GameObject("Hip parent", rig.Transform).AddComponent<MultiParentConstraint>();
        parent.ConstrainedObject = hips;
        parent.Sources = [new(At("A", new Vector3(2f, 0f, 0f)), 1f)];

        rig.Weight = 0.25f;
        _world.Frame();
        Assert.Equal(0.5f, hips.Position.X, 4);

        // No animator resets the pose here, so the 0.5 from the frame before would remain and hide
        // whether a weight of 0 leaves the object alone.
        hips.Position = Vector3.Zero;
        rig.Weight = 0f;
        _world.Frame();
        Assert.Equal(0f, hips.Position.X);
    }
}
