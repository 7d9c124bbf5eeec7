/*
 * Holds one interstitial across its cycle: Load queues an answer, a fill sets the loaded flag, and
 * a successful Show clears it, so another Load must be answered before the next show.
 */
namespace Freewheel.Game.Services.Adverts.Networks;

/// <summary>The first network's interstitial handle.</summary>
public sealed class InterstitialAd : FirstNetworkAd
{
    internal InterstitialAd(FirstAdNetwork network, string unit)
        : base(network, unit)
    {
    }

    public event Action<AdError>? OnAdFailedToLoad;

    public event Action? OnAdClosed;

    public bool IsLoaded() => Loaded && !IsDestroyed;

    /// <summary>Loads with an empty request (no targeting, no keywords).</summary>
    public void Load()
    {
        if (IsDestroyed) return;
        Network.Answer(UnitId, () =>
        {
            // The answer comes on a later tick, when the handle may already be destroyed.
            if (!IsDestroyed) Loaded = true;
        }, error =>
        {
            if (!IsDestroyed) OnAdFailedToLoad?.Invoke(error);
        });
    }

    public void Show()
    {
        var s = Network.Settings;
        ShowOnScreen(AdFormat.Interstitial, s.InterstitialSeconds, s.InterstitialSkippableAfter, null, null, _ => OnAdClosed?.Invoke());
    }
}
