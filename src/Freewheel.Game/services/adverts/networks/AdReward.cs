namespace Freewheel.Game.Services.Adverts.Networks;

/// <summary>What a network says a rewarded advert earned; the game pays its own reward and ignores this.</summary>
public sealed record AdReward(string Type, double Amount);
