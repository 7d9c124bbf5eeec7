/*
 * Turns the second network's reports into facade state: load answers set or clear the two ready
 * flags, and a completed rewarded show runs successCallBack. OnStart passes the facade to
 * Initialize as listener. Initialisation and load answers then arrive during the network's Tick,
 * driven by OnUpdate, while a refused show is reported inside the Show call itself.
 */
using Freewheel.Game.Services.Adverts.Networks;

namespace Freewheel.Game.Services.Adverts;

/// <summary>The facade is the second network's listener for everything it reports.</summary>
public partial class AdsManagerCustom
{
    public void OnInitializationComplete() => Note(SecondAdNetwork.Name + " initialised.");

    public void OnInitializationFailed(string error, string message) => Note(SecondAdNetwork.Name + " could not initialise: " + error + " - " + message);

    public void OnAdsLoaded(string placement)
    {
        // Identifiers must match exactly; a placement that is neither configured one leaves both
        // flags as they were.
        if (placement == secondNetworkInterstitialId) secondNetworkInterstitialReady = true;
        else if (placement == secondNetworkRewardedId) secondNetworkRewardedReady = true;
    }

    public void OnAdsFailedToLoad(string placement, string error, string message)
    {
        Note("Error loading Ad Unit " + placement + ": " + error + " - " + message);
        if (placement == secondNetworkInterstitialId) secondNetworkInterstitialReady = false;
        else if (placement == secondNetworkRewardedId) secondNetworkRewardedReady = false;
    }

    /// <summary>A rewarded placement watched to the end pays out once; skipped, cut off or another placement pays nothing.</summary>
    public void OnShowComplete(string placement, ShowCompletionState state)
    {
        if (placement != secondNetworkRewardedId || state != ShowCompletionState.COMPLETED) return;
        successCallBack?.Invoke();
        // Dropped once run, so a second completion finds null and pays nothing unless a new action
        // was set.
        successCallBack = null;
    }

    public void OnShowFailure(string placement, string error, string message) =>
        Note("Error showing Ad Unit " + placement + ": " + error + " - " + message);
}
