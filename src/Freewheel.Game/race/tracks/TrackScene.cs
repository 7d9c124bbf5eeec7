using Freewheel.Game.Bicycle.Content;
using Freewheel.Game.Bicycle.Hazards;
using Freewheel.Game.Hud.Layout;
using Freewheel.Game.Race.Cameras;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Race.Tracks.Format;
using Freewheel.Game.Race.Tracks.Geometry;
using Freewheel.Game.Race.Tracks.Layout;
using Freewheel.Game.Racers.Content;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Cameras;
using Freewheel.Platform.Rendering.Lighting;

namespace Freewheel.Game.Race.Tracks;

/// <summary>
/// Builds a track's scene from its file: the race controller with its managers, containers and trigger volumes,
/// the meshes with their colliders, the light and sky, and the cameras. A file that fails its checks is reported
/// in the log and the scene opens empty but for a camera, so the game carries on.
/// </summary>
public static class TrackScene
{
    public const string FinishLineTag = "FinishLine";
    public const string NitroTriggerTag = "NitroTrigger";

    public static void Build(string name)
    {
        var load = TrackLibrary.Load(name);
        if (load.Layout is null)
        {
            foreach (var message in load.Errors.Messages) Log.Error(message);
            Log.Error($"{TrackLibrary.FileName(name)}: the track could not be built; its scene opens without it");
            var camera = new GameObject("Camera").AddComponent<Camera>();
            camera.GameObject.Tag = Camera.MainCameraTag;
            return;
        }
        var layout = load.Layout;
        ApplyLook(layout.Track.Environment);
        var cameras = TrackRaceControl.Build(layout);
        TrackMeshes.Build(layout, new TrackGeometry(layout));
        TrackCameras.Build(layout, cameras);
        RacerContent.Furnish(cameras.GetComponent<RaceManager>()!);
        TrackHazards.Build(layout, cameras.GetComponent<RaceManager>()!);
        var player = PlayerBicycleRig.AddTo(cameras.GetComponent<RaceManager>()!);
        RaceSceneParts.AddTo(cameras.GetComponent<RaceManager>()!, player, cameras.playerCamera);
    }

    private static void ApplyLook(EnvironmentSpec look)
    {
        var sun = new GameObject("Sun").AddComponent<Light>();
        // The light travels away from where the sun stands.
        sun.Transform.Rotation = Rotations.FromEuler(look.SunElevation, look.SunAzimuth + 180f, 0f);
        sun.Type = LightType.Directional;
        sun.Color = TrackMaterials.ToColor(look.Sun);
        RenderSettings.Sun = sun;
        RenderSettings.AmbientColor = TrackMaterials.ToColor(look.Ambient);
        RenderSettings.SkyTopColor = TrackMaterials.ToColor(look.Sky);
        RenderSettings.SkyHorizonColor = TrackMaterials.ToColor(look.Horizon);
        RenderSettings.SkyGroundColor = TrackMaterials.ToColor(look.Grass * 0.6f);
        RenderSettings.Fog = true;
        RenderSettings.FogColor = TrackMaterials.ToColor(look.Fog);
        RenderSettings.FogStart = look.FogStart;
        RenderSettings.FogEnd = look.FogEnd;
    }

    /// <summary>An empty object placed at a pose.</summary>
    internal static GameObject Marker(string name, Transform? parent, Pose pose)
    {
        var marker = new GameObject(name, parent);
        marker.Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        return marker;
    }
}
