using Freewheel.Game.Race.Progress;
using Freewheel.Platform.Content;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Rendering.Materials;

namespace Freewheel.Game.Race.Control;

/// <summary>
/// The race controller of a track scene: its rules, its grid and its state. Every script reaches it
/// through <see cref="instance"/>. The track scene's content sets the authored values.
/// </summary>
public partial class RaceManager : Behaviour
{
    private static readonly Ambient<RaceManager?> _instance = new();

    public static RaceManager? instance
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    public GameObject? Bicycle_Controll;
    public AiDifficulty aiDifficulty = AiDifficulty.Custom;
    public RaceType _raceType = RaceType.Circuit;
    public RaceState _raceState = RaceState.StartingGrid;
    public PlayerSpawnPosition _playerSpawnPosition = PlayerSpawnPosition.Randomized;
    public AISpawnType _aiSpawnType = AISpawnType.Randomized;
    public TimerType timerType = TimerType.CountUp;
    public int totalLaps = 3;
    public int totalRacers = 4;
    public int playerStartRank = 4;
    public int countdownFrom = 3;
    public int currentCountdownTime;
    public float raceDistance;
    public float countdownDelay = 3.0f;
    public float countdownTimer = 1.0f;
    public float initialCheckpointTime = 10.0f;
    public float driftTimeLimit = 60.0f;
    public float eliminationTime = 30.0f;
    public float eliminationCounter;
    public float ghostAlpha = 0.3f;
    public float goldDriftPoints = 10000f;
    public float silverDriftPoints = 5000f;
    public float bronzeDriftPoints = 1000f;
    public GameObject? pathContainer;
    public GameObject? spawnpointContainer;
    public GameObject? checkpointContainer;
    public GameObject? timeTrialStartPoint;

    /// <summary>The player's racer template; the race preferences replace it.</summary>
    public GameObject? playerCar;

    public GameObject? GameWin_CutScene;
    public GameObject? playerPointer;
    public GameObject? opponentPointer;
    public GameObject? racerName;
    public GameObject? activeGhostCar;
    public List<GameObject> opponentCars = [];
    public List<GameObject> spawnpoints = [];
    public List<RaceRewards> raceRewards = [];
    public List<string> opponentNamesList = [];

    /// <summary>The racers still in an elimination race, in the order they started.</summary>
    public List<Statistics> eliminationList = [];

    public TextAsset? opponentNames;

    /// <summary>Reads the names resource line by line.</summary>
    [NonSerialized]
    public StringReader? nameReader;

    public string playerName = "You";

    /// <summary>How a ghost's own materials blend; unset, they are drawn see-through.</summary>
    public RenderMode? ghostShader;

    /// <summary>The material that replaces a ghost's materials when <see cref="useGhostMaterial"/> is set.</summary>
    public Material? ghostMaterial;

    public bool startCountdown;
    public bool continueAfterFinish = true;
    public bool showRacerNames = true;
    public bool showRacerPointers = true;
    public bool showRaceInfoMessages = true;
    public bool forceWrongwayRespawn;
    public bool raceStarted;
    public bool raceCompleted;
    public bool loadRacePreferences;
    public bool allowDuplicateRacers;
    public bool assignAiRacerNames = true;
    public bool assignPlayerName = true;
    public bool enableGhostVehicle = true;
    public bool useGhostMaterial;
    public bool enableReplay = true;
    public bool autoStartReplay;
    public bool showStartingGrid;
    public bool timeTrialAutoDrive = true;
    public bool penalties = true;
    public bool timeLimit;
    public GameObject? player;

    protected override void OnCreated()
    {
        instance = this;
        if (!loadRacePreferences) return;
        var loader = FindObjectOfType<DataLoader>();
        if (loader is not null)
        {
            loader.LoadRacePreferences();
        }
        else
        {
            Log.Warning("Add a DataLoader component to your scene to load race preferences!");
        }
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }
}
