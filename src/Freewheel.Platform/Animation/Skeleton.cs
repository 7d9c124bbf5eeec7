using Freewheel.Platform.Core;

namespace Freewheel.Platform.Animation;

/// <summary>
/// The bones of one figure, as scene objects under this component's object, in their definition's order. An
/// <see cref="Animator"/> poses them, constraint rigs and game code move them further, a skinned mesh follows them.
/// Copies of the figure hold their own bones.
/// </summary>
public sealed class Skeleton : Component
{
    public SkeletonDefinition? Definition { get; set; }

    public Transform[] Bones { get; set; } = [];

    /// <summary>The bone of that name, or null.</summary>
    public Transform? Bone(string name)
    {
        int i = Definition?.IndexOf(name) ?? -1;
        return i >= 0 && i < Bones.Length ? Bones[i] : null;
    }

    /// <summary>Puts every bone back in its bind pose.</summary>
    public void ResetToBindPose()
    {
        if (Definition is null) return;
        var defs = Definition.Bones;
        for (int i = 0; i < Bones.Length && i < defs.Count; i++) Bones[i].SetLocalPositionAndRotation(defs[i].LocalPosition, defs[i].LocalRotation);
    }

    /// <summary>Gives every bone the local pose of the same bone of another figure of the same skeleton.</summary>
    public void CopyPoseFrom(Skeleton other)
    {
        ArgumentNullException.ThrowIfNull(other);
        int n = Math.Min(Bones.Length, other.Bones.Length);
        for (int i = 0; i < n; i++) Bones[i].SetLocalPositionAndRotation(other.Bones[i].LocalPosition, other.Bones[i].LocalRotation);
    }
}
