/*
 * Turns a track name into live scene objects through one entry point, Build, which loads the
 * layout and hands it to four steps: look, race control, meshes and cameras. The steps share no
 * fields; they meet only in the layout, the global RenderSettings and the layers. Layers tie the
 * last two together, since the layer a mesh is drawn on decides whether the minimap shows it.
 * Marker places the posed objects, and Volume and AddCamera build on it.
 */
using System.Numerics;
using Freewheel.Game.Race;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering;

namespace Freewheel.Game.Content.Tracks;

/// <summary>
/// Builds a track's scene from its file: the race controller and its containers of path nodes, grid
/// slots and checkpoints, the finish line and the AI's marker volumes, the meshes, the light and sky,
/// and the cameras. A file that fails its checks is reported in the log and the scene opens empty
/// but for a camera, so the game carries on.
/// </summary>
public static class TrackScene
{
    public const string FinishLineTag = "FinishLine";
    public const string NitroTriggerTag = "NitroTrigger";

    /// <summary>
    /// Shared by the three race cameras; the minimap replaces it with its own shorter range.
    /// </summary>
    private const float FarClip = 2000f;

    public static void Build(string name)
    {
        var load = TrackLibrary.Load(name);
        // A null layout is the sole sign of failure. This branch returns before ApplyLook, so
        // RenderSettings keep whatever they held before.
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
        BuildRaceControl(layout);
        BuildMeshes(layout, new TrackGeometry(layout));
        BuildCameras(layout);
    }

    /// <summary>
    /// Writes to the static RenderSettings, so these values outlast this call until something sets
    /// them again.
    /// </summary>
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
        // The ground half of the sky is the grass colour at 60%, so a grass component of 0.5 gives
        // 0.3.
        RenderSettings.SkyGroundColor = TrackMaterials.ToColor(look.Grass * 0.6f);
        RenderSettings.Fog = true;
        RenderSettings.FogColor = TrackMaterials.ToColor(look.Fog);
        RenderSettings.FogStart = look.FogStart;
        RenderSettings.FogEnd = look.FogEnd;
    }

    /// <summary>
    /// The pose is in world space, whatever the parent; a null parent leaves the object at the
    /// root.
    /// </summary>
    private static GameObject Marker(string name, Transform? parent, Pose pose)
    {
        var marker = new GameObject(name, parent);
        marker.Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        return marker;
    }

    private static GameObject Volume(string name, Transform parent, TriggerBox box)
    {
        var volume = Marker(name, parent, new Pose(box.Centre, box.Rotation));
        // The box's size is kept only as local scale. It equals the world size as long as the
        // parent is unscaled, as the containers made here are.
        volume.Transform.LocalScale = box.Size;
        return volume;
    }

    private static void BuildRaceControl(TrackLayout layout)
    {
        var control = new GameObject("RaceManager");
        control.AddComponent<DataLoader>();
        // The containers are assigned further down, so code that runs during AddComponent does not
        // see them yet.
        var race = control.AddComponent<RaceManager>();
        race.loadRacePreferences = true;
        race.raceRewards = [new RaceRewards { currency = 500 }, new RaceRewards { currency = 250 }, new RaceRewards { currency = 100 }];

        var path = new GameObject("Path");
        // Children are added in layout order and numbered from 0, while slots, checkpoints and
        // zones are numbered from 1.
        for (int i = 0; i < layout.PathNodes.Count; i++) Marker($"Node {i}", path.Transform, layout.PathNodes[i]);
        race.pathContainer = path;

        var grid = new GameObject("Spawnpoints");
        for (int i = 0; i < layout.GridSlots.Count; i++) Marker($"Slot {i + 1}", grid.Transform, layout.GridSlots[i]);
        race.spawnpointContainer = grid;

        var checkpoints = new GameObject("Checkpoints");
        for (int i = 0; i < layout.Checkpoints.Count; i++)
        {
            // The layout's boxes and the track's specs are paired by index, so both lists must
            // keep the same order. Here the type changes only the object's name.
            var spec = layout.Track.Checkpoints[i];
            Volume(spec.Type == CheckpointType.Speedtrap ? $"Speed trap {i + 1}" : $"Checkpoint {i + 1}", checkpoints.Transform, layout.Checkpoints[i]);
        }
        race.checkpointContainer = checkpoints;

        race.timeTrialStartPoint = Marker("TimeTrialStart", control.Transform, layout.TimeTrialStart);
        Volume("FinishLine", control.Transform, layout.FinishLine).Tag = FinishLineTag;

        var brakeZones = new GameObject("BrakeZones");
        for (int i = 0; i < layout.BrakeZones.Count; i++)
        {
            // Paired by index like the checkpoints: the box comes from the layout, the target
            // speed from the track's spec.
            Volume($"Brake zone {i + 1}", brakeZones.Transform, layout.BrakeZones[i]).AddComponent<Brakezone>().targetSpeed = layout.Track.BrakeZones[i].TargetSpeed;
        }
        var nitro = new GameObject("NitroTriggers");
        // Nitro volumes are marked by tag alone, where brake zones carry a component; neither
        // container is handed to the race manager.
        for (int i = 0; i < layout.NitroTriggers.Count; i++) Volume($"Nitro {i + 1}", nitro.Transform, layout.NitroTriggers[i]).Tag = NitroTriggerTag;
    }

    private static void BuildMeshes(TrackLayout layout, TrackGeometry geometry)
    {
        var materials = new TrackMaterials(layout.Track);
        var root = new GameObject("Track");
        void Draw(MeshData mesh, Material material, int layer)
        {
            // An empty mesh gets no object at all, so a track without jumps has no jumps object
            // under "Track".
            if (mesh.TriangleCount == 0) return;
            var part = new GameObject(mesh.Name, root.Transform) { Layer = layer };
            var renderer = part.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh.ToMesh();
            // The painted material is shared by the paint, trees, stands, buildings and hills, so
            // changing it in place alters all five.
            renderer.SharedMaterial = material;
        }
        Draw(geometry.Road, materials.Road, Layers.Track);
        Draw(geometry.Verges, materials.Verge, Layers.Track);
        Draw(geometry.Kerbs, materials.Kerb, Layers.Track);
        Draw(geometry.FinishLine, materials.Finish, Layers.Track);
        Draw(geometry.Paint, materials.Painted, Layers.Track);
        Draw(geometry.Jumps, materials.Jump, Layers.Track);
        Draw(geometry.Terrain, materials.Terrain, Layers.Track);
        // From here on the parts go on the default layer, which the minimap's mask leaves out.
        Draw(geometry.Barriers.Armco, materials.Armco, Layers.Default);
        Draw(geometry.Barriers.Walls, materials.Wall, Layers.Default);
        Draw(geometry.Barriers.Tyres, materials.Tyres, Layers.Default);
        Draw(geometry.Scenery.Trees, materials.Painted, Layers.Default);
        Draw(geometry.Scenery.Stands, materials.Painted, Layers.Default);
        Draw(geometry.Scenery.Buildings, materials.Painted, Layers.Default);
        Draw(geometry.Scenery.Hills, materials.Painted, Layers.Default);
    }

    private static Camera AddCamera(string name, Pose pose, bool enabled)
    {
        var camera = Marker(name, null, pose).AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.FarClipPlane = FarClip;
        // Every layer except the minimap's own, so objects meant for the map stay out of the race
        // views.
        camera.CullingMask = Layers.All & ~(1 << Layers.Minimap);
        camera.Enabled = enabled;
        return camera;
    }

    private static void BuildCameras(TrackLayout layout)
    {
        // The camera manager switches between the three; the grid view is the one on before it does.
        AddCamera("StartingGridCamera", layout.GridCamera, enabled: true).GameObject.Tag = Camera.MainCameraTag;
        AddCamera("PlayerCamera", layout.PlayerCamera, enabled: false);
        AddCamera("CinematicCamera", layout.CinematicCamera, enabled: false);

        // The minimap looks straight down on the whole track, north up, in the top right corner.
        var centre = (layout.BoundsMin + layout.BoundsMax) * 0.5f;
        var size = layout.BoundsMax - layout.BoundsMin;
        // The bounds are flat, so their Y becomes world Z. Z also serves as the up direction,
        // because world up would be parallel to a straight-down view.
        var above = new Pose(new Vector3(centre.X, 300f, centre.Y), Rotations.LookRotation(-Vector3.UnitY, Vector3.UnitZ));
        var minimap = AddCamera("MinimapCamera", above, enabled: false);
        minimap.Orthographic = true;
        // Half the longer side plus a margin of 10: a track 400 by 260 gives 210.
        minimap.OrthographicSize = (MathF.Max(size.X, size.Y) * 0.5f) + 10f;
        // Ends at 0.98 both ways, leaving a 2% gap; on a 16:9 screen it is nearly square (3.2 to
        // 3.06).
        minimap.Rect = new ViewportRect(0.78f, 0.64f, 0.2f, 0.34f);
        minimap.Depth = 10f;
        // From a height of 300 this reaches down to -300.
        minimap.FarClipPlane = 600f;
        // Replaces the mask set by AddCamera, which hides the minimap layer.
        minimap.CullingMask = (1 << Layers.Track) | (1 << Layers.Minimap);
    }
}
