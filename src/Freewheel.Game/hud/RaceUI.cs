using Freewheel.Game.Hud.Notices;
using Freewheel.Game.Hud.Records;
using Freewheel.Game.Race.Progress;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Core;
using Freewheel.Platform.UI.Graphics;
using Freewheel.Platform.UI.Typography;

namespace Freewheel.Game.Hud;

/// <summary>
/// The race interface of a track scene: everything the player reads during a race (the starting grid, the
/// position, lap and clocks of each race type, the standings, the speedometer and nitro gauge, the wrong-way
/// warning, race messages, drift points and the countdown), the end-of-race panels with the results and
/// rewards, the screen fade, and the race-screen actions (pause, restart, exit). It reads race control every
/// frame and never changes it. References left empty switch off what uses them.
/// </summary>
public partial class RaceUI : Behaviour
{
    private static readonly Ambient<RaceUI?> _instance = new();

    public static RaceUI? instance
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    /// <summary>The player's statistics, found once the player's racer exists.</summary>
    public Statistics? player;

    /// <summary>The player's drift points, found with <see cref="player"/>.</summary>
    public IDriftPoints? driftpointcontroller;

    public GameObject? startingGridPanel;
    public List<RacerInfoUI> startingGrid = [];

    /// <summary>Authored with the scene; the game manager shows its own panels.</summary>
    public GameObject? CompletePannel;

    public GameObject? FailPannel;

    /// <summary>The on-screen riding controls.</summary>
    public GameObject? GamePadUi;

    /// <summary>The position readout, rank over racer count; taken from the player's bicycle at spawn.</summary>
    public Text? Positiontextcustom;

    public AudioSource? buzzersound;
    public AudioClip? buzzerclip;

    /// <summary>The in-race HUD.</summary>
    public GameObject? racePanel;

    public GameObject? pausePanel;
    public RacingUI racingUI = new();
    public DriftingUI driftUI = new();
    public VehicleUI vehicleUI = new();

    /// <summary>Authored with the scene; nothing reads it.</summary>
    public bool GameStarted;

    /// <summary>The knocked-out panel with its title and reason.</summary>
    public GameObject? failRacePanel;

    public Text? failTitle;
    public Text? failReason;

    /// <summary>Authored with the scene; not driven by the interface.</summary>
    public GameObject? CompCutScene;

    public GameObject? FinishCam;

    /// <summary>The stands' crowd, muted at the end of the race.</summary>
    public GameObject? crowd_sound;

    /// <summary>Set when the player crosses the line on the last lap.</summary>
    public bool isgamecomplete;

    /// <summary>Set when the player's results show first place; stays set for the rest of the scene.</summary>
    public bool isPlayerWon;

    /// <summary>Voice source and clips of the place-change cues, played by the ranking.</summary>
    public AudioSource? nowayvoice;

    public AudioClip[] losingPosition = [];
    public AudioClip? GettingPosition;

    public GameObject? raceCompletePanel;
    public GameObject? raceResultsPanel;
    public GameObject? driftResultsPanel;

    /// <summary>One row per finishing position.</summary>
    public List<RacerInfoUI> raceResults = [];

    public DriftResults driftResults = new();
    public Rewards rewardTexts = new();
    public GameObject? replayPanel;

    /// <summary>The repair countdown the game manager shows after a puncture.</summary>
    public GameObject? puncturePanel;

    /// <summary>How far the replay has played, as its fill amount.</summary>
    public Image? progressBar;

    /// <summary>Start and finish banners, switched by the player's statistics.</summary>
    public GameObject? startimage;

    public GameObject? Finitshgameimage;

    /// <summary>The player's place ("2") and its suffix (" nd"), and the coins of that place.</summary>
    public Text? Positiontext;

    public Text? postfixe_text;
    public Text? winrewardtext;

    /// <summary>The win and lose badges of the results.</summary>
    public GameObject? wintext;

    public GameObject? loosetext;
    public AudioSource? youwon;

    /// <summary>The intro cameras carried by the player's bicycle (Camera1 also films the finish) and the chase camera.</summary>
    public GameObject? Camera3;

    public GameObject? Camera2;
    public GameObject? Camera1;
    public GameObject? PlayerCamera;

    /// <summary>The end-of-race banner; its first child's text says who won.</summary>
    public GameObject? YouWinRace;

    /// <summary>The full-screen fade; its colour's alpha is the fade.</summary>
    public Image? screenFade;

    /// <summary>Alpha per second of the fades.</summary>
    public float fadeSpeed = 0.5f;

    public bool fadeOnStart = true;
    public bool fadeOnExit = true;

    /// <summary>The scene that "exit" loads.</summary>
    public string menuScene = "Menu";

    /// <summary>Race messages waiting while another is on screen.</summary>
    public List<string> raceInfos = [];

    /// <summary>How many times the race results were filled.</summary>
    public int counter;

    /// <summary>The race results were filled once.</summary>
    public bool oncecomplete;

    [NonSerialized]
    private readonly HudLine _line = new();

    /// <summary>
    /// The rows and texts are cleared as the scene is made, before race control spawns the racers and shows the
    /// standings when it first runs, whichever of the two runs first.
    /// </summary>
    protected override void OnCreated()
    {
        instance = this;
        // A class-wide value makes its place when first read: here, not in the middle of the race.
        _ = PlayerNotices.Listening;
        ClearUI();
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    protected override void OnStart()
    {
        if (fadeOnStart && screenFade.Live()) StartSequence(ScreenFadeOut(fadeSpeed));
        ConfigureUiBasedOnRaceType();
    }

    protected override void OnUpdate()
    {
        if (!player.Live())
        {
            FindPlayer();
            return;
        }
        UpdateUI();
        VehicleGUI();
    }

    /// <summary>The player's racer is the one tagged "Player"; it appears when race control spawns it.</summary>
    private void FindPlayer()
    {
        var racer = GameObject.FindWithTag(Tags.Player);
        if (racer is null) return;
        player = racer.GetComponent<Statistics>();
        if (player is not null) driftpointcontroller = racer.GetComponent<IDriftPoints>();
    }
}
