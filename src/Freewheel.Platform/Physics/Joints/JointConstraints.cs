using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Freewheel.Platform.Physics.Joints;

/// <summary>
/// The Jitter constraints that make up one joint. Linear axes: all locked is a ball socket, two locked a point on a
/// line, otherwise a point-on-plane per axis that is not free. Angular axes: all locked is a fixed angle, only x free
/// a hinge, otherwise a twist limit about x and an elliptical cone for the swing. Drives are servos, the hinge motor
/// an angular motor. Rebuilding re-initialises the constraints it already has, so a joint whose axis is set every
/// step allocates nothing.
/// </summary>
internal sealed class JointConstraints
{
    /// <summary>A locked swing axis still needs a little room in the cone; a free one nearly a half turn.</summary>
    private const float LockedSwingDegrees = 0.5f;
    private const float FreeSwingDegrees = 179f;

    private BallSocket? _ball;
    private PointOnLine? _line;
    private readonly PointOnPlane?[] _planes = new PointOnPlane?[3];
    private readonly LinearAxisServo?[] _drives = new LinearAxisServo?[3];
    private FixedAngle? _fixed;
    private HingeAngle? _hinge;
    private TwistAngle? _twist;
    private EllipticalConeLimit? _cone;
    private TwistServo? _twistServo;
    private AngularServo? _slerp;
    private AngularMotor? _motor;
    private JQuaternion _rest;
    private JointLayout _applied;
    private (float Dt, int Substeps) _appliedTiming;

    public bool IsBuilt { get; private set; }

    /// <summary>The hinge's angle from its rest, degrees (0 without a hinge).</summary>
    public float HingeAngle => _hinge is { IsValid: true } hinge ? hinge.Angle.Degree : 0f;

    /// <summary>Makes or re-initialises every constraint for the layout at the bodies' current poses.</summary>
    public void Build(World world, RigidBody connected, RigidBody own, in JointLayout layout, Vector3 anchor, Vector3 connectedAnchor, float dt, int substeps)
    {
        var rotation = own.Orientation.ToNumerics();
        var x = Vector3.Transform(layout.AxisX, rotation).ToJitter();
        var y = Vector3.Transform(layout.AxisY, rotation).ToJitter();
        var z = x % y;
        var a2 = anchor.ToJitter();
        var a1 = connectedAnchor.ToJitter();
        Span<JVector> axes = [x, y, z];
        Span<JointMotion> linear = [layout.LinearX, layout.LinearY, layout.LinearZ];
        BuildLinear(world, connected, own, layout, axes, linear, a1, a2, dt, substeps);
        BuildAngular(world, connected, own, layout, x, y);
        _rest = JQuaternion.ConjugateMultiply(connected.Orientation, own.Orientation);

        Span<JointDrive> drives = [layout.DriveX, layout.DriveY, layout.DriveZ];
        for (int i = 0; i < 3; i++)
        {
            if (!drives[i].IsActive)
            {
                Drop(world, ref _drives[i]);
                continue;
            }
            var servo = Ensure(world, ref _drives[i], connected, own);
            servo.Initialize(axes[i], a1, a2, TargetAlong(layout.TargetPosition, i));
        }
        if (layout.TwistDrive.IsActive) Ensure(world, ref _twistServo, connected, own).Initialize(x, JAngle.FromDegree(layout.TargetTwist));
        else Drop(world, ref _twistServo);
        if (layout.SlerpDrive.IsActive) Ensure(world, ref _slerp, connected, own).Initialize(Target(layout.TargetRotation));
        else Drop(world, ref _slerp);
        if (layout.UseMotor) Ensure(world, ref _motor, connected, own).Initialize(x);
        else Drop(world, ref _motor);
        IsBuilt = true;
        _applied = default;
        Update(layout, dt, substeps);
    }

    /// <summary>Brings drive targets, strengths and the motor up to date; only changes are passed on (Jitter restarts a servo's warm start on each).</summary>
    public void Update(in JointLayout layout, float dt, int substeps)
    {
        // Softness and bias depend on the step and the substeps: a change of either applies every drive again.
        if (_appliedTiming != (dt, substeps))
        {
            _applied = default;
            _appliedTiming = (dt, substeps);
        }
        Span<JointDrive> drives = [layout.DriveX, layout.DriveY, layout.DriveZ];
        Span<JointDrive> applied = [_applied.DriveX, _applied.DriveY, _applied.DriveZ];
        for (int i = 0; i < 3; i++)
        {
            if (_drives[i] is not { } servo) continue;
            float target = TargetAlong(layout.TargetPosition, i);
            if (target != TargetAlong(_applied.TargetPosition, i)) servo.TargetPosition = target;
            if (drives[i] == applied[i]) continue;
            (servo.Softness, servo.Bias) = Soft(drives[i], dt, substeps);
            servo.MaximumForce = MathF.Max(0f, drives[i].MaximumForce);
        }
        if (_twistServo is { } twist)
        {
            if (layout.TargetTwist != _applied.TargetTwist) twist.TargetAngle = JAngle.FromDegree(Math.Clamp(layout.TargetTwist, -180f, 180f));
            if (layout.TwistDrive != _applied.TwistDrive)
            {
                (twist.Softness, twist.Bias) = Soft(layout.TwistDrive, dt, substeps);
                twist.MaximumTorque = MathF.Max(0f, layout.TwistDrive.MaximumForce);
            }
        }
        if (_slerp is { } slerp)
        {
            if (layout.TargetRotation != _applied.TargetRotation) slerp.TargetRelativeOrientation = Target(layout.TargetRotation);
            if (layout.SlerpDrive != _applied.SlerpDrive)
            {
                (slerp.Softness, slerp.Bias) = Soft(layout.SlerpDrive, dt, substeps);
                slerp.MaximumTorque = MathF.Max(0f, layout.SlerpDrive.MaximumForce);
            }
        }
        if (_motor is { } motor && layout.Motor != _applied.Motor)
        {
            motor.TargetVelocity = layout.Motor.TargetVelocity * (MathF.PI / 180f);
            motor.MaximumTorque = MathF.Max(0f, layout.Motor.Force);
        }
        _applied = layout;
    }

    public void Clear(World world)
    {
        Drop(world, ref _ball);
        Drop(world, ref _line);
        for (int i = 0; i < 3; i++)
        {
            Drop(world, ref _planes[i]);
            Drop(world, ref _drives[i]);
        }
        Drop(world, ref _fixed);
        Drop(world, ref _hinge);
        Drop(world, ref _twist);
        Drop(world, ref _cone);
        Drop(world, ref _twistServo);
        Drop(world, ref _slerp);
        Drop(world, ref _motor);
        IsBuilt = false;
    }

    private void BuildLinear(World world, RigidBody connected, RigidBody own, in JointLayout layout, Span<JVector> axes, Span<JointMotion> motions,
        JVector a1, JVector a2, float dt, int substeps)
    {
        int locked = 0;
        int open = 0;
        for (int i = 0; i < 3; i++)
        {
            if (motions[i] == JointMotion.Locked) locked++;
            else open = i;
        }
        if (locked == 3)
        {
            Drop(world, ref _line);
            for (int i = 0; i < 3; i++) Drop(world, ref _planes[i]);
            var ball = Ensure(world, ref _ball, connected, own);
            ball.Initialize(a2);
            ball.Anchor1 = a1;
            return;
        }
        Drop(world, ref _ball);
        var limit = Range(layout.LinearLimit.Limit);
        var (softness, bias) = Soft(new JointDrive(layout.LinearLimit.Spring, layout.LinearLimit.Damper), dt, substeps);
        bool soft = layout.LinearLimit.Spring > 0f;
        if (locked == 2)
        {
            for (int i = 0; i < 3; i++) Drop(world, ref _planes[i]);
            var line = Ensure(world, ref _line, connected, own);
            line.Initialize(axes[open], a1, a2, motions[open] == JointMotion.Limited ? limit : LinearLimit.Full);
            if (soft)
            {
                line.LimitSoftness = softness;
                line.LimitBias = bias;
            }
            return;
        }
        Drop(world, ref _line);
        for (int i = 0; i < 3; i++)
        {
            if (motions[i] == JointMotion.Free)
            {
                Drop(world, ref _planes[i]);
                continue;
            }
            var plane = Ensure(world, ref _planes[i], connected, own);
            if (motions[i] == JointMotion.Locked)
            {
                plane.Initialize(axes[i], a1, a2);
                continue;
            }
            plane.Initialize(axes[i], a1, a2, limit);
            if (soft)
            {
                plane.Softness = softness;
                plane.Bias = bias;
            }
        }
    }

    private void BuildAngular(World world, RigidBody connected, RigidBody own, in JointLayout layout, JVector x, JVector y)
    {
        bool swingLocked = layout.AngularY == JointMotion.Locked && layout.AngularZ == JointMotion.Locked;
        if (swingLocked && layout.AngularX == JointMotion.Locked)
        {
            Drop(world, ref _hinge);
            Drop(world, ref _twist);
            Drop(world, ref _cone);
            Ensure(world, ref _fixed, connected, own).Initialize();
            return;
        }
        Drop(world, ref _fixed);
        var twistRange = new AngularLimit(JAngle.FromDegree(MathF.Min(layout.LowTwist, layout.HighTwist)), JAngle.FromDegree(MathF.Max(layout.LowTwist, layout.HighTwist)));
        if (swingLocked)
        {
            Drop(world, ref _twist);
            Drop(world, ref _cone);
            Ensure(world, ref _hinge, connected, own).Initialize(x, layout.AngularX == JointMotion.Limited ? twistRange : AngularLimit.Full);
            return;
        }
        Drop(world, ref _hinge);
        switch (layout.AngularX)
        {
            case JointMotion.Locked:
                Ensure(world, ref _twist, connected, own).Initialize(x, x);
                break;
            case JointMotion.Limited:
                Ensure(world, ref _twist, connected, own).Initialize(x, x, twistRange);
                break;
            default:
                Drop(world, ref _twist);
                break;
        }
        if (layout.AngularY == JointMotion.Free && layout.AngularZ == JointMotion.Free)
        {
            Drop(world, ref _cone);
            return;
        }
        // Tilting x towards y turns about z, so the limit along y is the z limit; across it, the y limit.
        Ensure(world, ref _cone, connected, own).Initialize(x, x, y, Swing(layout.AngularZ, layout.SwingZ.Limit), Swing(layout.AngularY, layout.SwingY.Limit));
    }

    private JQuaternion Target(Quaternion rotation) => _rest * Quaternion.Normalize(rotation).ToJitter();

    private static AngularLimit Swing(JointMotion motion, float limitDegrees)
    {
        float degrees = motion switch
        {
            JointMotion.Locked => LockedSwingDegrees,
            JointMotion.Free => FreeSwingDegrees,
            _ => Math.Clamp(MathF.Abs(limitDegrees), LockedSwingDegrees, FreeSwingDegrees),
        };
        return new AngularLimit(JAngle.FromDegree(0f), JAngle.FromDegree(degrees));
    }

    private static LinearLimit Range(float limit) => new(-MathF.Abs(limit), MathF.Abs(limit));

    private static float TargetAlong(Vector3 target, int axis) => axis switch { 0 => target.X, 1 => target.Y, _ => target.Z };

    /// <summary>
    /// A spring k and damper c as Jitter's softness and bias: solved implicitly over a substep h, the constraint pushes
    /// with k·error + c·speed when softness = 1/(k·h + c) and bias = k·dt/(k·h + c) (Jitter measures bias over the whole step dt).
    /// </summary>
    internal static (float Softness, float Bias) Soft(in JointDrive drive, float dt, int substeps)
    {
        float k = MathF.Max(0f, drive.PositionSpring);
        float c = MathF.Max(0f, drive.PositionDamper);
        float h = dt / MathF.Max(1, substeps);
        float stiffness = k * h + c;
        return stiffness <= 0f ? (0f, 0f) : (1f / stiffness, k * dt / stiffness);
    }

    private static T Ensure<T>(World world, ref T? slot, RigidBody connected, RigidBody own)
        where T : Constraint, new()
    {
        if (slot is { IsValid: true } existing && existing.Body1 == connected && existing.Body2 == own) return existing;
        Drop(world, ref slot);
        slot = world.CreateConstraint<T>(connected, own);
        return slot;
    }

    private static void Drop<T>(World world, ref T? slot)
        where T : Constraint
    {
        if (slot is { IsValid: true } existing) world.Remove(existing);
        slot = null;
    }
}
