namespace Freewheel.Game.Services.Adverts;

public partial class AdsManagerCustom
{
    /// <summary>Shows an interstitial, the first network's if it has one, else the second's; with neither it loads both and shows nothing.</summary>
    public void ShowInterstitialFirstNetworkFirst()
    {
        if (FirstNetworkInterstitialReady)
        {
            ShowFirstNetworkInterstitial();
            return;
        }
        if (secondNetworkInterstitialReady)
        {
            ShowSecondNetworkInterstitial();
            return;
        }
        LoadFirstNetworkInterstitial();
        LoadSecondNetworkInterstitial();
    }

    /// <summary>The same with the networks the other way round.</summary>
    public void ShowInterstitialSecondNetworkFirst()
    {
        if (secondNetworkInterstitialReady)
        {
            ShowSecondNetworkInterstitial();
            return;
        }
        if (FirstNetworkInterstitialReady)
        {
            ShowFirstNetworkInterstitial();
            return;
        }
        LoadSecondNetworkInterstitial();
        LoadFirstNetworkInterstitial();
    }

    /// <summary>Only the first network: shows its interstitial, or loads one.</summary>
    public void ShowFirstNetworkInterstitialOnly()
    {
        if (FirstNetworkInterstitialReady) ShowFirstNetworkInterstitial();
        else LoadFirstNetworkInterstitial();
    }

    private bool FirstNetworkInterstitialReady => interstitial is not null && interstitial.IsLoaded();

    private void ShowFirstNetworkInterstitial()
    {
        FullScreenCounterRule();
        ShowLoadingOverlay(true);
        interstitial!.Show();
        LoadFirstNetworkInterstitial();
    }

    private void ShowSecondNetworkInterstitial()
    {
        FullScreenCounterRule();
        ShowLoadingOverlay(true);
        _second?.Show(secondNetworkInterstitialId, this);
        LoadSecondNetworkInterstitial();
    }

    /// <summary>The first network's interstitial chain from its first unit: each failure tries the next of the three.</summary>
    public void LoadFirstNetworkInterstitial() => LoadInterstitialUnit(0);

    private void LoadInterstitialUnit(int step)
    {
        if (_first is null) return;
        interstitial?.Destroy();
        string unit = Unit(step switch { 0 => interId, 1 => interId2, _ => interId3 }, Networks.FirstAdNetwork.TestUnits.Interstitial);
        interstitial = _first.CreateInterstitial(unit);
        if (step < 2) interstitial.OnAdFailedToLoad += _ => LoadInterstitialUnit(step + 1);
        interstitial.Load();
    }

    private void LoadSecondNetworkInterstitial()
    {
        if (_second is null) return;
        Note("Loading Ad: " + secondNetworkInterstitialId);
        _second.Load(secondNetworkInterstitialId, this);
    }
}
