using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Physics.Queries;

namespace Freewheel.Platform.Physics;

/// <summary>
/// World settings, the layer collision matrix and scene queries of the running engine's physics.
/// Query results come from the poses of the last physics step.
/// </summary>
public static class Physics
{
    /// <summary>Every layer but "Ignore Raycast": what a ray hits unless told otherwise.</summary>
    public const int DefaultRaycastLayers = ~(1 << Layers.IgnoreRaycast);

    private static PhysicsWorld World => PhysicsWorld.Of(Engine.Current);

    /// <summary>Acceleration of every body that uses gravity, m/s²; (0, -9.81, 0) by default.</summary>
    public static Vector3 Gravity
    {
        get => World.Gravity;
        set
        {
            if (value.IsFinite()) World.Gravity = value;
        }
    }

    /// <summary>Solver substeps per physics step (4 by default: 200 solves a second at the 0.02 s step).</summary>
    public static int Substeps
    {
        get => World.Substeps;
        set => World.Substeps = Math.Max(1, value);
    }

    /// <summary>Constraint solver iterations per substep (8 by default).</summary>
    public static int SolverIterations
    {
        get => World.SolverIterations;
        set => World.SolverIterations = Math.Max(1, value);
    }

    /// <summary>Velocity relaxation iterations per substep after the solve (4 by default).</summary>
    public static int RelaxationIterations
    {
        get => World.RelaxationIterations;
        set => World.RelaxationIterations = Math.Max(0, value);
    }

    /// <summary>Whether queries report triggers when they are not told either way (true by default).</summary>
    public static bool QueriesHitTriggers
    {
        get => World.QueriesHitTriggers;
        set => World.QueriesHitTriggers = value;
    }

    /// <summary>Dynamic bodies that fall below this height are stopped (made kinematic) and logged; -500 m by default.</summary>
    public static float KillHeight
    {
        get => World.KillHeight;
        set
        {
            if (!float.IsNaN(value)) World.KillHeight = value;
        }
    }

    /// <summary>The material of colliders without one of their own.</summary>
    public static PhysicMaterial DefaultMaterial
    {
        get => World.DefaultMaterial;
        set => World.DefaultMaterial = value ?? World.DefaultMaterial;
    }

    /// <summary>Stops (or restores) collisions and trigger reports between two layers; takes effect at the next step.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        if (!ValidLayers(layer1, layer2)) return;
        World.Matrix.Ignore(layer1, layer2, ignore);
        World.LayerRulesChanged();
    }

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => ValidLayers(layer1, layer2) && World.Matrix.IsIgnored(layer1, layer2);

    /// <summary>
    /// Stops (or restores) collisions between two layers only where both colliders belong to rigid bodies: static
    /// geometry on those layers still collides. "IgnoreCollision" and "Default" are set up this way.
    /// </summary>
    public static void IgnoreLayerCollisionBetweenBodies(int layer1, int layer2, bool ignore = true)
    {
        if (!ValidLayers(layer1, layer2)) return;
        World.Matrix.IgnoreBetweenBodies(layer1, layer2, ignore);
        World.LayerRulesChanged();
    }

    public static bool GetIgnoreLayerCollisionBetweenBodies(int layer1, int layer2) =>
        ValidLayers(layer1, layer2) && World.Matrix.IsIgnoredBetweenBodies(layer1, layer2);

    /// <summary>Stops (or restores) collisions between two particular colliders (a ragdoll's own limbs, say).</summary>
    public static void IgnoreCollision(Collider collider1, Collider collider2, bool ignore = true)
    {
        ArgumentNullException.ThrowIfNull(collider1);
        ArgumentNullException.ThrowIfNull(collider2);
        World.IgnoreCollision(collider1, collider2, ignore);
    }

    public static bool GetIgnoreCollision(Collider collider1, Collider collider2) => World.IsCollisionIgnored(collider1, collider2);

    /// <summary>Casts a ray; true with the nearest hit within <paramref name="maxDistance"/> (unlimited by default).</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal) =>
        World.Queries.Raycast(origin, direction, maxDistance, layerMask, queryTriggers, out hit);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal) =>
        World.Queries.Raycast(origin, direction, maxDistance, layerMask, queryTriggers, out _);

    /// <summary>Every collider along a ray, nearest first and one hit each, written into <paramref name="results"/>; returns how many.</summary>
    public static int RaycastAll(Vector3 origin, Vector3 direction, Span<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal) =>
        World.Queries.RaycastAll(origin, direction, results, maxDistance, layerMask, queryTriggers);

    /// <summary>The colliders touching a sphere, written into <paramref name="results"/>; returns how many.</summary>
    public static int OverlapSphere(Vector3 center, float radius, Span<Collider> results, int layerMask = Layers.All,
        QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal) =>
        World.Queries.OverlapSphere(center, radius, results, layerMask, queryTriggers);

    /// <summary>The colliders touching a turned box (given by half its size), written into <paramref name="results"/>; returns how many.</summary>
    public static int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, Span<Collider> results, int layerMask = Layers.All,
        QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal) =>
        World.Queries.OverlapBox(center, halfExtents, rotation, results, layerMask, queryTriggers);

    private static bool ValidLayers(int a, int b)
    {
        if (a is >= 0 and < Layers.Count && b is >= 0 and < Layers.Count) return true;
        Diagnostics.Log.Warning($"Physics: layers {a} and {b} must run from 0 to {Layers.Count - 1}; the call is ignored.");
        return false;
    }
}
