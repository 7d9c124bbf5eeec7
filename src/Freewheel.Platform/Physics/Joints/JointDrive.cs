namespace Freewheel.Platform.Physics.Joints;

/// <summary>
/// A drive that pulls a joint axis to its target like a spring (N/m or N·m/rad) with a damper (per m/s or rad/s),
/// with at most <see cref="MaximumForce"/> (N or N·m). A drive with neither spring nor damper does nothing.
/// </summary>
public record struct JointDrive(float PositionSpring, float PositionDamper, float MaximumForce = float.PositiveInfinity)
{
    internal readonly bool IsActive => PositionSpring > 0f || PositionDamper > 0f;
}
