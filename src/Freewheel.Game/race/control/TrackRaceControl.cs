using Freewheel.Game.Content.Economy;
using Freewheel.Game.Race.Cameras;
using Freewheel.Game.Race.Markers;
using Freewheel.Game.Race.Ranking;
using Freewheel.Game.Race.Replay;
using Freewheel.Game.Race.Route;
using Freewheel.Game.Race.Sound;
using Freewheel.Game.Race.Tracks;
using Freewheel.Game.Race.Tracks.Layout;
using Freewheel.Platform.Core;
using Freewheel.Platform.Physics.Colliders;

namespace Freewheel.Game.Race.Control;

/// <summary>
/// The race side of a track scene: the race controller with its ranking, sound and camera managers, the
/// containers of path nodes, grid slots and checkpoints, the time-trial start, and the trigger volumes racers
/// ride through (finish line, checkpoints, brake zones, nitro). The player's bicycle and the computer racers'
/// templates are not part of the track: the race preferences and the racer content supply them.
/// </summary>
internal static class TrackRaceControl
{
    /// <summary>Builds the race controller and its markers; returns its camera manager for the cameras to join.</summary>
    public static CameraManager Build(TrackLayout layout)
    {
        var control = new GameObject("RaceManager");
        control.AddComponent<DataLoader>();
        var race = control.AddComponent<RaceManager>();
        race.loadRacePreferences = true;
        race.initialCheckpointTime = layout.Track.CheckpointStartTime;
        // The coins of each place are the economy table's.
        race.raceRewards = [.. GameEconomy.Table.RaceRewards.Select(coins => new RaceRewards { currency = coins })];
        control.AddComponent<RankManager>();
        control.AddComponent<ReplayManager>();
        TrackSounds.AddTo(control);
        var cameras = control.AddComponent<CameraManager>();

        race.pathContainer = BuildPath(layout);
        race.spawnpointContainer = BuildGrid(layout);
        race.checkpointContainer = BuildCheckpoints(layout);
        race.timeTrialStartPoint = TrackScene.Marker("TimeTrialStart", control.Transform, layout.TimeTrialStart);
        Trigger("FinishLine", control.Transform, layout.FinishLine).Tag = TrackScene.FinishLineTag;
        BuildBrakeZones(layout);
        BuildNitroTriggers(layout);
        TrackRaceTemplates.Build(layout, race);
        return cameras;
    }

    private static GameObject BuildPath(TrackLayout layout)
    {
        var path = new GameObject("Path");
        for (int i = 0; i < layout.PathNodes.Count; i++) TrackScene.Marker($"Node {i}", path.Transform, layout.PathNodes[i]);
        path.AddComponent<WaypointCircuit>();
        return path;
    }

    private static GameObject BuildGrid(TrackLayout layout)
    {
        var grid = new GameObject("Spawnpoints");
        var slots = new GameObject[layout.GridSlots.Count];
        for (int i = 0; i < slots.Length; i++) slots[i] = TrackScene.Marker($"Slot {i + 1}", grid.Transform, layout.GridSlots[i]);
        grid.AddComponent<SpawnpointContainer>().spawnpoints = slots;
        return grid;
    }

    private static GameObject BuildCheckpoints(TrackLayout layout)
    {
        var container = new GameObject("Checkpoints");
        container.AddComponent<CheckpointContainer>();
        for (int i = 0; i < layout.Checkpoints.Count; i++)
        {
            var spec = layout.Track.Checkpoints[i];
            var name = spec.Type == CheckpointType.Speedtrap ? $"Speed trap {i + 1}" : $"Checkpoint {i + 1}";
            var checkpoint = Trigger(name, container.Transform, layout.Checkpoints[i]).AddComponent<Checkpoint>();
            checkpoint.checkpointType = spec.Type;
            checkpoint.timeToAdd = spec.TimeToAdd;
        }
        return container;
    }

    private static void BuildBrakeZones(TrackLayout layout)
    {
        var zones = new GameObject("BrakeZones");
        for (int i = 0; i < layout.BrakeZones.Count; i++)
        {
            Trigger($"Brake zone {i + 1}", zones.Transform, layout.BrakeZones[i]).AddComponent<Brakezone>().targetSpeed = layout.Track.BrakeZones[i].TargetSpeed;
        }
    }

    private static void BuildNitroTriggers(TrackLayout layout)
    {
        var nitro = new GameObject("NitroTriggers");
        for (int i = 0; i < layout.NitroTriggers.Count; i++) Trigger($"Nitro {i + 1}", nitro.Transform, layout.NitroTriggers[i]).Tag = TrackScene.NitroTriggerTag;
    }

    /// <summary>
    /// A box trigger. It sits on the layer rays leave out, so a rider's sensors look through the finish line
    /// and the marker volumes to the walls beyond.
    /// </summary>
    internal static GameObject Trigger(string name, Transform parent, TriggerBox box)
    {
        var volume = TrackScene.Marker(name, parent, new Pose(box.Centre, box.Rotation));
        volume.Layer = Layers.IgnoreRaycast;
        var collider = volume.AddComponent<BoxCollider>();
        collider.Size = box.Size;
        collider.IsTrigger = true;
        return volume;
    }
}
