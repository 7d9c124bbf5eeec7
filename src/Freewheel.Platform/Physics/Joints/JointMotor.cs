namespace Freewheel.Platform.Physics.Joints;

/// <summary>A hinge motor: the spin it aims for (degrees a second) and the most torque it may use (N·m).</summary>
public record struct JointMotor(float TargetVelocity, float Force);
