using System.Numerics;
using Freewheel.Platform.Animation;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Game.Racers.Riders;

/// <summary>How a rider fits a bicycle: legs long enough for the pedals, and where its bones are in a pose.</summary>
internal static class RiderFit
{
    /// <summary>The ankle sits this far above and behind the middle of its pedal.</summary>
    public static readonly Vector3 AnkleOverPedal = new(0f, 0.085f, -0.09f);

    /// <summary>
    /// Hip to sole for hips at <paramref name="hips"/> over a crank at <paramref name="bottomBracket"/>: long enough
    /// that the ankle reaches its pedal at its farthest from the hip with the knee a little bent (hip to ankle then
    /// 0.97 of the leg's bones).
    /// </summary>
    public static float LegFor(Vector3 hips, Vector3 bottomBracket, float crankLength, float pedalSide)
    {
        float farthest = 0f;
        var hip = hips + new Vector3(pedalSide * 0.8f, -0.04f, 0f);
        for (int a = 0; a < 360; a += 10)
        {
            float r = a * MathF.PI / 180f;
            var pedal = bottomBracket + new Vector3(pedalSide, crankLength * MathF.Cos(r), crankLength * MathF.Sin(r));
            farthest = MathF.Max(farthest, Vector3.Distance(hip, pedal + AnkleOverPedal));
        }
        return (farthest / 0.97f) + RiderBuild.AnkleHeight;
    }

    /// <summary>
    /// The rider's size for a bicycle: the legs as <see cref="LegFor"/> says, the arms as the build says unless they
    /// must be longer to reach the wrist holds <paramref name="rightWrist"/> (and its mirror) from the shoulders of
    /// <paramref name="pose"/>, with the elbows a little bent. <paramref name="seat"/> is where the rider's object sits,
    /// the holds in the same space.
    /// </summary>
    public static RiderSize SizeFor(RiderBuild build, float leg, RiderPose pose, System.Numerics.Vector3 seat, System.Numerics.Vector3 rightWrist)
    {
        var natural = RiderSkeleton.Build(build, leg);
        var posed = Posed(natural, pose);
        var shoulder = posed[natural.IndexOf("rArm")].Position + seat;
        float arm = MathF.Max(RiderSkeleton.ArmFor(build, leg), Vector3.Distance(shoulder, rightWrist) / 0.96f);
        return new RiderSize(leg, arm);
    }

    /// <summary>
    /// Each bone's pose relative to the skeleton's top (the rider's object) with the pose's rotations and hip shift
    /// applied: where a bone will be before any constraint moves it.
    /// </summary>
    public static (Vector3 Position, Quaternion Rotation)[] Posed(SkeletonDefinition skeleton, RiderPose pose)
    {
        var local = new Dictionary<string, Vector3>();
        pose.ForEach((bone, euler) => local[bone] = euler);
        var bones = skeleton.Bones;
        var result = new (Vector3, Quaternion)[bones.Count];
        for (int i = 0; i < bones.Count; i++)
        {
            var b = bones[i];
            var rotation = b.LocalRotation * (local.TryGetValue(b.Name, out var e) ? Rotations.FromEuler(e) : Quaternion.Identity);
            var position = b.LocalPosition + (b.Name == "Hips" ? pose.HipShift : Vector3.Zero);
            if (b.Parent < 0)
            {
                result[i] = (position, rotation);
                continue;
            }
            var (pp, pr) = result[b.Parent];
            result[i] = (pp + Vector3.Transform(position, pr), pr * rotation);
        }
        return result;
    }
}
