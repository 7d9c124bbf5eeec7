using System.Numerics;
using System.Runtime.InteropServices;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Colliders;
using Jitter2.Dynamics;

namespace Freewheel.Platform.Physics.Reports;

/// <summary>
/// Turns Jitter's contacts after each step into collision reports per collider pair: enter when a pair starts
/// touching, stay every step it keeps touching, exit once it stopped. Pairs need a dynamic body on one side, and
/// only pairs someone listens to are gathered. A knock over within one step (the bodies bounce apart before its
/// end) leaves its contacts broken but marked as used by the step's solve; it counts as a touch of that step.
/// </summary>
internal sealed class CollisionReports(PhysicsWorld world)
{
    private struct Touch
    {
        public Collider A;
        public Collider B;
        public Vector3 RelativeVelocity;
        public Vector3 ImpulseOnB;
        public int FirstPoint;
        public int PointCount;
    }

    private List<Touch> _current = [];
    private List<Touch> _previous = [];
    private Dictionary<(long, long), int> _currentIndex = [];
    private Dictionary<(long, long), int> _previousIndex = [];
    private readonly List<(Vector3 Point, Vector3 NormalTowardsB)> _points = [];
    private readonly List<(Collider Ground, Collider Sphere, Vector3 Point, Vector3 Normal, float Impulse)> _rolling = [];
    private readonly Collision _report = new();

    public void Update()
    {
        (_current, _previous) = (_previous, _current);
        (_currentIndex, _previousIndex) = (_previousIndex, _currentIndex);
        _current.Clear();
        _currentIndex.Clear();
        _points.Clear();
        foreach (var rb in world.Bodies)
        {
            if (rb.IsKinematic) continue;
            var body = rb._body!;
            foreach (var arbiter in body.Contacts)
            {
                var other = arbiter.Body1 == body ? arbiter.Body2 : arbiter.Body1;
                // A pair of dynamic bodies is gathered once, from the earlier body.
                if (other.Tag is Rigidbody { IsKinematic: false } otherBody && otherBody._order < rb._order) continue;
                Gather(arbiter);
            }
        }
        foreach (var (ground, sphere, point, normal, impulse) in _rolling)
        {
            if (!ReportDispatch.Wanted(ground, PhysicsHooks.Collisions) && !ReportDispatch.Wanted(sphere, PhysicsHooks.Collisions)) continue;
            // The normal points from the ground to the sphere; B is the collider created later.
            bool sphereIsB = ground._serial < sphere._serial;
            ref var touch = ref Touching(ground, sphere);
            var towardsB = sphereIsB ? normal : -normal;
            _points.Add((point, towardsB));
            touch.PointCount++;
            touch.ImpulseOnB += towardsB * (impulse * world.Substeps);
        }
    }

    /// <summary>Contacts the rolling solver found in the last substep.</summary>
    public void AddRollingTouch(Collider ground, Collider sphere, Vector3 point, Vector3 normal, float impulse) =>
        _rolling.Add((ground, sphere, point, normal, impulse));

    public void ClearRollingTouches() => _rolling.Clear();

    public void Deliver()
    {
        var engine = Engine.Current;
        for (int i = 0; i < _current.Count; i++)
        {
            var touch = _current[i];
            var hook = _previousIndex.ContainsKey(PhysicsWorld.PairKey(touch.A, touch.B)) ? PhysicsHooks.CollisionStay : PhysicsHooks.CollisionEnter;
            Report(engine, touch, hook, withPoints: true);
        }
        foreach (var touch in _previous)
        {
            if (_currentIndex.ContainsKey(PhysicsWorld.PairKey(touch.A, touch.B))) continue;
            Report(engine, touch, PhysicsHooks.CollisionExit, withPoints: false);
        }
    }

    private void Gather(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        // Live contacts, or ones the last solve pushed on before they broke (bits 4 to 7).
        uint used = (data.UsageMask | (data.UsageMask >> 4)) & ContactData.MaskContactAll;
        if (used == 0) return;
        var c1 = PhysicsWorld.ColliderOf(arbiter.Body1, data.Key.Key1, data.Key.Key2);
        var c2 = PhysicsWorld.ColliderOf(arbiter.Body2, data.Key.Key1, data.Key.Key2);
        if (c1 is null || c2 is null) return;
        if (!ReportDispatch.Wanted(c1, PhysicsHooks.Collisions) && !ReportDispatch.Wanted(c2, PhysicsHooks.Collisions)) return;
        ref var touch = ref Touching(c1, c2);
        float sign = c1._serial < c2._serial ? 1f : -1f;
        float substeps = world.Substeps;
        var origin = arbiter.Body1.Position.ToNumerics();
        AddPoint(ref touch, ref data.Contact0, used & ContactData.MaskContact0, origin, sign, substeps);
        AddPoint(ref touch, ref data.Contact1, used & ContactData.MaskContact1, origin, sign, substeps);
        AddPoint(ref touch, ref data.Contact2, used & ContactData.MaskContact2, origin, sign, substeps);
        AddPoint(ref touch, ref data.Contact3, used & ContactData.MaskContact3, origin, sign, substeps);
    }

    /// <summary>
    /// The pair's record for this step (A is the collider made first), with its points moved to the end of the point
    /// list so more can follow: a pair spread over several arbiters (a body on a mesh) gathers them in turn.
    /// </summary>
    private ref Touch Touching(Collider c1, Collider c2)
    {
        var key = PhysicsWorld.PairKey(c1, c2);
        if (!_currentIndex.TryGetValue(key, out int index))
        {
            index = _current.Count;
            _currentIndex.Add(key, index);
            var a = c1._serial < c2._serial ? c1 : c2;
            var b = a == c1 ? c2 : c1;
            _current.Add(new Touch { A = a, B = b, RelativeVelocity = StartVelocity(b) - StartVelocity(a), FirstPoint = _points.Count });
        }
        ref var touch = ref CollectionsMarshal.AsSpan(_current)[index];
        if (touch.FirstPoint + touch.PointCount != _points.Count)
        {
            for (int i = 0; i < touch.PointCount; i++) _points.Add(_points[touch.FirstPoint + i]);
            touch.FirstPoint = _points.Count - touch.PointCount;
        }
        return ref touch;
    }

    /// <summary>Jitter's normal points from body 1 to body 2; <paramref name="sign"/> turns it towards B.</summary>
    private void AddPoint(ref Touch touch, ref ContactData.Contact contact, uint used, Vector3 origin, float sign, float substeps)
    {
        if (used == 0) return;
        var normal = contact.Normal.ToNumerics() * sign;
        _points.Add((origin + contact.RelativePosition1.ToNumerics(), normal));
        touch.PointCount++;
        // Jitter keeps the impulse of the last substep; each substep pushes about as hard.
        touch.ImpulseOnB += normal * (contact.Impulse * substeps);
    }

    private static Vector3 StartVelocity(Collider c) => c._attached is { } rb ? rb._stepStartVelocity : Vector3.Zero;

    private void Report(Engine engine, in Touch touch, PhysicsHooks hook, bool withPoints)
    {
        if (ReportDispatch.Wanted(touch.A, hook))
        {
            _report.Fill(touch.B, touch.RelativeVelocity, touch.ImpulseOnB * -1f);
            if (withPoints) AddPoints(touch, towardsB: false);
            ReportDispatch.Collision(engine, touch.A, _report, hook);
        }
        if (ReportDispatch.Wanted(touch.B, hook))
        {
            _report.Fill(touch.A, -touch.RelativeVelocity, touch.ImpulseOnB);
            if (withPoints) AddPoints(touch, towardsB: true);
            ReportDispatch.Collision(engine, touch.B, _report, hook);
        }
    }

    private void AddPoints(in Touch touch, bool towardsB)
    {
        var self = towardsB ? touch.B : touch.A;
        var other = towardsB ? touch.A : touch.B;
        for (int i = 0; i < touch.PointCount; i++)
        {
            var (point, normal) = _points[touch.FirstPoint + i];
            _report.AddContact(new ContactPoint(point, towardsB ? normal : -normal, self, other));
        }
    }
}
