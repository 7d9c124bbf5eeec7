using System.Numerics;
using Freewheel.Game.Bicycle.Manager;
using Freewheel.Game.Hud;
using Freewheel.Game.Hud.Layout;
using Freewheel.Game.Race;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Race.Progress;
using Freewheel.Game.Race.Ranking;
using Freewheel.Game.Race.Route;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Scenes;

namespace Freewheel.Game.Tests.Support;

/// <summary>
/// A small track for race tests: a ring of path nodes with its route, a grid behind the line, a finish-line
/// trigger, optional checkpoint triggers, the race controller with its ranking, race interface (the game's own HUD) and game manager, a player bicycle
/// resource and opponent templates, all test racers that ride the route. <see cref="Load"/> opens it.
/// </summary>
internal sealed class RaceTestScene
{
    public const string SceneName = "TestTrack";
    public const string PlayerResource = "PlayerVehicles/TestBike";
    public const float Radius = 80f;
    public const int NodeCount = 24;

    /// <summary>The line sits this far before node 0 along the route; the grid starts behind it.</summary>
    public const float LineBeforeNode0 = 5f;

    public const float FrontSlotBeforeNode0 = 20f;
    public const float SlotSpacing = 6f;

    public RaceTestScene(GameTestWorld? world = null) => World = world ?? new GameTestWorld();

    public GameTestWorld World { get; }

    public int Slots { get; set; } = 4;

    public int Opponents { get; set; } = 3;

    public bool WithRankManager { get; set; } = true;

    public bool WithRaceUI { get; set; } = true;

    public bool WithGameManager { get; set; } = true;

    /// <summary>Checkpoints: route distance from node 0, type and seconds added.</summary>
    public List<(float Distance, CheckpointType Type, float TimeToAdd)> Checkpoints { get; } = [];

    /// <summary>Authored values of the race controller, applied while the scene is built.</summary>
    public Action<RaceManager>? Authoring { get; set; }

    /// <summary>Extra scene content, built after the track.</summary>
    public Action? Extras { get; set; }

    public RaceManager Race => RaceManager.instance!;

    public RankManager Ranking => RankManager.instance!;

    public RaceUI UI => RaceUI.instance!;

    public GameManager Game => GameManager.instance!;

    public WaypointCircuit Circuit { get; private set; } = null!;

    public float Lap => Circuit.Length;

    /// <summary>Every racer in the scene.</summary>
    public List<Statistics> Racers => EngineObject.FindObjectsOfType<Statistics>();

    public Statistics Player => GameObject.FindWithTag(Tags.Player)!.GetComponent<Statistics>()!;

    public List<Statistics> ComputerRacers => Racers.Where(r => !r.IsPlayer).ToList();

    /// <summary>Builds and opens the track (at the end of a frame) and runs its first frame, where the race sets up.</summary>
    public RaceTestScene Load()
    {
        World.Engine.Resources.Register(PlayerResource, () => BuildRacer("TestBike", player: true));
        World.Engine.Scenes.Register(SceneName, Build);
        SceneManager.LoadScene(SceneName);
        World.Frame(2);
        SetUpTime = World.Engine.Clock.GameTime;
        return this;
    }

    /// <summary>Game time of the frame the race set up in, when its countdown began.</summary>
    public double SetUpTime { get; private set; }

    /// <summary>Runs until <paramref name="seconds"/> of game time after the race set up.</summary>
    public void RunTo(double seconds) => World.RunGameSeconds(SetUpTime + seconds - World.Engine.Clock.GameTime);

    /// <summary>Runs until the countdown's "GO!" has released the racers.</summary>
    public RaceTestScene RunToStart()
    {
        World.Host.RunUntil(() => Race.raceStarted, 60);
        return this;
    }

    public TestRacer Rider(Statistics racer) => racer.GetComponent<TestRacer>()!;

    /// <summary>A point of the route <paramref name="distance"/> metres from node 0, facing along it.</summary>
    private static (Vector3 Position, Quaternion Rotation) RoutePose(float distance)
    {
        float angle = distance / Radius;
        var position = new Vector3(Radius * MathF.Sin(angle), 0f, Radius * MathF.Cos(angle));
        var forward = new Vector3(MathF.Cos(angle), 0f, -MathF.Sin(angle));
        return (position, Rotations.LookRotation(forward));
    }

    private void Build()
    {
        var path = new GameObject("Path");
        for (int i = 0; i < NodeCount; i++)
        {
            var node = new GameObject("Node " + i, path.Transform);
            node.Transform.Position = RoutePose(i * (2f * MathF.PI * Radius / NodeCount)).Position;
        }
        Circuit = path.AddComponent<WaypointCircuit>();

        var grid = new GameObject("Grid");
        grid.AddComponent<SpawnpointContainer>();
        for (int i = 0; i < Slots; i++)
        {
            var slot = new GameObject("Slot " + (i + 1), grid.Transform);
            var (position, rotation) = RoutePose(-(FrontSlotBeforeNode0 + (i * SlotSpacing)));
            slot.Transform.SetPositionAndRotation(position, rotation);
        }
        var timeTrialStart = new GameObject("TimeTrialStart");
        var start = RoutePose(-(FrontSlotBeforeNode0 + (Slots * SlotSpacing)));
        timeTrialStart.Transform.SetPositionAndRotation(start.Position, start.Rotation);

        var line = Gate("FinishLine", -LineBeforeNode0, null);
        line.Tag = Statistics.FinishLineTag;

        var checkpoints = new GameObject("Checkpoints");
        checkpoints.AddComponent<CheckpointContainer>();
        foreach (var (distance, type, time) in Checkpoints)
        {
            var checkpoint = Gate($"Checkpoint {distance}", distance, checkpoints.Transform).AddComponent<Checkpoint>();
            checkpoint.checkpointType = type;
            checkpoint.timeToAdd = time;
        }

        var holder = new GameObject("Opponent templates");
        holder.SetActive(false);
        var templates = new List<GameObject>();
        for (int i = 0; i < Opponents; i++)
        {
            var template = BuildRacer("Opponent " + (i + 1), player: false);
            template.Transform.SetParent(holder.Transform);
            templates.Add(template);
        }

        if (WithRankManager) new GameObject("RankManager").AddComponent<RankManager>();
        var touchControls = Inactive("Touch controls");
        if (WithRaceUI) RaceHud.Build(Inactive("Chase camera"), touchControls);
        if (WithGameManager) new GameObject("GameManager").AddComponent<GameManager>().PlayerControll = touchControls;

        var control = new GameObject("RaceManager");
        var race = control.AddComponent<RaceManager>();
        race.pathContainer = path;
        race.spawnpointContainer = grid;
        race.checkpointContainer = checkpoints;
        race.timeTrialStartPoint = timeTrialStart;
        race.playerCar = Platform.Content.Resources.Load<GameObject>(PlayerResource);
        race.opponentCars.AddRange(templates);
        race._playerSpawnPosition = PlayerSpawnPosition.Selected;
        race.playerStartRank = Slots;
        Authoring?.Invoke(race);
        Extras?.Invoke();
    }

    /// <summary>A trigger across the road, 1 m deep, at <paramref name="distance"/> metres from node 0.</summary>
    private static GameObject Gate(string name, float distance, Transform? parent)
    {
        var gate = new GameObject(name, parent);
        var (position, rotation) = RoutePose(distance);
        gate.Transform.SetPositionAndRotation(position, rotation);
        var box = gate.AddComponent<BoxCollider>();
        box.Size = new Vector3(20f, 6f, 1f);
        box.IsTrigger = true;
        return gate;
    }

    private static GameObject Inactive(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// A test racer. The player's bicycle also carries the layout the race interface takes from it: cameras at
    /// children 4, 5, 6 and its position text at 7/0/0.
    /// </summary>
    private static GameObject BuildRacer(string name, bool player)
    {
        var racer = TestRacer.Build(name, player);
        var stats = racer.GetComponent<Statistics>()!;
        stats.racerDetails.racerName = player ? "" : name + " rider";
        if (!player) return racer;
        racer.AddComponent<bicycle_code>();
        for (int i = 0; i < 8; i++)
        {
            var child = new GameObject("Part " + i, racer.Transform);
            if (i is >= 4 and <= 6)
            {
                child.Name = "Intro camera " + (i - 3);
                child.SetActive(i == 6);
            }
        }
        var canvas = new GameObject("Canvas", racer.Transform.GetChild(7));
        new GameObject("Position text", canvas.Transform).AddComponent<Platform.UI.Typography.Text>();
        return racer;
    }
}
