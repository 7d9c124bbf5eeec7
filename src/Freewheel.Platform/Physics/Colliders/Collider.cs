using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Bodies;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Freewheel.Platform.Physics.Colliders;

/// <summary>
/// A collision shape on a game object. A collider belongs to the nearest rigid body at or above its object
/// (colliders on child objects make up a compound body); without one it is static geometry. A trigger collider
/// does not collide: it reports what enters, stays in and leaves it.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private PhysicMaterial? _material;

    [NonSerialized] internal PhysicsWorld? _world;
    [NonSerialized] internal readonly List<RigidBodyShape> _shapes = [];

    /// <summary>The Jitter body that carries the shapes: the attached rigid body's, or the collider's own static body.</summary>
    [NonSerialized] internal RigidBody? _body;
    [NonSerialized] internal Rigidbody? _attached;
    [NonSerialized] internal ShapeFrame _frame;
    [NonSerialized] internal int _layer;
    [NonSerialized] internal int _version;

    /// <summary>The shape's offset and axis turn inside the collider's object (scaled), kept to re-place the shape without rebuilding it.</summary>
    [NonSerialized] private Vector3 _innerOffset;
    [NonSerialized] private Quaternion _innerAxis = Quaternion.Identity;
    [NonSerialized] private bool _reportedBadShape;

    /// <summary>A trigger reports overlaps instead of colliding.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            _world?.ColliderRoleChanged(this);
        }
    }

    /// <summary>The surface material, shared with other colliders; null uses <see cref="Physics.DefaultMaterial"/>.</summary>
    public PhysicMaterial? Material
    {
        get => _material;
        set => _material = value;
    }

    /// <summary>The rigid body this collider moves with, or null for static geometry.</summary>
    public Rigidbody? AttachedRigidbody => _attached;

    /// <summary>The collider's box in world space, from its object's current pose.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The point of the collider nearest to <paramref name="position"/> (the position itself when inside).</summary>
    public abstract Vector3 ClosestPoint(Vector3 position);

    internal PhysicMaterial EffectiveMaterial => _material ?? _world?.DefaultMaterial ?? PhysicsWorld.FallbackMaterial;

    /// <summary>Whether the collider currently takes part in the world (enabled, on an active object).</summary>
    internal bool IsLive => _world is not null;

    /// <summary>True for colliders whose shapes give their body mass.</summary>
    internal bool GivesMass => !_isTrigger && _shapes.Count > 0 && this is not MeshCollider;

    /// <summary>
    /// The primitive shape for the current size at the given world scale, its offset inside the object and the turn
    /// that lines its axis up; null (after logging why) when the size cannot make a shape.
    /// </summary>
    internal abstract RigidBodyShape? CreatePrimitive(Vector3 scale, out Vector3 offset, out Quaternion axis);

    /// <summary>Makes the collider's shapes for a body frame; mesh colliders override this.</summary>
    internal virtual void CreateShapes(in ShapeFrame frame, List<RigidBodyShape> into)
    {
        var primitive = CreatePrimitive(frame.Scale, out _innerOffset, out _innerAxis);
        if (primitive is null) return;
        Place(frame, out var translation, out var rotation);
        into.Add(new ConvexPart(this, primitive, translation, rotation));
    }

    /// <summary>Moves existing shapes to a new frame of the same scale.</summary>
    internal virtual void MoveShapes(in ShapeFrame frame)
    {
        Place(frame, out var translation, out var rotation);
        foreach (var shape in _shapes)
        {
            var part = (ConvexPart)shape;
            part.Translation = translation;
            part.Transformation = rotation;
        }
    }

    private void Place(in ShapeFrame frame, out JVector translation, out JMatrix rotation)
    {
        translation = (frame.Position + Vector3.Transform(_innerOffset, frame.Rotation)).ToJitter();
        rotation = JMatrix.CreateFromQuaternion((frame.Rotation * _innerAxis).ToJitter());
    }

    /// <summary>Called by sized colliders when a dimension changes: the shapes are rebuilt at the next step.</summary>
    protected void ShapeChanged() => _world?.ColliderShapeChanged(this);

    /// <summary>Logs once why a collider has no shape, so a bad size shows up without flooding the log.</summary>
    private protected void ReportBadShape(string why)
    {
        if (_reportedBadShape) return;
        _reportedBadShape = true;
        Log.Error($"{this}: {why}; the collider is ignored until it is fixed.");
    }

    private protected void ClearBadShape() => _reportedBadShape = false;

    internal override void RunEnabled() => PhysicsWorld.Of(Loop.Engine.Current).AddCollider(this);

    internal override void RunDisabled() => _world?.RemoveCollider(this);

    /// <summary>A world box from the object's pose and a local box (centre and half size before scaling).</summary>
    private protected Bounds BoundsOfLocalBox(Vector3 localCenter, Vector3 localHalfSize)
    {
        var t = Transform;
        var m = t.LocalToWorldMatrix;
        var center = Vector3.Transform(localCenter, m);
        var ax = new Vector3(m.M11, m.M12, m.M13) * localHalfSize.X;
        var ay = new Vector3(m.M21, m.M22, m.M23) * localHalfSize.Y;
        var az = new Vector3(m.M31, m.M32, m.M33) * localHalfSize.Z;
        return new Bounds(center, Vector3.Abs(ax) + Vector3.Abs(ay) + Vector3.Abs(az));
    }

    private protected static bool IsUsable(float value) => float.IsFinite(value) && value > 0f;
}
