using System.Numerics;
using Freewheel.Platform.Core;

namespace Freewheel.Platform.Physics.Bodies;

public sealed partial class Rigidbody
{
    [NonSerialized] private Vector3 _velocity;
    [NonSerialized] private Vector3 _angularVelocity;
    [NonSerialized] private bool _hasMoveTarget;
    [NonSerialized] private Vector3 _movePosition;
    [NonSerialized] private Quaternion _moveRotation = Quaternion.Identity;
    [NonSerialized] private Vector3 _previousPosition;
    [NonSerialized] private Quaternion _previousRotation = Quaternion.Identity;
    [NonSerialized] private Vector3 _currentPosition;
    [NonSerialized] private Quaternion _currentRotation = Quaternion.Identity;

    /// <summary>Velocity of the centre of mass in world space, m/s.</summary>
    public Vector3 Velocity
    {
        get => _body is null ? _velocity : _body.Velocity.ToNumerics();
        set
        {
            if (!value.IsFinite())
            {
                Report(Problem.BadMotion, $"velocity {value} is not finite; it is ignored");
                return;
            }
            if (_isKinematic) return;
            value = WithoutLockedMotion(value);
            _velocity = value;
            if (_body is not null) _body.Velocity = value.ToJitter();
        }
    }

    /// <summary>Spin in world space, rad/s (axis times rate).</summary>
    public Vector3 AngularVelocity
    {
        get => _body is null ? _angularVelocity : _body.AngularVelocity.ToNumerics();
        set
        {
            if (!value.IsFinite())
            {
                Report(Problem.BadMotion, $"angular velocity {value} is not finite; it is ignored");
                return;
            }
            if (_isKinematic) return;
            value = WithoutLockedSpin(value, Transform.Rotation);
            _angularVelocity = value;
            if (_body is not null) _body.AngularVelocity = value.ToJitter();
        }
    }

    /// <summary>The object's position (its transform's origin). Setting it places the body at once, without travel.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set => Teleport(value, Transform.Rotation);
    }

    /// <summary>The object's rotation. Setting it turns the body at once.</summary>
    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Teleport(Transform.Position, value);
    }

    /// <summary>
    /// Moves a kinematic body to the position over the next physics step, pushing what is in the way (replays and
    /// moving platforms); a dynamic body is placed there at once.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (!position.IsFinite())
        {
            Report(Problem.BadMotion, $"move to {position} is not finite; it is ignored");
            return;
        }
        if (!_isKinematic || _body is null)
        {
            Position = position;
            return;
        }
        if (!_hasMoveTarget) _moveRotation = Transform.Rotation;
        _movePosition = position;
        _hasMoveTarget = true;
    }

    /// <summary>Turns a kinematic body to the rotation over the next physics step; a dynamic body is turned at once.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (!rotation.IsFinite() || rotation.LengthSquared() < 1e-12f)
        {
            Report(Problem.BadMotion, $"move to rotation {rotation} is not a rotation; it is ignored");
            return;
        }
        rotation = Quaternion.Normalize(rotation);
        if (!_isKinematic || _body is null)
        {
            Rotation = rotation;
            return;
        }
        if (!_hasMoveTarget) _movePosition = Transform.Position;
        _moveRotation = rotation;
        _hasMoveTarget = true;
    }

    /// <summary>The drawn position: between the last two physics steps by <c>Engine.InterpolationAlpha</c> when interpolating.</summary>
    public Vector3 InterpolatedPosition =>
        _interpolation == RigidbodyInterpolation.Interpolate && _body is not null
            ? Vector3.Lerp(_previousPosition, _currentPosition, InterpolationAlpha)
            : Transform.Position;

    /// <summary>The drawn rotation, blended like <see cref="InterpolatedPosition"/>.</summary>
    public Quaternion InterpolatedRotation =>
        _interpolation == RigidbodyInterpolation.Interpolate && _body is not null
            ? Quaternion.Slerp(_previousRotation, _currentRotation, InterpolationAlpha)
            : Transform.Rotation;

    private static float InterpolationAlpha => Loop.Engine.Current.InterpolationAlpha;

    /// <summary>The centre of mass in world space.</summary>
    public Vector3 WorldCenterOfMass => Transform.Position + Vector3.Transform(CenterOfMass, Transform.Rotation);

    /// <summary>Velocity of a world point moving with the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    /// <summary>Velocity of a point given in the object's local space.</summary>
    public Vector3 GetRelativePointVelocity(Vector3 localPoint) => GetPointVelocity(Transform.TransformPoint(localPoint));

    /// <summary>
    /// Places the body and its transform at once. Like a move by hand, a small placement (a lean set every step) is
    /// blended when drawn and a jump of more than <see cref="TeleportDistance"/> is not.
    /// </summary>
    private void Teleport(Vector3 position, Quaternion rotation)
    {
        if (!position.IsFinite() || !rotation.IsFinite() || rotation.LengthSquared() < 1e-12f)
        {
            Report(Problem.BadMotion, $"placement at {position}, {rotation} is not finite; it is ignored");
            return;
        }
        rotation = Quaternion.Normalize(rotation);
        Transform.SetPositionAndRotation(position, rotation);
        if (_body is null) return;
        PlaceBody(position, rotation);
        if (Vector3.DistanceSquared(position, _currentPosition) > TeleportDistance * TeleportDistance) ResetInterpolation(position, rotation);
        _version = Transform._version;
    }

    /// <summary>Puts the Jitter body (whose origin is the centre of mass) where the object's origin is at the given pose.</summary>
    /// <remarks>
    /// Each of Jitter's pose setters takes the body's shapes out of the broad phase's tree and puts them back;
    /// the position goes in first so that only the orientation's setter does, once, for the whole pose.
    /// </remarks>
    private void PlaceBody(Vector3 position, Quaternion rotation)
    {
        _body!.Data.Position = (position + Vector3.Transform(_com, rotation)).ToJitter();
        _body.Orientation = rotation.ToJitter();
    }

    private void ResetInterpolation(Vector3 position, Quaternion rotation)
    {
        _previousPosition = _currentPosition = position;
        _previousRotation = _currentRotation = rotation;
    }
}
