using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Physics.Bodies;

namespace Freewheel.Platform.Physics.Joints;

/// <summary>
/// Ties the rigid body on this object to <see cref="ConnectedBody"/> (or to the world when null). The joint's axes
/// are <see cref="Axis"/> and <see cref="SecondaryAxis"/> in this object's space; its rest is the pose of the two
/// bodies when it was built. Changing the axes, anchors, connected body, motions or limits builds it again at the
/// next physics step from the bodies' poses then, which is how a jointed wheel is steered: turn the wheel, then set
/// the axis. Drive and motor settings take effect at once. Jointed bodies do not collide unless <see cref="EnableCollision"/>.
/// </summary>
public abstract class Joint : Component
{
    private Rigidbody? _connectedBody;
    private Vector3 _anchor;
    private Vector3 _connectedAnchor;
    private bool _autoConfigureConnectedAnchor = true;
    private Vector3 _axis = Vector3.UnitX;
    private Vector3 _secondaryAxis = Vector3.UnitY;
    private bool _enableCollision;

    [NonSerialized] internal PhysicsWorld? _world;
    [NonSerialized] internal readonly JointConstraints _constraints = new();
    [NonSerialized] internal bool _dirty = true;
    [NonSerialized] private int _shape = -1;
    [NonSerialized] internal Rigidbody? _builtOwn;
    [NonSerialized] internal Rigidbody? _builtConnected;
    [NonSerialized] private bool _reported;
    [NonSerialized] private bool _connectedAnchorKnown;

    /// <summary>The body at the other end; null ties this body to the world.</summary>
    public Rigidbody? ConnectedBody
    {
        get => _connectedBody;
        set
        {
            _connectedBody = value;
            if (_autoConfigureConnectedAnchor) _connectedAnchorKnown = false;
            Changed();
        }
    }

    /// <summary>The joint's point in this object's space.</summary>
    public Vector3 Anchor
    {
        get => _anchor;
        set
        {
            _anchor = value;
            Changed();
        }
    }

    /// <summary>The joint's point in the connected body's space (world space without one). Worked out at the first build while auto-configured.</summary>
    public Vector3 ConnectedAnchor
    {
        get => _connectedAnchor;
        set
        {
            _connectedAnchor = value;
            _autoConfigureConnectedAnchor = false;
            Changed();
        }
    }

    /// <summary>While true, the connected anchor is placed where this object's anchor is when the joint is first built.</summary>
    public bool AutoConfigureConnectedAnchor
    {
        get => _autoConfigureConnectedAnchor;
        set
        {
            _autoConfigureConnectedAnchor = value;
            if (value) _connectedAnchorKnown = false;
            Changed();
        }
    }

    /// <summary>The joint's x axis (a hinge's turning axis, a configurable joint's primary axis) in this object's space.</summary>
    public Vector3 Axis
    {
        get => _axis;
        set
        {
            _axis = value;
            Changed();
        }
    }

    /// <summary>The joint's y axis in this object's space, made square to <see cref="Axis"/>; z completes them.</summary>
    public Vector3 SecondaryAxis
    {
        get => _secondaryAxis;
        set
        {
            _secondaryAxis = value;
            Changed();
        }
    }

    public bool EnableCollision
    {
        get => _enableCollision;
        set
        {
            _enableCollision = value;
            Changed();
        }
    }

    /// <summary>Whether the joint is in force (both bodies are simulated).</summary>
    public bool IsConnected => _constraints.IsBuilt;

    /// <summary>The layout this kind of joint asks for, with the axes already made square.</summary>
    internal abstract JointLayout Layout(Vector3 axisX, Vector3 axisY);

    protected void Changed() => _dirty = true;

    internal override void RunEnabled()
    {
        _dirty = true;
        PhysicsWorld.Of(Loop.Engine.Current).AddJoint(this);
    }

    internal override void RunDisabled() => _world?.RemoveJoint(this);

    /// <summary>Before the world steps: build or rebuild when needed, otherwise pass on drive changes.</summary>
    internal void BeforeStep(PhysicsWorld world, float dt)
    {
        var own = OwnBody();
        if (own is null || (_connectedBody is not null && !_connectedBody.IsSimulated))
        {
            if (_constraints.IsBuilt) world.ReleaseJoint(this);
            Report(own is null
                ? "needs a simulated rigid body on its own object; it does nothing"
                : $"its connected body on '{_connectedBody!.GameObjectUnchecked?.Name}' is missing or inactive; it is released");
            return;
        }
        _reported = false;
        if (!Axes(out var x, out var y)) return;
        var layout = Layout(x, y);
        if (_dirty || !_constraints.IsBuilt || layout.Shape != _shape || own != _builtOwn || _connectedBody != _builtConnected)
        {
            world.BuildJoint(this, own, _connectedBody, layout, WorldAnchor(), ConnectedWorldAnchor(), dt);
            _shape = layout.Shape;
            _dirty = false;
            return;
        }
        _constraints.Update(layout, dt, world.Substeps);
    }

    internal Rigidbody? OwnBody()
    {
        var rb = GameObjectUnchecked?.GetComponent<Rigidbody>();
        return rb is { IsSimulated: true } ? rb : null;
    }

    private Vector3 WorldAnchor() => Transform.TransformPoint(_anchor);

    private Vector3 ConnectedWorldAnchor()
    {
        if (_autoConfigureConnectedAnchor && !_connectedAnchorKnown)
        {
            var world = WorldAnchor();
            _connectedAnchor = _connectedBody is null ? world : _connectedBody.Transform.InverseTransformPoint(world);
            _connectedAnchorKnown = true;
        }
        return _connectedBody is null ? _connectedAnchor : _connectedBody.Transform.TransformPoint(_connectedAnchor);
    }

    private bool Axes(out Vector3 x, out Vector3 y)
    {
        x = y = default;
        if (!_axis.IsFinite() || _axis.LengthSquared() < 1e-12f)
        {
            Report($"axis {_axis} is not a direction; the joint is left as it was");
            return false;
        }
        x = Vector3.Normalize(_axis);
        var secondary = _secondaryAxis.IsFinite() ? _secondaryAxis - Vector3.Dot(_secondaryAxis, x) * x : Vector3.Zero;
        if (secondary.LengthSquared() < 1e-8f)
        {
            // Parallel axes: any direction square to the axis will do.
            var other = MathF.Abs(x.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitZ;
            secondary = other - Vector3.Dot(other, x) * x;
        }
        y = Vector3.Normalize(secondary);
        return true;
    }

    private void Report(string message)
    {
        if (_reported) return;
        _reported = true;
        Log.Warning($"{this}: {message}.");
    }
}
