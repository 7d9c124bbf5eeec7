using System.Numerics;
using Freewheel.Game.Bicycle.Content.Model;
using Freewheel.Game.Bicycle.Controller;
using Freewheel.Game.Bicycle.Controls;
using Freewheel.Game.Bicycle.Hazards;
using Freewheel.Game.Bicycle.Manager;
using Freewheel.Game.Bicycle.Rider;
using Freewheel.Game.Bicycle.Riding;
using Freewheel.Game.Bicycle.Start;
using Freewheel.Game.Content.Economy;
using Freewheel.Game.Content.Effects;
using Freewheel.Game.Content.Shadows;
using Freewheel.Game.Race.Progress;
using Freewheel.Game.Racers.AI;
using Freewheel.Game.Racers.Content;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Physics.Joints;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Cameras;
using Freewheel.Platform.Rendering.Drawing;
using Freewheel.Platform.Rendering.Effects;
using Freewheel.Platform.Rendering.Materials;
using Freewheel.Platform.Rendering.Meshes;
using Freewheel.Platform.Rendering.WorldText;
using Freewheel.Platform.UI.Building;
using Freewheel.Platform.UI.Graphics;
using Freewheel.Platform.UI.Layout;
using Freewheel.Platform.UI.Typography;

namespace Freewheel.Game.Bicycle.Content;

/// <summary>
/// Builds a player's bicycle from its spec. Race set-up and the game manager find parts by child index:
/// 0 the rider's eyes (the first-person view), 1 the nitro flame, 2 the bicycle's visible parts, 3 the rider,
/// 4 to 6 the three intro cameras, 7 → 0 → 0 the position text; then the two physics wheels and the bicycle's
/// own riding buttons, which the computer rider presses, and the stand-in for its shadow. The frame's origin is on the
/// ground midway between the axles.
/// </summary>
internal static class BicycleTemplate
{
    public const int FrontWheelChild = 8;
    public const int RearWheelChild = 9;
    public const int OwnButtonsChild = 10;

    public static GameObject Build(BicycleSpec spec)
    {
        var model = new BicycleModel(spec);
        var p = model.Points;
        var material = new Material("Bicycle paint") { UseVertexColors = true, Smoothness = 0.55f };
        var root = new GameObject(spec.Name) { Tag = Tags.Player };
        var livery = Livery(root, spec);
        Material?[] slots = [material, livery.body, livery.rims];

        var eyes = Eyes(root);
        NitroFlame(root, p);
        var geometry = Body(root, model, slots);
        eyes.Transform.LocalPosition = PlayerRider.Build(root, spec, p, geometry).Eyes;
        // The countdown steps from the third to the first; the first also films the finish.
        IntroCamera(root, "Intro camera 1", IntroShots.FromInFront);
        IntroCamera(root, "Intro camera 2", IntroShots.LowAtTheSide);
        IntroCamera(root, "Intro camera 3", IntroShots.AboveTheGrid).SetActive(true);
        PositionReadout(root);

        var frame = Frame(root, spec);
        var front = PhysicsWheel(root, "Front wheel body", p.FrontAxle, spec, frame);
        var rear = PhysicsWheel(root, "Rear wheel body", p.RearAxle, spec, frame);
        var rearVisual = Part(rear, "Rear wheel", Vector3.Zero, model.Wheel(spec.Shape.RearWheel), slots);
        geometry.RWheel = rearVisual;
        var own = OwnButtons(root);
        ShadowBlobs.Attach(root, spec.Shape.Wheelbase + (2f * spec.Shape.WheelRadius) + 0.2f, 0.6f);
        SurfaceDust.Attach(root, frame, p.RearAxle.Z);
        PlayerPickups.AddTo(root);

        var bicycle = root.AddComponent<BicycleController>();
        BicycleSetup.Apply(bicycle, spec, geometry, front, rear, p);
        if (spec.Shape.Dust) bicycle.dustparticle = Dust(geometry.crank!.Transform.Parent!, p);
        var suspension = root.AddComponent<SuspensionManager>();
        suspension.enable = spec.Shape.SuspensionFork;
        suspension.fSuspension = front;
        suspension.frontSpring = spec.Tuning.FrontSpring;
        suspension.frontDamper = spec.Tuning.FrontDamper;

        var stats = root.AddComponent<Statistics>();
        stats.racerDetails.vehicleName = spec.Name;
        root.AddComponent<ProgressTracker>();
        root.AddComponent<bicycle_code>();
        var status = root.AddComponent<BicycleStatus>();
        status.ragdollPrefab = PlayerRider.Ragdoll(root, spec, p);
        var autopilot = root.AddComponent<BicycleRacerVehicle>();
        autopilot.bicycle = bicycle;
        autopilot.ownButtons.Use(own[0], own[1], own[2], own[3], own[4], own[5], own[6], own[7]);
        var driver = root.AddComponent<PlayerBicycleDriver>();
        driver.bicycle = bicycle;
        driver.autopilot = autopilot;
        // The computer rides the player's bicycle after the finish and on a time trial's run-up.
        var rider = root.AddComponent<OpponentControl>();
        RacerTuning.ApplyOnPlayersBicycle(rider);
        rider.Enabled = false;
        return root;
    }

    /// <summary>The first-person eye point, placed in front of the rider's face once the rider is built.</summary>
    private static GameObject Eyes(GameObject root)
    {
        var eyes = new GameObject("Eyes", root.Transform);
        eyes.Transform.LocalRotation = Rotations.FromEuler(26f, 0f, 0f);
        return eyes;
    }

    private static void NitroFlame(GameObject root, FramePoints p)
    {
        var nitro = new GameObject("Nitro flame", root.Transform);
        nitro.Transform.LocalPosition = new Vector3(0f, p.SeatTubeTop.Y - 0.1f, p.RearAxle.Z - 0.2f);
        nitro.Transform.LocalRotation = Rotations.FromEuler(0f, 180f, 0f);
        ParticlePresets.NitroFlame(nitro.AddComponent<ParticleSystem>());
        nitro.SetActive(false);
    }

    /// <summary>The frame's paint and the rims' colour, each a material of its own, in the bicycle's factory colours.</summary>
    private static BicycleLivery Livery(GameObject root, BicycleSpec spec)
    {
        var livery = root.AddComponent<BicycleLivery>();
        livery.bicycle = spec.Name;
        livery.factoryBody = PaintTextures.For(spec.Paint.Frame, PaintFinish.Gloss);
        livery.factoryRims = PaintTextures.For(spec.Paint.Rim, PaintFinish.Metallic);
        livery.body = PaintMaterial(spec.Name + " frame paint", livery.factoryBody, 0.6f);
        livery.rims = PaintMaterial(spec.Name + " rims", livery.factoryRims, 0.7f);
        return livery;
    }

    /// <summary>A paint material: its texture alone gives the colour (the painted sub-meshes are white).</summary>
    public static Material PaintMaterial(string name, Texture2D texture, float smoothness) => new(name) { Texture = texture, UseVertexColors = true, Smoothness = smoothness };

    /// <summary>The visible frame and the parts the controller poses.</summary>
    private static CycleGeometry Body(GameObject root, BicycleModel model, Material?[] material)
    {
        var p = model.Points;
        var body = new GameObject("Bicycle", root.Transform);
        var renderer = body.AddComponent<MeshRenderer>();
        renderer.Mesh = model.Frame();
        renderer.SharedMaterials = Slots(renderer.Mesh, material);
        var geometry = new CycleGeometry
        {
            handles = Part(body, "Handlebar", p.Bar, model.Handlebar(), material),
            lowerFork = Part(body, "Fork", p.FrontAxle, model.Fork(), material),
            fWheelVisual = new GameObject("Front wheel pivot", body.Transform),
            crank = Part(body, "Crank", p.BottomBracket, model.Crank(), material),
            lPedal = Part(body, "Left pedal", p.BottomBracket - new Vector3(p.PedalSpread, 0f, 0f), model.Pedal(), material),
            rPedal = Part(body, "Right pedal", p.BottomBracket + new Vector3(p.PedalSpread, 0f, 0f), model.Pedal(), material),
            fGear = Part(body, "Chainring", p.BottomBracket + new Vector3(0.065f, 0f, 0f), model.Chainring(), material),
            rGear = Part(body, "Cog", p.RearAxle + new Vector3(0.065f, 0f, 0f), model.Cog(), material),
        };
        geometry.fWheelVisual.Transform.LocalPosition = p.FrontAxle;
        Part(geometry.fWheelVisual, "Front wheel", Vector3.Zero, model.Wheel(model.Shape.FrontWheel), material);
        return geometry;
    }

    private static GameObject Part(GameObject parent, string name, Vector3 at, Mesh mesh, Material?[] material)
    {
        var part = new GameObject(name, parent.Transform);
        part.Transform.LocalPosition = at;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterials = Slots(mesh, material);
        return part;
    }

    /// <summary>One material per sub-mesh the part has: a material beyond them would draw over its last one again.</summary>
    private static Material?[] Slots(Mesh mesh, Material?[] materials) => materials[..Math.Min(mesh.SubMeshCount, materials.Length)];

    /// <summary>An intro camera on the bicycle, drawn over the chase camera (which is then not drawn at all) while it is on.</summary>
    private static GameObject IntroCamera(GameObject root, string name, IntroShots.Shot shot)
    {
        var go = new GameObject(name, root.Transform);
        go.Transform.LocalPosition = shot.From;
        go.Transform.LocalRotation = Rotations.LookRotation(shot.LookFrom - shot.From);
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = shot.FieldOfView;
        camera.NearClipPlane = 0.1f;
        camera.FarClipPlane = 2000f;
        camera.Depth = 1f;
        camera.CullingMask = Layers.All & ~(1 << Layers.Minimap);
        var move = go.AddComponent<IntroShot>();
        move.fromPosition = shot.From;
        move.toPosition = shot.To;
        move.fromLookAt = shot.LookFrom;
        move.toLookAt = shot.LookTo;
        move.seconds = shot.Seconds;
        move.frameGrid = shot.FrameGrid;
        go.SetActive(false);
        return go;
    }

    /// <summary>The player's place on the screen, written by the race interface.</summary>
    private static void PositionReadout(GameObject root)
    {
        var canvas = UiBuilder.Element("Position canvas", root.Transform);
        canvas.AddComponent<Canvas>().SortOrder = 5;
        var panel = UiBuilder.Element("Position panel", canvas.Transform);
        var back = panel.AddComponent<Image>();
        back.Color = Color.Clear;
        back.RaycastTarget = false;
        RectTransform.Of(panel).Place(Anchors.TopLeft, new Vector2(24f, -24f), new Vector2(220f, 64f));
        var text = UiBuilder.Element("Position text", panel.Transform).AddComponent<Text>();
        text.FontSize = 40f;
        text.Bold = true;
        text.Alignment = TextAnchor.MiddleLeft;
        text.RaycastTarget = false;
        text.RectTransform.Stretch();
    }

    private static Rigidbody Frame(GameObject root, BicycleSpec spec)
    {
        var t = spec.Tuning;
        var box = root.AddComponent<BoxCollider>();
        // Rider and frame: the airborne ray starts 1 m above the origin, inside this box, so it never hits it.
        box.Center = new Vector3(0f, 0.85f, -0.05f);
        box.Size = new Vector3(0.34f, 0.9f, spec.Shape.Wheelbase * 0.9f);
        var body = root.AddComponent<Rigidbody>();
        body.Mass = t.Mass;
        body.Drag = t.Drag;
        body.AngularDrag = 0.5f;
        // The lean is set every step; the frame must not gather a roll of its own.
        body.Constraints = RigidbodyConstraints.FreezeRotationZ;
        body.Interpolation = RigidbodyInterpolation.Interpolate;
        return body;
    }

    /// <summary>A sphere wheel on a joint that holds it at its axle and lets it spin about its x axis only.</summary>
    private static GameObject PhysicsWheel(GameObject root, string name, Vector3 axle, BicycleSpec spec, Rigidbody frame)
    {
        var wheel = new GameObject(name, root.Transform);
        wheel.Transform.LocalPosition = axle;
        var sphere = wheel.AddComponent<SphereCollider>();
        sphere.Radius = spec.Shape.WheelRadius;
        sphere.Material = new PhysicMaterial(spec.Name + " " + name) { StaticFriction = spec.Tuning.Grip, DynamicFriction = spec.Tuning.Grip * 0.9f };
        var body = wheel.AddComponent<Rigidbody>();
        body.Mass = spec.Tuning.WheelMass;
        body.AngularDrag = 0.05f;
        body.Interpolation = RigidbodyInterpolation.Interpolate;
        var joint = wheel.AddComponent<ConfigurableJoint>();
        joint.ConnectedBody = frame;
        joint.XMotion = joint.YMotion = joint.ZMotion = JointMotion.Locked;
        joint.AngularYMotion = joint.AngularZMotion = JointMotion.Locked;
        joint.AngularXMotion = JointMotion.Free;
        return wheel;
    }

    /// <summary>The buttons the computer presses when it rides this bicycle: pedal, brake, left, right, sprint, hop, front and back flip.</summary>
    private static MobileButtonHandler[] OwnButtons(GameObject root)
    {
        var holder = new GameObject("Own riding buttons", root.Transform);
        int[] directions = [1, -1, -1, 1, 1, 1, 1, -1];
        var buttons = new MobileButtonHandler[directions.Length];
        for (int i = 0; i < directions.Length; i++)
        {
            buttons[i] = holder.AddComponent<MobileButtonHandler>();
            buttons[i].direction = directions[i];
        }
        return buttons;
    }

    private static ParticleSystem Dust(Transform body, FramePoints p)
    {
        var go = new GameObject("Dust", body);
        go.Transform.LocalPosition = new Vector3(0f, 0.03f, p.RearAxle.Z - 0.15f);
        go.Transform.LocalRotation = Rotations.FromEuler(-30f, 180f, 0f);
        var dust = ParticlePresets.Dust(go.AddComponent<ParticleSystem>());
        dust.EmissionRate *= 0.4f;
        dust.PlayOnAwake = false;
        return dust;
    }
}
