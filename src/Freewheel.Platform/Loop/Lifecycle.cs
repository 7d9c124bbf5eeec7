using Freewheel.Platform.Core;

namespace Freewheel.Platform.Loop;

/// <summary>
/// Runs the creation, enabled, start, disabled and destroyed hooks at the right moments. While a
/// scene, a copy or a template is being built the hooks wait, and run in hierarchy order when the
/// build is complete, so every object of a scene exists before the first creation hook.
/// </summary>
internal sealed class Lifecycle(Engine engine)
{
    private static readonly Action<Component> _created = static c => c.RunCreated();
    private static readonly Action<Component> _enabled = static c => c.RunEnabled();
    private static readonly Action<Component> _disabled = static c => c.RunDisabled();
    private static readonly Action<Component> _destroyed = static c => c.RunDestroyed();
    private static readonly Action<Behaviour> _start = static b => b.RunStart();

    private long _serial;
    private int _suspend;
    private readonly List<GameObject> _pendingActivation = [];
    // One scratch list per nesting level: a creation hook may load a resource or make a copy, which flushes
    // its own objects while the outer flush is still walking its batch.
    private readonly List<List<GameObject>> _activationScratch = [];
    private int _flushDepth;
    private readonly List<GameObject> _changedScratch = [];
    private List<Behaviour> _pendingStart = [];
    private List<Behaviour> _startScratch = [];
    private readonly List<EngineObject> _destroyQueue = [];
    private readonly List<(EngineObject Target, double Due)> _delayedDestroys = [];

    public HookLists Hooks { get; } = new();

    public long NextSerial() => ++_serial;

    public bool Suspended => _suspend > 0;

    /// <summary>Holds creation and enabled hooks until the matching <see cref="Resume"/>.</summary>
    public void Suspend() => _suspend++;

    public void Resume()
    {
        if (_suspend == 0) throw new InvalidOperationException("Resume without Suspend.");
        if (--_suspend == 0) Flush();
    }

    public void ComponentAdded(Component c)
    {
        var go = c.GameObject;
        if (!go._activeInHierarchy) return;
        if (Suspended)
        {
            _pendingActivation.Add(go);
            return;
        }
        Reconcile(c);
    }

    /// <summary>Recomputes active-in-hierarchy below <paramref name="go"/> and runs the hooks of whatever changed.</summary>
    public void RefreshActivity(GameObject go)
    {
        var changed = _changedScratch;
        int first = changed.Count;
        Recompute(go.Transform, changed);
        if (changed.Count == first) return;
        if (Suspended)
        {
            for (int i = first; i < changed.Count; i++) _pendingActivation.Add(changed[i]);
            changed.RemoveRange(first, changed.Count - first);
            return;
        }
        // Hooks may re-enter RefreshActivity, so take our slice out before running them.
        var mine = changed.GetRange(first, changed.Count - first);
        changed.RemoveRange(first, changed.Count - first);
        foreach (var o in mine) ReconcileObject(o);
    }

    private static void Recompute(Transform t, List<GameObject> changed)
    {
        var go = t.GameObject;
        bool now = go.ComputeActiveInHierarchy();
        if (now == go._activeInHierarchy) return;
        go._activeInHierarchy = now;
        changed.Add(go);
        foreach (var child in t.ChildList) Recompute(child, changed);
    }

    private void ReconcileObject(GameObject go)
    {
        if (go.IsDestroyed) return;
        var components = go._components;
        for (int i = 0; i < components.Count; i++) Reconcile(components[i]);
        if (!go._activeInHierarchy)
        {
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Behaviour b) engine.Sequences.StopAll(b);
            }
        }
    }

    /// <summary>Brings one component's hooks in line with its object's state and its enabled flag.</summary>
    public void Reconcile(Component c)
    {
        var go = c.GameObjectUnchecked;
        if (go is null || c.IsDestroyed || go.IsDestroyed) return;
        if (Suspended)
        {
            _pendingActivation.Add(go);
            return;
        }
        if (go._activeInHierarchy && !c._awakened)
        {
            c._awakened = true;
            engine.Guard(_created, c);
            if (c.IsDestroyed || go.IsDestroyed) return;
        }
        bool want = go._activeInHierarchy && c.Enabled && c._awakened;
        if (want && !c._enabledNotified)
        {
            c._enabledNotified = true;
            if (c is Behaviour b && !b._started) _pendingStart.Add(b);
            engine.Guard(_enabled, c);
        }
        else if (!want && c._enabledNotified)
        {
            c._enabledNotified = false;
            engine.Guard(_disabled, c);
        }
    }

    private void Flush()
    {
        if (_activationScratch.Count == _flushDepth) _activationScratch.Add([]);
        var batch = _activationScratch[_flushDepth++];
        try
        {
            while (_pendingActivation.Count > 0)
            {
                batch.AddRange(_pendingActivation);
                _pendingActivation.Clear();
                foreach (var go in batch) ReconcileObject(go);
                batch.Clear();
            }
        }
        finally
        {
            _flushDepth--;
        }
    }

    /// <summary>Runs the start hook of every behaviour that became active since the last pass.</summary>
    public void RunStartPass()
    {
        while (_pendingStart.Count > 0)
        {
            (_pendingStart, _startScratch) = (_startScratch, _pendingStart);
            foreach (var b in _startScratch)
            {
                if (b._started || !b._enabledNotified || b.IsDestroyed) continue;
                b._started = true;
                engine.Guard(_start, b);
            }
            _startScratch.Clear();
        }
    }

    public void ScheduleDestroy(EngineObject obj)
    {
        if (obj.IsDestroyed || _destroyQueue.Contains(obj)) return;
        _destroyQueue.Add(obj);
    }

    public void ScheduleDestroy(EngineObject obj, float delaySeconds) =>
        _delayedDestroys.Add((obj, engine.Clock.GameTime + delaySeconds));

    /// <summary>End of frame: everything destroyed during the frame (or now due) goes.</summary>
    public void ProcessDestroys()
    {
        if (_delayedDestroys.Count > 0)
        {
            double now = engine.Clock.GameTime;
            for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
            {
                if (_delayedDestroys[i].Due <= now)
                {
                    ScheduleDestroy(_delayedDestroys[i].Target);
                    _delayedDestroys.RemoveAt(i);
                }
            }
        }
        // Destroy hooks may destroy more; the loop picks those up in the same pass.
        for (int i = 0; i < _destroyQueue.Count; i++) DestroyNow(_destroyQueue[i]);
        _destroyQueue.Clear();
    }

    public void DestroyNow(EngineObject obj)
    {
        switch (obj)
        {
            case GameObject go:
                DestroyObject(go);
                break;
            case Transform t:
                Diagnostics.Log.Error($"Destroying the transform of '{t.Name}' is not allowed; destroy the object instead.");
                break;
            case Component c:
                DestroyComponent(c);
                break;
        }
    }

    private void DestroyObject(GameObject go)
    {
        if (go.IsDestroyed) return;
        var tree = new List<GameObject>();
        Collect(go.Transform, tree);
        foreach (var o in tree)
        {
            foreach (var c in o._components.ToArray())
            {
                if (!c._enabledNotified) continue;
                c._enabledNotified = false;
                engine.Guard(_disabled, c);
            }
        }
        foreach (var o in tree)
        {
            foreach (var c in o._components.ToArray())
            {
                if (c.IsDestroyed) continue;
                if (c._awakened) engine.Guard(_destroyed, c);
                else if (c is Behaviour b) engine.Sequences.StopAll(b);
                c.MarkDestroyed();
            }
        }
        foreach (var o in tree)
        {
            o._activeInHierarchy = false;
            o.MarkDestroyed();
        }
        go.Transform.DetachForDestroy();
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c._enabledNotified)
        {
            c._enabledNotified = false;
            engine.Guard(_disabled, c);
        }
        if (c._awakened) engine.Guard(_destroyed, c);
        else if (c is Behaviour b) engine.Sequences.StopAll(b);
        c.MarkDestroyed();
        c.GameObjectUnchecked?._components.Remove(c);
    }

    private static void Collect(Transform t, List<GameObject> into)
    {
        into.Add(t.GameObject);
        foreach (var child in t.ChildList) Collect(child, into);
    }
}
