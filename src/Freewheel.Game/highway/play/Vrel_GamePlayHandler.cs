using Freewheel.Game.Highway.Data;
using Freewheel.Game.Menu.Options;
using Freewheel.Game.Race;
using Freewheel.Game.Services.Adverts;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Scenes;
using Freewheel.Platform.Sequences;
using Freewheel.Platform.Storage;
using Freewheel.Platform.Vehicles;

namespace Freewheel.Game.Highway.Play;

/// <summary>
/// The controller of a highway scene: it reads the chosen rule set and vehicle from the store, sends the run's
/// analytics, puts the player's vehicle on the road rolling, gives the rider control four seconds later, fades the
/// music in, toggles the pause, and at the run's end stores the mode's best score and the play count.
/// </summary>
public partial class Vrel_GamePlayHandler : Behaviour
{
    public enum Mode
    {
        OneWay = 0,
        TwoWay = 1,
        TimeAttack = 2,
        Bomb = 3,
    }

    public enum DayOrNight
    {
        Day = 0,
        Night = 1,
        Rainy = 2,
        Snowy = 3,
    }

    /// <summary>Seconds from the vehicle's arrival to the rider's control.</summary>
    public const float StartDelay = 4f;

    public const string SoundtrackName = "GamePlay Soundtrack";

    private static readonly Ambient<Vrel_GamePlayHandler?> _instance = new();
    private static readonly Ambient<Action?> _onPaused = new();
    private static readonly Ambient<Action?> _onResumed = new();
    private static readonly Ambient<bool> _backToHighwayMenu = new();

    public DayOrNight dayOrNight;
    public Mode mode;
    public GameObject? gameplayCanvas;
    public GameObject? gameoverCanvas;
    public GameObject? spawnLocation;

    /// <summary>The player's vehicle, once it has been put on the road.</summary>
    public GameObject? player;

    public int selectedCarIndex;
    public int selectedModeIndex;

    /// <summary>The vehicle starts rolling at this / 1.75 metres a second.</summary>
    public float minimumSpeed = 20f;

    /// <summary>The run is on: the start delay is over and the rider has control.</summary>
    public bool gameStarted;

    public bool paused;
    public int totalPlayedCount;
    public AudioSource? gameplaySoundtrack;

    [NonSerialized]
    private Sequence? _waitForGameStart;

    /// <summary>Set when a run leaves for the menu, which then opens on the highway's screens and clears it.</summary>
    public static bool backToHighwayMenu
    {
        get => _backToHighwayMenu.Value;
        set => _backToHighwayMenu.Value = value;
    }

    /// <summary>The pause button paused the run (or the run ended): the world is to stand still.</summary>
    public static event Action? OnPaused
    {
        add => _onPaused.Value += value;
        remove => _onPaused.Value -= value;
    }

    /// <summary>The pause button let the run go on.</summary>
    public static event Action? OnResumed
    {
        add => _onResumed.Value += value;
        remove => _onResumed.Value -= value;
    }

    /// <summary>The scene's controller, looked up on first use and kept while it lives.</summary>
    public static Vrel_GamePlayHandler? Instance
    {
        get
        {
            var found = _instance.Value;
            if (!found.Live()) _instance.Value = found = FindObjectOfType<Vrel_GamePlayHandler>();
            return found;
        }
    }

    /// <summary>
    /// Forgets the scene controller and every listener of the highway's notifications: an engine left without
    /// unloading its scene (a finished simulation, a test) must not answer for the next one.
    /// </summary>
    internal static void ForgetTheLastScene()
    {
        _instance.Value = null;
        _onPaused.Value = null;
        _onResumed.Value = null;
        Vrel_PlayerHandler.ForgetListeners();
        Traffic.Vrel_TrafficPooling.ForgetTheLastScene();
    }

    protected override void OnCreated()
    {
        Time.TimeScale = 1f;
        AudioListener.Volume = 0f;
        AudioListener.Pause = false;
        AudioLevels.ApplyChannels();
        var settings = Vrel_SkyrunProperties.Current;
        if (settings.gameplayClips.Count > 0)
        {
            var clip = Vrel_SkyrunProperties.Clip(settings.gameplayClips[Rand.Range(0, settings.gameplayClips.Count)]);
            gameplaySoundtrack = VehicleAudio.CreateAudioSource(GameObject, SoundtrackName, 0.35f, clip, loop: true, playNow: true);
            gameplaySoundtrack.IgnoreListenerPause = true;
            gameplaySoundtrack.IgnoreListenerVolume = true;
            // The music volume of the settings holds for it.
            gameplaySoundtrack.Channel = AudioChannel.Music;
        }
        selectedCarIndex = SettingsStore.GetInt(SettingsKeys.SelectedPlayerCarIndex, 0);
        selectedModeIndex = SettingsStore.GetInt(SettingsKeys.SelectedModeIndex, 0);
        totalPlayedCount = SettingsStore.GetInt(SettingsKeys.TotalPlayedCount, 0);
        if (selectedModeIndex is >= 0 and <= 3) mode = (Mode)selectedModeIndex;
        else Log.Warning($"The stored highway mode {selectedModeIndex} is not one of the four; the run is {mode}.");
        HighwayAnalytics.Send(mode, dayOrNight, end: false);
    }

    protected override void OnEnabled()
    {
        Vrel_PlayerHandler.OnPlayerSpawned += PlayerSpawned;
        Vrel_PlayerHandler.OnPlayerDied += PlayerDied;
        Engine.Current.Scenes.SceneLoaded += SceneLoaded;
    }

    protected override void OnDisabled()
    {
        Vrel_PlayerHandler.OnPlayerSpawned -= PlayerSpawned;
        Vrel_PlayerHandler.OnPlayerDied -= PlayerDied;
        Engine.Current.Scenes.SceneLoaded -= SceneLoaded;
    }

    protected override void OnStart()
    {
        gameplayCanvas?.SetActive(true);
        SpawnCar();
        _waitForGameStart = StartSequence(WaitForGameStart());
    }

    /// <summary>The sounds fade in over a second, once the scene has settled, up to the player's master volume.</summary>
    protected override void OnUpdate()
    {
        float master = AudioLevels.Master;
        if (AudioListener.Volume < master && !paused && Time.SinceSceneLoad > 0.5f)
        {
            AudioListener.Volume = GameMath.MoveTowards(AudioListener.Volume, master, Time.DeltaTime);
        }
    }

    /// <summary>Puts the chosen vehicle at the spawn point, rolling forward; at night and in the rain with its lights on.</summary>
    public void SpawnCar()
    {
        var cars = Vrel_PlayerCars.Current.cars;
        if (cars.Count == 0)
        {
            Log.Error("The highway has no vehicles to ride; no vehicle is put on the road.");
            return;
        }
        if ((uint)selectedCarIndex >= (uint)cars.Count)
        {
            Log.Warning($"The stored highway vehicle {selectedCarIndex} is not in the list of {cars.Count}; the first one rides.");
            selectedCarIndex = 0;
        }
        var template = cars[selectedCarIndex].Template;
        if (template is null)
        {
            Log.Error($"The highway vehicle '{cars[selectedCarIndex].playerCar}' has no template; no vehicle is put on the road.");
            return;
        }
        var at = spawnLocation is not null ? spawnLocation.Transform.Position : System.Numerics.Vector3.Zero;
        player = Instantiate(template, at, System.Numerics.Quaternion.Identity);
        if (player.GetComponent<Platform.Physics.Bodies.Rigidbody>() is { } body) body.Velocity = new System.Numerics.Vector3(0f, 0f, minimumSpeed / 1.75f);
        var vehicle = player.GetComponent<VehicleController>();
        if (vehicle is not null && dayOrNight is DayOrNight.Night or DayOrNight.Rainy) vehicle.lights.lowBeamHeadLightsOn = true;
        if (mode == Mode.Bomb) player.Transform.Find(Vrel_Bomb.ObjectName)?.GameObject.SetActive(true);
    }

    private IEnumerable<Wait> WaitForGameStart()
    {
        yield return Wait.Seconds(StartDelay);
        player?.GetComponent<VehicleController>()?.SetCanControl(true);
        gameStarted = true;
    }

    private void PlayerSpawned(Vrel_PlayerHandler scorer)
    {
        gameStarted = false;
        scorer.carController?.SetCanControl(false);
        StopSequence(_waitForGameStart);
        if (GameObject.ActiveInHierarchy) _waitForGameStart = StartSequence(WaitForGameStart());
    }

    private void PlayerDied(Vrel_PlayerHandler scorer) => StartSequence(OnGameOver(1f, scorer));

    private void SceneLoaded(Scene scene)
    {
        Time.TimeScale = 1f;
        AudioListener.Pause = false;
    }

    /// <summary>The pause button: pauses or resumes the run; a pause also asks the advert facade for an interstitial.</summary>
    public void Paused()
    {
        paused = !paused;
        if (!paused)
        {
            _onResumed.Value?.Invoke();
            return;
        }
        _onPaused.Value?.Invoke();
        if (AdsManagerCustom.instance.Live()) AdsManagerCustom.instance.ShowInterstitialSecondNetworkFirst();
    }

    /// <summary>Back to the menu scene, which opens on the highway's screens.</summary>
    public void MainMenu()
    {
        backToHighwayMenu = true;
        SceneManager.LoadScene(0);
    }

    public void RestartGame() => SceneManager.LoadScene(SceneManager.ActiveScene.BuildIndex);

    /// <summary>After the run's end: the in-run interface goes, the world stands still, and the run is recorded.</summary>
    private IEnumerable<Wait> OnGameOver(float delay, Vrel_PlayerHandler scorer)
    {
        gameplayCanvas?.SetActive(false);
        yield return Wait.RealSeconds(delay);
        _onPaused.Value?.Invoke();
        int score = (int)scorer.score;
        string key = BestScoreKey(mode);
        if (score > SettingsStore.GetInt(key, 0)) SettingsStore.SetInt(key, score);
        HighwayAnalytics.Send(mode, dayOrNight, end: true);
        totalPlayedCount++;
        SettingsStore.SetInt(SettingsKeys.TotalPlayedCount, totalPlayedCount);
        SettingsStore.Save();
    }

    /// <summary>Where the store keeps a rule set's best score.</summary>
    public static string BestScoreKey(Mode mode) => mode switch
    {
        Mode.TwoWay => SettingsKeys.BestScoreTwoWay,
        Mode.TimeAttack => SettingsKeys.BestScoreTimeAttack,
        Mode.Bomb => SettingsKeys.BestScoreBomb,
        _ => SettingsKeys.BestScoreOneWay,
    };
}
