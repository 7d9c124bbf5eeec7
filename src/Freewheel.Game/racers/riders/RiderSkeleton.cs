using System.Numerics;
using Freewheel.Platform.Animation;

namespace Freewheel.Game.Racers.Riders;

/// <summary>
/// Every rider's skeleton, standing in its bind pose with the feet together on the ground under the origin, facing
/// +z, arms hanging a little away from the body: root, Hips, Spine, Chest, Neck, Head; shoulders, arms, forearms and
/// hands; upper legs, legs and feet. Every bone's bind rotation is the identity, so a clip's Euler angles turn a
/// bone from standing. Its size follows the legs, its build the rest.
/// </summary>
public static class RiderSkeleton
{
    /// <summary>The bones whose rotations a ragdoll takes from the rider (paths from the rider's object).</summary>
    public static readonly string[] PosedBones =
    [
        "root/Hips",
        "root/Hips/Spine/Chest",
        "root/Hips/Spine/Chest/Neck/Head",
        "root/Hips/Spine/Chest/lShoulder/lArm",
        "root/Hips/Spine/Chest/lShoulder/lArm/lForearm",
        "root/Hips/Spine/Chest/rShoulder/rArm",
        "root/Hips/Spine/Chest/rShoulder/rArm/rForearm",
        "root/Hips/lUpperLeg",
        "root/Hips/lUpperLeg/lLeg",
        "root/Hips/rUpperLeg",
        "root/Hips/rUpperLeg/rLeg",
    ];

    /// <summary>The arms hang this far out from straight down, degrees.</summary>
    public const float ArmSpread = 8f;

    /// <summary>Hip joint to sole of a rider of <paramref name="height"/>.</summary>
    public static float LegFor(float height) => height * 0.49f;

    /// <summary>Shoulder to wrist of a rider with legs <paramref name="leg"/> long, hip to sole, by its build.</summary>
    public static float ArmFor(RiderBuild build, float leg) => leg / 0.49f * 0.36f * (build.ArmShare / 0.68f) * 0.89f;

    /// <summary>The skeleton for legs <paramref name="leg"/> long and arms <paramref name="arm"/> long (shoulder to wrist; by the build when not given).</summary>
    public static SkeletonDefinition Build(RiderBuild build, float leg, float? arm = null)
    {
        var s = new SkeletonDefinition("Rider " + build.Name);
        float height = leg / 0.49f;
        float torso = height * 0.3f * (build.TorsoShare / 0.6f);
        var (thigh, shin) = RiderBuild.LegBones(leg);
        float reach = arm ?? ArmFor(build, leg);
        float upperArm = reach * 0.53f;
        float forearm = reach * 0.47f;
        float spread = ArmSpread * MathF.PI / 180f;
        var down = new Vector3(-MathF.Sin(spread), -MathF.Cos(spread), 0f);

        s.Add("root", null, Vector3.Zero);
        s.Add("Hips", "root", new Vector3(0f, leg + 0.04f, 0f));
        s.Add("Spine", "Hips", new Vector3(0f, torso * 0.2f, 0f));
        s.Add("Chest", "Spine", new Vector3(0f, torso * 0.3f, 0f));
        s.Add("Neck", "Chest", new Vector3(0f, torso * 0.5f - 0.04f, 0f));
        s.Add("Head", "Neck", new Vector3(0f, 0.06f, 0.015f));
        foreach (var (side, x) in (ReadOnlySpan<(string, float)>)[("l", -1f), ("r", 1f)])
        {
            var mirror = new Vector3(-x, 1f, 1f);
            s.Add(side + "Shoulder", "Chest", new Vector3(x * 0.05f, torso * 0.42f - 0.06f, 0f));
            s.Add(side + "Arm", side + "Shoulder", new Vector3(x * (build.Shoulders - 0.05f), 0.02f, 0f));
            s.Add(side + "Forearm", side + "Arm", down * mirror * upperArm);
            s.Add(side + "Hand", side + "Forearm", down * mirror * forearm);
            s.Add(side + "UpperLeg", "Hips", new Vector3(x * build.HipWidth, -0.04f, 0f));
            s.Add(side + "Leg", side + "UpperLeg", new Vector3(0f, -thigh, 0f));
            s.Add(side + "Foot", side + "Leg", new Vector3(0f, -shin, 0f));
        }
        s.SetLimb(IKGoal.LeftFoot, "lUpperLeg", "lLeg", "lFoot");
        s.SetLimb(IKGoal.RightFoot, "rUpperLeg", "rLeg", "rFoot");
        s.SetLimb(IKGoal.LeftHand, "lArm", "lForearm", "lHand");
        s.SetLimb(IKGoal.RightHand, "rArm", "rForearm", "rHand");
        s.SetHead("Head");
        return s;
    }
}
