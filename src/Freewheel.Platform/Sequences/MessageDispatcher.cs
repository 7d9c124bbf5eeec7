/*
 * Calls a named method on the behaviours of one active object. Deliver walks the component list
 * and asks a static cache, keyed by type and name, for a receiver; on a miss, Bind finds the
 * method by reflection and compiles it. The compiled delegate takes the behaviour as an argument,
 * so one receiver serves every instance of a type.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using Freewheel.Platform.Core;

namespace Freewheel.Platform.Sequences;

/// <summary>
/// Named messages: a method name called on every behaviour of an object that has it. Methods are
/// found once per type and compiled to delegates, so sending does not allocate.
/// </summary>
internal static class MessageDispatcher
{
    /// <summary>
    /// Bind sets one of the two delegates and leaves the other null; Deliver relies on this when it
    /// picks which to call.
    /// </summary>
    private sealed record Receiver(Action<Behaviour>? NoArgument, Action<Behaviour, object?>? OneArgument);

    private static readonly ConcurrentDictionary<(Type, string), Receiver?> _receivers = new();

    /// <summary>Delivers to the behaviours of one object; returns whether any received it.</summary>
    public static bool Deliver(GameObject target, string message, object? argument)
    {
        if (!target.ActiveInHierarchy) return false;
        bool received = false;
        var components = target._components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || b.IsDestroyed) continue;
            // A null result is cached as well, so a type without the method is not searched again
            // for that name.
            var receiver = _receivers.GetOrAdd((b.GetType(), message), static key => Bind(key.Item1, key.Item2));
            if (receiver is null) continue;
            received = true;
            if (receiver.OneArgument is not null) receiver.OneArgument(b, argument);
            else receiver.NoArgument!(b);
        }
        return received;
    }

    private static Receiver? Bind(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // The most derived match wins. A method with two or more parameters is passed over, and
        // the search goes on up to, but not into, Behaviour.
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                var self = Expression.Parameter(typeof(Behaviour), "self");
                var typedSelf = Expression.Convert(self, t);
                if (ps.Length == 0)
                {
                    var call = Expression.Call(typedSelf, m);
                    return new Receiver(Expression.Lambda<Action<Behaviour>>(call, self).Compile(), null);
                }
                if (ps.Length == 1)
                {
                    var arg = Expression.Parameter(typeof(object), "arg");
                    // The argument is cast, not converted: a boxed int sent to a float parameter
                    // throws InvalidCastException. A return value is dropped, as the delegate is
                    // an Action.
                    var call = Expression.Call(typedSelf, m, Expression.Convert(arg, ps[0].ParameterType));
                    return new Receiver(null, Expression.Lambda<Action<Behaviour, object?>>(call, self, arg).Compile());
                }
            }
        }
        return null;
    }
}
