using Freewheel.Game.Race.Control;
using Freewheel.Game.Race.Route;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;

namespace Freewheel.Game.Race.Progress;

/// <summary>
/// One racer's race: the path nodes it passed, its laps, checkpoints and clocks, riding the wrong way or lying
/// on its side, and its finish. Every racer is found by this component; the player's is the one tagged "Player".
/// </summary>
public partial class Statistics : Behaviour
{
    public RacerDetails racerDetails = new();

    /// <summary>The tyre is punctured.</summary>
    public bool Puncturestatus;

    /// <summary>Current place, or the drift medal tier in a drift race.</summary>
    public int rank;

    /// <summary>Current lap, from 1 once the racer has started.</summary>
    public int lap;

    /// <summary>Time checkpoints passed.</summary>
    public int checkpoint;

    public string prevLapTime = "";
    public string bestLapTime = "";

    /// <summary>The lap clock in seconds; counts up or down as the race's clock does.</summary>
    public float lapTimeCounter;

    public float totalTimeCounter;

    /// <summary>The lap clock at the last counted line crossing.</summary>
    public float prevLapCounter;

    /// <summary>The best lap clock; 0 means none yet.</summary>
    public float bestLapCounter;

    /// <summary>How near the progress target must come to a path node for it to count as passed, metres.</summary>
    public float registerDistance = 10;

    /// <summary>Seconds spent tipped over (or riding the wrong way, when that forces a respawn).</summary>
    public float reviveTimer;

    public float wrongwayTimer;

    /// <summary>The node a respawn puts the racer on.</summary>
    public GameObject? lastPassedNode;

    /// <summary>The point ahead on the route that the racer's progress tracker moves.</summary>
    public GameObject? target;

    /// <summary>Index of the next path node to pass.</summary>
    public int currentNodeNumber;

    public List<GameObject> path = [];
    public List<bool> passednodes = [];

    /// <summary>The checkpoints that count in this race type.</summary>
    public List<GameObject> checkpoints = [];

    public List<bool> passedcheckpoints = [];
    public bool finishedRace;
    public bool knockedOut;

    /// <summary>Riding against the track for a second or more.</summary>
    public bool goingWrongway;

    /// <summary>The last path node has been passed on this lap, so the next line crossing counts.</summary>
    public bool passedAllNodes;

    /// <summary>Laps never end the race (time trials).</summary>
    public bool infiniteLaps;

    /// <summary>The speeds measured at speed traps, summed.</summary>
    public float speedRecord;

    /// <summary>The race's lap count when the racer started.</summary>
    public float mylapcheck;

    private TimeText _lapText;
    private TimeText _totalText;

    /// <summary>The lap clock as text.</summary>
    public string currentLapTime => _lapText.Of(lapTimeCounter);

    /// <summary>The total race time as text.</summary>
    public string totalRaceTime => _totalText.Of(totalTimeCounter);

    /// <summary>This racer is the player's.</summary>
    public bool IsPlayer => CompareTag(Tags.Player);

    protected override void OnStart()
    {
        var race = RaceManager.instance;
        if (!race.Live())
        {
            Enabled = false;
            return;
        }
        CollectPath(race);
        CollectCheckpoints(race);
        lap = 1;
        lapTimeCounter = race._raceType switch
        {
            RaceType.Checkpoints => race.initialCheckpointTime,
            RaceType.Elimination => race.eliminationTime,
            RaceType.Drift when race.timeLimit => race.driftTimeLimit,
            _ => 0f,
        };
        infiniteLaps = race._raceType == RaceType.TimeTrial;
        mylapcheck = race.totalLaps;
    }

    protected override void OnUpdate()
    {
        var race = RaceManager.instance;
        if (!race.Live()) return;
        GetPath();
        CalculateRaceTimes(race);
        CheckForWrongway();
        CheckForRespawn(race);
    }

    private void CollectPath(RaceManager race)
    {
        path.Clear();
        passednodes.Clear();
        foreach (var node in RaceManager.Descendants(race.pathContainer, "path container"))
        {
            path.Add(node.GameObject);
            passednodes.Add(false);
        }
        lastPassedNode = path.Count > 0 ? path[0] : null;
    }

    private void CollectCheckpoints(RaceManager race)
    {
        checkpoints.Clear();
        passedcheckpoints.Clear();
        CheckpointType? counted = race._raceType switch
        {
            RaceType.SpeedTrap => CheckpointType.Speedtrap,
            RaceType.Checkpoints => CheckpointType.TimeCheckpoint,
            _ => null,
        };
        if (counted is null || !race.checkpointContainer) return;
        foreach (var node in RaceManager.Descendants(race.checkpointContainer, "checkpoint container"))
        {
            var checkpoint = node.GetComponent<Checkpoint>();
            if (checkpoint is null || checkpoint.checkpointType != counted) continue;
            checkpoints.Add(node.GameObject);
            passedcheckpoints.Add(false);
        }
    }

    /// <summary>Passes the next path node once the progress target comes within <see cref="registerDistance"/> of it.</summary>
    private void GetPath()
    {
        if (path.Count == 0) return;
        var node = path[currentNodeNumber];
        var probe = target.Live() ? target.Transform : Transform;
        if (node.Live() && System.Numerics.Vector3.Distance(node.Transform.Position, probe.Position) <= registerDistance)
        {
            passednodes[currentNodeNumber] = true;
            lastPassedNode = currentNodeNumber == 0 ? path[^1] : path[currentNodeNumber - 1];
            currentNodeNumber = (currentNodeNumber + 1) % path.Count;
        }
        passedAllNodes = passednodes[^1];
    }

    private void CalculateRaceTimes(RaceManager race)
    {
        if (!race.raceStarted || finishedRace || knockedOut) return;
        float dt = Time.DeltaTime;
        if (race.timerType == TimerType.CountUp)
        {
            lapTimeCounter += dt;
        }
        else
        {
            lapTimeCounter -= dt;
            if (lapTimeCounter <= 0f)
            {
                if (race._raceType == RaceType.Checkpoints) race.KnockoutRacer(this);
                else if (race._raceType == RaceType.Drift) FinishRace();
            }
        }
        totalTimeCounter += dt;
    }
}
