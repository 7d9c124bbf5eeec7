namespace Freewheel.Game.Services.Adverts.Networks;

/// <summary>The first network's rewarded handle: the reward is earned only when the advert is watched to its end.</summary>
public sealed class RewardedAd : FirstNetworkAd
{
    internal RewardedAd(FirstAdNetwork network, string unit)
        : base(network, unit)
    {
    }

    public event Action<AdError>? OnAdFailedToLoad;

    public event Action<AdReward>? OnUserEarnedReward;

    public event Action? OnAdClosed;

    public bool IsLoaded() => Loaded && !IsDestroyed;

    public void Load()
    {
        if (IsDestroyed) return;
        Network.Answer(UnitId, () =>
        {
            if (!IsDestroyed) Loaded = true;
        }, error =>
        {
            if (!IsDestroyed) OnAdFailedToLoad?.Invoke(error);
        });
    }

    public void Show() => ShowOnScreen(AdFormat.Rewarded, Network.Settings.RewardedSeconds, 0f, null,
        () => OnUserEarnedReward?.Invoke(new AdReward("coins", 1)), _ => OnAdClosed?.Invoke());
}
