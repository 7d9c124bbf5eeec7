using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Freewheel.Platform.Physics.Bodies;

public sealed partial class Rigidbody
{
    /// <summary>The centre of mass in use, in the object's local axes (unscaled), relative to its origin.</summary>
    [NonSerialized] internal Vector3 _com;
    [NonSerialized] private bool _massDirty = true;
    [NonSerialized] private Vector3 _principalInertia;

    /// <summary>
    /// The centre of mass in the object's local axes, relative to its origin. Until set it is the middle of the
    /// colliders' volume. Setting it moves neither the object nor its drawn pose; the inertia tensor is worked out
    /// again about the new point (see <see cref="SetCenterOfMass"/> to keep it).
    /// </summary>
    public Vector3 CenterOfMass
    {
        get
        {
            if (_body is not null && _massDirty) UpdateMassProperties();
            return _body is null ? (_centerOfMassSet ? _centerOfMass : Vector3.Zero) : _com;
        }
        set => SetCenterOfMass(value, keepInertiaTensor: false);
    }

    /// <summary>Sets the centre of mass; with <paramref name="keepInertiaTensor"/> the body turns as before around the new point.</summary>
    public void SetCenterOfMass(Vector3 localCenter, bool keepInertiaTensor)
    {
        if (!localCenter.IsFinite())
        {
            Report(Problem.BadSetting, $"centre of mass {localCenter} is not finite; it is ignored");
            return;
        }
        _centerOfMass = localCenter;
        _centerOfMassSet = true;
        if (_body is null) return;
        if (_massDirty)
        {
            UpdateMassProperties();
            return;
        }
        ShiftCenterOfMass(localCenter);
        if (!keepInertiaTensor) ApplyMassAndInertia();
    }

    /// <summary>Goes back to the centre of the colliders' volume.</summary>
    public void ResetCenterOfMass()
    {
        _centerOfMassSet = false;
        _massDirty = true;
    }

    /// <summary>
    /// The principal moments of inertia about the centre of mass, kg·m², along the object's axes. Until set they come
    /// from the colliders and the mass.
    /// </summary>
    public Vector3 InertiaTensor
    {
        get
        {
            if (_body is not null && _massDirty) UpdateMassProperties();
            return _inertiaTensorSet ? _inertiaTensor : _principalInertia;
        }
        set
        {
            if (!value.IsFinite() || value.X <= 0f || value.Y <= 0f || value.Z <= 0f)
            {
                Report(Problem.BadSetting, $"inertia tensor {value} must be positive; it is ignored");
                return;
            }
            _inertiaTensor = value;
            _inertiaTensorSet = true;
            _massDirty = true;
        }
    }

    /// <summary>Goes back to the inertia worked out from the colliders.</summary>
    public void ResetInertiaTensor()
    {
        _inertiaTensorSet = false;
        _massDirty = true;
    }

    internal void MarkMassDirty() => _massDirty = true;

    /// <summary>Brings the centre of mass, the inertia and the rotation locks up to date with the colliders and settings.</summary>
    internal void UpdateMassProperties()
    {
        _massDirty = false;
        ShiftCenterOfMass(_centerOfMassSet ? _centerOfMass : VolumeCenter());
        ApplyMassAndInertia();
    }

    /// <summary>The middle of the colliders' volume, in object space.</summary>
    private Vector3 VolumeCenter()
    {
        var sum = Vector3.Zero;
        float volume = 0f;
        foreach (var c in _colliders)
        {
            if (!c.GivesMass) continue;
            foreach (var shape in c._shapes)
            {
                shape.CalculateMassInertia(out _, out var com, out float v);
                sum += com.ToNumerics() * v;
                volume += v;
            }
        }
        // Shape centres are relative to the current centre of mass.
        return volume > 0f ? sum / volume + _com : Vector3.Zero;
    }

    /// <summary>Moves the centre of mass without moving the object: the shapes shift the other way in the body's frame.</summary>
    private void ShiftCenterOfMass(Vector3 center)
    {
        var delta = center - _com;
        if (delta.LengthSquared() == 0f) return;
        _com = center;
        foreach (var c in _colliders)
        {
            c._frame = c._frame with { Position = c._frame.Position - delta };
            if (c._shapes.Count > 0) c.MoveShapes(c._frame);
        }
        ref var data = ref _body!.Data;
        var offset = JVector.Transform(delta.ToJitter(), data.Orientation);
        // Writing the position directly keeps the contacts: a body whose centre of mass moves every step stays settled.
        // The velocity stays that of the centre of mass, so the body goes on turning about the new point.
        data.Position += offset;
    }

    /// <summary>Gives the Jitter body its mass and the inverse inertia, with rotation locks as infinite inertia about the locked axes.</summary>
    private void ApplyMassAndInertia()
    {
        var inertia = _inertiaTensorSet ? Diagonal(_inertiaTensor) : ColliderInertia();
        if (!Matrix4x4.Invert(inertia, out var inverse)) inverse = Matrix4x4.Identity;
        var locks = new Vector3(
            (_constraints & RigidbodyConstraints.FreezeRotationX) != 0 ? 0f : 1f,
            (_constraints & RigidbodyConstraints.FreezeRotationY) != 0 ? 0f : 1f,
            (_constraints & RigidbodyConstraints.FreezeRotationZ) != 0 ? 0f : 1f);
        var inv = new JSymmetricMatrix(
            inverse.M11 * locks.X * locks.X, inverse.M12 * locks.X * locks.Y, inverse.M13 * locks.X * locks.Z,
            inverse.M22 * locks.Y * locks.Y, inverse.M23 * locks.Y * locks.Z,
            inverse.M33 * locks.Z * locks.Z);
        _body!.SetMassInertia(inv, 1f / _mass, setAsInverse: true);
    }

    /// <summary>The colliders' inertia about the centre of mass, scaled to the body's mass; a body without volume gets a half-metre ball's.</summary>
    private Matrix4x4 ColliderInertia()
    {
        var sum = new JSymmetricMatrix();
        float volume = 0f;
        foreach (var c in _colliders)
        {
            if (!c.GivesMass) continue;
            foreach (var shape in c._shapes)
            {
                shape.CalculateMassInertia(out var inertia, out _, out float v);
                sum += inertia;
                volume += v;
            }
        }
        if (volume <= 0f)
        {
            _principalInertia = new Vector3(0.1f * _mass);
            return Diagonal(_principalInertia);
        }
        float k = _mass / volume;
        var m = new Matrix4x4(
            sum.M11 * k, sum.M12 * k, sum.M13 * k, 0f,
            sum.M12 * k, sum.M22 * k, sum.M23 * k, 0f,
            sum.M13 * k, sum.M23 * k, sum.M33 * k, 0f,
            0f, 0f, 0f, 1f);
        _principalInertia = new Vector3(m.M11, m.M22, m.M33);
        return m;
    }

    private static Matrix4x4 Diagonal(Vector3 d) => new(d.X, 0f, 0f, 0f, 0f, d.Y, 0f, 0f, 0f, 0f, d.Z, 0f, 0f, 0f, 0f, 1f);

    /// <summary>Frozen position axes are world axes, which Jitter enforces itself.</summary>
    private void ApplyPositionLocks()
    {
        var allowed = MotionAxes.All;
        if ((_constraints & RigidbodyConstraints.FreezePositionX) != 0) allowed &= ~MotionAxes.LinearX;
        if ((_constraints & RigidbodyConstraints.FreezePositionY) != 0) allowed &= ~MotionAxes.LinearY;
        if ((_constraints & RigidbodyConstraints.FreezePositionZ) != 0) allowed &= ~MotionAxes.LinearZ;
        _body!.AllowedMotion = allowed;
    }

    internal Vector3 WithoutLockedMotion(Vector3 v)
    {
        if ((_constraints & RigidbodyConstraints.FreezePositionX) != 0) v.X = 0f;
        if ((_constraints & RigidbodyConstraints.FreezePositionY) != 0) v.Y = 0f;
        if ((_constraints & RigidbodyConstraints.FreezePositionZ) != 0) v.Z = 0f;
        return v;
    }

    /// <summary>Removes spin about frozen local axes.</summary>
    private Vector3 WithoutLockedSpin(Vector3 spin, Quaternion rotation)
    {
        if ((_constraints & RigidbodyConstraints.FreezeRotation) == 0) return spin;
        var local = Vector3.Transform(spin, Quaternion.Conjugate(rotation));
        if ((_constraints & RigidbodyConstraints.FreezeRotationX) != 0) local.X = 0f;
        if ((_constraints & RigidbodyConstraints.FreezeRotationY) != 0) local.Y = 0f;
        if ((_constraints & RigidbodyConstraints.FreezeRotationZ) != 0) local.Z = 0f;
        return Vector3.Transform(local, rotation);
    }
}
