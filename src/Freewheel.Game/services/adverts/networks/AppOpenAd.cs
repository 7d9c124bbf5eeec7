/*
 * Wraps one filled app-open load as a handle that can be shown once. FirstAdNetwork.LoadAppOpen
 * builds it when the load is answered; subscribe before calling Show, because a refusal is raised
 * inside that call. The screen's callbacks become the presented, impression, paid and dismissed
 * events.
 */
namespace Freewheel.Game.Services.Adverts.Networks;

/// <summary>The first network's app-open advert, handed over loaded, shown once when the player comes back to the game.</summary>
public sealed class AppOpenAd : FirstNetworkAd
{
    internal AppOpenAd(FirstAdNetwork network, string unit, bool landscape)
        : base(network, unit)
    {
        Landscape = landscape;
        // The handle exists only after a filled load, so it starts out showable.
        Loaded = true;
    }

    public bool Landscape { get; }

    public event Action? OnAdDidPresent;

    public event Action? OnAdDidDismiss;

    public event Action<AdError>? OnAdFailedToPresent;

    public event Action? OnAdDidRecordImpression;

    public event Action<AdValue>? OnPaidEvent;

    public void Show()
    {
        bool shown = ShowOnScreen(AdFormat.AppOpen, Network.Settings.AppOpenSeconds, 0f,
            () =>
            {
                OnAdDidPresent?.Invoke();
                OnAdDidRecordImpression?.Invoke();
                OnPaidEvent?.Invoke(new AdValue("USD", 0));
            },
            null,
            _ => OnAdDidDismiss?.Invoke());
        if (!shown) OnAdFailedToPresent?.Invoke(IsDestroyed ? AdError.NotReady : AdError.ScreenBusy);
    }
}
