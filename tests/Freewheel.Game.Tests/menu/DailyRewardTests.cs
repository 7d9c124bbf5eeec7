using System.Globalization;
using Freewheel.Game.Menu;
using Freewheel.Game.Menu.Layout;
using Freewheel.Game.Race;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Calendar;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Tests.Menu;

/// <summary>The daily-reward calendar in the menu: the panel, the claim, the coins of each day and the marks.</summary>
public class DailyRewardTests
{
    private static readonly DateTimeOffset Today = new(2025, 6, 10, 15, 30, 0, TimeSpan.FromHours(1));

    /// <summary>The menu on <see cref="Today"/>, having claimed <paramref name="lastDay"/> (1 to 7) the given number of days before, or nothing.</summary>
    private static (MenuRig Rig, ManualWallClock Clock) Open(int? lastDay = null, int daysAgo = 1)
    {
        var clock = new ManualWallClock(Today);
        var rig = new MenuRig(() =>
        {
            WallClock.Use(clock);
            if (lastDay is int day)
            {
                SettingsStore.SetInt(DailyRewardCalendar.LastRewardKey, day - 1);
                SettingsStore.SetString(DailyRewardCalendar.LastRewardTimeKey, Today.AddDays(-daysAgo).ToString("o", CultureInfo.InvariantCulture));
            }
        });
        return (rig, clock);
    }

    [Theory]
    [InlineData(null, 1, 1, 500)]
    [InlineData(3, 1, 4, 2500)]
    [InlineData(6, 1, 7, 10000)]
    [InlineData(7, 1, 1, 500)]  // after the seventh day a new run begins
    [InlineData(5, 3, 1, 500)]  // a missed day starts the run again
    public void Claiming_pays_the_days_coins_says_so_marks_the_day_and_saves(int? lastDay, int daysAgo, int day, int coins)
    {
        var (rig, _) = Open(lastDay, daysAgo);
        var m = rig.Menu;
        Assert.True(m.dailyRewardReady!.ActiveSelf);
        m.dailyReward();
        rig.Frames();
        Assert.True(m.DailyRewardPannel!.ActiveSelf);
        Assert.True(m.dailySlots[day - 1].Transform.GetChild(2).GameObject.ActiveSelf);

        Assert.True(m.dailyCalendar!.Claim());
        rig.Frames();

        Assert.Equal(coins, PlayerData.currency);
        Assert.Equal(coins, SettingsStore.GetInt(SettingsKeys.Currency));
        Assert.Equal("You are Rewarded by " + coins + " coins", m.dailyRewardText!.Content);
        Assert.Equal(day, SettingsStore.GetInt(SettingsKeys.Day));
        Assert.False(m.dailySlots[day - 1].Transform.GetChild(2).GameObject.ActiveSelf);
        Assert.True(m.dailySlots[day - 1].Transform.GetChild(3).GameObject.ActiveSelf);
        Assert.False(m.dailyRewardReady.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]   // claimed earlier today
    [InlineData(-2)]  // the clock was set back two days since the last claim
    public void Nothing_more_can_be_claimed_the_same_day_or_with_the_clock_set_back(int daysAgo)
    {
        var (rig, _) = Open(lastDay: 2, daysAgo);
        var m = rig.Menu;
        m.dailyReward();
        rig.Frames();

        Assert.False(m.dailyRewardReady!.ActiveSelf);
        Assert.False(m.dailyCalendar!.Claim());
        Assert.Equal(0, PlayerData.currency);
        Assert.StartsWith("Day 3 (1,500 coins) opens in", m.DailyRewardPannel!.GetComponent<DailyRewardPanel>()!.status!.Content, StringComparison.Ordinal);
    }

    [Fact]
    public void A_claim_while_there_is_no_menu_pays_nothing_but_still_counts_the_day()
    {
        var rig = new MenuRig();
        MenuManager.instance = null;

        MenuManager.DailyRewardClaimed(4);

        Assert.Equal(0, PlayerData.currency);
        Assert.Equal(4, SettingsStore.GetInt(SettingsKeys.Day));
        _ = rig;
    }
}
