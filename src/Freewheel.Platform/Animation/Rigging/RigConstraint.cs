using Freewheel.Platform.Core;

namespace Freewheel.Platform.Animation.Rigging;

/// <summary>
/// One constraint of a <see cref="Rig"/>, on the rig's object or below it. Each frame, after the animation and its
/// inverse kinematics, it moves the bones it constrains by its weight times the rig's.
/// </summary>
public abstract class RigConstraint : Component
{
    private float _weight = 1f;

    /// <summary>0 leaves the bones as animated, 1 applies the constraint in full.</summary>
    public float Weight
    {
        get => _weight;
        set => _weight = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Applies the constraint at <paramref name="weight"/> (its own weight times its rig's, above 0).</summary>
    internal abstract void Solve(float weight);
}
