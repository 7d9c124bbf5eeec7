using System.Numerics;
using Freewheel.Game.Bicycle.Content;
using Freewheel.Game.Bicycle.Content.Model;
using Freewheel.Game.Content.Sounds;
using Freewheel.Game.Highway.Play;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Content;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Physics.Joints;
using Freewheel.Platform.Physics.Wheels;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Drawing;
using Freewheel.Platform.Rendering.Lighting;
using Freewheel.Platform.Rendering.Materials;
using Freewheel.Platform.Rendering.Meshes;
using Freewheel.Platform.Vehicles;

namespace Freewheel.Game.Racers.Highway;

/// <summary>
/// Builds a highway bicycle from one of the player's bicycles: the vehicle body (a box round frame and rider on a
/// rigid body, its origin on the ground midway between the axles) on two suspension wheels named as
/// <see cref="bicycle_code1"/> finds them, each carrying its visible wheel; the frame; the handlebar on a pivot above
/// the front axle carrying the sliding lower fork; the crank "bicycle_pedals" with its pedals; the centre-of-mass
/// marker; the rider (<see cref="HighwayRider"/>); head lamps; the camera mounts; the bomb of the bomb mode (hidden); and the run's scorer.
/// </summary>
internal static class HighwayBicycleTemplate
{
    public const float SuspensionTravel = 0.12f;

    /// <summary>The physics wheels' layer.</summary>
    public const int WheelLayer = Layers.Racer;

    /// <summary>How far each suspension is let down at rest: the wheels sit on the ground with the origin on it.</summary>
    private const float FrontRestExtension = 0.05f;

    private const float RearRestExtension = 0.04f;

    public const float FrontSpring = 34000f;

    /// <summary>
    /// The rear spring is stiff and relaxed at half travel: standing up to sprint makes it stiffer still, and a soft
    /// spring pressed far in would then throw the bicycle into the air.
    /// </summary>
    public const float RearSpring = 100000f;
    public const float Damper = 3500f;

    /// <summary>Where the centre of mass rests: below the tyres' line, so the bicycle hangs upright from it.</summary>
    public const float RestingCentreOfMass = -0.6f;

    public static GameObject Build(BicycleSpec spec, HighwayTuning tuning)
    {
        var model = new BicycleModel(spec);
        var p = model.Points;
        var material = new Material("Highway bicycle paint") { UseVertexColors = true, Smoothness = 0.55f };
        var root = new GameObject(spec.Name) { Tag = Tags.Player };

        var body = root.AddComponent<Rigidbody>();
        body.Mass = tuning.Mass;
        body.Interpolation = RigidbodyInterpolation.Interpolate;
        var box = root.AddComponent<BoxCollider>();
        float length = spec.Shape.Wheelbase + (2f * spec.Shape.WheelRadius);
        box.Center = new Vector3(0f, 1.0f, 0f);
        box.Size = new Vector3(0.55f, 1.4f, length);
        box.Material = new PhysicMaterial("Highway bicycle") { StaticFriction = 0.3f, DynamicFriction = 0.25f };

        var bicycle = root.AddComponent<bicycle_code1>();
        bicycle.airRes = tuning.AirRes;
        bicycle.frontBrakePower = tuning.FrontBrake;
        bicycle.normalCoM = RestingCentreOfMass;
        bicycle.wheelbarRestrictCurve = Curve.Linear(0f, tuning.Handling, 100f, 1f);

        float r = spec.Shape.WheelRadius;
        var front = Wheel(root, bicycle_code1.FrontWheelName, new Vector3(0f, r + FrontRestExtension, p.FrontAxle.Z), r, FrontSpring, relaxedAt: 1f);
        // The set-up lowers the rear wheel's mount by a twentieth; it is mounted that much higher to sit on the ground.
        var rear = Wheel(root, bicycle_code1.RearWheelName, new Vector3(0f, (r + RearRestExtension) / 0.95f, p.RearAxle.Z), r, RearSpring, relaxedAt: 0.5f);
        // The rear tyre pushes at the height of the resting centre of mass: with the weight hanging below the road,
        // a push at the road would pitch the bicycle onto its front wheel and unload the rear until it spun.
        rear.ForceAppPointDistance = RestingCentreOfMass;
        bicycle.coll_frontWheel = front;
        bicycle.coll_rearWheel = rear;
        bicycle.meshFrontWheel = Part(front.GameObject, "Front wheel", Vector3.Zero, model.Wheel(spec.Shape.FrontWheel), material);
        bicycle.meshRearWheel = Part(rear.GameObject, "Rear wheel", Vector3.Zero, model.Wheel(spec.Shape.RearWheel), material);

        var frame = Part(root, "Bicycle", Vector3.Zero, model.Frame(), material);
        Part(frame, "Cog", p.RearAxle + new Vector3(0.065f, 0f, 0f), model.Cog(), material);
        var steering = SteeredFront(root, bicycle, model, front.Transform.LocalPosition, material);
        var crank = Crank(root, model, material, out var leftPedal, out var rightPedal);

        var marker = new GameObject("CoM", root.Transform);
        marker.Transform.LocalPosition = new Vector3(0f, RestingCentreOfMass, 0f);
        bicycle.CoM = marker;

        var rider = HighwayRider.Build(root, spec, p, crank, leftPedal, rightPedal, steering, marker);
        var vehicle = root.AddComponent<VehicleController>();
        Engine(vehicle);
        HeadLamp(root, vehicle, p);
        Mount(root, "Chase camera", CameraMountKind.Chase, new Vector3(0f, 2.1f, -5.2f), 8f);
        Mount(root, "Eyes", CameraMountKind.Hood, rider.Eyes, 10f);
        Bomb(root, p);
        root.AddComponent<Vrel_PlayerHandler>();
        return root;
    }

    private static WheelCollider Wheel(GameObject root, string name, Vector3 mount, float radius, float spring, float relaxedAt)
    {
        // On their own layer, which the highway's traffic does not meet: a wheel's ground ray never climbs a car.
        var holder = new GameObject(name, root.Transform) { Layer = WheelLayer };
        holder.Transform.LocalPosition = mount;
        var wheel = holder.AddComponent<WheelCollider>();
        wheel.Radius = radius;
        wheel.SuspensionDistance = SuspensionTravel;
        wheel.SuspensionSpring = new JointSpring(spring, Damper, relaxedAt);
        wheel.Mass = 20f;
        wheel.WheelDampingRate = 0.2f;
        wheel.ForceAppPointDistance = 0.05f;
        // Grippy tyres: the pedalling torque never spins the rear wheel, and the bicycle grips through lane changes.
        wheel.ForwardFriction = new WheelFrictionCurve(0.25f, 1.8f, 0.8f, 1.5f, 1f);
        wheel.SidewaysFriction = new WheelFrictionCurve(0.15f, 1.3f, 0.45f, 1f, 1f);
        return wheel;
    }

    /// <summary>
    /// The handlebar turns on a pivot above the front axle; the lower fork hangs from it and slides with the wheel.
    /// The fork's object sits 0.15 below the axle (where <see cref="bicycle_code1"/> puts it), so its mesh is raised
    /// by that much, and set back as far as the wheel moves back when the fork is pressed in.
    /// </summary>
    private static Transform SteeredFront(GameObject root, bicycle_code1 bicycle, BicycleModel model, Vector3 pivotAt, Material material)
    {
        var p = model.Points;
        var pivot = new GameObject("Steering", root.Transform);
        pivot.Transform.LocalPosition = pivotAt;
        bicycle.steeringWheel = pivot;
        Part(pivot, "Handlebar", p.Bar - pivotAt, model.Handlebar(), material);
        var slider = new GameObject("Lower fork", pivot.Transform);
        slider.Transform.LocalPosition = new Vector3(0f, -FrontRestExtension - 0.15f, 0f);
        bicycle.suspensionFront_down = slider;
        float setBack = (-FrontRestExtension - 0.15f + 0.4f) / -5f;
        Part(slider, "Fork", new Vector3(0f, 0.15f, setBack), model.Fork(), material);
        return pivot.Transform;
    }

    /// <summary>The crank at the bottom bracket, its pedals on the ends of its arms (the right one up, turned round).</summary>
    private static GameObject Crank(GameObject root, BicycleModel model, Material material, out Transform left, out Transform right)
    {
        var p = model.Points;
        var crank = Part(root, IPedalStunts.ObjectName, p.BottomBracket, model.Crank(), material);
        Part(crank, "Chainring", new Vector3(0.065f, 0f, 0f), model.Chainring(), material);
        left = Part(crank, "Left pedal", new Vector3(-p.PedalSpread, -p.CrankRadius, 0f), model.Pedal(), material).Transform;
        right = Part(crank, "Right pedal", new Vector3(p.PedalSpread, p.CrankRadius, 0f), model.Pedal(), material).Transform;
        // Mounted turned round: the pedal crank turns the pedals opposite ways, which keeps both level only so.
        right.LocalRotation = Rotations.FromEuler(0f, 180f, 0f);
        return crank;
    }

    /// <summary>The rider's legs are the bicycle's engine: the chain's whirr rises with the speed and the pedalling.</summary>
    private static void Engine(VehicleController vehicle)
    {
        var e = vehicle.engine;
        e.sound = Resources.Load<AudioClip>(GameSounds.ChainLoop);
        e.idleRpm = 0f;
        e.maxRpm = 1000f;
        e.speedAtMaxRpm = 110f;
        e.throttleRev = 0.1f;
        e.rpmRate = 1500f;
        e.minPitch = 0.6f;
        e.maxPitch = 1.5f;
        e.idleVolume = 0f;
        e.maxVolume = 0.5f;
        e.minDistance = 3f;
        e.maxDistance = 40f;
    }

    /// <summary>A lamp on the bar: a dipped beam and a brighter, longer high beam, each with its glow on the lamp glass.</summary>
    private static void HeadLamp(GameObject root, VehicleController vehicle, FramePoints p)
    {
        var lamp = new GameObject("Head lamp", root.Transform);
        lamp.Transform.LocalPosition = p.Bar + new Vector3(0f, -0.06f, 0.08f);
        Part(lamp, "Lamp body", Vector3.Zero, MeshBuilder.Box(new Vector3(0.07f, 0.06f, 0.06f)), new Material(new Color(0.1f, 0.1f, 0.12f), "Lamp body"));
        var glass = new Material(new Color(1f, 0.95f, 0.8f), "Lamp glass") { Unlit = true, EmissionColor = new Color(1f, 0.95f, 0.8f) };
        vehicle.lights.lowBeamGlow.Add(Part(lamp, "Dipped glow", new Vector3(0f, 0f, 0.032f), MeshBuilder.Box(new Vector3(0.055f, 0.045f, 0.01f)), glass));
        vehicle.lights.lowBeam.Add(Beam(lamp, "Dipped beam", 8f, 45f, 40f, 1.6f));
        vehicle.lights.highBeam.Add(Beam(lamp, "High beam", 2f, 28f, 90f, 2.4f));
    }

    private static Light Beam(GameObject lamp, string name, float pitchDown, float angle, float range, float intensity)
    {
        var go = new GameObject(name, lamp.Transform);
        go.Transform.LocalRotation = Rotations.FromEuler(pitchDown, 0f, 0f);
        var light = go.AddComponent<Light>();
        light.Type = LightType.Spot;
        light.Color = new Color(1f, 0.95f, 0.82f);
        light.SpotAngle = angle;
        light.Range = range;
        light.Intensity = intensity;
        light.Enabled = false;
        return light;
    }

    private static void Mount(GameObject root, string name, CameraMountKind kind, Vector3 at, float pitchDown)
    {
        var go = new GameObject(name, root.Transform);
        go.Transform.LocalPosition = at;
        go.Transform.LocalRotation = Rotations.FromEuler(pitchDown, 0f, 0f);
        go.AddComponent<VehicleCameraMount>().kind = kind;
    }

    /// <summary>The bomb of the bomb mode, strapped behind the saddle with its blinking lamp; shown only in that mode.</summary>
    private static void Bomb(GameObject root, FramePoints p)
    {
        var bomb = new GameObject(Vrel_Bomb.ObjectName, root.Transform);
        bomb.Transform.LocalPosition = new Vector3(0f, p.Saddle.Y - 0.12f, p.RearAxle.Z + 0.05f);
        var kit = new MeshKit()
            .Box(Vector3.Zero, new Vector3(0.26f, 0.16f, 0.2f), new Color(0.16f, 0.17f, 0.15f))
            .Box(new Vector3(0f, 0.09f, 0f), new Vector3(0.2f, 0.02f, 0.12f), new Color(0.55f, 0.08f, 0.06f));
        foreach (float x in (ReadOnlySpan<float>)[-0.08f, 0f, 0.08f]) kit.Capsule(new Vector3(x, -0.07f, -0.09f), new Vector3(x, 0.07f, -0.09f), 0.025f, new Color(0.75f, 0.6f, 0.15f));
        Part(bomb, "Charges", Vector3.Zero, kit.Build("Bomb"), new Material("Bomb") { UseVertexColors = true });
        var lamp = new GameObject("Bomb lamp", bomb.Transform);
        lamp.Transform.LocalPosition = new Vector3(0f, 0.12f, 0f);
        Part(lamp, "Lamp glass", Vector3.Zero, MeshBuilder.Sphere(0.035f, 10, 8), new Material(new Color(1f, 0.1f, 0.05f), "Bomb lamp") { Unlit = true });
        var light = lamp.AddComponent<Light>();
        light.Color = new Color(1f, 0.15f, 0.08f);
        light.Range = 4f;
        light.Intensity = 0f;
        bomb.AddComponent<Vrel_Bomb>().bombLight = light;
        bomb.SetActive(false);
    }

    private static GameObject Part(GameObject parent, string name, Vector3 at, Mesh mesh, Material material)
    {
        var part = new GameObject(name, parent.Transform);
        part.Transform.LocalPosition = at;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return part;
    }
}
