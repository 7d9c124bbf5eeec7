/*
 * Checks how the player's coin balance and unlocks behave while the balance lives in two places,
 * the held PlayerData.currency and the "Currency" key of the settings store. The tests seed one
 * side or both, call PlayerData, then compare the two, because a change must leave them equal.
 * They cover which side wins when the two differ, the limits of the range, and how a value written
 * straight to the store is merged. The last test swaps the in-memory store for one backed by a
 * file to show that changes are written at once.
 */
using Freewheel.Game.Race;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Tests.Race;

public sealed class PlayerDataTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each row of a theory also
    /// starts with an empty store.
    /// </summary>
    private readonly KeyValueStore _store = new();

    /// <summary>Each test has a game of its own: balance, store and log start over.</summary>
    public PlayerDataTests()
    {
        // The fresh scope comes first and the store is put in place after it, so that PlayerData
        // and the assertions on _store look at the same data.
        AmbientScope.BeginFresh();
        SettingsStore.Use(_store);
    }

    [Fact]
    public void A_fresh_store_gives_a_balance_of_0_and_a_reset_gives_500()
    {
        PlayerData.LoadCurrency();
        Assert.Equal(0, PlayerData.currency);

        PlayerData.ClearData();

        // The starting 500 must be both held and stored; otherwise the next load or save would
        // meet two different balances.
        Assert.Equal(500, PlayerData.currency);
        Assert.Equal(500, _store.GetInt("Currency"));
        Assert.True(Log.Contains("Player data has been reset.", LogLevel.Info));
    }

    [Fact]
    public void A_reset_wipes_every_key_settings_and_ownership_included()
    {
        _store.SetInt("RoadsterUnlocked", 1);
        _store.SetFloat("MasterVolume", 0.3f);
        _store.SetString("PlayerName", "Ada");
        _store.SetInt("Currency", 9000);

        PlayerData.ClearData();

        Assert.False(_store.HasKey("RoadsterUnlocked"));
        Assert.False(_store.HasKey("MasterVolume"));
        Assert.False(_store.HasKey("PlayerName"));
        Assert.Equal(500, _store.GetInt("Currency"));
    }

    /// <summary>
    /// The stored balance wins over the held one: 1000 stored and 900 held plus 250 gives 1250.
    /// With no key the held 900 is the base, giving 1150. A stored 0 is a real balance and not a
    /// missing one, so that row gives 250. In the last row the plain int sum would overflow, and
    /// the result must stop at MaxCurrency.
    /// </summary>
    [Theory]
    [InlineData(1000, 900, 250, 1250)]
    [InlineData(null, 900, 250, 1150)]
    [InlineData(0, 900, 250, 250)]
    [InlineData(int.MaxValue - 100, 0, 250, PlayerData.MaxCurrency)]
    public void Adding_starts_from_the_stored_balance_when_there_is_one(int? stored, int held, int amount, int expected)
    {
        if (stored is int value) _store.SetInt("Currency", value);
        PlayerData.currency = held;

        PlayerData.AddCurrency(amount);

        Assert.Equal(expected, PlayerData.currency);
        Assert.Equal(expected, _store.GetInt("Currency"));
    }

    /// <summary>
    /// A balance of 100 less 300 goes into debt at -200, since the price need not be covered.
    /// Balances of 0 and -50 are below 1, so nothing is taken and they stay as they are.
    /// </summary>
    [Theory]
    [InlineData(0, 300, 0)]
    [InlineData(100, 300, -200)]
    [InlineData(500, 200, 300)]
    [InlineData(-50, 10, -50)]
    public void Deducting_needs_a_balance_of_at_least_1_but_not_one_that_covers_the_price(int balance, int amount, int expected)
    {
        PlayerData.currency = balance;

        PlayerData.DeductCurrency(amount);

        Assert.Equal(expected, PlayerData.currency);
        // The key must be written even when nothing was deducted. The default of 12345 matches no
        // expected value, so a missing key cannot pass for a stored balance.
        Assert.True(_store.HasKey("Currency"));
        Assert.Equal(expected, _store.GetInt("Currency", 12345));
    }

    /// <summary>
    /// With no stored balance the held 300 stays. A stored -4000 is raised to 0, and int.MaxValue
    /// is lowered to MaxCurrency.
    /// </summary>
    [Theory]
    [InlineData(700, 700)]
    [InlineData(null, 300)]
    [InlineData(-4000, 0)]
    [InlineData(int.MaxValue, PlayerData.MaxCurrency)]
    public void Loading_takes_the_stored_balance_or_keeps_the_held_one_and_brings_an_impossible_one_into_range(int? stored, int expected)
    {
        if (stored is int value) _store.SetInt("Currency", value);
        PlayerData.currency = 300;

        PlayerData.LoadCurrency();

        Assert.Equal(expected, PlayerData.currency);
        // The value brought into range must also be written back, so the store no longer holds
        // -4000 after the load.
        if (stored is not null) Assert.Equal(expected, _store.GetInt("Currency"));
    }

    /// <summary>
    /// The highway garage writes "Currency" straight into the store while the menu stores the held balance every
    /// frame: a purchase written there is taken up once, whatever comes after it.
    /// </summary>
    [Theory]
    [InlineData("save", 0, 700)]
    [InlineData("reward", 250, 950)]
    [InlineData("deduct", 200, 500)]
    public void A_balance_written_straight_to_the_store_is_taken_up_once_by_the_next_change(string then, int amount, int expected)
    {
        _store.SetInt("Currency", 1000);
        PlayerData.LoadCurrency();
        _store.SetInt("Currency", 700);

        // Frame 0 only saves, which takes up the purchase and brings the held 1000 to 700. Frame 1
        // then adds 250 for 950, or takes 200 for 500. Frame 2 saves once more, to show that the
        // difference of 300 is not applied a second time.
        for (int frame = 0; frame < 3; frame++)
        {
            if (frame == 1 && then == "reward") PlayerData.AddCurrency(amount);
            if (frame == 1 && then == "deduct") PlayerData.DeductCurrency(amount);
            PlayerData.SaveCurrency();
        }

        Assert.Equal(expected, PlayerData.currency);
        Assert.Equal(expected, _store.GetInt("Currency"));
    }

    [Fact]
    public void A_balance_the_holder_changed_itself_and_one_written_to_the_store_both_count()
    {
        _store.SetInt("Currency", 1000);
        PlayerData.LoadCurrency();
        // A debt the holder took on before it stored it, and a purchase of 300 written to the store meanwhile.
        PlayerData.currency = 900;
        _store.SetInt("Currency", 700);

        // Both differences count from the last agreed balance: 1000 less 100 held and 300 stored
        // gives 600. The second save must find nothing left to merge.
        PlayerData.SaveCurrency();
        PlayerData.SaveCurrency();

        Assert.Equal(600, PlayerData.currency);
        Assert.Equal(600, _store.GetInt("Currency"));
    }

    [Fact]
    public void Unlock_stores_1_under_the_key_exactly_as_given()
    {
        PlayerData.Unlock("Greenfield TrackUnlocked");

        Assert.Equal(1, _store.GetInt("Greenfield TrackUnlocked"));
        Assert.False(_store.HasKey("greenfield trackunlocked"));
    }

    [Fact]
    public void Coins_and_unlocks_reach_the_disk_without_waiting_for_a_save()
    {
        string folder = Directory.CreateTempSubdirectory("freewheel-tests-").FullName;
        string path = Path.Combine(folder, "settings.json");
        try
        {
            // This file-backed store replaces the one set in the constructor, so the PlayerData
            // calls below write to the temporary folder.
            var store = KeyValueStore.Open(path);
            SettingsStore.Use(store);
            PlayerData.AddCurrency(250);
            PlayerData.Unlock("RoadsterUnlocked");

            // A second open of the same file stands in for the next run after a crash: the first store is never disposed.
            var afterCrash = KeyValueStore.Open(path);
            Assert.Equal(250, afterCrash.GetInt("Currency"));
            Assert.Equal(1, afterCrash.GetInt("RoadsterUnlocked"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
