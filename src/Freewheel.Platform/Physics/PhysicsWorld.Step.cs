using Freewheel.Platform.Core;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Colliders;

namespace Freewheel.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<Rigidbody> _writeOrder = [];

    /// <summary>One physics step: bring the world up to date with the scene, step Jitter, bring the scene up to date, report.</summary>
    private void Step(float dt)
    {
        if (dt <= 0f) return;
        RebuildChangedShapes();
        PollLayers();
        FollowStaticColliders();
        foreach (var rb in _bodies)
        {
            PlaceChildColliders(rb);
            rb.BeforeStep(dt);
        }
        MixContactMaterials();
        JointsBeforeStep(dt);
        WheelsBeforeStep();
        Rolling.BeforeStep(dt);

        _world.Step(dt, multiThread: false);
        SettleStaticProxies();

        foreach (var rb in _bodies) rb.AfterStep();
        WriteTransforms();
        WheelsAfterStep(dt);
        Triggers.Update();
        Collisions.Update();
        Triggers.Deliver();
        Collisions.Deliver();
    }

    private void RebuildChangedShapes()
    {
        if (_rebuild.Count == 0) return;
        foreach (var c in _rebuild) RebuildShapes(c);
        _rebuild.Clear();
    }

    /// <summary>Layer changes take effect here, at the step after they were made.</summary>
    private void PollLayers()
    {
        foreach (var c in _colliders)
        {
            int layer = c.GameObject.Layer;
            if (layer == c._layer) continue;
            c._layer = layer;
            if (c._body is not null) PurgeContacts(c._body);
        }
    }

    /// <summary>Static geometry moved by hand follows its transform; one that now has a body above it joins the body.</summary>
    private void FollowStaticColliders()
    {
        for (int i = _staticColliders.Count - 1; i >= 0; i--)
        {
            var c = _staticColliders[i];
            var t = c.Transform;
            if (t._version == c._version) continue;
            c._version = t._version;
            if (c is not MeshCollider && FindOwner(t) is not null)
            {
                Rehome(c);
                continue;
            }
            var body = c._body!;
            body.Position = t.Position.ToJitter();
            body.Orientation = t.Rotation.ToJitter();
            _settling.Add(c);
            var scale = t.LossyScale;
            if (!c._frame.SameScale(c._frame with { Scale = scale }))
            {
                c._frame = c._frame with { Scale = scale };
                RebuildShapes(c);
            }
        }
    }

    /// <summary>Colliders on child objects follow their objects inside the body; one moved out from under the body leaves it.</summary>
    private void PlaceChildColliders(Rigidbody rb)
    {
        var colliders = rb._colliders;
        for (int i = colliders.Count - 1; i >= 0; i--)
        {
            var c = colliders[i];
            if (c.Transform != rb.Transform && !StillBelow(c.Transform, rb))
            {
                Rehome(c);
                continue;
            }
            var frame = FrameIn(rb, c);
            if (frame.Near(c._frame)) continue;
            bool rescaled = !frame.SameScale(c._frame);
            c._frame = frame;
            if (rescaled)
            {
                RebuildShapes(c);
            }
            else if (c._shapes.Count > 0)
            {
                c.MoveShapes(frame);
                if (c.GivesMass) rb.MarkMassDirty();
            }
        }
    }

    private static bool StillBelow(Transform t, Rigidbody rb)
    {
        for (var p = t.Parent; p is not null; p = p.Parent)
        {
            if (p == rb.Transform) return true;
            if (LiveBodyOn(p.GameObject) is not null) return false;
        }
        return false;
    }

    /// <summary>Writes every body's pose to its transform, parents before children, then notes the versions so only later hand moves count as teleports.</summary>
    private void WriteTransforms()
    {
        _writeOrder.Clear();
        _writeOrder.AddRange(_bodies);
        SortByDepth(_writeOrder);
        foreach (var rb in _writeOrder) rb.WriteTransform();
        foreach (var rb in _writeOrder) rb.RememberTransformVersion();
    }

    /// <summary>Stable insertion sort by hierarchy depth: usually no body is nested, so this is one pass.</summary>
    private static void SortByDepth(List<Rigidbody> bodies)
    {
        for (int i = 1; i < bodies.Count; i++)
        {
            var item = bodies[i];
            int depth = Depth(item.Transform);
            int j = i - 1;
            while (j >= 0 && Depth(bodies[j].Transform) > depth)
            {
                bodies[j + 1] = bodies[j];
                j--;
            }
            bodies[j + 1] = item;
        }
    }

    private static int Depth(Transform t)
    {
        int depth = 0;
        for (var p = t.Parent; p is not null; p = p.Parent) depth++;
        return depth;
    }
}
