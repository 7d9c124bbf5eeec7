/*
 * Turns a method name into an Action bound to one behaviour, by reflection on the first request
 * and from a dictionary afterwards.
 */
using System.Reflection;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;

namespace Freewheel.Platform.Sequences;

/// <summary>A behaviour's methods looked up by name for delayed calls, bound once and kept.</summary>
internal sealed class InvokeTable(Behaviour owner)
{
    private readonly Dictionary<string, Action?> _bound = new(StringComparer.Ordinal);

    public Action? Resolve(string methodName)
    {
        if (_bound.TryGetValue(methodName, out var action)) return action;
        var method = FindMethod(owner.GetType(), methodName);
        if (method is null)
        {
            Log.Error($"Trying to Invoke method: {owner.GetType().Name}.{methodName} couldn't be called.");
        }
        else
        {
            action = (Action)Delegate.CreateDelegate(typeof(Action), owner, method);
        }
        // A failed look-up is stored as null too, so its error is logged once per name and not on
        // each request.
        _bound[methodName] = action;
        return action;
    }

    internal static MethodInfo? FindMethod(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Goes from the most derived type upwards, one level at a time, because reflection does
        // not return a base type's private methods through a derived type. A match that returns a
        // value is passed over.
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            var m = t.GetMethod(name, flags, Type.EmptyTypes);
            if (m is not null && m.ReturnType == typeof(void)) return m;
        }
        return null;
    }
}
