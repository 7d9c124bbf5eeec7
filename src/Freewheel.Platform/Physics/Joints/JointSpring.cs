namespace Freewheel.Platform.Physics.Joints;

/// <summary>
/// A spring with a damper pulling towards a target. For a wheel's suspension the spring is in N/m, the damper in
/// N·s/m and the target is where the spring is relaxed along the travel (0 = fully compressed, 1 = fully extended);
/// for a hinge they are per radian and the target is an angle in degrees.
/// </summary>
public record struct JointSpring(float Spring, float Damper, float TargetPosition);
