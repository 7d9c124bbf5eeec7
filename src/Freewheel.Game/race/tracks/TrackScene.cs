using System.Runtime.CompilerServices;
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
        foreach (var _ in Steps(name))
        {
        }
    }

    /// <summary>
    /// Builds the scene a piece a step, yielding how far it has got (0 to 1), so the window goes on drawing while a
    /// track loads behind the loading screen (a background load takes a step a frame, or as many as fit in the
    /// frame's budget). What is plain data (the file, the textures, the geometry, the meshes and collision meshes)
    /// is made on a worker thread meanwhile; the scene's objects are then made a few kinds a step.
    /// </summary>
    public static IEnumerable<float> Steps(string name)
    {
        var progress = new StrongBox<int>();
        var work = Task.Run(() => Prepare(name, progress));
        while (!work.IsCompleted)
        {
            // Waits a moment for the worker, then lets the frame go on.
            work.Wait(TimeSpan.FromMilliseconds(2));
            yield return 0.05f + (0.55f * Volatile.Read(ref progress.Value) / PreparationSteps);
        }
        var (load, pieces) = work.Result;
        if (load.Layout is not { } layout)
        {
            foreach (var message in load.Errors.Messages) Log.Error(message);
            Log.Error($"{TrackLibrary.FileName(name)}: the track could not be built; its scene opens without it");
            var camera = new GameObject("Camera").AddComponent<Camera>();
            camera.GameObject.Tag = Camera.MainCameraTag;
            yield break;
        }
        ApplyLook(layout.Track.Environment);
        var cameras = TrackRaceControl.Build(layout);
        yield return 0.65f;
        TrackMeshes.Build(pieces);
        yield return 0.75f;
        TrackCameras.Build(layout, cameras);
        var race = cameras.GetComponent<RaceManager>()!;
        RacerContent.Furnish(race);
        yield return 0.82f;
        TrackHazards.Build(layout, race);
        yield return 0.86f;
        var player = PlayerBicycleRig.AddTo(race);
        yield return 0.92f;
        RaceSceneParts.AddTo(race, player, cameras.playerCamera);
        yield return 1f;
    }

    /// <summary>The worker's steps: the file, five of textures, four of geometry, the meshes.</summary>
    private const int PreparationSteps = 11;

    private static (TrackLoad Load, List<TrackMeshes.Piece> Pieces) Prepare(string name, StrongBox<int> progress)
    {
        var load = TrackLibrary.Load(name);
        Volatile.Write(ref progress.Value, 1);
        if (load.Layout is not { } layout) return (load, []);
        foreach (int painted in TrackTextures.Paint(layout.Track)) Volatile.Write(ref progress.Value, 1 + painted);
        var geometry = TrackGeometry.Later(layout);
        foreach (int piece in geometry.Pieces()) Volatile.Write(ref progress.Value, 1 + TrackTextures.Count + piece);
        var pieces = TrackMeshes.Prepare(layout, geometry);
        Volatile.Write(ref progress.Value, PreparationSteps);
        return (load, pieces);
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
