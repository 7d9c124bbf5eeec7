using System.Numerics;
using Freewheel.Game.Highway.Data;
using Freewheel.Game.Highway.Road;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Core;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Vehicles;

namespace Freewheel.Game.Highway.Play;

/// <summary>
/// The run's scorer, on the player's vehicle: points for speed and for near misses of traffic (in chains), the
/// seconds of fast riding and of riding against the traffic, the kilometres, the time attack's clock and the bomb's
/// health, the crash that ends the run, and a recovery that puts a rider who has left the road back on it.
/// </summary>
public partial class Vrel_PlayerHandler : Behaviour
{
    private static readonly Ambient<Action<Vrel_PlayerHandler>?> _onPlayerSpawned = new();
    private static readonly Ambient<Action<Vrel_PlayerHandler, int, Vrel_DynamicScoreDisplayer.Side>?> _onNearMiss = new();
    private static readonly Ambient<Action<Vrel_PlayerHandler>?> _onPlayerDied = new();

    /// <summary>The scorer of a newly placed vehicle, announcing itself.</summary>
    public static event Action<Vrel_PlayerHandler>? OnPlayerSpawned
    {
        add => _onPlayerSpawned.Value += value;
        remove => _onPlayerSpawned.Value -= value;
    }

    /// <summary>A near miss: the scorer, its points and the side it happened on.</summary>
    public static event Action<Vrel_PlayerHandler, int, Vrel_DynamicScoreDisplayer.Side>? OnNearMiss
    {
        add => _onNearMiss.Value += value;
        remove => _onNearMiss.Value -= value;
    }

    /// <summary>The run is over.</summary>
    public static event Action<Vrel_PlayerHandler>? OnPlayerDied
    {
        add => _onPlayerDied.Value += value;
        remove => _onPlayerDied.Value -= value;
    }

    [NonSerialized]
    public VehicleController? carController;

    [NonSerialized]
    public Vrel_RoadPooling? roadPooling;

    [NonSerialized]
    public Rigidbody? rigid;

    /// <summary>The whoosh of a near miss on the right.</summary>
    public AudioSource? Levethembehind;

    public bool gameOver;
    public float score;

    /// <summary>Seconds left in a time attack.</summary>
    public float timeLeft = 100f;

    public int combo;
    public int maxCombo;

    /// <summary>The vehicle's speed this frame, km/h.</summary>
    public float speed;

    /// <summary>Kilometres ridden.</summary>
    public float distance;

    public float highSpeedCurrent;
    public float highSpeedTotal;
    public float opposideDirectionCurrent;
    public float opposideDirectionTotal;
    public Vector3 previousPosition;
    public string? currentTrafficCarNameLeft;
    public string? currentTrafficCarNameRight;
    public int nearMisses;

    /// <summary>Seconds since the last near miss; a chain breaks after 2.</summary>
    public float comboTime;

    public bool bombTriggered;
    public float bombHealth = 100f;

    [NonSerialized]
    private Vrel_SkyrunProperties _settings = new();

    [NonSerialized]
    private GameObject? _explosion;

    public bool gameStarted => Vrel_GamePlayHandler.Instance is { gameStarted: true };

    public int minimumSpeedForGainScore => _settings._minimumSpeedForGainScore;

    public int minimumSpeedForHighSpeed => _settings._minimumSpeedForHighSpeed;

    /// <summary>The bomb's explosion, made ready (hidden) with the vehicle so nothing is made during the run.</summary>
    public GameObject? Explosion => _explosion;

    protected override void OnStart()
    {
        _settings = Vrel_SkyrunProperties.Current;
        carController = GetComponentInParent<VehicleController>();
        roadPooling = FindObjectOfType<Vrel_RoadPooling>();
        rigid = GetComponent<Rigidbody>();
        previousPosition = Transform.Position;
        Levethembehind ??= GetComponent<AudioSource>();
        PrepareExplosion();
        _onPlayerSpawned.Value?.Invoke(this);
    }

    private void PrepareExplosion()
    {
        if (_settings.explosionEffect.Length == 0 || Platform.Content.Resources.Load<GameObject>(_settings.explosionEffect) is not { } effect) return;
        _explosion = Instantiate(effect, Transform);
        _explosion.SetActive(false);
    }

    /// <summary>Nobody listens any more: the listeners of an engine that was left without unloading its scene (a finished simulation, a test).</summary>
    internal static void ForgetListeners()
    {
        _onPlayerSpawned.Value = null;
        _onNearMiss.Value = null;
        _onPlayerDied.Value = null;
    }

    /// <summary>The run ends: announced once; the vehicle loses control and its engine stops.</summary>
    public void OnGameOver()
    {
        if (gameOver) return;
        gameOver = true;
        _onPlayerDied.Value?.Invoke(this);
        carController?.SetCanControl(false);
        carController?.KillEngine();
    }
}
