/*
 * Keeps the world's bodies and colliders and decides which Jitter body carries each collider's
 * shapes. A homed collider sits either on the nearest live Rigidbody at or above it or on a static
 * Jitter body of its own. Home and Unhome are the two halves of a move between them, and Unhome
 * must run first because it finds the old place through the collider's own fields. Shape edits
 * wait in _rebuild and new static proxies in _settling until the step works them off. Changes to
 * who may touch whom purge existing contacts, so the pairs are judged again.
 */
using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Physics.Wheels;
using Jitter2.Dynamics;

namespace Freewheel.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<Rigidbody> _bodies = [];
    private readonly List<Collider> _colliders = [];
    private readonly List<Collider> _staticColliders = [];
    /// <summary>
    /// Holds a collider once at most, as ColliderShapeChanged checks first, so the single Remove in
    /// RemoveCollider is enough.
    /// </summary>
    private readonly List<Collider> _rebuild = [];
    private readonly List<Collider> _colliderScratch = [];
    private readonly List<Arbiter> _arbiterScratch = [];
    private readonly HashSet<(long, long)> _ignoredPairs = [];
    /// <summary>
    /// May hold a collider twice, as a static one that is moved and rescaled is added for both; the
    /// second pass finds its proxies already inactive.
    /// </summary>
    private readonly List<Collider> _settling = [];
    private int _bodySerial;

    internal List<Rigidbody> Bodies => _bodies;

    internal void AddBody(Rigidbody rb)
    {
        rb.Attach(this, _world.CreateRigidBody());
        rb._order = ++_bodySerial;
        _bodies.Add(rb);
        // Runs last because AttachToBody reads the Jitter body and adds to the lists of rb.
        Adopt(rb, rb.Transform);
    }

    internal void RemoveBody(Rigidbody rb)
    {
        // Unhome takes each collider out of rb._colliders, so the loop needs a copy; the same copy
        // later tells which colliders need a new home.
        _colliderScratch.Clear();
        _colliderScratch.AddRange(rb._colliders);
        foreach (var c in _colliderScratch) Unhome(c);
        JointsBodyRemoved(rb);
        var body = rb._body!;
        rb.Detach();
        _world.Remove(body);
        _bodies.Remove(rb);
        // Comes after Detach because FindOwner asks each Rigidbody on the way up whether it is
        // simulated.
        foreach (var c in _colliderScratch) Home(c);
        _colliderScratch.Clear();
    }

    internal void AddCollider(Collider c)
    {
        c._world = this;
        // PollLayers compares this cached layer with the object's layer to notice a change.
        c._layer = c.GameObject.Layer;
        _colliders.Add(c);
        if (c is WheelCollider wheel) _wheels.Add(wheel);
        Home(c);
    }

    internal void RemoveCollider(Collider c)
    {
        Unhome(c);
        _colliders.Remove(c);
        _rebuild.Remove(c);
        if (c is WheelCollider wheel) _wheels.Remove(wheel);
        c._world = null;
    }

    /// <summary>
    /// Only queues the collider. RebuildChangedShapes swaps the shapes at the start of the next
    /// step, so several changes between two steps cost one rebuild.
    /// </summary>
    internal void ColliderShapeChanged(Collider c)
    {
        if (!_rebuild.Contains(c)) _rebuild.Add(c);
    }

    /// <summary>A collider became or stopped being a trigger: its body's mass changes and its contacts must go.</summary>
    internal void ColliderRoleChanged(Collider c)
    {
        c._attached?.MarkMassDirty();
        if (c is MeshCollider) ColliderShapeChanged(c);
        if (c._body is not null) PurgeContacts(c._body);
    }

    internal void IgnoreCollision(Collider a, Collider b, bool ignore)
    {
        var key = PairKey(a, b);
        // Add and Remove return false when the pair is already as wanted, so a repeated call
        // purges nothing. A contact is listed on both of its bodies, so clearing those of a covers
        // the pair.
        if (ignore ? _ignoredPairs.Add(key) : _ignoredPairs.Remove(key))
        {
            if (a._body is not null) PurgeContacts(a._body);
        }
    }

    internal bool IsCollisionIgnored(Collider a, Collider b) => _ignoredPairs.Contains(PairKey(a, b));

    /// <summary>
    /// Puts the smaller serial first, so serials 7 and 3 give (3, 7) whichever collider is named
    /// first.
    /// </summary>
    internal static (long, long) PairKey(Collider a, Collider b) => a._serial < b._serial ? (a._serial, b._serial) : (b._serial, a._serial);

    /// <summary>Whether two colliders may touch or report to each other, by layer, by pair and by joint.</summary>
    internal bool ShouldInteract(Collider a, Collider b)
    {
        // Shapes of one body do not touch each other; two colliders without a body also end here,
        // as null equals null.
        if (a._body == b._body) return false;
        var ra = a._attached;
        var rb = b._attached;
        if (!Matrix.Collides(a._layer, b._layer, ra is not null && rb is not null)) return false;
        if (_ignoredPairs.Count > 0 && _ignoredPairs.Contains(PairKey(a, b))) return false;
        return ra is null || rb is null || !JointedWithoutCollision(ra, rb);
    }

    /// <summary>The layer matrix changed: every contact is looked at afresh at the next step.</summary>
    internal void LayerRulesChanged()
    {
        foreach (var rb in _bodies) PurgeContacts(rb._body!);
    }

    /// <summary>Drops the contacts of a body so the filter decides afresh at the next step (after a layer or role change).</summary>
    internal void PurgeContacts(RigidBody body)
    {
        // Removing an arbiter changes body.Contacts, so the removal loop runs over a copy.
        _arbiterScratch.Clear();
        foreach (var arbiter in body.Contacts) _arbiterScratch.Add(arbiter);
        foreach (var arbiter in _arbiterScratch) _world.Remove(arbiter);
        _arbiterScratch.Clear();
    }

    /// <summary>Gives a collider to the nearest live body at or above it, or makes it static geometry.</summary>
    private void Home(Collider c)
    {
        var owner = FindOwner(c.Transform);
        // A mesh collider stays static even below a body; Adopt and FollowStaticColliders leave it
        // out to match.
        if (owner is not null && c is MeshCollider)
        {
            Log.Warning($"{c}: triangle meshes are static geometry only; it does not move with {owner}.");
            owner = null;
        }
        if (owner is not null)
        {
            AttachToBody(c, owner);
        }
        else
        {
            AttachStatic(c);
        }
    }

    /// <summary>
    /// Does nothing for a collider without a body. An attached collider only takes its shapes off
    /// the Rigidbody's Jitter body, while a static one owns its Jitter body and removes it whole.
    /// </summary>
    private void Unhome(Collider c)
    {
        var body = c._body;
        if (body is null) return;
        if (c._attached is { } rb)
        {
            // Preserve leaves the body's mass and inertia as they are; MarkMassDirty below records
            // that they are out of date.
            if (c._shapes.Count > 0) body.RemoveShapes(c._shapes, MassInertiaUpdateMode.Preserve);
            rb._colliders.Remove(c);
            if (c is WheelCollider wheel) rb._wheels.Remove(wheel);
            rb.MarkMassDirty();
        }
        else
        {
            _world.Remove(body);
            _staticColliders.Remove(c);
            _settling.Remove(c);
        }
        c._shapes.Clear();
        c._body = null;
        c._attached = null;
    }

    /// <summary>
    /// May remove the collider from the list a caller is looping over, which is why the step's
    /// loops run backwards by index.
    /// </summary>
    private void Rehome(Collider c)
    {
        Unhome(c);
        Home(c);
    }

    private static Rigidbody? FindOwner(Transform? t)
    {
        for (; t is not null; t = t.Parent)
        {
            var rb = LiveBodyOn(t.GameObject);
            if (rb is not null) return rb;
        }
        return null;
    }

    /// <summary>
    /// A Rigidbody that is not simulated is passed over, so FindOwner goes on to the parents.
    /// </summary>
    private static Rigidbody? LiveBodyOn(GameObject go)
    {
        foreach (var component in go._components)
        {
            if (component is Rigidbody { IsSimulated: true } rb) return rb;
        }
        return null;
    }

    /// <summary>Takes over the colliders below a new body, down to any nested body.</summary>
    private void Adopt(Rigidbody rb, Transform t)
    {
        foreach (var component in t.GameObject._components)
        {
            if (component is Collider { IsLive: true } c && c._attached != rb && c is not MeshCollider)
            {
                // The collider may have been static or on a body further up, whose mass Unhome
                // then marks dirty.
                Unhome(c);
                AttachToBody(c, rb);
            }
        }
        foreach (var child in t.ChildList)
        {
            // With live bodies on A and its child B, colliders on B and below it stay with B.
            if (LiveBodyOn(child.GameObject) is null) Adopt(rb, child);
        }
    }

    /// <summary>
    /// Body and frame must be set before BuildShapes, which reads both.
    /// </summary>
    private void AttachToBody(Collider c, Rigidbody rb)
    {
        c._attached = rb;
        c._body = rb._body;
        rb._colliders.Add(c);
        if (c is WheelCollider wheel) rb._wheels.Add(wheel);
        c._frame = FrameIn(rb, c);
        BuildShapes(c);
        rb.MarkMassDirty();
        c._version = c.Transform._version;
    }

    private void AttachStatic(Collider c)
    {
        var t = c.Transform;
        var body = _world.CreateRigidBody();
        // ColliderOf uses the tag to get from a static Jitter body back to its collider.
        body.Tag = c;
        body.Position = t.Position.ToJitter();
        body.Orientation = t.Rotation.ToJitter();
        body.MotionType = MotionType.Static;
        c._body = body;
        c._attached = null;
        // The Jitter body itself carries position and rotation, so only the scale is left for the
        // frame.
        c._frame = new ShapeFrame(Vector3.Zero, Quaternion.Identity, t.LossyScale);
        BuildShapes(c);
        _staticColliders.Add(c);
        _settling.Add(c);
        c._version = t._version;
    }

    /// <summary>
    /// Jitter keeps every proxy of a static body moving in its tree; tens of thousands of road triangles would cost
    /// milliseconds a step. Static geometry is set still once its boxes are in place, and again after each hand move.
    /// </summary>
    private void SettleStaticProxies()
    {
        if (_settling.Count == 0) return;
        var tree = _world.DynamicTree;
        foreach (var c in _settling)
        {
            // An entry can be out of date if its collider has since joined a Rigidbody or lost its
            // body.
            if (c._attached is not null || c._body is null) continue;
            foreach (var shape in c._shapes)
            {
                if (tree.IsActive(shape)) tree.DeactivateProxy(shape);
            }
        }
        _settling.Clear();
    }

    /// <summary>
    /// Clears only the list, so the old shapes must already be off the body.
    /// </summary>
    private static void BuildShapes(Collider c)
    {
        c._shapes.Clear();
        c.CreateShapes(c._frame, c._shapes);
        if (c._shapes.Count > 0) c._body!.AddShapes(c._shapes, MassInertiaUpdateMode.Preserve);
    }

    private void RebuildShapes(Collider c)
    {
        var body = c._body;
        if (body is null) return;
        if (c._shapes.Count > 0) body.RemoveShapes(c._shapes, MassInertiaUpdateMode.Preserve);
        BuildShapes(c);
        c._attached?.MarkMassDirty();
        // The new shapes bring new proxies, which have to be settled again.
        if (c._attached is null) _settling.Add(c);
    }

    /// <summary>The collider's object in the body's frame, whose origin is the body's centre of mass.</summary>
    private static ShapeFrame FrameIn(Rigidbody rb, Collider c)
    {
        var bodyTransform = rb.Transform;
        var t = c.Transform;
        if (t == bodyTransform) return new ShapeFrame(-rb._com, Quaternion.Identity, t.LossyScale);
        // The conjugate is the inverse only for a unit quaternion.
        var inverse = Quaternion.Conjugate(bodyTransform.Rotation);
        // For an unturned body at (10, 0, 0) with centre of mass (0, 0.5, 0), a child at (11, 2,
        // 0) gets (1, 1.5, 0).
        var position = Vector3.Transform(t.Position - bodyTransform.Position, inverse) - rb._com;
        return new ShapeFrame(position, Quaternion.Normalize(inverse * t.Rotation), t.LossyScale);
    }
}
