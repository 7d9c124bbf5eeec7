using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Platform.Animation.Rigging;

/// <summary>
/// Reaches the tip of a two-bone chain (<see cref="Root"/>, <see cref="Mid"/>, <see cref="Tip"/>) to
/// <see cref="Target"/>'s position and turns the tip to its rotation, bending towards <see cref="Hint"/> when one is
/// given (see <see cref="TwoBoneIK"/>). The weights share the constraint's: position, rotation and hint.
/// </summary>
public sealed class TwoBoneIKConstraint : RigConstraint
{
    public Transform? Root { get; set; }

    public Transform? Mid { get; set; }

    public Transform? Tip { get; set; }

    public Transform? Target { get; set; }

    public Transform? Hint { get; set; }

    public float TargetPositionWeight { get; set; } = 1f;

    public float TargetRotationWeight { get; set; } = 1f;

    public float HintWeight { get; set; } = 1f;

    internal override void Solve(float weight)
    {
        if (Root is null || Mid is null || Tip is null || Target is null) return;
        float position = weight * TargetPositionWeight;
        if (position > 0f)
        {
            var target = Vector3.Lerp(Tip.Position, Target.Position, position);
            if (Hint is null) TwoBoneIK.Solve(Root, Mid, Tip, target);
            else TwoBoneIK.Solve(Root, Mid, Tip, target, Hint.Position, weight * HintWeight);
        }
        float rotation = weight * TargetRotationWeight;
        if (rotation > 0f) Tip.Rotation = Rotations.Slerp(Tip.Rotation, Target.Rotation, rotation);
    }
}
