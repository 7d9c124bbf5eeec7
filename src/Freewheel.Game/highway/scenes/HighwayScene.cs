using System.Numerics;
using Freewheel.Game.Bicycle.Controls;
using Freewheel.Game.Highway.Cameras;
using Freewheel.Game.Highway.Hud;
using Freewheel.Game.Highway.Options;
using Freewheel.Game.Highway.Pause;
using Freewheel.Game.Highway.Play;
using Freewheel.Game.Highway.Road;
using Freewheel.Game.Highway.Traffic;
using Freewheel.Game.Hud.Layout;
using Freewheel.Game.Racers.Highway;
using Freewheel.Platform.Audio;
using Freewheel.Game.Services.Adverts;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Cameras;
using Freewheel.Platform.Rendering.Lighting;
using Freewheel.Platform.Rendering.Materials;
using Freewheel.Platform.Rendering.PostEffects;
using Freewheel.Platform.UI.Building;

namespace Freewheel.Game.Highway.Scenes;

/// <summary>
/// Builds a highway scene from its look: the light, sky and fog; the chase camera; the input hub "gameScenario";
/// the three road types and the road pool (four of each, 600 m of road); the lanes; the traffic templates and
/// the traffic pool; the scene controller with the rider's spawn point; the in-run interface, the results and the
/// pause; and the rain where it rains.
/// </summary>
public static class HighwayScene
{
    private static readonly Ambient<bool> _computerRides = new();

    /// <summary>Where the rider's vehicle is put: in the third lane, the first lane with the traffic in the two-way mode.</summary>
    public static readonly Vector3 SpawnPoint = new(HighwayRoad.Lanes[2], 0.05f, 0f);

    /// <summary>The road types wait here while the pool copies them; the first piece starts behind the spawn point.</summary>
    public const float FirstPieceZ = -60f;

    public const int PiecesPerType = 4;

    /// <summary>The computer rides the rider's bicycle in the highway scenes opened from now on (demos, measurements).</summary>
    public static bool ComputerRides
    {
        get => _computerRides.Value;
        set => _computerRides.Value = value;
    }

    /// <summary>Builds the scene a part at a time, yielding how far it has come (0..1), so a background load moves its bar.</summary>
    internal static IEnumerable<float> Build(HighwayLook look)
    {
        Layering();
        Light(look);
        var camera = Camera(look);
        var materials = new HighwayMaterials(look);
        yield return 0.05f;
        foreach (float part in RoadPool(look, materials)) yield return 0.05f + (0.6f * part);
        var lanes = Lanes();
        foreach (float part in Traffic(look, lanes)) yield return 0.65f + (0.25f * part);
        var hub = new GameObject(controlHub.ObjectName);
        hub.AddComponent<controlHub>();
        var handler = new GameObject("GamePlayHandler").AddComponent<Vrel_GamePlayHandler>();
        handler.dayOrNight = look.Time;
        var spawn = new GameObject("Spawn location");
        spawn.Transform.Position = SpawnPoint;
        handler.spawnLocation = spawn;

        var look2d = new HudLook(new UiBuilder());
        var hud = HighwayHud.Build(look2d, handler, camera);
        var buttons = HighwayRidingPanel.Build(look2d.Ui, hud.Transform);
        handler.gameplayCanvas = hud;
        handler.gameoverCanvas = HighwayScreens.BuildResults(look2d, handler);
        var pause = HighwayPauseMenu.Build(look2d);
        hud.GetComponent<HighwayPauseKeys>()!.options = pause;
        buttons.GetComponent<RidingButtonsVisibility>()!.covers.Add(pause.pausedMenu!);
        var hands = hub.AddComponent<keyboardControls>();
        hands.hub = hub.GetComponent<controlHub>();
        hands.buttons = buttons;
        if (ComputerRides) hub.AddComponent<HighwayAutopilot>();
        if (look.Weather == Weather.Rain) HighwayWeather.Rain();
        // A highway opened straight from the command line gets the advert facade the menu would have made.
        AdvertFacadeContent.AddTo();
        yield return 1f;
    }

    /// <summary>
    /// The traffic's bodies hover over the road and meet only each other and the rider's body, not its wheels' ground
    /// rays; look-ahead volumes meet only bodies.
    /// </summary>
    private static void Layering()
    {
        Physics.IgnoreLayerCollision(HighwayBicycleTemplate.WheelLayer, Layers.Traffic);
        Physics.IgnoreLayerCollision(Layers.Traffic, Layers.Track);
        Physics.IgnoreLayerCollision(Layers.TrafficCarVolume, Layers.Track);
        Physics.IgnoreLayerCollision(Layers.TrafficCarVolume, Layers.TrafficCarVolume);
        Physics.IgnoreLayerCollision(Layers.TrafficCarVolume, Layers.IgnoreRaycast);
    }

    private static void Light(HighwayLook look)
    {
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Transform.Rotation = Rotations.FromEuler(look.SunElevation, look.SunAzimuth + 180f, 0f);
        sun.Type = LightType.Directional;
        sun.Color = look.Sun;
        RenderSettings.Sun = sun;
        // Only a sun that shines throws a flare: not the night's moon or the rain's grey.
        if (look.Time == Vrel_GamePlayHandler.DayOrNight.Day)
        {
            var flare = sun.GameObject.AddComponent<LensFlare>();
            flare.Color = look.Sun;
        }
        RenderSettings.AmbientColor = look.Ambient;
        RenderSettings.SkyTopColor = look.Sky;
        RenderSettings.SkyHorizonColor = look.Horizon;
        RenderSettings.SkyGroundColor = look.Horizon * 0.6f;
        RenderSettings.Fog = true;
        RenderSettings.FogColor = look.Fog;
        RenderSettings.FogStart = look.FogStart;
        RenderSettings.FogEnd = look.FogEnd;
    }

    private static Vrel_CarCamera Camera(HighwayLook look)
    {
        var go = new GameObject("Main Camera") { Tag = Platform.Rendering.Cameras.Camera.MainCameraTag };
        go.Transform.SetPositionAndRotation(new Vector3(SpawnPoint.X, 2.2f, -5.5f), Quaternion.Identity);
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.NearClipPlane = 0.1f;
        // Nothing is drawn beyond the fog, which hides it all.
        camera.FarClipPlane = look.FogEnd + 40f;
        go.AddComponent<AudioListener>();
        var views = go.AddComponent<Vrel_CarCamera>();
        // The picture options switch these; Vrel_ImageEffects applies the stored choice when the scene starts.
        go.AddComponent<FlareLayer>().Enabled = false;
        go.AddComponent<Bloom>().Enabled = false;
        new GameObject("Image effects").AddComponent<Vrel_ImageEffects>();
        return views;
    }

    /// <summary>The road pool and its road types, yielding the share made after each type.</summary>
    private static IEnumerable<float> RoadPool(HighwayLook look, HighwayMaterials materials)
    {
        var pool = new GameObject("Road pool").AddComponent<Vrel_RoadPooling>();
        pool.asphaltLayer = 1 << Layers.Track;
        pool.roadAmountInPool = PiecesPerType;
        pool.roadWidth = 2f * HighwayRoad.PavedHalfWidth;
        for (int type = 0; type < RoadPieces.Types; type++)
        {
            var template = RoadPieces.Build(look, type, materials);
            template.Transform.Position = new Vector3(0f, 0f, FirstPieceZ);
            pool.roadObjects.Add(new Vrel_RoadPooling.RoadObjects { roadObject = template });
            yield return (type + 1f) / RoadPieces.Types;
        }
    }

    private static List<GameObject> Lanes()
    {
        var holder = new GameObject("Lanes");
        var lanes = new List<GameObject>();
        for (int i = 0; i < HighwayRoad.Lanes.Length; i++)
        {
            var lane = new GameObject("Lane " + (i + 1), holder.Transform);
            lane.Transform.Position = new Vector3(HighwayRoad.Lanes[i], 0f, 0f);
            lanes.Add(lane);
        }
        return lanes;
    }

    /// <summary>The traffic's templates and pool, yielding the share made after each kind of vehicle.</summary>
    private static IEnumerable<float> Traffic(HighwayLook look, List<GameObject> lanes)
    {
        var templates = new GameObject("Traffic templates");
        templates.SetActive(false);
        var pool = new GameObject("Traffic pool").AddComponent<Vrel_TrafficPooling>();
        pool.lines = lanes;
        var paint = new Material("Traffic paint") { UseVertexColors = true, Smoothness = look.Weather == Weather.Rain ? 0.8f : 0.6f };
        var kinds = TrafficKinds.For(downtown: look.Roadside == Roadside.Downtown);
        foreach (var kind in kinds)
        {
            var template = TrafficTemplates.Build(kind, paint);
            template.Transform.SetParent(templates.Transform, worldPositionStays: false);
            template.Transform.Position = new Vector3(0f, 0f, -1000f);
            pool.trafficCars.Add(new Vrel_TrafficPooling.TrafficCars { trafficCar = template, frequence = kind.Count });
            yield return pool.trafficCars.Count / (float)kinds.Count;
        }
    }
}
