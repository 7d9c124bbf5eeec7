using System.Numerics;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Physics.Bodies;
using Jitter2.Dynamics;

namespace Freewheel.Platform.Physics.Wheels;

/// <summary>
/// The wheel model. Once per physics step the wheel casts its ray and keeps the ground as a plane. At every solver
/// substep its body's wheels are solved together: each wheel's spring and damper give its load, then a few passes
/// over the wheels find the tyre impulses that stop the contacts sliding, each limited by its friction curve at the
/// current slip. Along the wheel the tyre, the wheel's spin and its brake are solved as one: a brake that holds locks
/// the wheel, one that slips lets it turn. Working with impulses capped by what stops the sliding keeps the model
/// stable at 50 steps a second from standstill to 60 m/s; below <see cref="GripSpeed"/> the tyre holds like static
/// friction, so a braked body stands still.
/// </summary>
public sealed partial class WheelCollider
{
    /// <summary>Contact speeds below this (m/s) get full grip; slips are measured against at least this speed.</summary>
    internal const float GripSpeed = 1f;

    /// <summary>The wheel's rim speed never exceeds this (m/s), whatever the motor torque.</summary>
    internal const float MaxRimSpeed = 300f;

    [NonSerialized] private bool _grounded;
    [NonSerialized] private bool _touching;
    [NonSerialized] private WheelHit _hit;
    [NonSerialized] private Vector3 _groundPoint;
    [NonSerialized] private Vector3 _groundNormal;
    [NonSerialized] private RigidBody? _groundBody;
    [NonSerialized] private float _spin;
    [NonSerialized] private float _spinAngle;
    [NonSerialized] private float _extension;
    [NonSerialized] private Vector3 _mount;
    [NonSerialized] private Vector3 _down;
    [NonSerialized] private Vector3 _forward;
    [NonSerialized] private bool _reportedSetting;
    [NonSerialized] private bool _reportedNoBody;

    // One substep's contact, found by Prepare and worked on by Solve.
    [NonSerialized] private Vector3 _contact;
    [NonSerialized] private Vector3 _pushPoint;
    [NonSerialized] private Vector3 _rollDirection;
    [NonSerialized] private Vector3 _sideDirection;
    [NonSerialized] private float _rollMass;
    [NonSerialized] private float _sideMass;
    [NonSerialized] private float _rollLimit;
    [NonSerialized] private float _sideLimit;
    [NonSerialized] private float _rollPeak;
    [NonSerialized] private float _sidePeak;
    [NonSerialized] private float _brakeLimit;
    [NonSerialized] private float _rollImpulse;
    [NonSerialized] private float _sideImpulse;
    [NonSerialized] private float _brakeImpulse;
    [NonSerialized] private Vector3 _groundImpulse;
    [NonSerialized] private float _load;

    internal bool IsTouching => _touching;

    private float Inertia => MathF.Max(1e-4f, 0.5f * _mass * _radius * _radius);

    /// <summary>Once per step: the wheel in its body's frame, and the ground under it.</summary>
    internal void BeforeStep()
    {
        _grounded = false;
        _touching = false;
        var rb = _attached;
        if (rb?._body is not { } body) return;
        var frame = _frame;
        _mount = frame.Position + Vector3.Transform(_center, frame.Rotation);
        _down = Vector3.Transform(-Vector3.UnitY, frame.Rotation);
        var steer = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _steerAngle * (MathF.PI / 180f));
        _forward = Vector3.Transform(Vector3.Transform(Vector3.UnitZ, steer), frame.Rotation);
        var rotation = body.Orientation.ToNumerics();
        var origin = body.Position.ToNumerics() + Vector3.Transform(_mount, rotation);
        var down = Vector3.Transform(_down, rotation);
        if (!_world!.Queries.CastWheel(origin, down, _suspensionDistance + _radius, body, _layer, out var ground)) return;
        _grounded = true;
        _touching = true;
        _groundPoint = ground.Point;
        _groundNormal = ground.Normal;
        _groundBody = ground.Collider._attached is { IsKinematic: false } groundRb ? groundRb._body : null;
        _extension = Math.Clamp(ground.Distance - _radius, 0f, _suspensionDistance);
        _hit = new WheelHit(ground.Point, ground.Normal, default, default, 0f, 0f, 0f, ground.Collider);
        rb._wheelsOnGround++;
    }

    /// <summary>
    /// Start of a substep: spin up by the motor, then (on the ground) push the body by the suspension and work out the
    /// tyre's limits for this substep. False when the wheel is off the ground.
    /// </summary>
    internal bool Prepare(ref BodyState body, float h, int wheelsOnGround)
    {
        float inertia = Inertia;
        _spin += _motorTorque * h / inertia;
        _rollImpulse = 0f;
        _sideImpulse = 0f;
        _brakeImpulse = 0f;
        _groundImpulse = default;
        _brakeLimit = _brakeTorque * h;
        _touching = false;
        if (!_grounded) return false;

        var origin = body.Center + Vector3.Transform(_mount, body.Rotation);
        var down = Vector3.Transform(_down, body.Rotation);
        var n = _groundNormal;
        float approach = Vector3.Dot(down, n);
        if (approach > -0.05f) return false;
        float reach = Vector3.Dot(_groundPoint - origin, n) / approach;
        float extension = reach - _radius;
        if (extension > _suspensionDistance) return false;
        _touching = true;
        _extension = Math.Clamp(extension, 0f, _suspensionDistance);
        _contact = origin + down * reach;
        _pushPoint = _contact - down * _forceAppPointDistance;
        var velocity = ContactVelocity(body);

        // Suspension: spring from its relaxed point, damper on the compression rate; the ground can only push.
        float share = MathF.Max(1, wheelsOnGround);
        float compression = _suspensionDistance - extension;
        float relaxed = (1f - _suspensionSpring.TargetPosition) * _suspensionDistance;
        float compressionRate = Vector3.Dot(velocity, n) / approach;
        float normalMass = body.EffectiveMass(_pushPoint, n) / share;
        float damper = MathF.Min(_suspensionSpring.Damper, normalMass / h);
        float normalImpulse = MathF.Max(0f, _suspensionSpring.Spring * (compression - relaxed) + damper * compressionRate) * h;
        if (extension < 0f)
        {
            // Bottomed out: the bump stop takes the rest of the approach and a little of the overlap.
            normalImpulse += normalMass * (MathF.Max(0f, -Vector3.Dot(velocity, n)) - 0.2f * extension / h);
        }
        _load = normalImpulse / h;
        Push(ref body, n * normalImpulse);

        var forward = Vector3.Transform(_forward, body.Rotation);
        forward -= Vector3.Dot(forward, n) * n;
        float length = forward.Length();
        if (length < 1e-4f)
        {
            _rollLimit = _sideLimit = 0f;
            _hit = new WheelHit(_contact, n, default, default, _load, 0f, 0f, _hit.Collider);
            return true;
        }
        _rollDirection = forward / length;
        _sideDirection = Vector3.Cross(n, _rollDirection);
        _rollMass = body.EffectiveMass(_pushPoint, _rollDirection);
        _sideMass = body.EffectiveMass(_pushPoint, _sideDirection);

        // Slip as the tyre meets this substep; the curves set how hard it may grip.
        float vx = Vector3.Dot(velocity, _rollDirection);
        float vy = Vector3.Dot(velocity, _sideDirection);
        float speed = MathF.Max(MathF.Abs(vx), GripSpeed);
        float forwardSlip = (_spin * _radius - vx) / speed;
        float sidewaysSlip = MathF.Atan2(vy, speed);
        float grip = Math.Clamp(1f - MathF.Sqrt(vx * vx + vy * vy) / GripSpeed, 0f, 1f);
        _rollPeak = _forwardFriction.Peak * _load * h;
        _sidePeak = _sidewaysFriction.Peak * _load * h;
        _rollLimit = MathF.Min(_rollPeak, Grip(_forwardFriction, forwardSlip, grip) * _load * h);
        _sideLimit = MathF.Min(_sidePeak, Grip(_sidewaysFriction, sidewaysSlip, grip) * _load * h);
        _hit = new WheelHit(_contact, n, _rollDirection, _sideDirection, _load, forwardSlip, sidewaysSlip, _hit.Collider);
        return true;
    }

    /// <summary>One pass of the tyre solve: along the wheel (tyre, spin and brake together), then across it.</summary>
    internal void Solve(ref BodyState body)
    {
        float inertia = Inertia;
        float r = _radius;
        var velocity = ContactVelocity(body);

        // Along: try holding the wheel still with the brake; if the brake cannot, it slips at full torque.
        float vx = Vector3.Dot(velocity, _rollDirection);
        float lambda = Math.Clamp(_rollImpulse - vx * _rollMass, -_rollLimit, _rollLimit) - _rollImpulse;
        float brake = lambda * r - _spin * inertia;
        if (MathF.Abs(_brakeImpulse + brake) > _brakeLimit)
        {
            brake = MathF.CopySign(_brakeLimit, _brakeImpulse + brake) - _brakeImpulse;
            float spinAfterBrake = _spin + brake / inertia;
            lambda = (spinAfterBrake * r - vx) / (r * r / inertia + 1f / _rollMass);
            lambda = Math.Clamp(_rollImpulse + lambda, -_rollLimit, _rollLimit) - _rollImpulse;
        }
        _brakeImpulse += brake;
        _spin += (brake - lambda * r) / inertia;
        _rollImpulse += lambda;
        Push(ref body, _rollDirection * lambda);

        // Across: stop the sideways slide as far as the curve allows.
        float vy = Vector3.Dot(ContactVelocity(body), _sideDirection);
        float sideways = Math.Clamp(_sideImpulse - vy * _sideMass, -_sideLimit, _sideLimit) - _sideImpulse;
        _sideImpulse += sideways;
        Push(ref body, _sideDirection * sideways);

        // The tyre cannot grip harder than its peak in every direction at once.
        float used = (_rollPeak > 0f ? _rollImpulse * _rollImpulse / (_rollPeak * _rollPeak) : 0f)
            + (_sidePeak > 0f ? _sideImpulse * _sideImpulse / (_sidePeak * _sidePeak) : 0f);
        if (used <= 1f) return;
        float scale = 1f / MathF.Sqrt(used);
        float rollBack = _rollImpulse * (scale - 1f);
        float sideBack = _sideImpulse * (scale - 1f);
        _rollImpulse += rollBack;
        _sideImpulse += sideBack;
        _spin -= rollBack * r / inertia;
        Push(ref body, _rollDirection * rollBack + _sideDirection * sideBack);
    }

    /// <summary>End of a substep: brakes and damping on a wheel in the air, the push back on a moving ground.</summary>
    internal void Finish(float h)
    {
        float inertia = Inertia;
        if (!_touching)
        {
            float brake = _brakeLimit / inertia;
            _spin = MathF.Abs(_spin) <= brake ? 0f : _spin - MathF.CopySign(brake, _spin);
        }
        _spin /= 1f + _wheelDampingRate * h / inertia;
        _spin = Math.Clamp(_spin, -MaxRimSpeed / _radius, MaxRimSpeed / _radius);
        if (_touching && _groundBody is not null) _groundBody.ApplyImpulse((-_groundImpulse).ToJitter(), _contact.ToJitter());
    }

    /// <summary>A kinematic body's wheels roll with it without slipping, for replays and ghosts.</summary>
    internal void RollWith(RigidBody body)
    {
        if (!_grounded) return;
        var forward = Vector3.Transform(_forward, body.Orientation.ToNumerics());
        _spin = Vector3.Dot(body.Velocity.ToNumerics(), forward) / _radius;
    }

    /// <summary>After the step: a wheel that lifted off counts as in the air, the visible wheel turns on.</summary>
    internal void AfterStep(float dt)
    {
        if (!_touching) _grounded = false;
        _spinAngle = (_spinAngle + _spin * dt * (180f / MathF.PI)) % 360f;
        if (_attached is null && !_reportedNoBody)
        {
            _reportedNoBody = true;
            Log.Warning($"{this}: no rigid body is at or above it, so it does nothing.");
        }
    }

    private void Push(ref BodyState body, Vector3 impulse)
    {
        body.ApplyImpulse(impulse, _pushPoint);
        _groundImpulse += impulse;
    }

    private Vector3 ContactVelocity(in BodyState body)
    {
        var velocity = body.VelocityAt(_contact);
        if (_groundBody is not null) velocity -= PointVelocity(_groundBody, _contact - _groundBody.Position.ToNumerics());
        return velocity;
    }

    /// <summary>Blends the slip curve into full grip at walking pace, where slip ratios mean little.</summary>
    private static float Grip(in WheelFrictionCurve curve, float slip, float grip) =>
        grip <= 0f ? curve.Evaluate(slip) : (1f - grip) * curve.Evaluate(slip) + grip * curve.Peak;

    private static Vector3 PointVelocity(RigidBody body, Vector3 arm) =>
        body.Velocity.ToNumerics() + Vector3.Cross(body.AngularVelocity.ToNumerics(), arm);

    /// <summary>The share of the body's mass on this wheel: split by lever for a two-wheeler, evenly otherwise.</summary>
    private float SprungShare(Rigidbody rb)
    {
        var wheels = rb._wheels;
        if (wheels.Count != 2) return rb.Mass / MathF.Max(1, wheels.Count);
        var other = wheels[0] == this ? wheels[1] : wheels[0];
        var com = rb.CenterOfMass;
        var mine = PositionIn(rb, this);
        var line = PositionIn(rb, other) - mine;
        float lengthSquared = line.LengthSquared();
        if (lengthSquared < 1e-8f) return 0.5f * rb.Mass;
        float t = Math.Clamp(Vector3.Dot(com - mine, line) / lengthSquared, 0f, 1f);
        return rb.Mass * (1f - t);
    }

    private static Vector3 PositionIn(Rigidbody rb, WheelCollider wheel) =>
        wheel._frame.Position + rb._com + Vector3.Transform(wheel._center, wheel._frame.Rotation);

    private void ReportSetting(string message)
    {
        if (_reportedSetting) return;
        _reportedSetting = true;
        Log.Warning($"{this}: {message}.");
    }
}
