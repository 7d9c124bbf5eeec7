using System.Numerics;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Colliders;
using Jitter2.Dynamics;

namespace Freewheel.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Contacts sliding slower than this (m/s) use static friction.</summary>
    internal const float SlideSpeed = 0.05f;

    /// <summary>
    /// Jitter keeps one friction and one restitution per contact pair; before each step they are set from the two
    /// colliders' materials, choosing static or dynamic friction by how fast the contact slides. A pair touching for
    /// the first time uses its bodies' values (the primary collider's static friction) for that one step.
    /// </summary>
    private void MixContactMaterials()
    {
        foreach (var rb in _bodies)
        {
            var body = rb._body!;
            var primary = PrimaryCollider(rb);
            if (primary is not null)
            {
                var m = primary.EffectiveMaterial;
                body.Friction = m.StaticFriction;
                body.Restitution = m.Bounciness;
            }
            foreach (var arbiter in body.Contacts) MixMaterials(arbiter);
        }
        foreach (var c in _staticColliders)
        {
            var m = c.EffectiveMaterial;
            c._body!.Friction = m.StaticFriction;
            c._body.Restitution = m.Bounciness;
        }
    }

    private static Collider? PrimaryCollider(Rigidbody rb)
    {
        foreach (var c in rb._colliders)
        {
            if (c.GivesMass) return c;
        }
        return null;
    }

    private static void MixMaterials(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        var a = ColliderOf(arbiter.Body1, data.Key.Key1, data.Key.Key2);
        var b = ColliderOf(arbiter.Body2, data.Key.Key1, data.Key.Key2);
        if (a is null || b is null) return;
        var ma = a.EffectiveMaterial;
        var mb = b.EffectiveMaterial;
        float speed = SlidingSpeed(arbiter, ref data);
        // Without a contact point left to measure, the pair keeps the friction it had.
        if (speed >= 0f)
        {
            bool sliding = speed > SlideSpeed;
            data.Friction = PhysicMaterial.Combine(
                sliding ? ma.DynamicFriction : ma.StaticFriction, ma.FrictionCombine,
                sliding ? mb.DynamicFriction : mb.StaticFriction, mb.FrictionCombine);
        }
        data.Restitution = Math.Clamp(PhysicMaterial.Combine(ma.Bounciness, ma.BounceCombine, mb.Bounciness, mb.BounceCombine), 0f, 1f);
    }

    /// <summary>How fast the pair slides at its first live contact point; -1 when none is live.</summary>
    private static float SlidingSpeed(Arbiter arbiter, ref ContactData data)
    {
        uint used = data.UsageMask;
        if ((used & ContactData.MaskContact0) != 0) return SlidingSpeed(arbiter, ref data.Contact0);
        if ((used & ContactData.MaskContact1) != 0) return SlidingSpeed(arbiter, ref data.Contact1);
        if ((used & ContactData.MaskContact2) != 0) return SlidingSpeed(arbiter, ref data.Contact2);
        if ((used & ContactData.MaskContact3) != 0) return SlidingSpeed(arbiter, ref data.Contact3);
        return -1f;
    }

    private static float SlidingSpeed(Arbiter arbiter, ref ContactData.Contact contact)
    {
        var b1 = arbiter.Body1;
        var b2 = arbiter.Body2;
        var v1 = b1.Velocity.ToNumerics() + Vector3.Cross(b1.AngularVelocity.ToNumerics(), contact.RelativePosition1.ToNumerics());
        var v2 = b2.Velocity.ToNumerics() + Vector3.Cross(b2.AngularVelocity.ToNumerics(), contact.RelativePosition2.ToNumerics());
        var relative = v2 - v1;
        var normal = contact.Normal.ToNumerics();
        return (relative - Vector3.Dot(relative, normal) * normal).Length();
    }

    /// <summary>The collider of a body that an arbiter's shape pair belongs to.</summary>
    internal static Collider? ColliderOf(RigidBody body, ulong key1, ulong key2)
    {
        switch (body.Tag)
        {
            case Collider c:
                return c;
            case Rigidbody rb:
                var colliders = rb._colliders;
                if (colliders.Count == 1) return colliders[0];
                foreach (var c in colliders)
                {
                    foreach (var shape in c._shapes)
                    {
                        if (shape.ShapeId == key1 || shape.ShapeId == key2) return c;
                    }
                }
                return null;
            default:
                return null;
        }
    }
}
