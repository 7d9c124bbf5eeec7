using System.Numerics;
using Freewheel.Game.Race;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Game.Tests.Support;

/// <summary>
/// A racer for tests: rides the route at <see cref="speed"/> metres per second once it is controllable, facing
/// the way it goes, and reports crossing the track's markers as entering their triggers.
/// </summary>
internal sealed class TestRacer : Behaviour, IRacerController
{
    public float speed = 20f;

    /// <summary>Rides the route backwards, facing backwards.</summary>
    public bool reverse = false;

    /// <summary>Metres along the route; found from the spawn position when the racer starts.</summary>
    public float distance;

    public bool controllable { get; set; }

    public float currentSpeed => speed;

    private WaypointCircuit? _circuit;
    private List<TrackMarker> _markers = [];

    protected override void OnStart()
    {
        _circuit = FindObjectOfType<WaypointCircuit>();
        _markers = FindObjectsOfType<TrackMarker>();
        if (_circuit is not null) distance = NearestDistance(_circuit, Transform.Position);
    }

    protected override void OnUpdate()
    {
        if (!controllable || _circuit is null) return;
        float before = distance;
        distance += (reverse ? -speed : speed) * Time.DeltaTime;
        Place();
        foreach (var marker in _markers) marker.CheckCrossing(GameObject, before, distance, _circuit.Length);
    }

    private void Place()
    {
        if (_circuit is null) return;
        var point = _circuit.GetRoutePoint(distance);
        var facing = reverse ? -point.direction : point.direction;
        Transform.SetPositionAndRotation(point.position, facing == Vector3.Zero ? Quaternion.Identity : Rotations.LookRotation(facing));
    }

    /// <summary>The route distance nearest to a point, searched every quarter metre of one lap.</summary>
    internal static float NearestDistance(WaypointCircuit circuit, Vector3 position)
    {
        float best = 0f, bestGap = float.MaxValue;
        for (float d = 0f; d < circuit.Length; d += 0.25f)
        {
            float gap = Vector3.DistanceSquared(circuit.GetRoutePosition(d), position);
            if (gap < bestGap)
            {
                bestGap = gap;
                best = d;
            }
        }
        return best;
    }
}
