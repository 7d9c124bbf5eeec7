using System.Globalization;
using Freewheel.Game.Content.Economy;
using Freewheel.Game.Race;
using Freewheel.Game.Services.Adverts;
using Freewheel.Platform.Calendar;
using Freewheel.Platform.Core;
using Freewheel.Platform.Services;
using Freewheel.Platform.Storage;
using Freewheel.Platform.UI.Animation;
using Freewheel.Platform.UI.Typography;

namespace Freewheel.Game.Menu;

/// <summary>
/// The menu's coin sources: a rewarded advert (the economy table's coins, 500) and the daily-reward calendar, whose
/// seven days pay the table's coins. The engine's calendar (<see cref="DailyRewardCalendar"/>) decides which day may be
/// claimed; <see cref="DailyRewardClaimed"/> is its claim handler. Every credit is saved to disk at once.
/// </summary>
public partial class MenuManager
{
    /// <summary>The calendar behind the daily-reward panel.</summary>
    public DailyRewardCalendar? dailyCalendar;

    /// <summary>The daily-reward panel's line for the claimed reward, and its seven day slots (child 2 of each: the claimable mark).</summary>
    public Text? dailyRewardText;

    public GameObject[] dailySlots = [];

    /// <summary>A mark on the main screen's daily-reward button while a day waits to be claimed.</summary>
    public GameObject? dailyRewardReady;

    /// <summary>A rewarded advert, when there is a network and one is ready; watched to its end it pays <see cref="RewardedVideoCoins"/>.</summary>
    public void WatchRewardedVideo()
    {
        var facade = AdsManagerCustom.instance;
        if (Application.InternetReachability == NetworkReachability.NotReachable || !facade.Live()) return;
        if (facade.IsFirstNetworkRewardedReady() || facade.secondNetworkRewardedReady) facade.ShowRewardedFirstNetworkFirst(AddRewardVideo);
    }

    public void AddRewardVideo() => RewardCoins(RewardedVideoCoins);

    /// <summary>Pays coins, saves at once and shows the new balance.</summary>
    public void RewardCoins(int coins)
    {
        PlayerData.AddCurrency(coins);
        SettingsStore.Save();
        UpdateUI();
    }

    public void AdPurchaseCoins(int amount) => PlayerData.AddCurrency(amount);

    /// <summary>
    /// The daily-reward calendar's claim handler, with the claimed day's number: days 1 to 7 pay their coins and say
    /// so; any day shows the panel, marks its slot claimed and is stored under "Day".
    /// </summary>
    public static void DailyRewardClaimed(int d)
    {
        var menu = instance;
        var rewards = GameEconomy.Table.DailyRewards;
        if (d >= 1 && d <= 7 && d <= rewards.Count)
        {
            int coins = rewards[d - 1];
            if (menu.Live()) menu.RewardCoins(coins);
            if (menu.Live() && menu.dailyRewardText.Live()) menu.dailyRewardText.Content = "You are Rewarded by " + coins.ToString(CultureInfo.InvariantCulture) + " coins";
        }
        if (menu.Live())
        {
            menu.DailyRewardPannel?.SetActive(true);
            if ((uint)(d - 1) < (uint)menu.dailySlots.Length)
            {
                var slot = menu.dailySlots[d - 1];
                if (slot.GetComponent<UiAnimation>() is { } pop) pop.Enabled = false;
                if (slot.Transform.ChildCount > 2) slot.Transform.GetChild(2).GameObject.SetActive(false);
            }
            menu.dailyRewardReady?.SetActive(false);
        }
        SettingsStore.SetInt(SettingsKeys.Day, d);
        SettingsStore.Save();
    }

    /// <summary>The calendar looked at when the menu opens, so the main screen can say a day is waiting.</summary>
    private void CheckDailyReward()
    {
        if (!dailyCalendar.Live()) return;
        dailyCalendar.claimHandler = DailyRewardClaimed;
        dailyCalendar.Refresh();
        dailyRewardReady?.SetActive(dailyCalendar.CanClaim);
    }
}
