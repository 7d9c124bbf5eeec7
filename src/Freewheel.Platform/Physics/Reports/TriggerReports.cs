/*
 * Keeps two generations of overlapping pairs, this step's and the last one's, and derives trigger
 * events by comparing them. Update swaps the generations and refills the current one by querying
 * the tree with the shapes of the bodies' colliders; Deliver then reports each pair to both sides.
 * Update must run once before each Deliver: a pair found in steps 1 and 2 but not in 3 gives
 * enter, stay, exit.
 */
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Physics.Colliders;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Freewheel.Platform.Physics.Reports;

/// <summary>
/// Finds which colliders overlap triggers after each step and reports enter (once), stay (every step) and exit
/// (once). Only pairs where at least one side belongs to a rigid body are looked at, so every query starts from a
/// body's collider: static triggers are found by the bodies that move through them.
/// </summary>
internal sealed class TriggerReports(PhysicsWorld world)
{
    private List<(Collider A, Collider B)> _current = [];
    private List<(Collider A, Collider B)> _previous = [];
    private HashSet<(long, long)> _currentKeys = [];
    private HashSet<(long, long)> _previousKeys = [];
    private readonly List<IDynamicTreeProxy> _candidates = [];

    public void Update()
    {
        (_current, _previous) = (_previous, _current);
        (_currentKeys, _previousKeys) = (_previousKeys, _currentKeys);
        // After the swap these hold pairs from two updates ago, which no comparison needs any
        // more, so their storage is reused.
        _current.Clear();
        _currentKeys.Clear();
        var tree = world.Jitter.DynamicTree;
        // Kinematic bodies are searched from as well, so a trigger carried by one also finds
        // static colliders.
        foreach (var rb in world.Bodies)
        {
            foreach (var c in rb._colliders)
            {
                foreach (var shape in c._shapes) Overlaps(tree, c, shape);
            }
        }
    }

    public void Deliver()
    {
        var engine = Engine.Current;
        foreach (var (a, b) in _current)
        {
            var hook = _previousKeys.Contains(PhysicsWorld.PairKey(a, b)) ? PhysicsHooks.TriggerStay : PhysicsHooks.TriggerEnter;
            ReportDispatch.Trigger(engine, a, b, hook);
            ReportDispatch.Trigger(engine, b, a, hook);
        }
        foreach (var (a, b) in _previous)
        {
            if (_currentKeys.Contains(PhysicsWorld.PairKey(a, b))) continue;
            ReportDispatch.Trigger(engine, a, b, PhysicsHooks.TriggerExit);
            ReportDispatch.Trigger(engine, b, a, PhysicsHooks.TriggerExit);
        }
    }

    private void Overlaps(DynamicTree tree, Collider c, RigidBodyShape shape)
    {
        _candidates.Clear();
        var sink = new ProxySink(_candidates);
        var box = shape.WorldBoundingBox;
        tree.Query(ref sink, box);
        var body = shape.RigidBody;
        foreach (var proxy in _candidates)
        {
            if (proxy is not IColliderShape { Collider: var other } || other == c || other._body == c._body) continue;
            if (!c.IsTrigger && !other.IsTrigger) continue;
            var key = PhysicsWorld.PairKey(c, other);
            // A pair can turn up again through another shape of either collider or from the other
            // body's query; its key admits it once.
            if (_currentKeys.Contains(key) || !world.ShouldInteract(c, other)) continue;
            var otherShape = (RigidBodyShape)proxy;
            var otherBody = otherShape.RigidBody;
            // The tree query only compares bounding boxes, so the shapes themselves must overlap
            // before the pair counts.
            if (!NarrowPhase.Overlap(shape, otherShape, body.Orientation, otherBody.Orientation, body.Position, otherBody.Position)) continue;
            _currentKeys.Add(key);
            // The lower serial goes first whichever side found the pair: serials 7 and 3 are
            // stored as 3, 7.
            _current.Add(c._serial < other._serial ? (c, other) : (other, c));
        }
        _candidates.Clear();
    }
}
