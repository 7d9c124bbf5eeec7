namespace Freewheel.Game.Services.Adverts.Networks;

/// <summary>What an advert earned its network (a paid event): a currency code and an amount in millionths.</summary>
public sealed record AdValue(string CurrencyCode, long Value);
