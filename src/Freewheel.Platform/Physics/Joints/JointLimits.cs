namespace Freewheel.Platform.Physics.Joints;

/// <summary>A hinge's range, degrees from its rest angle.</summary>
public record struct JointLimits(float Min, float Max);
