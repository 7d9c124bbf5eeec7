/*
 * Turns what happens in a simulated run into log entries, by two routes. The player handler's
 * static events report the spawn, near misses and the death; OnLateUpdate compares state frame by
 * frame for what it logs itself: control gained, jumps back to the road and coins paid. The spawn
 * must come first, since it supplies the scorer, the panel and the starting position that the
 * frame checks use.
 */
using System.Globalization;
using System.Numerics;
using Freewheel.Game.Highway.Play;
using Freewheel.Platform.Core;

namespace Freewheel.Game.Highway.Simulation;

/// <summary>Watches a simulated run and writes its events: the rider's control, near misses, recoveries, the end and the coins.</summary>
internal sealed class HighwayRunObserver : Behaviour
{
    /// <summary>A jump this far in one frame is the scorer putting the rider back on the road.</summary>
    private const float RecoveryJump = 8f;

    /// <summary>
    /// While this is null nothing is written and the frame checks are skipped, so recoveries aren't
    /// counted either.
    /// </summary>
    [NonSerialized]
    public HighwayLog? log;

    [NonSerialized]
    public Vrel_PlayerHandler? scorer;

    [NonSerialized]
    public int recoveries;

    /// <summary>
    /// Set once the coins are logged, so that a panel still showing them doesn't log them again.
    /// </summary>
    [NonSerialized]
    public bool paid;

    [NonSerialized]
    private bool _started;

    /// <summary>
    /// Looked up once, at the spawn; if none is found then, no coins are logged.
    /// </summary>
    [NonSerialized]
    private Vrel_GameOverPanel? _panel;

    [NonSerialized]
    private Vector3 _last;

    protected override void OnEnabled()
    {
        Vrel_PlayerHandler.OnPlayerSpawned += Spawned;
        Vrel_PlayerHandler.OnNearMiss += NearMiss;
        Vrel_PlayerHandler.OnPlayerDied += Died;
    }

    /// <summary>
    /// The events are static and would keep calling this observer after its run, so each
    /// subscription is undone here.
    /// </summary>
    protected override void OnDisabled()
    {
        Vrel_PlayerHandler.OnPlayerSpawned -= Spawned;
        Vrel_PlayerHandler.OnNearMiss -= NearMiss;
        Vrel_PlayerHandler.OnPlayerDied -= Died;
    }

    private void Spawned(Vrel_PlayerHandler s)
    {
        scorer = s;
        // Starting from the spawn point keeps the first frame from looking like a jump.
        _last = s.Transform.Position;
        _panel = FindObjectOfType<Vrel_GameOverPanel>();
        log?.Add("run", $"{s.Name.Replace("(Clone)", "", StringComparison.Ordinal)} on the road, rolling at {Kmh(s):0} km/h");
    }

    private void NearMiss(Vrel_PlayerHandler s, int points, Vrel_DynamicScoreDisplayer.Side side) =>
        log?.Add("nearMiss", string.Create(CultureInfo.InvariantCulture, $"{side} +{points} (chain {s.combo}) at {s.speed:0} km/h"));

    private void Died(Vrel_PlayerHandler s) =>
        log?.Add("end", string.Create(CultureInfo.InvariantCulture, $"{Reason(s)} at {s.speed:0} km/h, {s.distance:0.00} km ridden, score {(int)s.score}"));

    /// <summary>
    /// A mode's own ending counts only when its limit is used up: a time attack that ends with 12 s
    /// left is a crash. With no play handler the answer is also a crash.
    /// </summary>
    public static string Reason(Vrel_PlayerHandler s) =>
        Vrel_GamePlayHandler.Instance?.mode == Vrel_GamePlayHandler.Mode.TimeAttack && s.timeLeft <= 0f ? "time up"
        : Vrel_GamePlayHandler.Instance?.mode == Vrel_GamePlayHandler.Mode.Bomb && s.bombHealth <= 0f ? "the bomb went off"
        : "crashed into traffic";

    protected override void OnLateUpdate()
    {
        var s = scorer;
        if (s is null || log is null) return;
        if (!_started && Vrel_GamePlayHandler.Instance is { gameStarted: true })
        {
            _started = true;
            // The log subtracts this when its events are read, so with control at 4 s an event at
            // 7.5 s reads 3.5 and earlier ones are negative.
            log.StartTime = Platform.Loop.Time.GameTime;
            log.Add("run", "the rider has control");
        }
        var p = s.Transform.Position;
        // At 60 frames a second, 8 m in a frame would be 480 m/s, far beyond riding. Jumps after
        // the game is over don't count.
        if (Vector3.Distance(p, _last) > RecoveryJump && !s.gameOver)
        {
            recoveries++;
            log.Add("recovery", string.Create(CultureInfo.InvariantCulture, $"back on the road at {p.Z:0} m"));
        }
        // Updated every frame, so one jump counts once.
        _last = p;
        if (!paid && _panel is { paid: { } coins })
        {
            paid = true;
            log.Add("coins", string.Create(CultureInfo.InvariantCulture, $"{coins.Total} coins: {coins.Distance} for the distance, {coins.NearMisses} for near misses, {coins.Overspeed} for fast riding, {coins.OppositeDirection} for oncoming riding"));
        }
    }

    /// <summary>
    /// Metres per second times 3.6, so 10 m/s gives 36; without a body the speed is 0.
    /// </summary>
    private static float Kmh(Vrel_PlayerHandler s) => (s.rigid?.Velocity.Length() ?? 0f) * 3.6f;
}
