using System.Numerics;

namespace Freewheel.Platform.Physics.Joints;

/// <summary>
/// What a joint asks for, in one form for every kind of joint: per-axis linear and angular motion with limits,
/// drives and a motor. The axes are in the joint body's own space; angles are in degrees.
/// </summary>
internal struct JointLayout
{
    public Vector3 AxisX;
    public Vector3 AxisY;
    public JointMotion LinearX;
    public JointMotion LinearY;
    public JointMotion LinearZ;
    public SoftJointLimit LinearLimit;
    public JointMotion AngularX;
    public JointMotion AngularY;
    public JointMotion AngularZ;
    public float LowTwist;
    public float HighTwist;
    public SoftJointLimit SwingY;
    public SoftJointLimit SwingZ;
    public JointDrive DriveX;
    public JointDrive DriveY;
    public JointDrive DriveZ;
    public Vector3 TargetPosition;
    public JointDrive TwistDrive;
    public float TargetTwist;
    public JointDrive SlerpDrive;
    public Quaternion TargetRotation;
    public bool UseMotor;
    public JointMotor Motor;

    /// <summary>A fixed joint: nothing moves.</summary>
    public static JointLayout Locked(Vector3 axis, Vector3 secondaryAxis) => new()
    {
        AxisX = axis,
        AxisY = secondaryAxis,
        TargetRotation = Quaternion.Identity,
    };

    /// <summary>Which Jitter constraints the layout needs; a change of shape means building them again.</summary>
    public readonly int Shape =>
        (int)LinearX | (int)LinearY << 2 | (int)LinearZ << 4 | (int)AngularX << 6 | (int)AngularY << 8 | (int)AngularZ << 10
        | (DriveX.IsActive ? 1 << 12 : 0) | (DriveY.IsActive ? 1 << 13 : 0) | (DriveZ.IsActive ? 1 << 14 : 0)
        | (TwistDrive.IsActive ? 1 << 15 : 0) | (SlerpDrive.IsActive ? 1 << 16 : 0) | (UseMotor ? 1 << 17 : 0);
}
