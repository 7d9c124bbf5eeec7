using System.Numerics;
using Freewheel.Game.Highway.Play;
using Freewheel.Game.Highway.Road;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Rendering.Cameras;

namespace Freewheel.Game.Highway.Traffic;

/// <summary>
/// The traffic: a fixed pool of vehicles made when the run's scene starts, each placed in a random lane 100 to 299 m
/// ahead of the camera and placed again once the camera is more than 15 m past it or it has got more than 325 m
/// ahead. A vehicle whose new place overlaps another's look-ahead volume waits hidden where it was put.
/// </summary>
public class Vrel_TrafficPooling : Behaviour
{
    [Serializable]
    public class TrafficCars
    {
        public GameObject? trafficCar;
        public int frequence = 1;
    }

    /// <summary>How far behind the camera a vehicle may fall, and how far ahead it may get, before it is placed again.</summary>
    public const float BehindLimit = 15f;

    public const float AheadLimit = 325f;

    private static readonly Ambient<Vrel_TrafficPooling?> _instance = new();

    public GameObject? reference;

    /// <summary>The lanes, left to right: only their world x is used.</summary>
    public List<GameObject> lines = [];

    public List<TrafficCars> trafficCars = [];

    public List<Vrel_TrafficCar> _trafficCars = [];

    /// <summary>The scene's traffic pool, looked up on first use and kept while it lives.</summary>
    public static Vrel_TrafficPooling? Instance
    {
        get
        {
            var found = _instance.Value;
            if (!found.Live()) _instance.Value = found = FindObjectOfType<Vrel_TrafficPooling>();
            return found;
        }
    }

    internal static void ForgetTheLastScene() => _instance.Value = null;

    public bool animateNow => Vrel_GamePlayHandler.Instance is { gameStarted: true };

    protected override void OnStart()
    {
        reference = Camera.Main?.GameObject;
        foreach (var kind in trafficCars)
        {
            if (kind.trafficCar is null) continue;
            var template = kind.trafficCar.Transform;
            for (int i = 0; i < kind.frequence; i++)
            {
                var copy = Instantiate(kind.trafficCar, template.Position, template.Rotation);
                if (copy.GetComponent<Vrel_TrafficCar>() is { } car) _trafficCars.Add(car);
                copy.SetActive(false);
            }
        }
    }

    protected override void OnUpdate() => Recycle();

    /// <summary>Places again every vehicle the camera has passed by 15 m or fallen 325 m behind.</summary>
    internal void Recycle()
    {
        if (!animateNow || lines.Count == 0) return;
        if (!reference.Live()) reference = Camera.Main?.GameObject;
        if (reference is null) return;
        float cameraZ = reference.Transform.Position.Z;
        foreach (var car in _trafficCars)
        {
            float z = car.Transform.Position.Z;
            if (cameraZ > z + BehindLimit || cameraZ < z - AheadLimit) ReAlignTraffic(car);
        }
    }

    /// <summary>
    /// Puts a vehicle in a random lane ahead of the camera, facing the lane's way, and shows it; one that lands on
    /// another stays hidden where it was put until the camera has passed it. The place is tested before the vehicle
    /// is shown, so a hidden vehicle that lands on another again does not have its physics body made anew for nothing.
    /// </summary>
    public void ReAlignTraffic(Vrel_TrafficCar car)
    {
        var go = car.GameObject;
        car.currentLine = Rand.Range(0, lines.Count);
        float x = lines[car.currentLine].Transform.Position.X;
        float cameraZ = reference.Live() ? reference.Transform.Position.Z : 0f;
        var t = car.Transform;
        var position = new Vector3(x, t.Position.Y, cameraZ + Rand.Range(100, 300));
        // In the two-way mode the lanes left of the middle carry the oncoming traffic.
        bool oncoming = Vrel_GamePlayHandler.Instance?.mode == Vrel_GamePlayHandler.Mode.TwoWay && x <= 0f;
        t.SetPositionAndRotation(position, oncoming ? Rotations.AngleAxis(180f, Vector3.UnitY) : Quaternion.Identity);
        if (car.triggerCollider is not null && CheckIfClipping(car.triggerCollider))
        {
            if (go.ActiveSelf) go.SetActive(false);
            return;
        }
        if (!go.ActiveSelf) go.SetActive(true);
        go.SendMessage("OnReAligned");
    }

    /// <summary>Whether the volume overlaps the look-ahead volume of another vehicle on the road.</summary>
    public bool CheckIfClipping(BoxCollider box)
    {
        var bounds = box.Bounds;
        foreach (var other in _trafficCars)
        {
            if (other.triggerCollider == box || !other.GameObject.ActiveSelf || other.triggerCollider is null) continue;
            if (box.GameObject.ContainBounds(bounds, other.triggerCollider.Bounds)) return true;
        }
        return false;
    }
}
