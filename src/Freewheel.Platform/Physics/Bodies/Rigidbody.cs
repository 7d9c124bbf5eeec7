using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Physics.Wheels;
using Jitter2.Dynamics;

namespace Freewheel.Platform.Physics.Bodies;

/// <summary>
/// Puts an object under the physics engine's control. The body moves with its colliders (those on its object and on
/// child objects without a body of their own), writes its pose to the object's transform after every physics step,
/// and follows the transform when game code moves it by hand (a teleport). Forces added during a step act in the
/// world step that follows.
/// </summary>
public sealed partial class Rigidbody : Component
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private RigidbodyConstraints _constraints;
    private float _maxAngularVelocity = DefaultMaxAngularVelocity;
    private RigidbodyInterpolation _interpolation;
    private bool _continuousCollision;
    private Vector3 _centerOfMass;
    private bool _centerOfMassSet;
    private Vector3 _inertiaTensor;
    private bool _inertiaTensorSet;

    [NonSerialized] internal PhysicsWorld? _world;
    [NonSerialized] internal RigidBody? _body;
    [NonSerialized] internal readonly List<Collider> _colliders = [];
    [NonSerialized] internal readonly List<WheelCollider> _wheels = [];

    /// <summary>Bodies this one is jointed to without collision between them.</summary>
    [NonSerialized] internal readonly List<Rigidbody> _unpaired = [];

    /// <summary>The default cap on spin, rad/s; set <see cref="MaxAngularVelocity"/> to infinity for wheels.</summary>
    public const float DefaultMaxAngularVelocity = 50f;

    /// <summary>Mass in kilograms; must be positive.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                Report(Problem.BadMass, $"a mass of {value} kg is not possible; it stays {_mass} kg");
                return;
            }
            _mass = value;
            _massDirty = true;
        }
    }

    /// <summary>Linear drag: the velocity loses this fraction per second (0 = none).</summary>
    public float Drag
    {
        get => _drag;
        set => _drag = NonNegative(value, _drag, nameof(Drag));
    }

    /// <summary>Angular drag: the spin loses this fraction per second.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set => _angularDrag = NonNegative(value, _angularDrag, nameof(AngularDrag));
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (_body is not null) _body.AffectedByGravity = value;
        }
    }

    /// <summary>A kinematic body is moved only by code (<see cref="MovePosition"/>, its transform) and pushes dynamic bodies; switching keeps the pose.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            ClearPending();
            _hasMoveTarget = false;
            if (_body is null) return;
            _body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            _body.Velocity = default;
            _body.AngularVelocity = default;
            _massDirty = true;
        }
    }

    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            if (_constraints == value) return;
            _constraints = value;
            if (_body is null) return;
            ApplyPositionLocks();
            _massDirty = true;
        }
    }

    /// <summary>Spin above this (rad/s) is cut back after every step; infinity lifts the cap.</summary>
    public float MaxAngularVelocity
    {
        get => _maxAngularVelocity;
        set => _maxAngularVelocity = float.IsNaN(value) ? _maxAngularVelocity : NonNegative(value, _maxAngularVelocity, nameof(MaxAngularVelocity));
    }

    public RigidbodyInterpolation Interpolation
    {
        get => _interpolation;
        set => _interpolation = value;
    }

    /// <summary>Sweeps fast bodies so they do not pass through thin geometry between steps (costs more).</summary>
    public bool ContinuousCollision
    {
        get => _continuousCollision;
        set
        {
            _continuousCollision = value;
            if (_body is not null) _body.EnableCcd = value;
        }
    }

    /// <summary>Whether the body currently takes part in the world (enabled, on an active object).</summary>
    public bool IsSimulated => _body is not null;

    /// <summary>The colliders that move with this body.</summary>
    public IReadOnlyList<Collider> AttachedColliders => _colliders;

    public override string ToString() => GameObjectUnchecked is null ? nameof(Rigidbody) : $"Rigidbody of '{GameObject.Name}'";

    internal override void RunEnabled() => PhysicsWorld.Of(Loop.Engine.Current).AddBody(this);

    internal override void RunDisabled() => _world?.RemoveBody(this);

    private float NonNegative(float value, float previous, string property)
    {
        if (float.IsNaN(value) || value < 0f)
        {
            Report(Problem.BadSetting, $"{property} {value} is not possible; it stays {previous}");
            return previous;
        }
        return value;
    }
}
