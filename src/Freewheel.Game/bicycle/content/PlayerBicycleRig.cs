using Freewheel.Game.Bicycle.Cameras;
using Freewheel.Game.Bicycle.Controls;
using Freewheel.Game.Bicycle.Manager;
using Freewheel.Game.Content.Sounds;
using Freewheel.Game.Race.Control;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Content;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Rendering.Cameras;
using Freewheel.Platform.Rendering.Drawing;
using Freewheel.Platform.Scenes;
using Freewheel.Platform.UI.Building;

namespace Freewheel.Game.Bicycle.Content;

/// <summary>
/// The player's side of a scene being built: the game manager with the riding buttons, keys and nitro and tyre
/// sounds, the chase camera on the scene's "PlayerCamera" (with its feel of speed: <see cref="SpeedView"/> and
/// <see cref="WindStreaks"/>), the first-person camera, and, on a track, the player's bicycle when the menu chose none.
/// </summary>
public static class PlayerBicycleRig
{
    public const string PlayerCameraName = "PlayerCamera";

    /// <summary>The chase camera's trailing distance (m) and how fast it follows the height and the heading.</summary>
    private const float ChaseDistance = 4.4f;

    private const float ChaseHeightDamping = 3f;
    private const float ChaseRotationSnapTime = 0.25f;

    /// <summary>Adds the player's side to a track scene being built; its race controller gets the default bicycle if it has none.</summary>
    public static GameManager AddTo(RaceManager race)
    {
        if (!race.playerCar.Live()) race.playerCar = PlayerBicycles.Load(PlayerBicycles.Default);
        return Build();
    }

    public static GameManager Build()
    {
        var ui = new UiBuilder();
        var go = new GameObject("GameManager");
        var manager = go.AddComponent<GameManager>();
        var keys = go.AddComponent<RidingKeys>();
        keys.keyHelpText = KeyHelpPanel.Build(ui);
        keys.keyHelp = keys.keyHelpText.panel;
        RidingControlsPanel.Build(manager, ui);
        go.GetComponent<RidingButtonsVisibility>()!.covers.Add(keys.keyHelpText.panel!);
        manager.nitro_sound = Sound(go, "Nitro sound", GameSounds.NitroHiss, loop: true);
        manager.tireburstsound = Sound(go, "Tyre burst", GameSounds.TyreBurst, loop: false);
        manager.myPCamera = ChaseCamera(go.Scene);
        manager.fpscamera = FirstPersonCamera();
        return manager;
    }

    private static AudioSource Sound(GameObject parent, string name, string clip, bool loop)
    {
        var source = new GameObject(name, parent.Transform).AddComponent<AudioSource>();
        source.Clip = Resources.Load<AudioClip>(clip);
        source.Loop = loop;
        source.PlayOnAwake = false;
        return source;
    }

    /// <summary>The scene's player camera becomes the chase camera; a scene without one gets one.</summary>
    private static GameObject ChaseCamera(Scene scene)
    {
        var existing = scene.RootObjects.FirstOrDefault(r => r.Name == PlayerCameraName);
        if (existing is null) Log.Warning($"Scene '{scene.Name}' has no '{PlayerCameraName}'; the player's bicycle gets a chase camera of its own.");
        var go = existing ?? new GameObject(PlayerCameraName);
        var camera = go.GetComponent<Camera>() ?? go.AddComponent<Camera>();
        camera.FieldOfView = GameManager.DefaultFieldOfView;
        camera.NearClipPlane = 0.1f;
        var chase = go.AddComponent<BicycleCamera>();
        chase.distance = ChaseDistance;
        chase.height = BicycleCamera.ChaseHeight;
        chase.lookAtHeight = BicycleCamera.ChaseLookAtHeight;
        chase.heightDamping = ChaseHeightDamping;
        chase.rotationSnapTime = ChaseRotationSnapTime;
        var speed = go.AddComponent<SpeedView>();
        var wind = new GameObject("Wind streaks", go.Transform);
        var streaks = wind.AddComponent<MeshRenderer>();
        streaks.Mesh = WindStreaks.BuildMesh();
        streaks.SharedMaterial = WindStreaks.BuildMaterial();
        streaks.CastShadows = false;
        streaks.Enabled = false;
        var flow = go.AddComponent<WindStreaks>();
        flow.view = speed;
        flow.streaks = streaks;
        return go;
    }

    /// <summary>The view from the rider's eyes, with the mouse to look round; off until the camera switch.</summary>
    private static GameObject FirstPersonCamera()
    {
        var go = new GameObject("FirstPersonCamera");
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 76f;
        camera.NearClipPlane = 0.05f;
        camera.FarClipPlane = 2000f;
        // The rider's own body is left out (the eyes sit inside it); its hands on the bar stay in view.
        camera.CullingMask = Layers.All & ~(1 << Layers.Minimap) & ~(1 << Layers.RiderBody);
        go.AddComponent<FistPersonCamerea_Script>();
        go.AddComponent<PerfectMouseLook>().clampInDegrees = new System.Numerics.Vector2(240f, 120f);
        go.SetActive(false);
        return go;
    }
}
