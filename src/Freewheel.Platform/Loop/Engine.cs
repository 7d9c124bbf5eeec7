using Freewheel.Platform.Content;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Scenes;
using Freewheel.Platform.Sequences;

namespace Freewheel.Platform.Loop;

/// <summary>
/// The frame loop. One engine runs at a time in a game (<see cref="Current"/>, one per <see cref="AmbientScope"/>); a host
/// creates it, feeds it frame durations and draws what it leaves. See docs/architecture.md for the order of a frame.
/// </summary>
public sealed class Engine
{
    private static readonly Action<Behaviour> _fixedStep = static b => b.RunFixedStep();
    private static readonly Action<Behaviour> _update = static b => b.RunUpdate();
    private static readonly Action<Behaviour> _lateUpdate = static b => b.RunLateUpdate();
    private static readonly Action<Behaviour> _ikPass = static b => b.RunIKPass();

    private static readonly Ambient<Engine?> _current = new();
    private readonly List<IEngineSystem> _systems = [];
    private double _accumulator;

    public Engine()
    {
        Clock = new GameClock();
        Lifecycle = new Lifecycle(this);
        Sequences = new SequenceRunner(this);
        Invokes = new InvokeRunner(this);
        Scenes = new SceneDirector(this);
        Resources = new ResourceRegistry(this);
    }

    /// <summary>The running engine. Creating a host makes its engine current.</summary>
    public static Engine Current => _current.Value ?? throw new InvalidOperationException("No engine is running: create a host first.");

    public static bool HasCurrent => _current.Value is not null;

    public void MakeCurrent() => _current.Value = this;

    public GameClock Clock { get; }

    public SceneDirector Scenes { get; }

    public ResourceRegistry Resources { get; }

    internal Lifecycle Lifecycle { get; }

    internal SequenceRunner Sequences { get; }

    internal InvokeRunner Invokes { get; }

    /// <summary>
    /// When true (tests), an exception in a game hook propagates; otherwise it is logged and the
    /// frame goes on, as a player would want.
    /// </summary>
    public bool RethrowErrors { get; set; }

    /// <summary>How far game time has run past the last physics step, 0..1 of a step: renderers blend poses by it.</summary>
    public float InterpolationAlpha { get; private set; }

    public void AddSystem(IEngineSystem system) => _systems.Add(system);

    public T? GetSystem<T>()
        where T : class, IEngineSystem
    {
        foreach (var s in _systems)
        {
            if (s is T t) return t;
        }
        return null;
    }

    /// <summary>Runs one frame that lasted <paramref name="realDeltaSeconds"/> of real time.</summary>
    public void RunFrame(double realDeltaSeconds)
    {
        var clock = Clock;
        clock.BeginFrame(realDeltaSeconds);
        for (int i = 0; i < _systems.Count; i++) _systems[i].OnFrameStart();

        _accumulator += clock.UnscaledDeltaTime * (double)clock.TimeScale;
        double step = clock.FixedDeltaTime;
        // A hair of tolerance so a frame of exactly one step is one step despite rounding.
        while (_accumulator >= step - 1e-7)
        {
            _accumulator -= step;
            RunPhysicsStep();
        }
        if (_accumulator < 0) _accumulator = 0;
        InterpolationAlpha = (float)Math.Clamp(_accumulator / step, 0, 1);

        Lifecycle.RunStartPass();
        Lifecycle.Hooks.Update.Walk(_update, this);
        Invokes.RunDue();
        Sequences.ResumeFrame();
        Lifecycle.Hooks.LateUpdate.Walk(_lateUpdate, this);
        for (int i = 0; i < _systems.Count; i++) _systems[i].OnBeforeIKPass();
        Lifecycle.Hooks.IKPass.Walk(_ikPass, this);
        for (int i = 0; i < _systems.Count; i++) _systems[i].OnLateFrame();

        Lifecycle.ProcessDestroys();
        Scenes.ProcessLoads();
        for (int i = 0; i < _systems.Count; i++) _systems[i].OnFrameEnd();
    }

    private void RunPhysicsStep()
    {
        var clock = Clock;
        clock.BeginFixedStep();
        try
        {
            Lifecycle.RunStartPass();
            Lifecycle.Hooks.FixedStep.Walk(_fixedStep, this);
            // By index: a system may be created by a hook during the step (a sound started from a crash report).
            for (int i = 0; i < _systems.Count; i++) _systems[i].OnPhysicsStep(clock.FixedDeltaTime);
            Sequences.ResumeFixed();
        }
        finally
        {
            clock.EndFixedStep();
        }
    }

    /// <summary>Calls a game hook, logging instead of crashing unless <see cref="RethrowErrors"/>.</summary>
    internal void Guard<T>(Action<T> call, T target)
    {
        if (RethrowErrors)
        {
            call(target);
            return;
        }
        try
        {
            call(target);
        }
        catch (Exception ex)
        {
            Log.Error($"{target}: {ex}");
        }
    }
}
