using System.Globalization;
using Freewheel.Game.Content.Economy;
using Freewheel.Platform.Calendar;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.UI.Typography;
using Freewheel.Platform.UI.Widgets;

namespace Freewheel.Game.Menu.Layout;

/// <summary>
/// Shows the calendar's state on the daily-reward panel: a tick on each claimed day of the run, a ring on the day that
/// can be claimed, CLAIM only while one can, and when the next day opens. Texts are rewritten only when they change.
/// </summary>
public sealed class DailyRewardPanel : Behaviour
{
    public DailyRewardCalendar? calendar;
    public GameObject[] slots = [];
    public Button? claimButton;
    public Text? status;

    /// <summary>The claimed reward's line, cleared each time the panel opens.</summary>
    public Text? message;

    [NonSerialized]
    private (int Claimable, int Claimed, int Next, long Seconds) _shown = (-1, -1, -1, -1);

    protected override void OnEnabled()
    {
        if (message.Live()) message.Content = "";
        _shown = (-1, -1, -1, -1);
    }

    protected override void OnUpdate()
    {
        if (calendar is null) return;
        var now = (calendar.ClaimableDay, calendar.ClaimedInRun, calendar.NextDay, (long)calendar.UntilNextClaim.TotalSeconds);
        if (now == _shown) return;
        _shown = now;
        for (int i = 0; i < slots.Length; i++)
        {
            var t = slots[i].Transform;
            if (t.ChildCount > 2) t.GetChild(2).GameObject.SetActive(i + 1 == calendar.ClaimableDay);
            if (t.ChildCount > 3) t.GetChild(3).GameObject.SetActive(i < calendar.ClaimedInRun);
        }
        if (claimButton.Live()) claimButton.Interactable = calendar.CanClaim;
        if (!status.Live()) return;
        var rewards = GameEconomy.Table.DailyRewards;
        int day = calendar.CanClaim ? calendar.ClaimableDay : calendar.NextDay;
        string coins = (uint)(day - 1) < (uint)rewards.Count ? NumberFormat.N0(rewards[day - 1]) : "0";
        var wait = calendar.UntilNextClaim;
        status.Content = calendar.CanClaim
            ? "Day " + day + " is ready: " + coins + " coins. Come back tomorrow for the next."
            : "Day " + day + " (" + coins + " coins) opens in " + ((int)wait.TotalHours).ToString("00", CultureInfo.InvariantCulture) + wait.ToString(@"\:mm\:ss", CultureInfo.InvariantCulture) + ".";
    }
}
