using Freewheel.Game.Services.Adverts.Networks;

namespace Freewheel.Game.Services.Adverts;

public partial class AdsManagerCustom
{
    /// <summary>The first network has a rewarded advert loaded.</summary>
    public bool IsFirstNetworkRewardedReady() => rewardedAd is not null && rewardedAd.IsLoaded();

    /// <summary>Shows a rewarded advert, the first network's if loaded, else the second's; <paramref name="onRewarded"/> runs only if it is watched to the end.</summary>
    public void ShowRewardedFirstNetworkFirst(Action? onRewarded)
    {
        if (IsFirstNetworkRewardedReady())
        {
            ShowRewardedOnFirstNetwork(onRewarded);
            return;
        }
        if (secondNetworkRewardedReady)
        {
            ShowRewardedOnSecondNetwork(onRewarded);
            LoadSecondNetworkRewarded();
            return;
        }
        LoadFirstNetworkRewarded();
        LoadSecondNetworkRewarded();
    }

    /// <summary>The same with the second network first (and no reload after its show).</summary>
    public void ShowRewardedSecondNetworkFirst(Action? onRewarded)
    {
        if (secondNetworkRewardedReady)
        {
            ShowRewardedOnSecondNetwork(onRewarded);
            return;
        }
        if (IsFirstNetworkRewardedReady())
        {
            ShowRewardedOnFirstNetwork(onRewarded);
            return;
        }
        LoadFirstNetworkRewarded();
        LoadSecondNetworkRewarded();
    }

    /// <summary>Shows the rewarded interstitial, if one is held, handing the network <paramref name="onReward"/> as its reward action.</summary>
    public void ShowRewardedInterstitialAd(Action<AdReward>? onReward) => rewardedInterstitialAd?.Show(onReward);

    private void ShowRewardedOnFirstNetwork(Action? onRewarded)
    {
        var ad = rewardedAd!;
        FullScreenCounterRule();
        successCallBack = onRewarded;
        ad.OnUserEarnedReward += HandleUserEarnedReward;
        ad.Show();
    }

    /// <summary>The reward's type and amount are the network's; the game pays its own.</summary>
    private void HandleUserEarnedReward(AdReward reward)
    {
        successCallBack?.Invoke();
        if (rewardedAd is not null) rewardedAd.OnUserEarnedReward -= HandleUserEarnedReward;
    }

    private void ShowRewardedOnSecondNetwork(Action? onRewarded)
    {
        FullScreenCounterRule();
        successCallBack = onRewarded;
        _second?.Show(secondNetworkRewardedId, this);
    }

    /// <summary>A fresh rewarded advert of the first network, loaded again whenever the player closes one.</summary>
    public void LoadFirstNetworkRewarded()
    {
        if (_first is null) return;
        rewardedAd?.Destroy();
        rewardedAd = _first.CreateRewarded(Unit(rewardedId, FirstAdNetwork.TestUnits.Rewarded));
        rewardedAd.Load();
        rewardedAd.OnAdClosed += LoadFirstNetworkRewarded;
    }

    private void LoadSecondNetworkRewarded() => _second?.Load(secondNetworkRewardedId, this);

    /// <summary>The rewarded interstitial (its configured unit also in test mode); an answer with an error keeps nothing and says nothing.</summary>
    public void LoadRewardedInterstitial()
    {
        _first?.LoadRewardedInterstitial(rewardedInterId, (ad, error) =>
        {
            if (error is not null || ad is null) return;
            rewardedInterstitialAd = ad;
            ad.OnAdFailedToPresent += () => Note("Rewarded interstitial ad has failed to present.");
            ad.OnAdDidPresent += () => Note("Rewarded interstitial ad has presented.");
            ad.OnAdDidDismiss += () =>
            {
                Note("Rewarded interstitial ad has dismissed presentation.");
                LoadRewardedInterstitial();
            };
            ad.OnPaidEvent += PaidEvent;
        });
    }

    private static void PaidEvent(AdValue value) =>
        Note(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Received paid event. (currency: {0}, value: {1}", value.CurrencyCode, value.Value));
}
