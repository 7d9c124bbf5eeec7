/*
 * Finds colliders along a ray or inside a sphere or box. Public rays pass Valid, which normalises
 * the direction, and then Walk goes down the tree, asking Accepts about the collider before
 * HitShape tests the shape. Overlaps collect candidates from the tree by bounding box and then
 * test each shape exactly. The stack and the lists are shared by all queries of an instance, so
 * one query must finish before the next starts.
 */
using System.Numerics;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Physics.Reports;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Freewheel.Platform.Physics.Queries;

/// <summary>
/// Ray casts and overlap tests against the world's colliders. Rays walk Jitter's bounding-volume tree themselves so
/// one walk can filter by layer, body and trigger without delegates, and so rays down a triangle edge of the road
/// count as hits. A ray that starts inside a convex collider does not hit it.
/// </summary>
internal sealed class SceneQueries(PhysicsWorld world)
{
    // Barycentric slack: a ray exactly on an edge shared by two triangles hits one of them.
    private const float EdgeTolerance = 1e-5f;

    /// <summary>
    /// Walk doubles it when needed and keeps the larger array, so later walks do not allocate
    /// again.
    /// </summary>
    private int[] _stack = new int[128];
    private readonly List<IDynamicTreeProxy> _candidates = [];
    /// <summary>
    /// Used by RaycastAll alone and empty between calls.
    /// </summary>
    private readonly List<RaycastHit> _hits = [];
    private readonly HitDistanceOrder _byDistance = new();

    /// <summary>What a ray may hit.</summary>
    internal readonly record struct RayFilter(int LayerMask, bool HitTriggers, RigidBody? IgnoredBody, int CollidesWithLayer);

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers, out RaycastHit hit)
    {
        hit = default;
        if (!Valid(origin, ref direction, maxDistance)) return false;
        // A layer of -1 switches off the collision matrix test in Accepts; only wheel rays pass a
        // real layer.
        return Cast(origin, direction, maxDistance, new RayFilter(layerMask, HitsTriggers(triggers), null, -1), out hit);
    }

    /// <summary>Every collider along the ray, nearest first, one hit each, into <paramref name="results"/>; returns how many.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, Span<RaycastHit> results, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        if (!Valid(origin, ref direction, maxDistance)) return 0;
        _hits.Clear();
        Walk(origin, direction, maxDistance, new RayFilter(layerMask, HitsTriggers(triggers), null, -1), all: true, out _);
        // Sorted before it is cut to the span, so a short span gets the nearest hits: five
        // colliders hit and room for two gives the nearest two, and 2 is returned.
        _hits.Sort(_byDistance);
        int count = Math.Min(_hits.Count, results.Length);
        for (int i = 0; i < count; i++) results[i] = _hits[i];
        _hits.Clear();
        return count;
    }

    /// <summary>The ground ray of a wheel: solid colliders its layer collides with, not its own body's.</summary>
    internal bool CastWheel(Vector3 origin, Vector3 direction, float length, RigidBody ownBody, int layer, out RaycastHit hit) =>
        Cast(origin, direction, length, new RayFilter(~0, false, ownBody, layer), out hit);

    /// <summary>
    /// Results come in the order the tree yields them, not by distance, and the search stops when
    /// the span is full.
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, Span<Collider> results, int layerMask, QueryTriggerInteraction triggers)
    {
        if (!center.IsFinite() || !float.IsFinite(radius) || radius <= 0f)
        {
            Log.Warning($"Physics.OverlapSphere: centre {center} and radius {radius} do not make a sphere; nothing is found.");
            return 0;
        }
        var sphere = SupportPrimitives.CreateSphere(radius);
        var box = new JBoundingBox((center - new Vector3(radius)).ToJitter(), (center + new Vector3(radius)).ToJitter());
        return Overlap(sphere, JQuaternion.Identity, center.ToJitter(), box, results, new RayFilter(layerMask, HitsTriggers(triggers), null, -1));
    }

    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, Span<Collider> results, int layerMask, QueryTriggerInteraction triggers)
    {
        // A rotation of almost no length is refused because it could not be normalised below.
        if (!center.IsFinite() || !halfExtents.IsFinite() || halfExtents.X <= 0f || halfExtents.Y <= 0f || halfExtents.Z <= 0f
            || !rotation.IsFinite() || rotation.LengthSquared() < 1e-12f)
        {
            Log.Warning($"Physics.OverlapBox: centre {center}, half size {halfExtents}, rotation {rotation} do not make a box; nothing is found.");
            return 0;
        }
        rotation = Quaternion.Normalize(rotation);
        var shape = SupportPrimitives.CreateBox(halfExtents.ToJitter());
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        // Half size of the upright box around the turned one: each world axis adds up what the
        // three turned half extents reach along it. Half extents (2, 1, 1) turned 90 degrees about
        // Y give (1, 1, 2).
        var reach = new Vector3(
            MathF.Abs(m.M11) * halfExtents.X + MathF.Abs(m.M21) * halfExtents.Y + MathF.Abs(m.M31) * halfExtents.Z,
            MathF.Abs(m.M12) * halfExtents.X + MathF.Abs(m.M22) * halfExtents.Y + MathF.Abs(m.M32) * halfExtents.Z,
            MathF.Abs(m.M13) * halfExtents.X + MathF.Abs(m.M23) * halfExtents.Y + MathF.Abs(m.M33) * halfExtents.Z);
        var box = new JBoundingBox((center - reach).ToJitter(), (center + reach).ToJitter());
        return Overlap(shape, rotation.ToJitter(), center.ToJitter(), box, results, new RayFilter(layerMask, HitsTriggers(triggers), null, -1));
    }

    private bool HitsTriggers(QueryTriggerInteraction triggers) => triggers switch
    {
        QueryTriggerInteraction.Ignore => false,
        QueryTriggerInteraction.Collide => true,
        _ => world.QueriesHitTriggers,
    };

    /// <summary>
    /// Scales the direction to length one in place, so that hit distances are in world units: (0,
    /// 0, -5) becomes (0, 0, -1). Checking the length for a finite value also catches a NaN or
    /// infinite component.
    /// </summary>
    private static bool Valid(Vector3 origin, ref Vector3 direction, float maxDistance)
    {
        float length = direction.Length();
        if (!origin.IsFinite() || !float.IsFinite(length) || length < 1e-12f || float.IsNaN(maxDistance))
        {
            Log.Warning($"Physics ray from {origin} along {direction} is not a ray; it hits nothing.");
            return false;
        }
        direction /= length;
        // A negative distance hits nothing and is not logged; an infinite one is allowed.
        return maxDistance >= 0f;
    }

    /// <summary>
    /// CastWheel comes here without passing Valid, so its caller must give a finite direction of
    /// length one.
    /// </summary>
    private bool Cast(Vector3 origin, Vector3 direction, float maxDistance, in RayFilter filter, out RaycastHit hit) =>
        Walk(origin, direction, maxDistance, filter, all: false, out hit);

    /// <summary>Walks the tree along the ray; the nearest hit so far prunes the walk unless every hit is wanted.</summary>
    private bool Walk(Vector3 origin, Vector3 direction, float maxDistance, in RayFilter filter, bool all, out RaycastHit nearest)
    {
        nearest = default;
        var tree = world.Jitter.DynamicTree;
        int root = tree.Root;
        if (root == DynamicTree.NullNode) return false;
        var nodes = tree.Nodes;
        var o = origin.ToJitter();
        var d = direction.ToJitter();
        var slabs = new RaySlabs(o, d);
        // Starts at the ray's full length and shrinks with each hit unless all hits are wanted.
        float best = maxDistance;
        bool found = false;
        int top = 0;
        _stack[top++] = root;
        while (top > 0)
        {
            ref readonly var node = ref nodes[_stack[--top]];
            // Tested when a node is popped, not when it is pushed, so a hit found in between
            // counts: after a hit at 12, a waiting box that the ray enters at 30 is dropped with
            // everything below it.
            if (!slabs.Enters(node.ExpandedBox, best)) continue;
            if (!node.IsLeaf)
            {
                // Both children need a slot, so with 127 of 128 in use the array grows to 256
                // first.
                if (top + 2 > _stack.Length) Array.Resize(ref _stack, _stack.Length * 2);
                _stack[top++] = node.Left;
                _stack[top++] = node.Right;
                continue;
            }
            if (node.Proxy is not IColliderShape { Collider: var collider } || !Accepts(collider, filter)) continue;
            if (!HitShape((RigidBodyShape)node.Proxy, o, d, best, out var normal, out float distance)) continue;
            var hit = new RaycastHit(origin + direction * distance, normal, distance, collider);
            if (all)
            {
                // Here best stays at the full length and found stays false, so with all set the
                // result is in _hits and not in the return value.
                KeepNearestPerCollider(hit);
                continue;
            }
            best = distance;
            nearest = hit;
            found = true;
        }
        return found;
    }

    /// <summary>
    /// A collider can have several shapes, such as the triangles of a mesh. Hits on one collider at
    /// 8, 5 and 9 leave a single entry at 5.
    /// </summary>
    private void KeepNearestPerCollider(in RaycastHit hit)
    {
        for (int i = 0; i < _hits.Count; i++)
        {
            if (_hits[i].Collider != hit.Collider) continue;
            if (hit.Distance < _hits[i].Distance) _hits[i] = hit;
            return;
        }
        _hits.Add(hit);
    }

    /// <summary>
    /// The mask is checked against the object's present layer, but the collision matrix against the
    /// layer cached in _layer, as ShouldInteract does.
    /// </summary>
    private bool Accepts(Collider c, in RayFilter filter)
    {
        if (!c.IsLive || (filter.LayerMask & (1 << c.GameObject.Layer)) == 0) return false;
        if (c.IsTrigger && !filter.HitTriggers) return false;
        if (filter.IgnoredBody is not null && c._body == filter.IgnoredBody) return false;
        // The last argument says whether both sides have a Rigidbody; the wheel's side has one, so
        // only the collider's is asked.
        return filter.CollidesWithLayer < 0 || world.Matrix.Collides(filter.CollidesWithLayer, c._layer, c._attached is not null);
    }

    private static bool HitShape(RigidBodyShape shape, in JVector origin, in JVector direction, float maxDistance, out Vector3 normal, out float distance)
    {
        // Triangles take their own test for its edge slack; other shapes use Jitter's ray cast.
        if (shape is MeshTriangle triangle) return HitTriangle(triangle, origin.ToNumerics(), direction.ToNumerics(), maxDistance, out normal, out distance);
        normal = default;
        distance = 0f;
        // Jitter reports a zero normal for a ray starting inside the shape; such a shape is not hit.
        if (!shape.RayCast(origin, direction, out var n, out float lambda) || n.LengthSquared() == 0f || lambda > maxDistance) return false;
        normal = n.ToNumerics();
        distance = lambda;
        return true;
    }

    /// <summary>One-sided ray and triangle test (Möller–Trumbore) with a little slack on the edges.</summary>
    private static bool HitTriangle(MeshTriangle triangle, Vector3 origin, Vector3 direction, float maxDistance, out Vector3 normal, out float distance)
    {
        normal = default;
        distance = 0f;
        triangle.GetWorldVertices(out var ja, out var jb, out var jc);
        var a = ja.ToNumerics();
        var e1 = jb.ToNumerics() - a;
        var e2 = jc.ToNumerics() - a;
        // The determinant equals the direction dotted with e2 × e1, so it is positive only when
        // the ray runs against the normal e1 × e2 that is returned below.
        var p = Vector3.Cross(direction, e2);
        float det = Vector3.Dot(e1, p);
        // Back faces (det <= 0) and rays along the surface are not hit.
        if (det <= 1e-12f) return false;
        float inverse = 1f / det;
        var s = origin - a;
        // Here u and v are the weights of corners b and c. With a at the origin, b (0, 0, 1), c
        // (1, 0, 0) and a ray down from (0.25, 2, 0.25), det is 1, u and v are 0.25, t is 2 and
        // the normal is (0, 1, 0).
        float u = Vector3.Dot(s, p) * inverse;
        if (u < -EdgeTolerance || u > 1f + EdgeTolerance) return false;
        var q = Vector3.Cross(s, e1);
        float v = Vector3.Dot(direction, q) * inverse;
        // The sum guards the edge between b and c, the two lower bounds the edges that meet at a.
        if (v < -EdgeTolerance || u + v > 1f + EdgeTolerance) return false;
        float t = Vector3.Dot(e2, q) * inverse;
        // A negative t lies behind the origin. The limit is the nearest hit so far, so a triangle
        // at exactly that distance still counts.
        if (t < 0f || t > maxDistance) return false;
        normal = Vector3.Normalize(Vector3.Cross(e1, e2));
        distance = t;
        return true;
    }

    /// <summary>
    /// The tree compares bounding boxes only, so each candidate still needs the exact test before
    /// it counts.
    /// </summary>
    private int Overlap<T>(in T shape, in JQuaternion orientation, in JVector position, in JBoundingBox box, Span<Collider> results, in RayFilter filter)
        where T : struct, ISupportMappable
    {
        _candidates.Clear();
        var sink = new ProxySink(_candidates);
        world.Jitter.DynamicTree.Query(ref sink, box);
        int count = 0;
        foreach (var proxy in _candidates)
        {
            if (count == results.Length) break;
            if (proxy is not IColliderShape { Collider: var collider } || !Accepts(collider, filter)) continue;
            // Only the filled part of the span is searched, as the rest holds whatever the caller
            // left there. Asking before the exact test spares the other shapes of a collider
            // already found.
            if (AlreadyFound(results[..count], collider)) continue;
            var other = (RigidBodyShape)proxy;
            var body = other.RigidBody;
            if (NarrowPhase.Overlap(shape, other, orientation, body.Orientation, position, body.Position)) results[count++] = collider;
        }
        _candidates.Clear();
        return count;
    }

    private static bool AlreadyFound(Span<Collider> found, Collider collider)
    {
        foreach (var c in found)
        {
            if (c == collider) return true;
        }
        return false;
    }

    private sealed class HitDistanceOrder : IComparer<RaycastHit>
    {
        /// <summary>
        /// List.Sort is not stable, so hits at equal distances come out in no promised order.
        /// </summary>
        public int Compare(RaycastHit x, RaycastHit y) => x.Distance.CompareTo(y.Distance);
    }
}
