using Freewheel.Platform.Loop;
using Freewheel.Platform.Sequences;

namespace Freewheel.Platform.Core;

/// <summary>
/// A component with game hooks. The engine calls them in this order: created (once, when the object
/// is first active), enabled, started (once, before the first physics step or frame it takes part in),
/// then each physics step and each frame, after-update, the inverse-kinematics pass; disabled; destroyed.
/// Only the hooks a behaviour overrides are called.
/// </summary>
public abstract partial class Behaviour : Component
{
    internal bool _started;
    internal HookSlots _slots;
    internal readonly int _executionOrder;
    internal readonly HookSet _hooks;
    private InvokeTable? _invokes;

    protected Behaviour()
    {
        var info = HookInfo.For(GetType());
        _hooks = info.Hooks;
        _executionOrder = info.ExecutionOrder;
    }

    /// <summary>Creation hook: the object is active for the first time. Runs once.</summary>
    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    /// <summary>First-active hook: before the behaviour's first physics step or frame. Runs once.</summary>
    protected virtual void OnStart()
    {
    }

    /// <summary>Every physics step (a fixed 0.02 s of game time), before the physics world steps.</summary>
    protected virtual void OnFixedStep()
    {
    }

    /// <summary>Every frame.</summary>
    protected virtual void OnUpdate()
    {
    }

    /// <summary>Every frame, after every update, the delayed calls and the frame's timed sequences.</summary>
    protected virtual void OnLateUpdate()
    {
    }

    /// <summary>Every frame after the after-update hooks: the pose solvers of animated figures run here.</summary>
    protected virtual void OnIKPass()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    /// <summary>Once, when a behaviour whose creation hook ran is destroyed.</summary>
    protected virtual void OnDestroyed()
    {
    }

    internal override void RunCreated() => OnCreated();

    internal override void RunEnabled()
    {
        Engine.Current.Lifecycle.Hooks.Register(this);
        OnEnabled();
    }

    internal override void RunDisabled()
    {
        Engine.Current.Lifecycle.Hooks.Unregister(this);
        OnDisabled();
    }

    internal override void RunDestroyed()
    {
        var engine = Engine.Current;
        engine.Sequences.StopAll(this);
        engine.Invokes.CancelAll(this);
        OnDestroyed();
    }

    internal void RunStart() => OnStart();

    internal void RunFixedStep() => OnFixedStep();

    internal void RunUpdate() => OnUpdate();

    internal void RunLateUpdate() => OnLateUpdate();

    internal void RunIKPass() => OnIKPass();

    internal InvokeTable Invokes => _invokes ??= new InvokeTable(this);
}
