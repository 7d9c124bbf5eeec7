using System.Numerics;
using Freewheel.Game.Race.Drivers;
using Freewheel.Game.Race.Progress;
using Freewheel.Game.Race.Route;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Colliders;

namespace Freewheel.Game.Tests.Support;

/// <summary>
/// A racer for tests: rides the route at <see cref="speed"/> metres per second once it is controllable, facing the
/// way it goes. Each physics step it aims its body at the next point of the route: a kinematic body is moved
/// there, a dynamic one (the player's after the start) is given the velocity that carries it there, so its
/// speed reads as a real rider's would.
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
    private Rigidbody? _body;

    /// <summary>
    /// A racer that rides the route: race statistics, a progress tracker, a kinematic body, this rider and the
    /// drivers (the player's human driver in charge, its computer driver off). Its collider is a trigger itself,
    /// centred <paramref name="triggerHeight"/> metres above the racer, so racers ride through each other yet
    /// still enter the track's triggers.
    /// </summary>
    public static GameObject Build(string name, bool player, float triggerHeight = 0f)
    {
        var racer = new GameObject(name);
        racer.AddComponent<Statistics>().racerDetails.vehicleName = name;
        racer.AddComponent<ProgressTracker>();
        var body = racer.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var collider = racer.AddComponent<SphereCollider>();
        collider.Center = new Vector3(0f, triggerHeight, 0f);
        collider.Radius = 0.5f;
        collider.IsTrigger = true;
        racer.AddComponent<TestRacer>();
        if (player)
        {
            racer.Tag = Tags.Player;
            racer.AddComponent<TestHumanDriver>();
        }
        racer.AddComponent<TestAIDriver>().Enabled = !player;
        return racer;
    }

    protected override void OnStart()
    {
        _circuit = FindObjectOfType<WaypointCircuit>();
        _body = GetComponent<Rigidbody>();
        if (_circuit is not null) distance = NearestDistance(_circuit, Transform.Position);
    }

    protected override void OnFixedStep()
    {
        if (!controllable || _circuit is null || _body is null) return;
        float dt = Time.DeltaTime;
        distance += (reverse ? -speed : speed) * dt;
        var point = _circuit.GetRoutePoint(distance);
        var facing = reverse ? -point.direction : point.direction;
        var rotation = facing == Vector3.Zero ? Transform.Rotation : Rotations.LookRotation(facing);
        if (_body.IsKinematic)
        {
            _body.MovePosition(point.position);
            _body.MoveRotation(rotation);
        }
        else
        {
            _body.Velocity = (point.position - _body.Position) / dt;
            _body.AngularVelocity = Vector3.Zero;
            _body.Rotation = rotation;
        }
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
