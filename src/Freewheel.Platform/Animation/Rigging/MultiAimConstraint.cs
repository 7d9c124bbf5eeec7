using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Platform.Animation.Rigging;

/// <summary>
/// Turns <see cref="ConstrainedObject"/> so its <see cref="AimAxis"/> points at its sources: along the weighted mean of
/// the directions to them, by the shortest turn from where the animation pointed it (so a head keeps its tilt), then
/// by the constraint's weight.
/// </summary>
public sealed class MultiAimConstraint : RigConstraint
{
    public Transform? ConstrainedObject { get; set; }

    public List<WeightedTransform> Sources { get; set; } = [];

    /// <summary>The axis that aims, in the constrained object's own space.</summary>
    public Vector3 AimAxis { get; set; } = Vector3.UnitZ;

    internal override void Solve(float weight)
    {
        if (ConstrainedObject is null) return;
        var t = ConstrainedObject;
        var from = t.Position;
        var direction = Vector3.Zero;
        foreach (var source in Sources)
        {
            if (source.Transform is null || source.Weight <= 0f) continue;
            direction += Vectors.NormalizedOrZero(source.Transform.Position - from) * source.Weight;
        }
        if (direction.LengthSquared() < 1e-10f) return;
        var aim = Vector3.Transform(AimAxis, t.Rotation);
        var turned = Rotations.FromToRotation(aim, direction) * t.Rotation;
        t.Rotation = Rotations.Slerp(t.Rotation, turned, weight);
    }
}
