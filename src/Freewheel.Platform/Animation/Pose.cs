using System.Numerics;

namespace Freewheel.Platform.Animation;

/// <summary>Every bone's local rotation and position: what animation computes before it is written to the bones.</summary>
internal sealed class Pose
{
    public Pose(int bones)
    {
        Rotations = new Quaternion[bones];
        Positions = new Vector3[bones];
    }

    public Quaternion[] Rotations { get; }

    public Vector3[] Positions { get; }

    public void SetBind(SkeletonDefinition definition)
    {
        var bones = definition.Bones;
        for (int i = 0; i < Rotations.Length; i++)
        {
            Rotations[i] = bones[i].LocalRotation;
            Positions[i] = bones[i].LocalPosition;
        }
    }

    public void CopyFrom(Pose other)
    {
        Array.Copy(other.Rotations, Rotations, Rotations.Length);
        Array.Copy(other.Positions, Positions, Positions.Length);
    }

    /// <summary>This pose moves <paramref name="t"/> of the way (0..1) to <paramref name="other"/>.</summary>
    public void BlendTowards(Pose other, float t)
    {
        if (t <= 0f) return;
        if (t >= 1f)
        {
            CopyFrom(other);
            return;
        }
        for (int i = 0; i < Rotations.Length; i++)
        {
            Rotations[i] = Mathematics.Rotations.Slerp(Rotations[i], other.Rotations[i], t);
            Positions[i] = Vector3.Lerp(Positions[i], other.Positions[i], t);
        }
    }
}
