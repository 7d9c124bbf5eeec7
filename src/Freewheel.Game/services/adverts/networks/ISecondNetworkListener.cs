namespace Freewheel.Game.Services.Adverts.Networks;

/// <summary>What the second advert network reports, for initialisation, each placement's load and each show.</summary>
public interface ISecondNetworkListener
{
    void OnInitializationComplete();

    void OnInitializationFailed(string error, string message);

    void OnAdsLoaded(string placement);

    void OnAdsFailedToLoad(string placement, string error, string message);

    void OnShowComplete(string placement, ShowCompletionState state);

    void OnShowFailure(string placement, string error, string message);
}
