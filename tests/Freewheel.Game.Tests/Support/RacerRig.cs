using System.Numerics;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Race.Route;
using Freewheel.Game.Race.Tracks;
using Freewheel.Game.Racers.AI;
using Freewheel.Game.Racers.Content;
using Freewheel.Game.Racers.Vehicle;
using Freewheel.Platform.Core;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Rendering.Materials;

namespace Freewheel.Game.Tests.Support;

/// <summary>
/// A fresh game world (one 0.02 s physics step a frame) and the pieces racer tests stand on: the game's own racer
/// bicycles, a flat road, walls and stand-ins for other racers.
/// </summary>
internal sealed class RacerRig
{
    public const float Step = 0.02f;

    public GameTestWorld World { get; } = new();

    public void Steps(int count) => World.Frame(count);

    public void Seconds(float seconds) => Steps((int)MathF.Round(seconds / Step));

    /// <summary>A race on a long loop that starts at the origin with 400 m of straight road north.</summary>
    public static RaceManager StraightRace()
    {
        var path = new GameObject("Path");
        Vector3[] nodes = [new(0f, 0f, 0f), new(0f, 0f, 200f), new(0f, 0f, 400f), new(300f, 0f, 400f), new(300f, 0f, -100f), new(0f, 0f, -100f)];
        for (int i = 0; i < nodes.Length; i++) new GameObject($"Node {i}", path.Transform).Transform.Position = nodes[i];
        path.AddComponent<WaypointCircuit>();
        var race = new GameObject("RaceManager").AddComponent<RaceManager>();
        race.pathContainer = path;
        return race;
    }

    /// <summary>A flat square of ground at height 0 on the track layer, of the named surface material.</summary>
    public static MeshCollider Ground(string material = SurfaceMaterials.Road, float size = 400f)
    {
        var go = new GameObject("Ground") { Layer = Layers.Track };
        var collider = go.AddComponent<MeshCollider>();
        float h = size * 0.5f;
        // Clockwise seen from above, so the face looks up.
        collider.Mesh = new CollisionMesh([new(-h, 0f, -h), new(-h, 0f, h), new(h, 0f, h), new(h, 0f, -h)], [0, 1, 2, 0, 2, 3], "ground");
        collider.Material = new PhysicMaterial(material);
        return collider;
    }

    /// <summary>A wall across the way at <paramref name="z"/>, 20 m wide and 3 m high.</summary>
    public static BoxCollider Wall(float z)
    {
        var go = new GameObject("Wall");
        go.Transform.Position = new Vector3(0f, 1.5f, z);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(20f, 3f, 0.5f);
        return box;
    }

    /// <summary>One of the game's racer bicycles, facing +z at <paramref name="at"/>, with its computer rider.</summary>
    public static GameObject Racer(Vector3 at, BicycleDesign? design = null, float yaw = 0f)
    {
        var racer = RacerBicycle.Build(design ?? BicycleDesigns.Strada, new Material("Racer paint") { UseVertexColors = true });
        racer.Transform.SetPositionAndRotation(at, Platform.Mathematics.Rotations.FromEuler(0f, yaw, 0f));
        return racer;
    }

    /// <summary>A racer bicycle ridden by nobody, so a test sets its inputs; floating (no gravity) unless on the ground.</summary>
    public static Motorbike_Controller Bicycle(Vector3 at, bool floating = false, bool controllable = true)
    {
        var racer = Racer(at);
        EngineObject.DestroyImmediate(racer.GetComponent<OpponentControl>()!);
        var bicycle = racer.GetComponent<Motorbike_Controller>()!;
        bicycle.controllable = controllable;
        if (floating) racer.GetComponent<Rigidbody>()!.UseGravity = false;
        return bicycle;
    }

    /// <summary>Something race control counts as a racer (it carries race statistics): a still box on a body.</summary>
    public static GameObject OtherRacer(Vector3 at)
    {
        var go = new GameObject("Other racer");
        go.Transform.Position = at;
        go.AddComponent<Freewheel.Game.Race.Progress.Statistics>();
        var part = new GameObject("Body", go.Transform);
        part.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 1.6f, 1.8f);
        part.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        return go;
    }
}
