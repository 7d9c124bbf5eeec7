/*
 * Sorts behaviours by their hook mask into lists that the engine walks at separate points of a
 * frame.
 */
using Freewheel.Platform.Core;

namespace Freewheel.Platform.Loop;

/// <summary>The four repeating hook lists, one per hook kind.</summary>
internal sealed class HookLists
{
    public HookList FixedStep { get; } = new(HookSet.FixedStep);

    public HookList Update { get; } = new(HookSet.Update);

    public HookList LateUpdate { get; } = new(HookSet.LateUpdate);

    public HookList IKPass { get; } = new(HookSet.IKPass);

    public void Register(Behaviour b)
    {
        // A mask of Update and IKPass joins two lists; repeating the call is harmless because Add
        // skips members.
        var h = b._hooks;
        if ((h & HookSet.FixedStep) != 0) FixedStep.Add(b);
        if ((h & HookSet.Update) != 0) Update.Add(b);
        if ((h & HookSet.LateUpdate) != 0) LateUpdate.Add(b);
        if ((h & HookSet.IKPass) != 0) IKPass.Add(b);
    }

    /// <summary>
    /// Needs no mask check, since Remove ignores a behaviour that isn't a member.
    /// </summary>
    public void Unregister(Behaviour b)
    {
        FixedStep.Remove(b);
        Update.Remove(b);
        LateUpdate.Remove(b);
        IKPass.Remove(b);
    }
}
