/*
 * Checks the price and reward table that EconomyFile reads, first from the game's own file and
 * then from short texts that each hold a mistake. The log is part of the result: the good file
 * must leave no warning there, and a bad text must leave a message about its mistake while Read
 * still returns a usable table.
 */
using Freewheel.Game.Bicycle.Content;
using Freewheel.Game.Content.Economy;
using Freewheel.Game.Race.Tracks;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Diagnostics;

namespace Freewheel.Game.Tests.Content.Economy;

/// <summary>The designer's table of prices and rewards: the game's own file, and what a mistake in it falls back to.</summary>
public class EconomyFileTests
{
    [Fact]
    public void The_games_file_reads_without_a_problem_and_prices_every_bicycle_and_track()
    {
        _ = new GameTestWorld();
        var table = EconomyFile.ReadGameFile();

        Assert.DoesNotContain(Log.Entries, e => e.Level >= LogLevel.Warning);
        // Both sides are sorted, so order is free but a missing, extra or repeated name fails.
        Assert.Equal(PlayerBicycles.Names.Order(), table.Bicycles.Select(b => b.Name).Order());
        Assert.Equal(TrackLibrary.Names.Order(), table.Tracks.Select(t => t.Name).Order());
        Assert.Equal(7, table.DailyRewards.Count);
        // Index 6 is the seventh and last reward.
        Assert.Equal(10000, table.DailyRewards[6]);
        Assert.Equal(500, table.RewardedAdvertCoins);
        Assert.Equal(2, table.HighwayModePrices.Count);
        // The first start owns one bicycle and the first two tracks; the third and fourth tracks are for sale.
        Assert.Single(table.Bicycles, b => b.Unlocked);
        // The flags follow the order of TrackLibrary.Names, so reordering the tracks can change
        // this result.
        Assert.Equal([true, true, false, false], TrackLibrary.Names.Select(n => table.Track(n).Unlocked));
        Assert.Equal(table.BodyColours.Count, table.BodyColours.Select(o => o.Id).Distinct().Count());
    }

    /// <summary>
    /// Each message is matched as a part of a logged line, so the wording around it may change.
    /// </summary>
    [Theory]
    [InlineData("""{ "rewardedAdvertCoins": -5 }""", "rewardedAdvertCoins must be a whole number")]
    [InlineData("""{ "dailyRewards": [1, 2, 3] }""", "dailyRewards must be a list of 7")]
    [InlineData("""{ "bicycles": [{ "name": "Unicycle", "price": 10 }] }""", "bicycles[0].name must be one of the game's bicycles")]
    [InlineData("""{ "bicycles": [{ "name": "BMX", "price": "lots" }] }""", "bicycles[0].price must be a whole number")]
    [InlineData("""{ "bodyColours": [{ "id": 1, "name": "Red", "price": 10, "colour": "red" }] }""", "bodyColours[0].colour must be written #RRGGBB")]
    [InlineData("""{ "rims": [{ "id": 2, "name": "A", "price": 1, "colour": "#FFFFFF" }, { "id": 2, "name": "B", "price": 1, "colour": "#000000" }] }""", "rims[1].id 2 is used by another offer")]
    [InlineData("""{ "prices": {} }""", "'prices' is not a field the game knows")]
    [InlineData("""{ "bicycles": [ }""", "is not valid JSON")]
    public void A_mistake_is_logged_with_its_field_and_falls_back(string text, string message)
    {
        _ = new GameTestWorld();
        var table = EconomyFile.Read(text);

        Assert.Contains(Log.Entries, e => e.Message.Contains(message, StringComparison.Ordinal));
        // Nothing is sold that the file does not price well, and the rewards stay the standard ones.
        Assert.All(PlayerBicycles.Names, b => Assert.True(table.Bicycle(b).Unlocked));
        Assert.Equal(EconomyTable.StandardDailyRewards, table.DailyRewards);
        Assert.Equal(EconomyTable.StandardRewardedAdvertCoins, table.RewardedAdvertCoins);
        // For the text with two rims of id 2, this shows that at most one of them is kept under
        // that id.
        Assert.Equal(table.Rims.Count, table.Rims.Select(r => r.Id).Distinct().Count());
    }
}
