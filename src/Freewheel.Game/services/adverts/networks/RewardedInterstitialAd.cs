namespace Freewheel.Game.Services.Adverts.Networks;

/// <summary>The first network's rewarded interstitial, handed over loaded: it runs like a rewarded advert and pays through the action given to <see cref="Show"/>.</summary>
public sealed class RewardedInterstitialAd : FirstNetworkAd
{
    internal RewardedInterstitialAd(FirstAdNetwork network, string unit)
        : base(network, unit)
    {
        Loaded = true;
    }

    public event Action? OnAdFailedToPresent;

    public event Action? OnAdDidPresent;

    public event Action? OnAdDidDismiss;

    public event Action<AdValue>? OnPaidEvent;

    public void Show(Action<AdReward>? onReward)
    {
        bool shown = ShowOnScreen(AdFormat.RewardedInterstitial, Network.Settings.RewardedSeconds, 0f,
            () =>
            {
                OnAdDidPresent?.Invoke();
                OnPaidEvent?.Invoke(new AdValue("USD", 0));
            },
            () => onReward?.Invoke(new AdReward("coins", 1)),
            _ => OnAdDidDismiss?.Invoke());
        if (!shown) OnAdFailedToPresent?.Invoke();
    }
}
