using System.Numerics;
using Freewheel.Game.Bicycle.Content;
using Freewheel.Game.Bicycle.Stats;
using Freewheel.Game.Content.Economy;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Cameras;
using Freewheel.Platform.Rendering.Drawing;
using Freewheel.Platform.Rendering.Lighting;
using Freewheel.Platform.Rendering.Materials;
using Freewheel.Platform.Rendering.Meshes;

namespace Freewheel.Game.Menu.Backdrop;

/// <summary>
/// The 3-D scene behind the menu: a turning stand with the chosen bicycle on it, on a meadow at golden hour with
/// trees and a ring of hills, seen by a camera that moves between views as the screens change. Each bicycle on
/// the stand is the drawn part of its racing template (<see cref="StandModel"/>).
/// </summary>
internal static class MenuBackdrop
{
    /// <summary>Where the stand's turning top is; the bicycles stand on it.</summary>
    public static readonly Vector3 StandTop = new(0f, 0.2f, 0f);

    /// <summary>What the garage's camera orbits and looks at: the middle of a bicycle on the stand.</summary>
    public static readonly Vector3 GarageTarget = new(0f, 0.6f, 0f);

    public static Camera Build(MenuManager menu)
    {
        Look();
        Ground();
        var stand = Stand();
        Scenery();
        menu.menuVehicles = [.. PlayerBicycles.Specs.Select(spec => Vehicle(spec, stand))];
        return Camera(menu);
    }

    private static void Look()
    {
        var sunObject = new GameObject("Sun");
        sunObject.Transform.Rotation = Rotations.FromEuler(28f, -40f, 0f);
        var sun = sunObject.AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Color = new Color(1f, 0.86f, 0.7f);
        sun.Intensity = 1.1f;
        RenderSettings.Sun = sun;
        RenderSettings.AmbientColor = new Color(0.38f, 0.42f, 0.52f);
        RenderSettings.SkyTopColor = new Color(0.14f, 0.3f, 0.62f);
        RenderSettings.SkyHorizonColor = new Color(0.98f, 0.74f, 0.55f);
        RenderSettings.SkyGroundColor = new Color(0.4f, 0.36f, 0.3f);
        RenderSettings.Fog = true;
        RenderSettings.FogColor = new Color(0.9f, 0.74f, 0.6f);
        RenderSettings.FogStart = 40f;
        RenderSettings.FogEnd = 260f;
    }

    private static void Ground()
    {
        var grass = new Material("Meadow")
        {
            Texture = TextureFactory.Noise(128, new Color(0.2f, 0.32f, 0.13f), new Color(0.34f, 0.46f, 0.18f), scale: 6f, octaves: 4, seed: 21, name: "Meadow"),
            TextureScale = new Vector2(1f / 5f, 1f / 5f),
            Smoothness = 0.05f,
        };
        Part("Meadow", null, Vector3.Zero, MeshBuilder.Plane(600f, 600f, 4, 4, 5f), grass);
    }

    private static GameObject Stand()
    {
        var slate = new Material(new Color(0.13f, 0.15f, 0.2f), "Stand") { Smoothness = 0.7f };
        var rim = new Material(new Color(1f, 0.54f, 0.13f), "Stand rim") { EmissionColor = new Color(0.45f, 0.2f, 0.02f), Smoothness = 0.6f };
        var concrete = new Material(new Color(0.62f, 0.6f, 0.58f), "Plinth") { Smoothness = 0.15f };
        Part("Plinth", null, new Vector3(0f, 0.03f, 0f), MeshBuilder.Cylinder(1.6f, 0.06f, 48), concrete);
        var stand = new GameObject("Stand");
        Part("Stand top", stand.Transform, new Vector3(0f, 0.1f, 0f), MeshBuilder.Cylinder(1.15f, 0.2f, 48), slate);
        Part("Stand rim", stand.Transform, new Vector3(0f, 0.2f, 0f), MeshBuilder.Torus(1.15f, 0.03f, 64, 8), rim);
        return stand;
    }

    /// <summary>Trees scattered round the meadow beyond the stand, and a ring of low hills on the horizon, each batched into one mesh.</summary>
    private static void Scenery()
    {
        var dice = new GameRandom(11);
        var trunk = MeshBuilder.Cylinder(0.18f, 1.6f, 8);
        var crown = MeshBuilder.Cone(1.3f, 3.6f, 10);
        var parts = new List<MeshPart>();
        for (int i = 0; i < 70; i++)
        {
            float angle = dice.Range(0f, MathF.Tau);
            // Most trees stand behind the stand, where the camera looks.
            if (MathF.Cos(angle) < -0.3f && dice.Value < 0.7f) angle += MathF.PI;
            float distance = dice.Range(32f, 120f);
            var at = new Vector3(MathF.Sin(angle) * distance, 0f, MathF.Cos(angle) * distance);
            float scale = dice.Range(0.8f, 1.6f);
            var place = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(at);
            parts.Add(new MeshPart(trunk, Matrix4x4.CreateTranslation(0f, 0.8f, 0f) * place, Color: new Color(0.36f, 0.25f, 0.16f)));
            var green = Color.Lerp(new Color(0.13f, 0.3f, 0.14f), new Color(0.26f, 0.42f, 0.16f), dice.Value);
            parts.Add(new MeshPart(crown, Matrix4x4.CreateTranslation(0f, 1.5f, 0f) * place, Color: green));
        }
        var painted = new Material("Trees") { UseVertexColors = true, Smoothness = 0.05f };
        Part("Trees", null, Vector3.Zero, MeshBuilder.Merge(parts.ToArray(), "Trees"), painted);

        var hill = MeshBuilder.Sphere(1f, 16, 8);
        var hills = new List<MeshPart>();
        for (int i = 0; i < 14; i++)
        {
            float angle = (i / 14f * MathF.Tau) + dice.Range(-0.1f, 0.1f);
            var at = new Vector3(MathF.Sin(angle) * 210f, -10f, MathF.Cos(angle) * 210f);
            var size = new Vector3(dice.Range(45f, 80f), dice.Range(22f, 40f), dice.Range(45f, 80f));
            hills.Add(new MeshPart(hill, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(at), Color: new Color(0.3f, 0.38f, 0.24f)));
        }
        Part("Hills", null, Vector3.Zero, MeshBuilder.Merge(hills.ToArray(), "Hills"), painted);
    }

    /// <summary>A bicycle for the stand: a pivot on it that makes the bicycle's model when first shown (<see cref="StandModel"/>); hidden until the garage shows it.</summary>
    private static MenuVehicle Vehicle(BicycleSpec spec, GameObject stand)
    {
        var pivot = new GameObject(spec.Name + " on the stand", stand.Transform);
        pivot.Transform.LocalPosition = StandTop;
        var model = pivot.AddComponent<StandModel>();
        model.bicycle = spec.Name;
        model.body = BicycleTemplate.PaintMaterial(spec.Name + " frame paint on the stand", PaintTextures.For(spec.Paint.Frame, PaintFinish.Gloss), 0.6f);
        model.rims = BicycleTemplate.PaintMaterial(spec.Name + " rims on the stand", PaintTextures.For(spec.Paint.Rim, PaintFinish.Metallic), 0.7f);
        // Something to hit when the player presses on the bicycle to turn it.
        var hit = pivot.AddComponent<BoxCollider>();
        hit.Center = new Vector3(0f, 0.6f, 0f);
        hit.Size = new Vector3(0.6f, 1.2f, spec.Shape.Wheelbase + (2f * spec.Shape.WheelRadius));
        pivot.SetActive(false);
        var shop = GameEconomy.Table.Bicycle(spec.Name);
        var bars = BicycleStatsFile.Game.Bars(spec.Name);
        return new MenuVehicle
        {
            name = spec.Name,
            playername = RiderOf(spec.Name),
            resourceName = spec.Name,
            vehicle = pivot,
            price = shop.Price,
            unlocked = shop.Unlocked,
            vehicleBody = model.body,
            VehicleRims = model.rims,
            speed = bars.Speed,
            acceleration = bars.Acceleration,
            handling = bars.Handling,
            braking = bars.Braking,
        };
    }

    private static string RiderOf(string bicycle) => bicycle switch
    {
        "Road" => "Ridden by Rosa Moretti",
        "Mountain" => "Ridden by Milo Brand",
        "BMX" => "Ridden by Bex Okafor",
        "City" => "Ridden by Cleo Lind",
        _ => "Ridden by Tomas Varga",
    };

    private static Camera Camera(MenuManager menu)
    {
        var go = new GameObject("Menu camera") { Tag = Platform.Rendering.Cameras.Camera.MainCameraTag };
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.NearClipPlane = 0.1f;
        camera.FarClipPlane = 600f;
        go.AddComponent<AudioListener>();
        var orbit = go.AddComponent<MenuCamera>();
        orbit.menu = menu;
        orbit.target = new GameObject("Garage camera target").Transform;
        orbit.target.Position = GarageTarget;
        // Close enough for the bicycle to fill the middle of the screen; a wheel notch (0.1 on the axis) zooms 0.8 m.
        orbit.distance = 3.6f;
        orbit.Enabled = false;
        var rig = go.AddComponent<MenuCameraRig>();
        rig.menu = menu;
        rig.orbit = orbit;
        return camera;
    }

    private static void Part(string name, Transform? parent, Vector3 at, Mesh mesh, Material material)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
    }
}
