using System.Numerics;

namespace Freewheel.Platform.Physics.Joints;

/// <summary>
/// A joint with each of its three axes set to locked, limited or free, along and about: a suspension fork slides
/// along y, a wheel spins about x. Limited linear axes share one limit (metres either side); the angular x axis has a
/// low and a high limit, y and z one each (degrees either side). Drives pull axes towards <see cref="TargetPosition"/>
/// (metres along the joint's axes from the connected anchor) and <see cref="TargetRotation"/> (the body's turn from
/// its rest, in its own axes): <see cref="AngularXDrive"/> for the twist about x, <see cref="SlerpDrive"/> for the
/// whole turn. Everything starts free.
/// </summary>
public sealed class ConfigurableJoint : Joint
{
    private JointMotion _xMotion = JointMotion.Free;
    private JointMotion _yMotion = JointMotion.Free;
    private JointMotion _zMotion = JointMotion.Free;
    private JointMotion _angularXMotion = JointMotion.Free;
    private JointMotion _angularYMotion = JointMotion.Free;
    private JointMotion _angularZMotion = JointMotion.Free;
    private SoftJointLimit _linearLimit;
    private SoftJointLimit _lowAngularXLimit;
    private SoftJointLimit _highAngularXLimit;
    private SoftJointLimit _angularYLimit;
    private SoftJointLimit _angularZLimit;

    public JointMotion XMotion { get => _xMotion; set { _xMotion = value; Changed(); } }

    public JointMotion YMotion { get => _yMotion; set { _yMotion = value; Changed(); } }

    public JointMotion ZMotion { get => _zMotion; set { _zMotion = value; Changed(); } }

    public JointMotion AngularXMotion { get => _angularXMotion; set { _angularXMotion = value; Changed(); } }

    public JointMotion AngularYMotion { get => _angularYMotion; set { _angularYMotion = value; Changed(); } }

    public JointMotion AngularZMotion { get => _angularZMotion; set { _angularZMotion = value; Changed(); } }

    /// <summary>How far limited linear axes may move either side of the connected anchor, metres.</summary>
    public SoftJointLimit LinearLimit { get => _linearLimit; set { _linearLimit = value; Changed(); } }

    /// <summary>The lowest twist about x, degrees (negative).</summary>
    public SoftJointLimit LowAngularXLimit { get => _lowAngularXLimit; set { _lowAngularXLimit = value; Changed(); } }

    /// <summary>The highest twist about x, degrees.</summary>
    public SoftJointLimit HighAngularXLimit { get => _highAngularXLimit; set { _highAngularXLimit = value; Changed(); } }

    /// <summary>How far the body may swing about y, degrees either way.</summary>
    public SoftJointLimit AngularYLimit { get => _angularYLimit; set { _angularYLimit = value; Changed(); } }

    /// <summary>How far the body may swing about z, degrees either way.</summary>
    public SoftJointLimit AngularZLimit { get => _angularZLimit; set { _angularZLimit = value; Changed(); } }

    public JointDrive XDrive { get; set; }

    public JointDrive YDrive { get; set; }

    public JointDrive ZDrive { get; set; }

    /// <summary>Where the drives pull this body's anchor, metres along the joint's x, y and z from the connected anchor.</summary>
    public Vector3 TargetPosition { get; set; }

    public JointDrive AngularXDrive { get; set; }

    public JointDrive SlerpDrive { get; set; }

    /// <summary>Where the angular drives turn this body, relative to its rest and in its own axes.</summary>
    public Quaternion TargetRotation { get; set; } = Quaternion.Identity;

    internal override JointLayout Layout(Vector3 axisX, Vector3 axisY) => new()
    {
        AxisX = axisX,
        AxisY = axisY,
        LinearX = _xMotion,
        LinearY = _yMotion,
        LinearZ = _zMotion,
        LinearLimit = _linearLimit,
        AngularX = _angularXMotion,
        AngularY = _angularYMotion,
        AngularZ = _angularZMotion,
        LowTwist = _lowAngularXLimit.Limit,
        HighTwist = _highAngularXLimit.Limit,
        SwingY = _angularYLimit,
        SwingZ = _angularZLimit,
        DriveX = XDrive,
        DriveY = YDrive,
        DriveZ = ZDrive,
        TargetPosition = TargetPosition,
        TwistDrive = AngularXDrive,
        TargetTwist = TwistAbout(TargetRotation, axisX),
        SlerpDrive = SlerpDrive,
        TargetRotation = TargetRotation,
    };

    /// <summary>The part of a turn about an axis, degrees in [-180, 180].</summary>
    private static float TwistAbout(Quaternion rotation, Vector3 axis)
    {
        rotation = Quaternion.Normalize(rotation);
        float along = Vector3.Dot(new Vector3(rotation.X, rotation.Y, rotation.Z), axis);
        float angle = 2f * MathF.Atan2(along, rotation.W) * (180f / MathF.PI);
        return angle > 180f ? angle - 360f : angle < -180f ? angle + 360f : angle;
    }
}
