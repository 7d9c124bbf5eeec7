/*
 * Looks up the arrow object and the racer's Statistics once at the start. Each frame it then hides
 * the arrow outside a running race, or turns it part of the way towards the node at
 * currentNodeNumber. Statistics moves that index on; this code only reads it. With the arrow or
 * the statistics missing, or an empty path, a frame changes nothing.
 */
using System.Numerics;
using Freewheel.Game.Race.Control;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Game.Race.Progress;

/// <summary>Turns the scene's direction arrow ("WaypointArrow") towards the racer's next path node while it races.</summary>
public class WaypointArrow : Behaviour
{
    public const string ArrowName = "WaypointArrow";

    public Statistics? _stats;
    public Transform? waypointArrow;
    public float rotateSpeed = 2.0f;
    public bool show = true;

    protected override void OnStart()
    {
        _stats = GetComponent<Statistics>();
        waypointArrow = GameObject.Find(ArrowName)?.Transform;
    }

    protected override void OnUpdate()
    {
        if (!waypointArrow.Live() || !_stats.Live() || _stats.path.Count == 0) return;
        var race = RaceManager.instance;
        bool shown = show && race.Live() && race.raceStarted && !race.raceCompleted;
        if (waypointArrow.GameObject.ActiveSelf != shown) waypointArrow.GameObject.SetActive(shown);
        if (!shown) return;
        var node = _stats.path[_stats.currentNodeNumber];
        if (!node.Live()) return;
        var towards = node.Transform.Position - waypointArrow.Position;
        if (towards == Vector3.Zero) return;
        // At 0.02 s a frame and speed 2 the blend is 0.04 of the remaining turn, so the arrow
        // slows as it lines up.
        var blended = Rotations.Lerp(waypointArrow.Rotation, Rotations.LookRotation(towards), Time.DeltaTime * rotateSpeed);
        // Only the yaw is kept, so a node higher or lower than the arrow does not tilt it.
        waypointArrow.Rotation = Rotations.FromEuler(0f, Rotations.Yaw(blended), 0f);
    }
}
