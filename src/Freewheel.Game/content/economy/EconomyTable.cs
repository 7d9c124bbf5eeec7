namespace Freewheel.Game.Content.Economy;

/// <summary>
/// Every price, reward and free item of the game, as the designer's <c>economy.json</c> sets them
/// (<see cref="EconomyFile"/> reads and checks it; <see cref="GameEconomy"/> holds the one in use).
/// </summary>
public sealed class EconomyTable
{
    /// <summary>The coins of the seven days of the daily-reward calendar when the file gives none it can use.</summary>
    public static readonly IReadOnlyList<int> StandardDailyRewards = [500, 1000, 1500, 2500, 3500, 4500, 10000];

    public const int StandardRewardedAdvertCoins = 500;

    public static readonly IReadOnlyList<int> StandardRaceRewards = [1500, 500, 200];

    public int RewardedAdvertCoins { get; init; } = StandardRewardedAdvertCoins;

    /// <summary>Coins of days 1 to 7.</summary>
    public IReadOnlyList<int> DailyRewards { get; init; } = StandardDailyRewards;

    /// <summary>Coins of a track race by finishing place, first place first.</summary>
    public IReadOnlyList<int> RaceRewards { get; init; } = StandardRaceRewards;

    public IReadOnlyList<ShopItem> Bicycles { get; init; } = [];

    public IReadOnlyList<ShopItem> Tracks { get; init; } = [];

    /// <summary>Prices of the first and second highway modes.</summary>
    public IReadOnlyList<int> HighwayModePrices { get; init; } = [0, 0];

    public IReadOnlyList<PaintOffer> BodyColours { get; init; } = [];

    public IReadOnlyList<PaintOffer> Rims { get; init; } = [];

    /// <summary>The bicycle's entry; one the table leaves out is owned and free.</summary>
    public ShopItem Bicycle(string name) => Bicycles.FirstOrDefault(b => b.Name == name) ?? new ShopItem(name, 0, true);

    /// <summary>The track's entry; one the table leaves out is open and free.</summary>
    public ShopItem Track(string name) => Tracks.FirstOrDefault(t => t.Name == name) ?? new ShopItem(name, 0, true);
}
