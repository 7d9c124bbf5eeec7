using Freewheel.Game.Race;
using Freewheel.Game.Services.Adverts.Networks;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Services.Adverts;

public partial class AdsManagerCustom
{
    /// <summary>Most app-open adverts an installation is tried with; the return after the last sets "BlockUser" for good.</summary>
    public const int AppOpenLimit = 4;

    /// <summary>The player left the game (or a full-screen advert took the screen): the banner goes.</summary>
    private void OnApplicationPause() => HideBanner();

    /// <summary>
    /// The player came back: a new banner, the loading overlay down, and on every fourth return an app-open advert,
    /// until five have been tried on this installation; the return after that blocks them for good.
    /// </summary>
    private void OnApplicationResume()
    {
        RequestBanner();
        ShowLoadingOverlay(false);
        if (SettingsStore.GetInt(SettingsKeys.BlockUser) != 0) return;
        totalAppOpenAdShown = SettingsStore.GetInt(SettingsKeys.TotalAppOpenAdShown);
        if (totalAppOpenAdShown > AppOpenLimit)
        {
            SettingsStore.SetInt(SettingsKeys.BlockUser, 1);
            SettingsStore.Save();
            appOpenAdCounter++;
            return;
        }
        if (appOpenAdCounter == 3)
        {
            appOpenAdCounter = -1;
            totalAppOpenAdShown++;
            SettingsStore.SetInt(SettingsKeys.TotalAppOpenAdShown, totalAppOpenAdShown);
            SettingsStore.Save();
            ShowLoadingOverlay(false);
            ShowAppOpenAdIfAvailable();
        }
        appOpenAdCounter++;
    }

    /// <summary>Asks the first network for a landscape app-open advert; a failure keeps nothing.</summary>
    public void LoadAppOpenAd()
    {
        _first?.LoadAppOpen(Unit(appOpenId, FirstAdNetwork.TestUnits.AppOpen), landscape: true, (ad, error) =>
        {
            if (error is not null)
            {
                Note(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Failed to load the ad. (reason: {0})", error.Message));
                return;
            }
            openAdd = ad;
        });
    }

    /// <summary>Shows the held app-open advert unless one is already up.</summary>
    public void ShowAppOpenAdIfAvailable()
    {
        var ad = openAdd;
        if (ad is null || isShowingAd) return;
        ShowLoadingOverlay(true);
        ad.OnAdDidPresent += () =>
        {
            Note("Displayed app open ad");
            isShowingAd = true;
        };
        ad.OnAdDidDismiss += () =>
        {
            Note("Closed app open ad");
            openAdd = null;
            isShowingAd = false;
            LoadAppOpenAd();
        };
        ad.OnAdFailedToPresent += error =>
        {
            Note(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Failed to present the ad (reason: {0})", error.Message));
            openAdd = null;
            LoadAppOpenAd();
        };
        ad.OnAdDidRecordImpression += () => Note("Recorded ad impression");
        ad.OnPaidEvent += PaidEvent;
        ad.Show();
    }
}
