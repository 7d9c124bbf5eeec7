namespace Freewheel.Game.Content.Economy;

/// <summary>A bicycle or track the garage sells: its coin price, and whether it is owned from the first start.</summary>
public sealed record ShopItem(string Name, int Price, bool Unlocked);
