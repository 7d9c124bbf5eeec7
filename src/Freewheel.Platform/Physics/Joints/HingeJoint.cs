using System.Numerics;

namespace Freewheel.Platform.Physics.Joints;

/// <summary>
/// A hinge: the bodies share the anchor and turn about <see cref="Joint.Axis"/> only, optionally within limits,
/// driven by a motor or pulled to an angle by a spring. Angles are degrees from the rest pose; positive turns by
/// the right-hand rule of the rotation maths (as <c>Rotations.AngleAxis</c>).
/// </summary>
public sealed class HingeJoint : Joint
{
    private bool _useLimits;
    private JointLimits _limits;

    public bool UseLimits { get => _useLimits; set { _useLimits = value; Changed(); } }

    public JointLimits Limits { get => _limits; set { _limits = value; Changed(); } }

    public bool UseMotor { get; set; }

    public JointMotor Motor { get; set; }

    public bool UseSpring { get; set; }

    /// <summary>Spring and damper per radian, target angle in degrees.</summary>
    public JointSpring Spring { get; set; }

    /// <summary>The hinge's angle from its rest, degrees.</summary>
    public float Angle => _constraints.HingeAngle;

    internal override JointLayout Layout(Vector3 axisX, Vector3 axisY)
    {
        var layout = JointLayout.Locked(axisX, axisY);
        layout.AngularX = _useLimits ? JointMotion.Limited : JointMotion.Free;
        layout.LowTwist = _limits.Min;
        layout.HighTwist = _limits.Max;
        layout.UseMotor = UseMotor;
        layout.Motor = Motor;
        if (UseSpring)
        {
            layout.TwistDrive = new JointDrive(Spring.Spring, Spring.Damper);
            layout.TargetTwist = Spring.TargetPosition;
        }
        return layout;
    }
}
