using System.Numerics;
using Freewheel.Game.Race.Tracks;
using Freewheel.Game.Race.Tracks.Layout;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Cameras;

namespace Freewheel.Game.Race.Cameras;

/// <summary>
/// The track's cameras, handed to its camera manager: the starting-grid view (on until the manager switches),
/// the player camera behind the grid (the player's chase camera moves it once a race runs), the cinematic
/// spot beside the lap, and the minimap looking straight down on the whole track, north up, in the top right
/// corner. The manager gives the one audio listener to whichever main camera it switches on.
/// </summary>
internal static class TrackCameras
{
    private const float FarClip = 2000f;
    private const float MinimapHeight = 300f;

    /// <summary>The minimap's part of the screen: a square of 205 pixels at 1280×720, 24 from the right and 18 from the top.</summary>
    public static readonly ViewportRect MinimapRect = new(0.82125f, MinimapBottom, 0.16f, 0.285f);

    /// <summary>The minimap's lower edge as a share of the screen's height, for what hangs below it.</summary>
    public const float MinimapBottom = 0.69f;

    /// <summary>Half the height of the ground the minimap shows, in metres: the track and a margin round it.</summary>
    public static float MinimapHalfSize(TrackLayout layout)
    {
        var size = layout.BoundsMax - layout.BoundsMin;
        return (MathF.Max(size.X, size.Y) * 0.5f) + 10f;
    }

    public static void Build(TrackLayout layout, CameraManager manager)
    {
        var grid = AddCamera("StartingGridCamera", layout.GridCamera, enabled: true);
        grid.GameObject.Tag = Camera.MainCameraTag;
        manager.startingGridCamera = grid;
        manager.playerCamera = AddCamera("PlayerCamera", layout.PlayerCamera, enabled: false);
        manager.cinematicCamera = AddCamera("CinematicCamera", layout.CinematicCamera, enabled: false);
        manager.minimapCamera = AddMinimap(layout);
    }

    private static Camera AddCamera(string name, Pose pose, bool enabled)
    {
        var camera = TrackScene.Marker(name, null, pose).AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.NearClipPlane = 0.2f;
        camera.FarClipPlane = FarClip;
        camera.CullingMask = Layers.All & ~(1 << Layers.Minimap);
        camera.Enabled = enabled;
        return camera;
    }

    private static Camera AddMinimap(TrackLayout layout)
    {
        var centre = (layout.BoundsMin + layout.BoundsMax) * 0.5f;
        var above = new Pose(new Vector3(centre.X, MinimapHeight, centre.Y), Rotations.LookRotation(-Vector3.UnitY, Vector3.UnitZ));
        var minimap = AddCamera("MinimapCamera", above, enabled: false);
        minimap.Orthographic = true;
        minimap.OrthographicSize = MinimapHalfSize(layout);
        minimap.Rect = MinimapRect;
        minimap.Depth = 10f;
        minimap.NearClipPlane = 1f;
        minimap.FarClipPlane = MinimapHeight * 2f;
        minimap.ClearFlags = CameraClearFlags.SolidColor;
        minimap.BackgroundColor = TrackMaterials.ToColor(layout.Track.Environment.Grass * 0.5f);
        // The ground and road, and the racers' map pointers; no scenery.
        minimap.CullingMask = (1 << Layers.Track) | (1 << Layers.Minimap);
        return minimap;
    }
}
