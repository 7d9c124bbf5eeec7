using System.Numerics;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Physics.Reports;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Freewheel.Platform.Physics;

/// <summary>
/// Contacts between spheres on dynamic bodies and static geometry, solved here instead of by Jitter. Jitter keeps a
/// contact point fixed on each body through a step, so a fast-spinning wheel carries its contact up and away within
/// the step, sinks, and is thrown up again at the next triangle of the road. Here the contact is found again at every
/// substep from the sphere's centre (the point of a sphere nearest the ground does not turn with it) and solved with
/// friction and the upcoming gravity taken into account. Each step first gathers the static shapes a sphere could reach.
/// </summary>
internal sealed class RollingContacts(PhysicsWorld world)
{
    private const int Iterations = 8;
    private const float Slop = 0.005f;
    private const float Correction = 0.2f;

    private struct Contact
    {
        public Collider Sphere;
        public Collider Ground;
        public Vector3 Point;
        public Vector3 Normal;
        public float NormalMass;
        public float TangentMass1;
        public float TangentMass2;
        public Vector3 Tangent1;
        public Vector3 Tangent2;
        public float Friction;
        public float Bias;
        public float NormalImpulse;
        public float TangentImpulse1;
        public float TangentImpulse2;
    }

    private readonly List<(Collider Sphere, RigidBodyShape Shape)> _reach = [];
    private readonly List<IDynamicTreeProxy> _candidates = [];
    private Contact[] _contacts = new Contact[16];
    private int _contactCount;

    /// <summary>Whether Jitter should leave a pair to this solver: a sphere on a dynamic body against static geometry.</summary>
    public static bool Handles(Collider a, Collider b) => IsRoller(a) && b._attached is null || IsRoller(b) && a._attached is null;

    private static bool IsRoller(Collider c) => c is SphereCollider { IsTrigger: false } && c._attached is { IsKinematic: false };

    /// <summary>Once a step: the static shapes each sphere could touch before the step ends.</summary>
    public void BeforeStep(float dt)
    {
        _reach.Clear();
        var tree = world.Jitter.DynamicTree;
        foreach (var rb in world.Bodies)
        {
            if (rb.IsKinematic) continue;
            float travel = rb.Velocity.Length() * dt + 0.05f;
            foreach (var c in rb._colliders)
            {
                if (!IsRoller(c) || c._shapes.Count == 0) continue;
                var box = c._shapes[0].WorldBoundingBox;
                var grown = new JBoundingBox(box.Min - new JVector(travel), box.Max + new JVector(travel));
                _candidates.Clear();
                var sink = new ProxySink(_candidates);
                tree.Query(ref sink, grown);
                foreach (var proxy in _candidates)
                {
                    if (proxy is IColliderShape { Collider: { IsTrigger: false, _attached: null } ground } && world.ShouldInteract(c, ground))
                    {
                        _reach.Add((c, (RigidBodyShape)proxy));
                    }
                }
            }
        }
        _candidates.Clear();
    }

    /// <summary>One substep: find the contacts of each body's spheres at their current poses and solve them together.</summary>
    public void Substep(float h)
    {
        world.Collisions.ClearRollingTouches();
        if (_reach.Count == 0) return;
        var gravity = world.Gravity;
        int start = 0;
        while (start < _reach.Count)
        {
            var rb = _reach[start].Sphere._attached!;
            int end = start;
            while (end < _reach.Count && _reach[end].Sphere._attached == rb) end++;
            var body = rb._body!;
            var state = BodyState.Of(body, rb.Mass);
            // Solve for the velocity gravity will give this substep, so a resting ball does not sink by it each time.
            var fall = rb.UseGravity ? gravity * h : Vector3.Zero;
            state.Velocity += fall;
            _contactCount = 0;
            for (int i = start; i < end; i++) Find(ref state, _reach[i].Sphere, _reach[i].Shape, h);
            if (_contactCount > 0)
            {
                for (int k = 0; k < Iterations; k++)
                {
                    for (int i = 0; i < _contactCount; i++) Solve(ref state, ref _contacts[i]);
                }
                body.Velocity = rb.WithoutLockedMotion(state.Velocity - fall).ToJitter();
                body.AngularVelocity = state.Spin.ToJitter();
                for (int i = 0; i < _contactCount; i++)
                {
                    ref var c = ref _contacts[i];
                    if (c.NormalImpulse > 0f) world.Collisions.AddRollingTouch(c.Ground, c.Sphere, c.Point, c.Normal, c.NormalImpulse);
                }
            }
            start = end;
        }
    }

    private void Find(ref BodyState state, Collider sphere, RigidBodyShape shape, float h)
    {
        var collider = (SphereCollider)sphere;
        var part = (ConvexPart)sphere._shapes[0];
        var center = state.Center + Vector3.Transform(part.Translation.ToNumerics(), state.Rotation);
        float radius = collider.ScaledRadius;
        float reach = state.Velocity.Length() * h + 0.01f;
        if (!Nearest(shape, center, radius + reach, out var normal, out float distance, out bool onFace)) return;
        float depth = radius - distance;
        // Only faces look ahead for a sphere about to land: an edge seen from a sphere rolling past it seems to come
        // closer until the sphere is over it, and would throw the sphere up.
        if (depth < 0f && !onFace) return;
        if (_contactCount == _contacts.Length) Array.Resize(ref _contacts, _contacts.Length * 2);
        ref var c = ref _contacts[_contactCount++];
        c.Sphere = sphere;
        c.Ground = ((IColliderShape)shape).Collider;
        var contact = center - normal * radius;
        c.Point = contact;
        c.Normal = normal;
        c.NormalImpulse = c.TangentImpulse1 = c.TangentImpulse2 = 0f;
        var velocity = state.VelocityAt(contact);
        float approach = Vector3.Dot(velocity, normal);
        var sliding = velocity - approach * normal;
        c.Tangent1 = sliding.LengthSquared() > 1e-10f ? Vector3.Normalize(sliding) : AnyPerpendicular(normal);
        c.Tangent2 = Vector3.Cross(normal, c.Tangent1);
        c.NormalMass = state.EffectiveMass(contact, normal);
        c.TangentMass1 = state.EffectiveMass(contact, c.Tangent1);
        c.TangentMass2 = state.EffectiveMass(contact, c.Tangent2);
        var ma = sphere.EffectiveMaterial;
        var mb = c.Ground.EffectiveMaterial;
        bool slides = sliding.Length() > PhysicsWorld.SlideSpeed;
        c.Friction = PhysicMaterial.Combine(slides ? ma.DynamicFriction : ma.StaticFriction, ma.FrictionCombine,
            slides ? mb.DynamicFriction : mb.StaticFriction, mb.FrictionCombine);
        float bounce = PhysicMaterial.Combine(ma.Bounciness, ma.BounceCombine, mb.Bounciness, mb.BounceCombine);
        // Overlap is pushed out gently; a gap still open lets the sphere close it this substep and no further.
        c.Bias = depth > 0f ? Correction * MathF.Max(0f, depth - Slop) / h : depth / h;
        if (depth >= 0f && approach < -1f) c.Bias = MathF.Max(c.Bias, -bounce * approach);
    }

    private static void Solve(ref BodyState state, ref Contact c)
    {
        var point = c.Point;
        float vn = Vector3.Dot(state.VelocityAt(point), c.Normal);
        float total = MathF.Max(0f, c.NormalImpulse + (c.Bias - vn) * c.NormalMass);
        float change = total - c.NormalImpulse;
        c.NormalImpulse = total;
        state.ApplyImpulse(c.Normal * change, point);

        var v = state.VelocityAt(point);
        float t1 = c.TangentImpulse1 - Vector3.Dot(v, c.Tangent1) * c.TangentMass1;
        float t2 = c.TangentImpulse2 - Vector3.Dot(v, c.Tangent2) * c.TangentMass2;
        float limit = c.Friction * c.NormalImpulse;
        float length = MathF.Sqrt(t1 * t1 + t2 * t2);
        if (length > limit && length > 0f)
        {
            t1 *= limit / length;
            t2 *= limit / length;
        }
        state.ApplyImpulse(c.Tangent1 * (t1 - c.TangentImpulse1) + c.Tangent2 * (t2 - c.TangentImpulse2), point);
        c.TangentImpulse1 = t1;
        c.TangentImpulse2 = t2;
    }

    /// <summary>
    /// The direction from a static shape's surface out towards a sphere's centre, and the centre's signed distance
    /// from the surface (negative inside the shape); false when farther than <paramref name="within"/>.
    /// </summary>
    private static bool Nearest(RigidBodyShape shape, Vector3 center, float within, out Vector3 normal, out float distance, out bool onFace)
    {
        if (shape is MeshTriangle triangle) return TriangleContact.Nearest(triangle, center, within, out normal, out distance, out onFace);
        onFace = true;
        var body = shape.RigidBody;
        var probe = SupportPrimitives.CreatePoint();
        normal = default;
        // Jitter's normal points from the shape to the probe and its penetration is the negative distance.
        NarrowPhase.Collision(shape, probe, body.Orientation, JQuaternion.Identity, body.Position, center.ToJitter(),
            out _, out _, out var n, out float penetration);
        distance = -penetration;
        if (distance > within || n.LengthSquared() < 1e-12f) return false;
        normal = Vector3.Normalize(n.ToNumerics());
        return true;
    }

    private static Vector3 AnyPerpendicular(Vector3 n) =>
        Vector3.Normalize(Vector3.Cross(n, MathF.Abs(n.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY));
}
