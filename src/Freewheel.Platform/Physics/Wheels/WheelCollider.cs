using System.Numerics;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Physics.Joints;
using Jitter2.Collision.Shapes;

namespace Freewheel.Platform.Physics.Wheels;

/// <summary>
/// A ray-cast wheel with suspension on a rigid body (on its object or a child object). The wheel's centre at full
/// compression is <see cref="Center"/> in the object's space; the suspension lets it down along the object's down
/// axis by up to <see cref="SuspensionDistance"/>. The spring and damper carry the body, motor and brake torques
/// turn the wheel, and the tyre's friction curves turn its slip into forces along the ground. The wheel itself
/// does not collide; it only feels the ground through its ray.
/// </summary>
public sealed partial class WheelCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _suspensionDistance = 0.3f;
    private JointSpring _suspensionSpring = new(35000f, 4500f, 0.5f);
    private float _mass = 20f;
    private float _wheelDampingRate = 0.25f;
    private float _forceAppPointDistance;
    private WheelFrictionCurve _forwardFriction = WheelFrictionCurve.DefaultForward;
    private WheelFrictionCurve _sidewaysFriction = WheelFrictionCurve.DefaultSideways;
    private float _motorTorque;
    private float _brakeTorque;
    private float _steerAngle;

    public Vector3 Center
    {
        get => _center;
        set => _center = Finite(value, _center, nameof(Center));
    }

    public float Radius
    {
        get => _radius;
        set => _radius = Positive(value, _radius, nameof(Radius));
    }

    /// <summary>The suspension's travel, metres.</summary>
    public float SuspensionDistance
    {
        get => _suspensionDistance;
        set => _suspensionDistance = NonNegative(value, _suspensionDistance, nameof(SuspensionDistance));
    }

    /// <summary>Spring (N/m), damper (N·s/m) and where along the travel the spring is relaxed (0 compressed .. 1 extended).</summary>
    public JointSpring SuspensionSpring
    {
        get => _suspensionSpring;
        set
        {
            if (!float.IsFinite(value.Spring) || !float.IsFinite(value.Damper) || !float.IsFinite(value.TargetPosition))
            {
                ReportSetting($"suspension spring {value} is not finite; it is ignored");
                return;
            }
            _suspensionSpring = value with
            {
                Spring = MathF.Max(0f, value.Spring),
                Damper = MathF.Max(0f, value.Damper),
                TargetPosition = Math.Clamp(value.TargetPosition, 0f, 1f),
            };
        }
    }

    /// <summary>The wheel's own mass, kg: with the radius it sets how quickly torques spin it up.</summary>
    public float Mass
    {
        get => _mass;
        set => _mass = Positive(value, _mass, nameof(Mass));
    }

    /// <summary>How strongly the wheel's spin dies away by itself, N·m·s.</summary>
    public float WheelDampingRate
    {
        get => _wheelDampingRate;
        set => _wheelDampingRate = NonNegative(value, _wheelDampingRate, nameof(WheelDampingRate));
    }

    /// <summary>Height of the point the suspension and tyre forces act at, above the tyre's contact (lower rolls the body less).</summary>
    public float ForceAppPointDistance
    {
        get => _forceAppPointDistance;
        set => _forceAppPointDistance = Finite(value, _forceAppPointDistance, nameof(ForceAppPointDistance));
    }

    public WheelFrictionCurve ForwardFriction
    {
        get => _forwardFriction;
        set => _forwardFriction = value;
    }

    public WheelFrictionCurve SidewaysFriction
    {
        get => _sidewaysFriction;
        set => _sidewaysFriction = value;
    }

    /// <summary>Driving torque on the wheel, N·m; negative drives backwards.</summary>
    public float MotorTorque
    {
        get => _motorTorque;
        set => _motorTorque = Finite(value, _motorTorque, nameof(MotorTorque));
    }

    /// <summary>Braking torque, N·m (positive): slows the wheel's spin towards zero.</summary>
    public float BrakeTorque
    {
        get => _brakeTorque;
        set => _brakeTorque = NonNegative(value, _brakeTorque, nameof(BrakeTorque));
    }

    /// <summary>Steering, degrees about the object's up axis; positive turns right.</summary>
    public float SteerAngle
    {
        get => _steerAngle;
        set => _steerAngle = Finite(value, _steerAngle, nameof(SteerAngle));
    }

    /// <summary>The wheel's spin, revolutions per minute; positive rolls forward.</summary>
    public float Rpm => _spin * 60f / (2f * MathF.PI);

    /// <summary>Whether the wheel touched the ground in the last physics step.</summary>
    public bool IsGrounded => _grounded;

    /// <summary>The part of the body's mass this wheel carries, kg.</summary>
    public float SprungMass => _attached is null ? 0f : SprungShare(_attached);

    /// <summary>The ground contact of the last physics step; false (and an empty hit with a zero normal) in the air.</summary>
    public bool GetGroundHit(out WheelHit hit)
    {
        hit = _grounded ? _hit : default;
        return _grounded;
    }

    /// <summary>Where the visible wheel should be: on the ground or hanging at full travel, steered and spun.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var t = Transform;
        var up = t.Up;
        position = t.TransformPoint(_center) - up * (_grounded ? _extension : _suspensionDistance);
        var steer = Rotations.AngleAxis(_steerAngle, Vector3.UnitY);
        var spin = Rotations.AngleAxis(_spinAngle, Vector3.UnitX);
        rotation = Quaternion.Normalize(t.Rotation * steer * spin);
    }

    public override Bounds Bounds
    {
        get
        {
            GetWorldPose(out var position, out _);
            return new Bounds(position, new Vector3(_radius));
        }
    }

    public override Vector3 ClosestPoint(Vector3 position)
    {
        GetWorldPose(out var center, out _);
        var d = position - center;
        float length = d.Length();
        return length <= _radius ? position : center + d * (_radius / length);
    }

    internal override RigidBodyShape? CreatePrimitive(Vector3 scale, out Vector3 offset, out Quaternion axis) =>
        throw new NotSupportedException("A wheel feels the ground by a ray and has no shape.");

    /// <summary>No shapes: the body's other colliders do the colliding.</summary>
    internal override void CreateShapes(in ShapeFrame frame, List<RigidBodyShape> into)
    {
    }

    private float Finite(float value, float previous, string property)
    {
        if (float.IsFinite(value)) return value;
        ReportSetting($"{property} {value} is not finite; it stays {previous}");
        return previous;
    }

    private Vector3 Finite(Vector3 value, Vector3 previous, string property)
    {
        if (value.IsFinite()) return value;
        ReportSetting($"{property} {value} is not finite; it stays {previous}");
        return previous;
    }

    private float NonNegative(float value, float previous, string property)
    {
        if (float.IsFinite(value) && value >= 0f) return value;
        ReportSetting($"{property} {value} must be zero or more; it stays {previous}");
        return previous;
    }

    private float Positive(float value, float previous, string property)
    {
        if (float.IsFinite(value) && value > 0f) return value;
        ReportSetting($"{property} {value} must be more than zero; it stays {previous}");
        return previous;
    }
}
