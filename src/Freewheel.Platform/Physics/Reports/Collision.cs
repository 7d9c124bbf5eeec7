using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Colliders;

namespace Freewheel.Platform.Physics.Reports;

/// <summary>
/// A collision report, as seen by one of the two objects: the other collider, its body and object, how fast they
/// met and where they touch. The engine reuses the report for the next call, so keep copies of what you need.
/// </summary>
public sealed class Collision
{
    private ContactPoint[] _contacts = new ContactPoint[4];
    private int _count;

    internal Collision()
    {
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; private set; } = null!;

    /// <summary>The other collider's body, or null when it is static geometry.</summary>
    public Rigidbody? Rigidbody { get; private set; }

    /// <summary>The other collider's body object, or its own object when static.</summary>
    public GameObject GameObject => Rigidbody?.GameObject ?? Collider.GameObject;

    public Transform Transform => GameObject.Transform;

    /// <summary>The other object's velocity relative to this one, at the start of the step (the speed of the impact).</summary>
    public Vector3 RelativeVelocity { get; private set; }

    /// <summary>The total push between the two over the step, N·s, along the contact normals towards this object.</summary>
    public Vector3 Impulse { get; private set; }

    public ReadOnlySpan<ContactPoint> Contacts => _contacts.AsSpan(0, _count);

    public int ContactCount => _count;

    public ContactPoint GetContact(int index) =>
        (uint)index < (uint)_count ? _contacts[index] : throw new ArgumentOutOfRangeException(nameof(index), index, $"The collision has {_count} contacts.");

    internal void Fill(Collider other, Vector3 relativeVelocity, Vector3 impulse)
    {
        Collider = other;
        Rigidbody = other.AttachedRigidbody;
        RelativeVelocity = relativeVelocity;
        Impulse = impulse;
        _count = 0;
    }

    internal void AddContact(in ContactPoint contact)
    {
        if (_count == _contacts.Length) Array.Resize(ref _contacts, _count * 2);
        _contacts[_count++] = contact;
    }
}
