/*
 * Works out by reflection which repeating hooks a behaviour type overrides and its execution
 * order. HookInfo.For builds the answer on the first request for a type and serves later ones from
 * a thread-safe cache.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Freewheel.Platform.Core;

/// <summary>The repeating hooks a behaviour type overrides.</summary>
[Flags]
internal enum HookSet
{
    None = 0,
    FixedStep = 1,
    Update = 2,
    LateUpdate = 4,
    IKPass = 8,
}

/// <summary>Per-type facts about a behaviour, worked out once by reflection.</summary>
internal sealed class HookInfo
{
    private static readonly ConcurrentDictionary<Type, HookInfo> _cache = new();

    private HookInfo(HookSet hooks, int executionOrder)
    {
        Hooks = hooks;
        ExecutionOrder = executionOrder;
    }

    public HookSet Hooks { get; }

    public int ExecutionOrder { get; }

    public static HookInfo For(Type type) => _cache.GetOrAdd(type, Build);

    private static HookInfo Build(Type type)
    {
        var hooks = HookSet.None;
        // The names must match Behaviour's methods exactly; a renamed hook would be reported as
        // not overridden, without an error. A type overriding OnUpdate and OnLateUpdate gets 2 | 4
        // = 6.
        if (Overrides(type, "OnFixedStep")) hooks |= HookSet.FixedStep;
        if (Overrides(type, "OnUpdate")) hooks |= HookSet.Update;
        if (Overrides(type, "OnLateUpdate")) hooks |= HookSet.LateUpdate;
        if (Overrides(type, "OnIKPass")) hooks |= HookSet.IKPass;
        int order = type.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0;
        return new HookInfo(hooks, order);
    }

    private static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // The base definition must be Behaviour's, which rules out an unrelated or hiding method
        // of the same name, and the found method must be declared lower down. An override
        // inherited from an intermediate class counts too.
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}

/// <summary>A behaviour's membership in each hook list: wanted now, and physically present (removal is lazy).</summary>
internal struct HookSlots
{
    public HookSet Member;
    public HookSet Present;
}
