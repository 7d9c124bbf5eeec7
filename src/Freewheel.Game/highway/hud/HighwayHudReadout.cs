/*
 * Learns which scorer to follow from the player's spawn event, then copies its figures into the
 * labels late in each frame. The fields are filled by HighwayHud.Build. The mode and the started
 * state come from the run's handler instead, and they decide which cards and signs are visible.
 */
using Freewheel.Game.Highway.Play;
using Freewheel.Game.Hud;
using Freewheel.Platform.Core;
using Freewheel.Platform.UI.Graphics;
using Freewheel.Platform.UI.Typography;

namespace Freewheel.Game.Highway.Hud;

/// <summary>
/// The in-run interface's figures, rewritten every frame from the scorer without making garbage: score, speed,
/// kilometres, near misses and the chain, the time attack's clock, the bomb's health and the oncoming-riding sign.
/// </summary>
public class HighwayHudReadout : Behaviour
{
    public Text? score;
    public Text? speed;
    public Text? distance;
    public Text? nearMisses;
    public Text? combo;
    public Text? timeLeft;
    public GameObject? timeCard;
    public Image? bombHealth;
    public GameObject? bombCard;
    public Text? bombState;
    public GameObject? oncoming;

    /// <summary>Shown until the rider has control.</summary>
    public GameObject? getReady;

    /// <summary>
    /// Null until a player spawns while this is enabled; a later spawn replaces it.
    /// </summary>
    [NonSerialized]
    public Vrel_PlayerHandler? scorer;

    /// <summary>
    /// One buffer shared by all the figures, so each line must be written out before the next
    /// Start.
    /// </summary>
    [NonSerialized]
    private readonly HudLine _line = new();

    protected override void OnEnabled() => Vrel_PlayerHandler.OnPlayerSpawned += Spawned;

    protected override void OnDisabled() => Vrel_PlayerHandler.OnPlayerSpawned -= Spawned;

    private void Spawned(Vrel_PlayerHandler s) => scorer = s;

    protected override void OnLateUpdate()
    {
        var s = scorer;
        var handler = Vrel_GamePlayHandler.Instance;
        // Until both exist nothing is touched, so the interface keeps the texts and visibility it
        // was built with.
        if (s is null || handler is null) return;
        var mode = handler.mode;
        // Rounded down, so 1249.9 points still read as 1249.
        _line.Start("").AddN0(MathF.Floor(s.score)).WriteTo(score);
        _line.Start("").Add((int)MathF.Round(s.carController?.Speed ?? 0f)).WriteTo(speed);
        _line.Start("").AddFixed2(s.distance).Add(" km").WriteTo(distance);
        _line.Start("NEAR MISSES ").Add(s.nearMisses).WriteTo(nearMisses);
        // A single near miss is no chain yet; the label is emptied rather than hidden.
        if (s.combo > 1) _line.Start("CHAIN x").Add(s.combo).WriteTo(combo);
        else _line.Start("").WriteTo(combo);
        Show(timeCard, mode == Vrel_GamePlayHandler.Mode.TimeAttack);
        if (mode == Vrel_GamePlayHandler.Mode.TimeAttack) _line.Start("").AddTime(s.timeLeft).WriteTo(timeLeft);
        Show(bombCard, mode == Vrel_GamePlayHandler.Mode.Bomb);
        if (mode == Vrel_GamePlayHandler.Mode.Bomb)
        {
            // Health runs to 100 and the fill to 1, so 45 fills 0.45 of the bar.
            if (bombHealth is not null) bombHealth.FillAmount = s.bombHealth / 100f;
            _line.Start(s.bombTriggered ? "BOMB ARMED: KEEP ABOVE 80" : "BOMB: ARMS ABOVE 80 KM/H").WriteTo(bombState);
        }
        Show(oncoming, s.opposideDirectionCurrent > 0f);
        // Also hidden once the run is over, even if the game never counted as started.
        Show(getReady, !handler.gameStarted && !s.gameOver);
    }

    private static void Show(GameObject? go, bool shown)
    {
        // Switches only on a change, as this is called every frame.
        if (go is not null && go.ActiveSelf != shown) go.SetActive(shown);
    }
}
