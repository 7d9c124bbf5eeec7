using System.Globalization;
using Freewheel.Game.Highway.Data;
using Freewheel.Game.Race;
using Freewheel.Platform.Core;
using Freewheel.Platform.Sequences;
using Freewheel.Platform.UI.Typography;

namespace Freewheel.Game.Highway.Play;

/// <summary>
/// The results of a highway run, a second (of real time) after its end: score, kilometres, near misses, seconds of
/// fast and of oncoming riding, what each pays and the total, which is added to the player's coins at once.
/// </summary>
public class Vrel_GameOverPanel : Behaviour
{
    public GameObject? content;

    /// <summary>Says how the run ended.</summary>
    public Text? title;
    public Text? totalScore;
    public Text? totalDistance;
    public Text? totalNearMiss;
    public Text? totalOverspeed;
    public Text? totalOppositeDirection;
    public Text? totalDistanceMoney;
    public Text? totalNearMissMoney;
    public Text? totalOverspeedMoney;
    public Text? totalOppositeDirectionMoney;
    public Text? totalMoney;

    /// <summary>What the run paid, once the panel has shown.</summary>
    public RunCoins? paid;

    protected override void OnEnabled() => Vrel_PlayerHandler.OnPlayerDied += PlayerDied;

    protected override void OnDisabled() => Vrel_PlayerHandler.OnPlayerDied -= PlayerDied;

    private void PlayerDied(Vrel_PlayerHandler scorer) => StartSequence(Show(scorer));

    private IEnumerable<Wait> Show(Vrel_PlayerHandler scorer)
    {
        yield return Wait.RealSeconds(1f);
        content?.SetActive(true);
        if (title is not null) title.Content = Ending(scorer);
        var coins = RunCoins.Of(scorer, Vrel_SkyrunProperties.Current);
        Set(totalScore, MathF.Floor(scorer.score), "F0");
        Set(totalDistance, scorer.distance, "F2");
        Set(totalNearMiss, scorer.nearMisses, "F0");
        Set(totalOverspeed, scorer.highSpeedTotal, "F1");
        Set(totalOppositeDirection, scorer.opposideDirectionTotal, "F1");
        Set(totalDistanceMoney, coins.Distance, "F0");
        Set(totalNearMissMoney, coins.NearMisses, "F0");
        Set(totalOverspeedMoney, coins.Overspeed, "F0");
        Set(totalOppositeDirectionMoney, coins.OppositeDirection, "F0");
        Set(totalMoney, coins.Total, "F0");
        // The balance the store holds, not the one this scene read: coins written meanwhile are kept.
        PlayerData.AddCurrency(coins.Total);
        paid = coins;
        if (content is not null)
        {
            content.BroadcastMessage("Animate");
            content.BroadcastMessage("GetNumber");
        }
    }

    /// <summary>"TIME UP" when the time attack's clock ran out, "BOOM!" when the bomb went off, "CRASHED" otherwise.</summary>
    public static string Ending(Vrel_PlayerHandler scorer) => Vrel_GamePlayHandler.Instance?.mode switch
    {
        Vrel_GamePlayHandler.Mode.TimeAttack when scorer.timeLeft <= 0f => "TIME UP",
        Vrel_GamePlayHandler.Mode.Bomb when scorer.bombHealth <= 0f => "BOOM!",
        _ => "CRASHED",
    };

    private static void Set(Text? text, float value, string format)
    {
        if (text is not null) text.Content = value.ToString(format, CultureInfo.InvariantCulture);
    }
}
