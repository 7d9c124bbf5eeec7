/*
 * Keeps a list of delayed calls and runs those that have come due on the engine's game clock.
 * Schedule resolves the method name through the target's invoke table and adds an entry; RunDue
 * fires it and either moves its due time on or marks it dead. Cancelling also only marks entries,
 * and RunDue removes the dead ones after its loop, so list positions hold while calls run.
 */
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;

namespace Freewheel.Platform.Sequences;

/// <summary>Delayed and repeating calls by method name, timed in game seconds.</summary>
internal sealed class InvokeRunner(Engine engine)
{
    private static readonly Action<Action> _call = static a => a();

    private struct Pending
    {
        public Behaviour Target;
        public string Name;
        public Action Call;
        public double Due;
        public float Repeat;
        public bool Live;
    }

    private readonly List<Pending> _pending = [];
    private bool _hasDead;

    public void Schedule(Behaviour target, string methodName, float delay, float repeat)
    {
        // The name is resolved now, not when the call is due; a name that resolves to nothing adds
        // no entry.
        var call = target.Invokes.Resolve(methodName);
        if (call is null) return;
        _pending.Add(new Pending
        {
            Target = target,
            Name = methodName,
            Call = call,
            Due = engine.Clock.GameTime + Math.Max(0f, delay),
            Repeat = repeat,
            Live = true,
        });
    }

    public void Cancel(Behaviour target, string? methodName)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_pending);
        for (int i = 0; i < span.Length; i++)
        {
            ref var p = ref span[i];
            if (p.Live && p.Target == target && (methodName is null || p.Name == methodName))
            {
                p.Live = false;
                _hasDead = true;
            }
        }
    }

    public void CancelAll(Behaviour target) => Cancel(target, null);

    public bool IsPending(Behaviour target, string? methodName)
    {
        foreach (var p in _pending)
        {
            if (p.Live && p.Target == target && (methodName is null || p.Name == methodName)) return true;
        }
        return false;
    }

    /// <summary>After the frame's updates: every call now due runs, in the order it was scheduled.</summary>
    public void RunDue()
    {
        double now = engine.Clock.GameTime;
        // Taken before the loop, so a call scheduled by a running call waits for the next RunDue,
        // even with zero delay.
        int count = _pending.Count;
        for (int i = 0; i < count; i++)
        {
            var p = _pending[i];
            if (!p.Live || p.Due > now) continue;
            if (p.Target.IsDestroyed)
            {
                Kill(i);
                continue;
            }
            // With Due 1.0, Repeat 0.5 and now 2.2, floor(1.2 / 0.5) + 1 gives 3 periods: one call
            // runs and the next is due at 2.5.
            if (p.Repeat > 0f)
            {
                // Catch up by whole periods so a long frame does not fire a burst.
                p.Due += p.Repeat * Math.Max(1.0, Math.Floor((now - p.Due) / p.Repeat) + 1);
                // Written back before the call runs, so a Cancel made inside it marks this entry
                // and is not overwritten by the copy.
                _pending[i] = p;
            }
            else
            {
                Kill(i);
            }
            engine.Guard(_call, p.Call);
        }
        if (_hasDead)
        {
            _pending.RemoveAll(static p => !p.Live);
            _hasDead = false;
        }
    }

    private void Kill(int index)
    {
        var p = _pending[index];
        p.Live = false;
        _pending[index] = p;
        _hasDead = true;
    }
}
