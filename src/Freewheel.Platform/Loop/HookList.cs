using Freewheel.Platform.Core;

namespace Freewheel.Platform.Loop;

/// <summary>
/// The behaviours that receive one repeating hook, kept in execution order. Additions made while the
/// list is being walked wait until the walk ends; removals are lazy and compacted once per walk, so
/// objects created or destroyed mid-frame never disturb the walk.
/// </summary>
internal sealed class HookList(HookSet hook)
{
    private readonly List<Behaviour> _items = [];
    private readonly List<Behaviour> _pendingAdds = [];
    private bool _walking;
    private bool _hasRemovals;

    public int Count => _items.Count;

    public void Add(Behaviour b)
    {
        if ((b._slots.Member & hook) != 0) return;
        b._slots.Member |= hook;
        if ((b._slots.Present & hook) != 0) return;
        if (_walking)
        {
            _pendingAdds.Add(b);
        }
        else
        {
            Insert(b);
        }
    }

    public void Remove(Behaviour b)
    {
        if ((b._slots.Member & hook) == 0) return;
        b._slots.Member &= ~hook;
        _hasRemovals = true;
    }

    public void Walk(Action<Behaviour> call, Engine engine)
    {
        _walking = true;
        try
        {
            var items = _items;
            for (int i = 0; i < items.Count; i++)
            {
                var b = items[i];
                if ((b._slots.Member & hook) == 0 || !b._started) continue;
                engine.Guard(call, b);
            }
        }
        finally
        {
            _walking = false;
            Settle();
        }
    }

    private void Settle()
    {
        if (_hasRemovals)
        {
            int kept = 0;
            for (int i = 0; i < _items.Count; i++)
            {
                var b = _items[i];
                if ((b._slots.Member & hook) == 0)
                {
                    b._slots.Present &= ~hook;
                    continue;
                }
                _items[kept++] = b;
            }
            _items.RemoveRange(kept, _items.Count - kept);
            _hasRemovals = false;
        }
        if (_pendingAdds.Count > 0)
        {
            foreach (var b in _pendingAdds)
            {
                if ((b._slots.Member & hook) != 0 && (b._slots.Present & hook) == 0) Insert(b);
            }
            _pendingAdds.Clear();
        }
    }

    private void Insert(Behaviour b)
    {
        b._slots.Present |= hook;
        // Binary search for the first item that must run after b: by order, then creation.
        int lo = 0;
        int hi = _items.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (RunsBefore(_items[mid], b)) lo = mid + 1;
            else hi = mid;
        }
        _items.Insert(lo, b);
    }

    private static bool RunsBefore(Behaviour a, Behaviour b) =>
        a._executionOrder != b._executionOrder
            ? a._executionOrder < b._executionOrder
            : a._serial < b._serial;
}
