using System.Collections.Concurrent;
using System.Reflection;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Physics.Reports;

namespace Freewheel.Platform.Core;

public abstract partial class Behaviour
{
    private PhysicsHooks? _physicsHooks;

    /// <summary>Which of the physics reports below this behaviour's type overrides; only those are called.</summary>
    internal PhysicsHooks PhysicsHooks => _physicsHooks ??= PhysicsHookInfo.For(GetType());

    /// <summary>
    /// A collider entered a trigger: called on behaviours of the trigger's object and of the other collider's object
    /// (and of each one's rigid body object), once, in the physics step after the world stepped.
    /// </summary>
    protected virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>Every physics step while a collider stays inside a trigger.</summary>
    protected virtual void OnTriggerStay(Collider other)
    {
    }

    /// <summary>Once, when a collider has left a trigger (or one of the two was disabled).</summary>
    protected virtual void OnTriggerExit(Collider other)
    {
    }

    /// <summary>Two colliders touched, at least one on a dynamic body. The report is reused: copy what you keep.</summary>
    protected virtual void OnCollisionEnter(Collision collision)
    {
    }

    /// <summary>Every physics step while two colliders keep touching.</summary>
    protected virtual void OnCollisionStay(Collision collision)
    {
    }

    /// <summary>Once, when two colliders stopped touching.</summary>
    protected virtual void OnCollisionExit(Collision collision)
    {
    }

    internal void RunTriggerEnter(Collider other) => OnTriggerEnter(other);

    internal void RunTriggerStay(Collider other) => OnTriggerStay(other);

    internal void RunTriggerExit(Collider other) => OnTriggerExit(other);

    internal void RunCollisionEnter(Collision collision) => OnCollisionEnter(collision);

    internal void RunCollisionStay(Collision collision) => OnCollisionStay(collision);

    internal void RunCollisionExit(Collision collision) => OnCollisionExit(collision);
}

/// <summary>The physics reports a behaviour type overrides.</summary>
[Flags]
internal enum PhysicsHooks
{
    None = 0,
    TriggerEnter = 1,
    TriggerStay = 2,
    TriggerExit = 4,
    CollisionEnter = 8,
    CollisionStay = 16,
    CollisionExit = 32,
    Triggers = TriggerEnter | TriggerStay | TriggerExit,
    Collisions = CollisionEnter | CollisionStay | CollisionExit,
}

/// <summary>Per-type physics report hooks, found once by reflection.</summary>
internal static class PhysicsHookInfo
{
    private static readonly ConcurrentDictionary<Type, PhysicsHooks> _cache = new();

    public static PhysicsHooks For(Type type) => _cache.GetOrAdd(type, Build);

    private static PhysicsHooks Build(Type type)
    {
        var hooks = PhysicsHooks.None;
        if (Overrides(type, "OnTriggerEnter", typeof(Collider))) hooks |= PhysicsHooks.TriggerEnter;
        if (Overrides(type, "OnTriggerStay", typeof(Collider))) hooks |= PhysicsHooks.TriggerStay;
        if (Overrides(type, "OnTriggerExit", typeof(Collider))) hooks |= PhysicsHooks.TriggerExit;
        if (Overrides(type, "OnCollisionEnter", typeof(Collision))) hooks |= PhysicsHooks.CollisionEnter;
        if (Overrides(type, "OnCollisionStay", typeof(Collision))) hooks |= PhysicsHooks.CollisionStay;
        if (Overrides(type, "OnCollisionExit", typeof(Collision))) hooks |= PhysicsHooks.CollisionExit;
        return hooks;
    }

    private static bool Overrides(Type type, string method, Type argument)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, [argument]);
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}
