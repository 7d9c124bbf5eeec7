/*
 * Covers what happens when the player's race ends: which reward is paid, what is written to the
 * store and shown, and when the result screen appears. The reward tests call CalculateRaceRewards
 * directly. The last test goes through EndRace, which pays at once, shows the finish text and
 * changes the race state three seconds later.
 */
using Freewheel.Game.Race;
using Freewheel.Game.Services;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Tests.Race.Control;

public class FinishAndRewardTests
{
    private readonly RaceTestScene _scene = new();

    /// <summary>
    /// Rewards are looked up by place minus 1, so the first entry belongs to the winner. Three
    /// entries mean that place 4 and place 0 earn nothing.
    /// </summary>
    private static readonly RaceRewards[] _rewards =
    [
        new() { currency = 1500, vehicleUnlock = "MountainUnlocked", trackUnlock = "OlympiaUnlocked" },
        new() { currency = 500 },
        new() { currency = 0, vehicleUnlock = "BmxUnlocked" },
    ];

    private RaceTestScene Load()
    {
        _scene.Authoring = race => race.raceRewards.AddRange(_rewards);
        return _scene.Load();
    }

    [Theory]
    [InlineData(1, 1500, "You won : 1,500", "You Unlocked : MountainUnlocked", "You Unlocked : OlympiaUnlocked")]
    [InlineData(2, 500, "You won : 500", "", "")]
    [InlineData(3, 0, "", "You Unlocked : BmxUnlocked", "")]
    [InlineData(4, 0, "", "", "")]
    [InlineData(0, 0, "", "", "")]
    public void The_reward_of_the_finishing_place_is_paid_once_and_shown(int place, int coins, string currency, string vehicle, string track)
    {
        // The balance is stored and then loaded, so held and stored coins agree before the reward.
        // First place then ends at 200 + 1500 = 1700 in both.
        SettingsStore.SetInt("Currency", 200);
        PlayerData.LoadCurrency();
        var scene = Load();

        scene.Race.CalculateRaceRewards(place);

        Assert.Equal(200 + coins, SettingsStore.GetInt("Currency"));
        Assert.Equal(200 + coins, PlayerData.currency);
        Assert.Equal(currency, scene.UI.RewardCurrency());
        Assert.Equal(vehicle, scene.UI.RewardVehicle());
        Assert.Equal(track, scene.UI.RewardTrack());
        // Cutting the shown prefix off gives back the store key: "You Unlocked : BmxUnlocked"
        // becomes "BmxUnlocked", which must hold 1.
        Assert.Equal(vehicle.Length > 0, SettingsStore.GetInt(vehicle.Replace("You Unlocked : ", "", StringComparison.Ordinal)) == 1);
    }

    [Fact]
    public void An_unlock_the_player_already_has_is_neither_written_nor_shown_but_the_coins_are_paid()
    {
        // A 7 counts as already unlocked, yet differs from the 1 an unlock writes, so an overwrite
        // would be noticed.
        SettingsStore.SetInt("MountainUnlocked", 7);
        var scene = Load();

        scene.Race.CalculateRaceRewards(1);

        Assert.Equal(7, SettingsStore.GetInt("MountainUnlocked"));
        Assert.Equal("", scene.UI.RewardVehicle());
        Assert.False(Log.Contains("Reward Vehicle : MountainUnlocked"));
        Assert.Equal(1500, SettingsStore.GetInt("Currency"));
        Assert.Equal("You Unlocked : OlympiaUnlocked", scene.UI.RewardTrack());
        Assert.True(Log.Contains("Reward Currency : 1500"));
    }

    [Theory]
    [InlineData(1, RaceState.Complete)]
    [InlineData(2, RaceState.KnockedOut)]
    public void The_end_of_the_players_race_shows_the_finish_and_three_seconds_later_the_result(int place, RaceState end)
    {
        var scene = Load();
        scene.RunToStart();
        // Events logged up to the start are counted here, so the check at the end sees only those
        // that follow EndRace.
        int before = scene.World.Analytics.Events.Count;

        scene.Race.EndRace(place);
        Assert.True(scene.Race.raceCompleted);
        Assert.Equal(_rewards[place - 1].currency, PlayerData.currency);
        scene.World.Frame(2);
        Assert.Equal("RACE COMPLETED", scene.UI.FinishedText());
        Assert.True(scene.UI.RacePanelHiddenButFinishedWord());

        // Two frames and 2.9 seconds are still short of the three-second delay; a further 0.2 goes
        // past it.
        scene.World.RunGameSeconds(2.9);
        Assert.Equal(RaceState.Racing, scene.Race._raceState);
        scene.World.RunGameSeconds(0.2);
        Assert.Equal(end, scene.Race._raceState);
        Assert.Equal(end, scene.UI.ShownState());
        // The two completion events are expected for second place as well, although its state is
        // KnockedOut. Only the first two new events are compared; later ones may follow.
        Assert.Equal(
            [AnalyticsEvent.Progression(ProgressionStatus.Complete, "Race Type Circuit"), AnalyticsEvent.Named("RaceType_CircuitComplete")],
            scene.World.Analytics.Events.Skip(before).Take(2));
    }
}
