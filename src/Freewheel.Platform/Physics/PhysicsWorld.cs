using System.Numerics;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Physics.Queries;
using Freewheel.Platform.Physics.Reports;
using Jitter2;

namespace Freewheel.Platform.Physics;

/// <summary>
/// The physics of one engine: a Jitter2 world stepped once per physics step, single-threaded, after every
/// behaviour's physics-step hook; trigger and collision reports follow each step. Created on first use. Jitter frees
/// its unmanaged buffers itself once an engine and its world are no longer referenced.
/// </summary>
public sealed partial class PhysicsWorld : IEngineSystem
{
    /// <summary>Used by colliders that are not in a world yet.</summary>
    internal static readonly PhysicMaterial FallbackMaterial = new("Default");

    private readonly World _world;

    private PhysicsWorld()
    {
        _world = new World
        {
            AllowDeactivation = false,
            SolveMode = SolveMode.Deterministic,
            SubstepCount = DefaultSubsteps,
            SolverIterations = (DefaultSolverIterations, DefaultRelaxationIterations),
            Gravity = DefaultGravity.ToJitter(),
        };
        _world.DynamicTree.Filter = StaticPairs.MayTouch;
        PairTable.Shrink(_world.DynamicTree);
        _world.BroadPhaseFilter = new ContactFilter(this);
        _world.PreSubStep += OnSubstep;
        Queries = new SceneQueries(this);
        Triggers = new TriggerReports(this);
        Collisions = new CollisionReports(this);
        Rolling = new RollingContacts(this);
    }

    public const int DefaultSubsteps = 4;
    public const int DefaultSolverIterations = 8;
    public const int DefaultRelaxationIterations = 4;
    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    /// <summary>The physics of an engine, created and added to it on first use.</summary>
    public static PhysicsWorld Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var existing = engine.GetSystem<PhysicsWorld>();
        if (existing is not null) return existing;
        var created = new PhysicsWorld();
        engine.AddSystem(created);
        return created;
    }

    internal World Jitter => _world;

    /// <summary>The pairs of shapes the broad phase keeps as possible contacts.</summary>
    internal int PossiblePairs => _world.DynamicTree.HashSetInfo.Count;

    /// <summary>The slots of the table the pairs are kept in (see <see cref="PairTable"/>).</summary>
    internal int PairSlots => _world.DynamicTree.HashSetInfo.TotalSize;

    internal SceneQueries Queries { get; }

    internal TriggerReports Triggers { get; }

    internal CollisionReports Collisions { get; }

    internal RollingContacts Rolling { get; }

    internal CollisionMatrix Matrix { get; } = new();

    internal PhysicMaterial DefaultMaterial { get; set; } = new("Default");

    /// <summary>Dynamic bodies below this height are stopped (made kinematic) and logged.</summary>
    internal float KillHeight { get; set; } = -500f;

    internal bool QueriesHitTriggers { get; set; } = true;

    internal Vector3 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set => _world.Gravity = value.ToJitter();
    }

    internal int Substeps
    {
        get => _world.SubstepCount;
        set => _world.SubstepCount = value;
    }

    internal int SolverIterations
    {
        get => _world.SolverIterations.solver;
        set => _world.SolverIterations = (value, _world.SolverIterations.relaxation);
    }

    internal int RelaxationIterations
    {
        get => _world.SolverIterations.relaxation;
        set => _world.SolverIterations = (_world.SolverIterations.solver, value);
    }

    void IEngineSystem.OnPhysicsStep(float deltaTime) => Step(deltaTime);
}
