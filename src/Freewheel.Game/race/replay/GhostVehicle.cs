using Freewheel.Game.Bicycle.Controller;
using Freewheel.Game.Bicycle.Hazards;
using Freewheel.Game.Bicycle.Riding;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Race.Drift;
using Freewheel.Game.Race.Drivers;
using Freewheel.Game.Race.Progress;
using Freewheel.Game.Racers.Surfaces;
using Freewheel.Game.Racers.Vehicle;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Content;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering.Cameras;
using Freewheel.Platform.Rendering.Effects;
using Freewheel.Platform.Scenes;
using Freewheel.Platform.UI.Layout;

namespace Freewheel.Game.Race.Replay;

/// <summary>
/// A time trial's ghost. On the player's racer it records the lap under way and keeps the best lap (across
/// visits too: the track's best lap is saved in the data folder and rides again at the next time trial). On the
/// ghost, a see-through copy race control makes at each crossing of the line, it rides that best lap, then
/// goes. Runs after the riders and vehicles, so a frame holds the step's inputs and poses.
/// </summary>
[ExecutionOrder(100)]
public class GhostVehicle : Behaviour
{
    /// <summary>The lap being recorded, or on the ghost the lap it rides. Copied by hand: frames are not copied with the racer.</summary>
    [NonSerialized]
    public RacerFrames vehicleState = new();

    /// <summary>The best lap so far.</summary>
    [NonSerialized]
    public RacerFrames vehicleStateCache = new();

    /// <summary>The best lap's time, seconds; 0 while there is none.</summary>
    public float cachedLapTime;

    /// <summary>The bicycle that rode the best lap (the saved lap may be another bicycle's); empty for this racer's own.</summary>
    public string cachedBicycle = "";

    /// <summary>Record a frame every physics step (the player's racer, from the start line).</summary>
    public bool record;

    /// <summary>Ride a frame every physics step (the ghost).</summary>
    public bool play;

    public int CurrentFrame;

    [NonSerialized]
    private RacerParts? _parts;

    protected override void OnStart()
    {
        _parts ??= RacerParts.Of(GameObject);
        if (!play) LoadSavedLap();
    }

    /// <summary>The track's saved best lap becomes the lap to beat.</summary>
    private void LoadSavedLap()
    {
        var saved = SavedGhosts.Load(SceneManager.ActiveScene.Name);
        if (saved is null || (cachedLapTime > 0f && cachedLapTime <= saved.LapSeconds)) return;
        vehicleStateCache.CopyFrom(saved.Frames);
        cachedLapTime = saved.LapSeconds;
        cachedBicycle = saved.Bicycle == OwnBicycle ? "" : saved.Bicycle;
    }

    private string OwnBicycle => GetComponent<Statistics>()?.racerDetails.vehicleName ?? "";

    /// <summary>The start line: recording begins, and a lap kept from an earlier visit rides beside the player at once.</summary>
    public void BeginRecording()
    {
        record = true;
        ClearValues();
        if (vehicleStateCache.Count == 0 || !RaceManager.instance.Live() || !RaceManager.instance.enableGhostVehicle) return;
        UseCachedValues();
        PlaceGhost();
        ClearValues();
    }

    protected override void OnFixedStep()
    {
        if (record && _parts is not null) _parts.Record(vehicleState);
        if (play) PlaybackStep();
    }

    private void PlaybackStep()
    {
        CurrentFrame += 1;
        if (CurrentFrame >= vehicleState.Count - 1)
        {
            Destroy(GameObject);
            return;
        }
        Apply(CurrentFrame);
    }

    private void Apply(int frame)
    {
        if (_parts is null) return;
        if (_parts.motorbikeController is { } m) m.controllable = true;
        _parts.Apply(vehicleState, frame, normalSpeed: true);
    }

    /// <summary>The lap just ridden becomes the best lap.</summary>
    public void CacheValues()
    {
        vehicleStateCache.CopyFrom(vehicleState);
        cachedBicycle = "";
    }

    /// <summary>The best lap becomes the lap to ride again, when there is one.</summary>
    public void UseCachedValues()
    {
        if (vehicleStateCache.Count > 0) vehicleState.CopyFrom(vehicleStateCache);
    }

    public void ClearValues() => vehicleState.Clear();

    /// <summary>The best lap is kept only for a lap faster than it.</summary>
    public bool KeepsFasterLap(float lapSeconds) => vehicleStateCache.Count > 0 && cachedLapTime > 0f && cachedLapTime <= lapSeconds;

    /// <summary>
    /// The lap just ridden, <paramref name="lapSeconds"/> long, is the best: it is kept, and saved for the next visit
    /// when it beats the track's saved lap.
    /// </summary>
    public void KeepBestLap(float lapSeconds)
    {
        CacheValues();
        cachedLapTime = lapSeconds;
        SavedGhosts.SaveIfFaster(SceneManager.ActiveScene.Name, OwnBicycle, lapSeconds, vehicleStateCache);
    }

    /// <summary>
    /// Race control's ghost of <see cref="vehicleState"/>: a copy of this racer, or of the bicycle that rode the
    /// saved lap when that was another.
    /// </summary>
    public void PlaceGhost()
    {
        var race = RaceManager.instance;
        if (!race.Live()) return;
        var template = cachedBicycle.Length > 0 && vehicleState.Count > 0 ? Resources.Load<GameObject>("PlayerVehicles/" + cachedBicycle) : null;
        race.CreateGhostVehicle(template ?? GameObject, vehicleState);
    }

    /// <summary>
    /// Turns this copy into a ghost riding <paramref name="lap"/>: it stops recording and racing, makes no sound or
    /// dust, and nothing on it rides, reads the player's hands or films.
    /// </summary>
    public void StartGhost(RacerFrames? lap)
    {
        record = false;
        play = true;
        CurrentFrame = 0;
        if (lap is not null && lap != vehicleState) vehicleState.CopyFrom(lap);
        // The frame's own collider too: a ghost passes through every racer, the player's included.
        GameObject.Layer = Layers.IgnoreCollision;
        StripForPlayback(Transform);
        _parts = RacerParts.Of(GameObject);
        _parts?.BeginPlayback();
        Apply(0);
    }

    private void StripForPlayback(Transform t)
    {
        var go = t.GameObject;
        RemoveComponent<Statistics>(go);
        RemoveComponent<ProgressTracker>(go);
        RemoveComponent<DriftPointController>(go);
        foreach (var source in go.GetComponents<AudioSource>()) source.Mute = true;
        if (go.GetComponent<ParticleSystem>() is not null || go.GetComponent<Camera>() is not null || go.GetComponent<Canvas>() is not null)
        {
            go.SetActive(false);
            return;
        }
        foreach (var behaviour in go.GetComponents<Behaviour>())
        {
            if (behaviour is WaypointArrow or Wheels or BicycleController or SuspensionManager or IHumanDriver or IAIDriver or RouteRider or BicycleRacerVehicle
                or Player_Script or EnemyBicycle_Punct or TimeTrialConfig) behaviour.Enabled = false;
        }
        if (go.GetComponent<Motorbike_Controller>() is { } m && m.brakelightGroup is { } lights)
        {
            Destroy(lights);
            m.brakelightGroup = null;
        }
        for (int i = 0; i < t.ChildCount; i++) StripForPlayback(t.GetChild(i));
    }

    private static void RemoveComponent<T>(GameObject go)
        where T : Behaviour
    {
        if (go.GetComponent<T>() is not { } c) return;
        // Off at once: the removal itself waits for the end of the frame.
        c.Enabled = false;
        Destroy(c);
    }
}
