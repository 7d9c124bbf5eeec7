using Freewheel.Game.Bicycle.Controller;
using Freewheel.Game.Bicycle.Controls;
using Freewheel.Game.Race;
using Freewheel.Game.Race.Control;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Loop;
using Freewheel.Platform.UI.Graphics;

namespace Freewheel.Game.Bicycle.Manager;

/// <summary>
/// The race scene's glue: the player's bicycle, its cameras and riding buttons, the nitro gauge, the pause, fail
/// and puncture panels, and the actions the race interface's controls call. Every script reaches it through
/// <see cref="instance"/>.
/// </summary>
public partial class GameManager : Behaviour
{
    /// <summary>A full tank of nitro.</summary>
    public const float FullNitro = 300f;

    private static readonly Ambient<GameManager?> _instance = new();

    public static GameManager? instance
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    private static readonly Ambient<bool> _racetypestate = new();

    /// <summary>Set by "race again", so the menu opens on its race set-up screen.</summary>
    public static bool racetypestate
    {
        get => _racetypestate.Value;
        set => _racetypestate.Value = value;
    }

    /// <summary>The chase camera (its camera's field of view widens during nitro) and the first-person camera.</summary>
    public GameObject? myPCamera;

    public GameObject? fpscamera;

    /// <summary>The player's bicycle, stored when race control spawns it.</summary>
    public GameObject? MyPlayer;

    /// <summary>The chase camera is the one in use.</summary>
    public bool backcamera = true;

    public float Nitro_value = FullNitro;

    /// <summary>Fuel burnt per 0.1 s of boost.</summary>
    public float nitrouse = 5f;

    /// <summary>The nitro button and its fill image, which shows the fuel left.</summary>
    public GameObject? nitro_button;

    public Image? nitrobtnimage;

    /// <summary>The touch-control panel, hidden during a puncture.</summary>
    public GameObject? PlayerControll;

    public AudioSource? nitro_sound;
    public GameObject? BicyclePuncturedpanel;
    public AudioSource? tireburstsound;
    public GameObject? FailPannel;
    public GameObject? PausePannel;

    /// <summary>The riding buttons; the player's bicycle takes them when it starts.</summary>
    public MobileButtonHandler? forward;

    public MobileButtonHandler? backward;
    public MobileButtonHandler? right;
    public MobileButtonHandler? left;
    public MobileButtonHandler? sprint;
    public MobileButtonHandler? bHop;
    public MobileButtonHandler? FrontFlip;
    public MobileButtonHandler? BackFlip;

    [NonSerialized]
    private RaceState? _loggedState;

    protected override void OnCreated()
    {
        Time.TimeScale = 1f;
        if (!instance.Live()) instance = this;
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    protected override void OnEnabled() => ShowFuel();

    /// <summary>Notes the race's pause, win and loss in the log, once each time the race comes to them.</summary>
    protected override void OnUpdate()
    {
        var race = RaceManager.instance;
        if (!race.Live() || race._raceState == _loggedState) return;
        _loggedState = race._raceState;
        switch (race._raceState)
        {
            case RaceState.Paused:
                Log.Info("PausedGame");
                break;
            case RaceState.Complete:
                Log.Info("CompleteGameplayername" + (race.playerCar.Live() ? race.playerCar.Name : ""));
                break;
            case RaceState.KnockedOut:
                Log.Info("FailedGame");
                break;
        }
    }

    /// <summary>The player's bicycle controller, or null with a warning when the player has none.</summary>
    private BicycleController? PlayerBicycle()
    {
        if (!MyPlayer.Live()) return null;
        var bicycle = MyPlayer.GetComponent<BicycleController>();
        if (bicycle is null) WarnOnce(ref _warnedNoBicycle, $"The player '{MyPlayer.Name}' has no bicycle controller; the riding controls do nothing.");
        return bicycle;
    }

    [NonSerialized]
    private bool _warnedNoBicycle;

    private static void WarnOnce(ref bool warned, string message)
    {
        if (warned) return;
        warned = true;
        Log.Warning(message);
    }
}
