/*
 * Carries trigger and collision reports to the behaviours that listen for them. Trigger and
 * Collision pick a cached delegate for the hook, then ForEachListener visits the receiving
 * collider's own object and after it the attached body's object. CallOn runs the delegate through
 * Engine.Guard on the enabled behaviours whose PhysicsHooks contain the hook. Wanted asks
 * beforehand whether anyone listens, without calling anything, which lets collision gathering skip
 * pairs early.
 */
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Physics.Colliders;

namespace Freewheel.Platform.Physics.Reports;

/// <summary>Calls a physics report on the behaviours of a collider's object and of its body's object, guarded like every game hook.</summary>
internal static class ReportDispatch
{
    /// <summary>
    /// Static lambdas held in fields take the behaviour and its argument as one tuple, so sending a
    /// report needs no new closure.
    /// </summary>
    private static readonly Action<(Behaviour, Collider)> _triggerEnter = static x => x.Item1.RunTriggerEnter(x.Item2);
    private static readonly Action<(Behaviour, Collider)> _triggerStay = static x => x.Item1.RunTriggerStay(x.Item2);
    private static readonly Action<(Behaviour, Collider)> _triggerExit = static x => x.Item1.RunTriggerExit(x.Item2);
    private static readonly Action<(Behaviour, Collision)> _collisionEnter = static x => x.Item1.RunCollisionEnter(x.Item2);
    private static readonly Action<(Behaviour, Collision)> _collisionStay = static x => x.Item1.RunCollisionStay(x.Item2);
    private static readonly Action<(Behaviour, Collision)> _collisionExit = static x => x.Item1.RunCollisionExit(x.Item2);

    /// <summary>Whether anything on the collider's object or its body's object listens for these reports.</summary>
    public static bool Wanted(Collider receiver, PhysicsHooks hooks)
    {
        // Enabled state is not looked at here, so a true answer can still end in no call; CallOn
        // decides that at delivery.
        var own = receiver.GameObjectUnchecked;
        if (own is null) return false;
        if (Listens(own, hooks)) return true;
        var body = receiver._attached?.GameObjectUnchecked;
        return body is not null && body != own && Listens(body, hooks);
    }

    public static void Trigger(Engine engine, Collider receiver, Collider other, PhysicsHooks hook)
    {
        // Any value other than enter or stay falls through to exit, so pass exactly one hook, not
        // a combined mask.
        var action = hook switch
        {
            PhysicsHooks.TriggerEnter => _triggerEnter,
            PhysicsHooks.TriggerStay => _triggerStay,
            _ => _triggerExit,
        };
        ForEachListener(receiver, hook, (engine, action, other), static (b, s) => s.engine.Guard(s.action, (b, s.other)));
    }

    public static void Collision(Engine engine, Collider receiver, Collision report, PhysicsHooks hook)
    {
        var action = hook switch
        {
            PhysicsHooks.CollisionEnter => _collisionEnter,
            PhysicsHooks.CollisionStay => _collisionStay,
            _ => _collisionExit,
        };
        ForEachListener(receiver, hook, (engine, action, report), static (b, s) => s.engine.Guard(s.action, (b, s.report)));
    }

    private static void ForEachListener<TState>(Collider receiver, PhysicsHooks hook, TState state, Action<Behaviour, TState> call)
    {
        var own = receiver.GameObjectUnchecked;
        if (own is null || own.IsDestroyed) return;
        // Read before any behaviour runs, so the body's object still gets the report if a hook on
        // the collider's object detaches the collider.
        var body = receiver._attached?.GameObjectUnchecked;
        CallOn(own, hook, state, call);
        // An object that holds both collider and body was already served above. Destruction is
        // tested this late because the calls above may have caused it.
        if (body is not null && body != own && !body.IsDestroyed) CallOn(body, hook, state, call);
    }

    private static void CallOn<TState>(GameObject go, PhysicsHooks hook, TState state, Action<Behaviour, TState> call)
    {
        var components = go._components;
        // A report may add or remove components; those added now wait for the next report.
        int count = components.Count;
        // The second test keeps the index in range when a hook removes components during the loop.
        for (int i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is Behaviour { IsActiveAndEnabled: true } b && (b.PhysicsHooks & hook) != 0) call(b, state);
        }
    }

    private static bool Listens(GameObject go, PhysicsHooks hooks)
    {
        foreach (var component in go._components)
        {
            if (component is Behaviour b && (b.PhysicsHooks & hooks) != 0) return true;
        }
        return false;
    }
}
