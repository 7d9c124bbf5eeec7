/*
 * Carries a rigid body through each physics step: BeforeStep turns transform moves and gathered
 * pushes into velocities, AfterStep reads the resulting pose back, and WriteTransform hands that
 * pose to the object. Both step methods need the body set by Attach, and AfterStep shifts the
 * current pose into the previous one, so it must run once per step. Poses kept here belong to the
 * object's origin, while the Jitter position is the centre of mass, so _com, turned into world
 * space, is added or subtracted between them.
 */
using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Jitter2.Dynamics;

namespace Freewheel.Platform.Physics.Bodies;

public sealed partial class Rigidbody
{
    /// <summary>Moves of more than this within one step are not blended when drawn (respawns, resets).</summary>
    internal const float TeleportDistance = 2f;

    /// <summary>
    /// The transform version last taken in; when the transform's own number differs, BeforeStep
    /// treats it as moved by other code.
    /// </summary>
    [NonSerialized] internal int _version;
    [NonSerialized] internal int _order;
    [NonSerialized] internal Vector3 _stepStartVelocity;
    [NonSerialized] internal int _wheelsOnGround;
    [NonSerialized] private Problem _reported;

    /// <summary>
    /// Each kind has its own bit, so _reported can hold several at once.
    /// </summary>
    [Flags]
    internal enum Problem
    {
        None = 0,
        BadMass = 1,
        BadSetting = 2,
        BadForce = 4,
        BadMotion = 8,
        Diverged = 16,
        FellOut = 32,
    }

    /// <summary>Creates the Jitter body at the object's pose.</summary>
    internal void Attach(PhysicsWorld world, RigidBody body)
    {
        _world = world;
        _body = body;
        body.Tag = this;
        // Jitter's damping stays off because BeforeStep applies drag itself; with both, velocity
        // would be lost twice.
        body.Damping = (0f, 0f);
        body.AffectedByGravity = _useGravity;
        body.EnableCcd = _continuousCollision;
        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        _com = Vector3.Zero;
        _massDirty = true;
        var t = Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        PlaceBody(position, rotation);
        ResetInterpolation(position, rotation);
        ApplyPositionLocks();
        _version = t._version;
        _hasMoveTarget = false;
        ClearPending();
        _velocity = default;
        _angularVelocity = default;
    }

    internal void Detach()
    {
        // The velocities are copied out first, as they cannot be read from the body once the
        // reference is dropped.
        if (_body is not null)
        {
            _velocity = _body.Velocity.ToNumerics();
            _angularVelocity = _body.AngularVelocity.ToNumerics();
        }
        _body = null;
        _world = null;
        _colliders.Clear();
        _wheels.Clear();
    }

    /// <summary>Before the world steps: follow a hand-moved transform, apply forces, drag, locks and kinematic moves.</summary>
    internal void BeforeStep(float dt)
    {
        var body = _body!;
        var t = Transform;
        if (t._version != _version) FollowTransform(t);
        // Must come before the impulses below, which use _mass and the body's inverse inertia.
        if (_massDirty) UpdateMassProperties();
        var rotation = body.Orientation.ToNumerics();
        if (_isKinematic)
        {
            ClearPending();
            if (_hasMoveTarget) AimAtMoveTarget(dt, rotation);
        }
        else
        {
            // Only the impulse is divided by mass: an impulse of 10 on 2 kg adds 5 m/s, as does a
            // velocity change of 5 at any mass.
            var v = body.Velocity.ToNumerics() + _pendingImpulse / _mass + _pendingVelocityChange;
            var w = body.AngularVelocity.ToNumerics() + _pendingSpinChange;
            if (_pendingAngularImpulse != Vector3.Zero)
            {
                ref var data = ref body.Data;
                w += Jitter2.LinearMath.JVector.Transform(_pendingAngularImpulse.ToJitter(), data.InverseInertiaWorld).ToNumerics();
            }
            ClearPending();
            // Drag 0.5 with a step of 0.02 s keeps 0.99 of the velocity. The floor at zero makes a
            // huge drag stop the body instead of reversing it.
            v *= MathF.Max(0f, 1f - _drag * dt);
            w *= MathF.Max(0f, 1f - _angularDrag * dt);
            // Locked axes are cleared before the cap, so spin that is dropped anyway does not use
            // up the limit.
            w = CappedSpin(WithoutLockedSpin(w, rotation));
            body.Velocity = WithoutLockedMotion(v).ToJitter();
            body.AngularVelocity = w.ToJitter();
        }
        _stepStartVelocity = body.Velocity.ToNumerics();
    }

    /// <summary>After the world stepped: take the new pose, keep the limits, guard against blow-ups.</summary>
    internal void AfterStep()
    {
        var body = _body!;
        Vector3 position;
        Quaternion rotation;
        if (_isKinematic && _hasMoveTarget)
        {
            // Land exactly on the target; the velocity only carried the body there.
            _hasMoveTarget = false;
            position = _movePosition;
            rotation = _moveRotation;
            PlaceBody(position, rotation);
            body.Velocity = default;
            body.AngularVelocity = default;
        }
        else
        {
            rotation = Quaternion.Normalize(body.Orientation.ToNumerics());
            position = body.Position.ToNumerics() - Vector3.Transform(_com, rotation);
        }
        // Covers both branches above. Falling back to the current pose also makes previous and
        // current equal below, so nothing is blended.
        if (!position.IsFinite() || !rotation.IsFinite() || !body.Velocity.ToNumerics().IsFinite() || !body.AngularVelocity.ToNumerics().IsFinite())
        {
            Report(Problem.Diverged, "the simulation produced a non-finite pose or velocity; the body is put back at rest where it was");
            position = _currentPosition;
            rotation = _currentRotation;
            PlaceBody(position, rotation);
            body.Velocity = default;
            body.AngularVelocity = default;
        }
        else if (!_isKinematic)
        {
            // The world step can change the spin after BeforeStep limited it, so locks and cap are
            // applied again.
            var w = CappedSpin(WithoutLockedSpin(body.AngularVelocity.ToNumerics(), rotation));
            body.AngularVelocity = w.ToJitter();
        }
        _previousPosition = _currentPosition;
        _previousRotation = _currentRotation;
        _currentPosition = position;
        _currentRotation = rotation;
        // FellOut makes the body kinematic, which keeps this test from firing again on later
        // steps.
        if (!_isKinematic && position.Y < _world!.KillHeight) FellOut(position);
    }

    /// <summary>Writes the physics pose to the transform (after every body has its new pose, parents first).</summary>
    internal void WriteTransform() => Transform.SetPositionAndRotation(_currentPosition, _currentRotation);

    /// <summary>
    /// Marks the transform's present state as known, so the next BeforeStep does not take it for a
    /// move by hand.
    /// </summary>
    internal void RememberTransformVersion() => _version = Transform._version;

    private void FollowTransform(Transform t)
    {
        var position = t.Position;
        var rotation = t.Rotation;
        PlaceBody(position, rotation);
        // A small move by hand (a lean set every step) blends from the last physics pose; a jump is not blended.
        if (Vector3.DistanceSquared(position, _currentPosition) > TeleportDistance * TeleportDistance)
        {
            ResetInterpolation(position, rotation);
        }
        _version = t._version;
    }

    /// <summary>Gives a kinematic body the velocities that carry it to its move target in one step.</summary>
    private void AimAtMoveTarget(float dt, Quaternion rotation)
    {
        var body = _body!;
        // The offset is turned by the target rotation, since the centre must arrive where it lies
        // after the turn.
        var targetCenter = _movePosition + Vector3.Transform(_com, _moveRotation);
        body.Velocity = ((targetCenter - body.Position.ToNumerics()) / dt).ToJitter();
        var turn = Quaternion.Normalize(_moveRotation * Quaternion.Conjugate(rotation));
        // A quaternion and its negative are the same rotation; a non-negative W picks the shorter
        // way, so 270 degrees becomes 90 the other way.
        if (turn.W < 0f) turn = -turn;
        float sinHalf = MathF.Sqrt(turn.X * turn.X + turn.Y * turn.Y + turn.Z * turn.Z);
        var spin = Vector3.Zero;
        // With almost no turn the axis is undefined and the division would blow up, so the spin
        // stays zero.
        if (sinHalf > 1e-7f)
        {
            // For a quarter turn sinHalf and W are both about 0.707, giving an angle of 1.57 rad;
            // over 0.02 s that is about 78.5 rad/s.
            float angle = 2f * MathF.Atan2(sinHalf, turn.W);
            spin = new Vector3(turn.X, turn.Y, turn.Z) / sinHalf * (angle / dt);
        }
        body.AngularVelocity = spin.ToJitter();
    }

    private Vector3 CappedSpin(Vector3 w)
    {
        float max = _maxAngularVelocity;
        if (float.IsPositiveInfinity(max)) return w;
        float lengthSquared = w.LengthSquared();
        // Scales the whole vector, keeping the axis: 100 rad/s under a cap of 50 is halved.
        return lengthSquared > max * max ? w * (max / MathF.Sqrt(lengthSquared)) : w;
    }

    private void FellOut(Vector3 position)
    {
        Report(Problem.FellOut, $"fell below the world (y = {position.Y:0.#} m, limit {_world!.KillHeight} m) and was stopped; it is now kinematic");
        IsKinematic = true;
    }

    /// <summary>Logs a problem once per body and kind, so a bad value every step does not flood the log.</summary>
    internal void Report(Problem problem, string message)
    {
        if ((_reported & problem) != 0) return;
        _reported |= problem;
        Log.Warning($"{this}: {message}.");
    }
}
