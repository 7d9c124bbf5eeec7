using System.Numerics;
using Freewheel.Game.Bicycle.Content;
using Freewheel.Game.Racers.Content;
using Freewheel.Game.Race.Tracks;
using Freewheel.Game.Racers.Riders;
using Freewheel.Game.Racers.Stunts;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Cameras;
using Freewheel.Platform.Rendering.Drawing;
using Freewheel.Platform.Rendering.Lighting;
using Freewheel.Platform.Rendering.Materials;
using Freewheel.Platform.Rendering.Meshes;

namespace Freewheel.Game.Content.RiderGround;

/// <summary>
/// A square of tarmac to look at the riders on (<c>--scene RiderGround --camera NAME</c>): the five player's bicycles
/// standing in a row, their riders with a foot down; the five computer racers riding round in circles, pedalling and
/// leaning; one more racer that rides into a wall again and again, is thrown off as a ragdoll and comes back; and a
/// racer riding a circle of its own with the template bicycle's rider script and six-stunt pedal crank, whose stunts the stunt keys start (Space, N, M, B, 2, the
/// slash). Each has a close camera named after it ("Road close", "Strada close", "Crash close", "Stunt close"),
/// besides "Overview".
/// </summary>
public static class RiderGround
{
    public const string Name = "RiderGround";

    public static readonly Vector3 WallAt = new(0f, 0f, 60f);

    public static void Build()
    {
        Look();
        var road = new Material(new Color(0.33f, 0.34f, 0.36f), "Rider ground tarmac") { Smoothness = 0.15f };
        var ground = Solid("Ground", MeshBuilder.Box(new Vector3(300f, 1f, 300f)), road, new Vector3(0f, -0.5f, 0f), Layers.Track);
        ground.GetComponent<BoxCollider>()!.Material = new SurfaceMaterials().RoadMaterial;
        Solid("Wall", MeshBuilder.Box(new Vector3(8f, 1.6f, 0.6f)), new Material(new Color(0.75f, 0.72f, 0.68f), "Rider ground wall"), WallAt + new Vector3(0f, 0.8f, 0f), Layers.Default);

        for (int i = 0; i < PlayerBicycles.Specs.Length; i++)
        {
            var spec = PlayerBicycles.Specs[i];
            var bicycle = EngineObject.Instantiate(PlayerBicycles.Load(spec.Name)!, new Vector3(-8f + (4f * i), 0f, -20f), Quaternion.Identity);
            Camera(spec.Name + " close", bicycle.Transform, new Vector3(3.2f, 1.2f, 0.3f), new Vector3(0f, 0.9f, 0f));
        }

        var paint = new Material("Racer paint") { UseVertexColors = true, Smoothness = 0.35f };
        var holder = new GameObject("Racer templates");
        holder.SetActive(false);
        var designs = BicycleDesigns.Opponents;
        for (int i = 0; i < designs.Count; i++)
        {
            var template = RacerBicycle.Build(designs[i], paint);
            template.Transform.SetParent(holder.Transform);
            float angle = i * 72f;
            var racer = EngineObject.Instantiate(template, Circle(angle), Rotations.FromEuler(0f, angle + 90f, 0f));
            racer.AddComponent<GroundRider>().circle = true;
            Camera(designs[i].Name + " close", racer.Transform, new Vector3(3.2f, 1.3f, 0.3f), new Vector3(0f, 0.95f, 0f));
        }
        var crasher = EngineObject.Instantiate(holder.Transform.GetChild(0).GameObject, GroundRider.CrashStart, Quaternion.Identity);
        crasher.Name = "Crash racer";
        crasher.AddComponent<GroundRider>();
        Stunts(holder.Transform.GetChild(1).GameObject);
        var watch = Camera("Crash close", null, WallAt + new Vector3(4.5f, 1.8f, -5.5f), WallAt + new Vector3(0f, 0.6f, -1.5f));
        watch.Depth = 0f;
        Camera("Overview", null, new Vector3(0f, 28f, -45f), new Vector3(0f, 0f, 5f)).Tag = Tags.MainCamera;
    }

    /// <summary>The middle of the stunt racer's own circle, beside the others'.</summary>
    public static readonly Vector3 StuntCentre = new(45f, 0f, 15f);

    /// <summary>A racer riding its own circle whose crank is the six-stunt one, pushing and turning the racer's body.</summary>
    private static void Stunts(GameObject template)
    {
        var racer = EngineObject.Instantiate(template, StuntCentre + new Vector3(0f, 0f, GroundRider.CircleRadius), Rotations.FromEuler(0f, 90f, 0f));
        racer.Name = "Stunt racer";
        var ride = racer.AddComponent<GroundRider>();
        ride.circle = true;
        ride.centre = StuntCentre;
        var old = racer.GetComponentInChildren<pedalControls1>(includeInactive: true)!;
        var crank = old.GameObject.AddComponent<pedalControls>();
        crank.pedalLeft = old.pedalLeft;
        crank.pedalRight = old.pedalRight;
        crank.CoM = old.CoM;
        crank.veloMan = old.veloMan;
        crank.stuntBike = racer;
        crank.ctrlHub = racer;
        crank.linkToBike = racer.GetComponent<RacerCrash>();
        crank.linkToRider = TemplateRider(racer);
        EngineObject.Destroy(old);
        var camera = Camera("Stunt close", null, Vector3.Zero, Vector3.UnitZ);
        camera.Enabled = false;
        camera.GameObject.AddComponent<SideCamera>().target = racer.Transform;
    }

    /// <summary>The template bicycle's rider script in place of the racer's, on the same holds and ragdoll.</summary>
    private static biker_logic_mecanim TemplateRider(GameObject racer)
    {
        var old = racer.GetComponentInChildren<biker_logic_mecanim1>(includeInactive: true)!;
        var rider = old.GameObject.AddComponent<biker_logic_mecanim>();
        rider.bikeRideOn = racer;
        rider.ctrlHub = racer;
        rider.camPoint = old.camPoint;
        rider.ragDoll = old.ragDoll;
        rider.IK_rightHandTarget = old.IK_rightHandTarget;
        rider.IK_leftHandTarget = old.IK_leftHandTarget;
        rider.IK_rightLegTarget = old.IK_rightLegTarget;
        rider.IK_leftLegTarget = old.IK_leftLegTarget;
        racer.GetComponent<RacerCrash>()!.rider = rider;
        EngineObject.Destroy(old);
        return rider;
    }

    /// <summary>Where the circling racers ride: 14 m round a point ahead of the standing bicycles.</summary>
    public static Vector3 Circle(float degrees) =>
        new Vector3(MathF.Sin(degrees * Rotations.Deg2Rad), 0f, MathF.Cos(degrees * Rotations.Deg2Rad)) * GroundRider.CircleRadius + new Vector3(0f, 0f, 15f);

    private static void Look()
    {
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Transform.Rotation = Rotations.FromEuler(40f, 140f, 0f);
        sun.Color = new Color(1f, 0.96f, 0.9f);
        RenderSettings.Sun = sun;
        RenderSettings.AmbientColor = new Color(0.45f, 0.47f, 0.52f);
        RenderSettings.SkyTopColor = new Color(0.32f, 0.52f, 0.86f);
        RenderSettings.SkyHorizonColor = new Color(0.8f, 0.86f, 0.92f);
        RenderSettings.SkyGroundColor = new Color(0.3f, 0.3f, 0.28f);
    }

    private static GameObject Solid(string name, Mesh mesh, Material material, Vector3 at, int layer)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = at;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        go.AddComponent<BoxCollider>().Size = mesh.Bounds.Size;
        return go;
    }

    private static Camera Camera(string name, Transform? on, Vector3 at, Vector3 lookAt)
    {
        var go = new GameObject(name, on);
        go.Transform.LocalPosition = at;
        go.Transform.LocalRotation = Rotations.LookRotation(lookAt - at);
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.NearClipPlane = 0.05f;
        camera.FarClipPlane = 800f;
        camera.Depth = -1f;
        camera.Enabled = on is null;
        return camera;
    }
}
