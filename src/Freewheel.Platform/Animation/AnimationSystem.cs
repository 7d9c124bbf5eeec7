using Freewheel.Platform.Animation.Rigging;
using Freewheel.Platform.Loop;

namespace Freewheel.Platform.Animation;

/// <summary>
/// The engine's animation: after the after-update hooks every enabled <see cref="Animator"/> plays its frame and
/// poses its bones (on game time, or real time where it asks); after the game's inverse-kinematics pass each
/// animator's goals are solved, then every enabled <see cref="Rig"/>'s constraints, in the order they were enabled.
/// </summary>
public sealed class AnimationSystem : IEngineSystem
{
    private readonly Engine _engine;
    private readonly List<Animator> _animators = [];
    private readonly List<Rig> _rigs = [];

    private AnimationSystem(Engine engine) => _engine = engine;

    /// <summary>The engine's animation system, made on first use.</summary>
    public static AnimationSystem Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var system = engine.GetSystem<AnimationSystem>();
        if (system is null)
        {
            system = new AnimationSystem(engine);
            engine.AddSystem(system);
        }
        return system;
    }

    internal static AnimationSystem Current => Of(Engine.Current);

    /// <summary>Off, no figure is posed and no rig is solved: for a run nobody watches, whose game logic runs the same.</summary>
    public bool PoseFigures { get; set; } = true;

    public IReadOnlyList<Animator> Animators => _animators;

    public IReadOnlyList<Rig> Rigs => _rigs;

    internal void Add(Animator animator) => _animators.Add(animator);

    internal void Remove(Animator animator) => _animators.Remove(animator);

    internal void Add(Rig rig) => _rigs.Add(rig);

    internal void Remove(Rig rig) => _rigs.Remove(rig);

    void IEngineSystem.OnBeforeIKPass()
    {
        if (!PoseFigures) return;
        var clock = _engine.Clock;
        for (int i = 0; i < _animators.Count; i++)
        {
            var animator = _animators[i];
            animator.Evaluate(animator.UseRealTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
        }
    }

    void IEngineSystem.OnLateFrame()
    {
        if (!PoseFigures) return;
        for (int i = 0; i < _animators.Count; i++) _animators[i].SolveGoals();
        for (int i = 0; i < _rigs.Count; i++) _rigs[i].Solve();
    }
}
