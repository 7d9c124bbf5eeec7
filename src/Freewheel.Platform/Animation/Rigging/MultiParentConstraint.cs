using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Platform.Animation.Rigging;

/// <summary>
/// Moves <see cref="ConstrainedObject"/> as if it hung from its sources: to the weighted mean of their positions and
/// rotations (each source by its share of the total), then by the constraint's weight from where the animation put it.
/// </summary>
public sealed class MultiParentConstraint : RigConstraint
{
    public Transform? ConstrainedObject { get; set; }

    public List<WeightedTransform> Sources { get; set; } = [];

    public bool ConstrainPosition { get; set; } = true;

    public bool ConstrainRotation { get; set; } = true;

    internal override void Solve(float weight)
    {
        if (ConstrainedObject is null) return;
        float total = 0f;
        var position = Vector3.Zero;
        var rotation = Quaternion.Identity;
        foreach (var source in Sources)
        {
            if (source.Transform is null || source.Weight <= 0f) continue;
            float share = source.Weight / (total + source.Weight);
            position = Vector3.Lerp(position, source.Transform.Position, share);
            rotation = total == 0f ? source.Transform.Rotation : Rotations.Slerp(rotation, source.Transform.Rotation, share);
            total += source.Weight;
        }
        if (total <= 0f) return;
        var t = ConstrainedObject;
        if (ConstrainPosition) t.Position = Vector3.Lerp(t.Position, position, weight);
        if (ConstrainRotation) t.Rotation = Rotations.Slerp(t.Rotation, rotation, weight);
    }
}
