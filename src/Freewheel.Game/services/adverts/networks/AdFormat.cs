namespace Freewheel.Game.Services.Adverts.Networks;

/// <summary>The kinds of full-screen advert.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
    RewardedInterstitial,
    AppOpen,
}
