using System.Numerics;

namespace Freewheel.Platform.Physics.Joints;

/// <summary>
/// A ball joint for ragdoll limbs: the bodies share the anchor; the limb twists about <see cref="Joint.Axis"/>
/// between the low and high twist limits and swings within an elliptical cone, <see cref="Swing1Limit"/> about the
/// swing axis (<see cref="Joint.SecondaryAxis"/>) and <see cref="Swing2Limit"/> about the third axis. Degrees.
/// </summary>
public sealed class CharacterJoint : Joint
{
    private SoftJointLimit _lowTwistLimit = new(-20f);
    private SoftJointLimit _highTwistLimit = new(70f);
    private SoftJointLimit _swing1Limit = new(40f);
    private SoftJointLimit _swing2Limit = new(40f);

    public Vector3 SwingAxis { get => SecondaryAxis; set => SecondaryAxis = value; }

    public SoftJointLimit LowTwistLimit { get => _lowTwistLimit; set { _lowTwistLimit = value; Changed(); } }

    public SoftJointLimit HighTwistLimit { get => _highTwistLimit; set { _highTwistLimit = value; Changed(); } }

    public SoftJointLimit Swing1Limit { get => _swing1Limit; set { _swing1Limit = value; Changed(); } }

    public SoftJointLimit Swing2Limit { get => _swing2Limit; set { _swing2Limit = value; Changed(); } }

    internal override JointLayout Layout(Vector3 axisX, Vector3 axisY)
    {
        var layout = JointLayout.Locked(axisX, axisY);
        layout.AngularX = JointMotion.Limited;
        layout.AngularY = JointMotion.Limited;
        layout.AngularZ = JointMotion.Limited;
        layout.LowTwist = _lowTwistLimit.Limit;
        layout.HighTwist = _highTwistLimit.Limit;
        layout.SwingY = _swing1Limit;
        layout.SwingZ = _swing2Limit;
        return layout;
    }
}
