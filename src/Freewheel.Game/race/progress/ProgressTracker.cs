using System.Numerics;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Race.Route;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Game.Race.Progress;

/// <summary>
/// Follows a racer along the route: a progress distance over all laps, the race completion for the ranking,
/// and a target point ahead that the racer's statistics pass the path nodes with.
/// </summary>
public class ProgressTracker : Behaviour
{
    public WaypointCircuit? circuit;

    /// <summary>Metres ahead of the progress point where the target sits.</summary>
    public float lookAheadForTargetOffset = 20;

    /// <summary>Extra look-ahead per metre per second of speed.</summary>
    public float lookAheadForTargetFactor = 0.1f;

    /// <summary>Metres ahead where the target's heading is taken.</summary>
    public float lookAheadForSpeedOffset = 20;

    public float lookAheadForSpeedFactor = 0.5f;

    /// <summary>The moving target point, "pt".</summary>
    public GameObject? target;

    public Statistics? _statistics;

    /// <summary>Metres along the route over all laps.</summary>
    public float progressDistance;

    /// <summary>Percent of the race done, to two decimals.</summary>
    public float raceCompletion;

    public Vector3 lastPosition;

    /// <summary>Smoothed speed, metres per second.</summary>
    public float speed;

    public RoutePoint progressPoint;

    protected override void OnCreated()
    {
        target = new GameObject("pt");
        circuit = FindObjectOfType<WaypointCircuit>();
        _statistics = GetComponent<Statistics>();
        if (_statistics.Live()) _statistics.target = target;
    }

    protected override void OnStart()
    {
        if (target.Live() && _statistics.Live()) target.Name = _statistics.racerDetails.racerName + " Progress Tracker";
        // Measured from here, so the first frame's speed is not the distance from the world's origin.
        lastPosition = Transform.Position;
    }

    protected override void OnDestroyed() => Destroy(target);

    protected override void OnUpdate()
    {
        var race = RaceManager.instance;
        if (!race.Live() || !circuit.Live() || !target.Live()) return;
        var position = Transform.Position;
        float dt = Time.DeltaTime;
        if (dt > 0f) speed = GameMath.Lerp(speed, Vector3.Distance(position, lastPosition) / dt, dt);

        target.Transform.Position = circuit.GetRoutePosition(progressDistance + lookAheadForTargetOffset + (lookAheadForTargetFactor * speed));
        var heading = circuit.GetRoutePoint(progressDistance + lookAheadForSpeedOffset + (lookAheadForSpeedFactor * speed)).direction;
        if (heading != Vector3.Zero) target.Transform.Rotation = Rotations.LookRotation(heading);

        progressPoint = circuit.GetRoutePoint(progressDistance);
        var delta = progressPoint.position - position;
        float along = Vector3.Dot(delta, progressPoint.direction);
        if (along < 0f) progressDistance += delta.Length() * 0.5f;
        if (along > 5f) progressDistance -= delta.Length() * 0.5f;
        lastPosition = position;

        UpdateCompletion(race);
    }

    private void UpdateCompletion(RaceManager race)
    {
        if (_statistics.Live() && _statistics.finishedRace)
        {
            raceCompletion = 100f;
            return;
        }
        if (_statistics.Live() && _statistics.knockedOut) return;
        float raceLength = circuit!.Length * race.totalLaps;
        raceCompletion = raceLength > 0f ? GameMath.RoundHalfEven(progressDistance / raceLength * 100f, 2) : 0f;
    }
}
