using Freewheel.Game.Services.Adverts;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Scenes;

namespace Freewheel.Game.Bicycle.Manager;

public partial class GameManager
{
    /// <summary>The menu scene.</summary>
    public const string MenuScene = "BikeMenu";

    /// <summary>The race was won; its panels are the race interface's.</summary>
    public void Complete()
    {
    }

    public void Fail()
    {
        FailPannel?.SetActive(true);
        Time.TimeScale = 0f;
    }

    /// <summary>The pause panel, the game stopped, and an interstitial advert (the second network's first).</summary>
    public void Pause()
    {
        PausePannel?.SetActive(true);
        Time.TimeScale = 0f;
        if (AdsManagerCustom.instance.Live()) AdsManagerCustom.instance.ShowInterstitialSecondNetworkFirst();
    }

    public void Resume()
    {
        PausePannel?.SetActive(false);
        Time.TimeScale = 1f;
    }

    /// <summary>Rides the same race again; the new scene's manager restores the time scale.</summary>
    public void Replay() => SceneManager.LoadScene(SceneManager.ActiveScene.Name);

    /// <summary>Back to the menu, with an interstitial advert on the way.</summary>
    public void Home()
    {
        SceneManager.LoadScene(MenuScene);
        if (AdsManagerCustom.instance.Live()) AdsManagerCustom.instance.ShowInterstitialFirstNetworkFirst();
    }

    /// <summary>An interstitial advert, then back to the menu, which opens on its track list.</summary>
    public void RaceAgain()
    {
        if (AdsManagerCustom.instance.Live()) AdsManagerCustom.instance.ShowInterstitialFirstNetworkFirst();
        SceneManager.LoadScene(MenuScene);
        racetypestate = true;
    }
}
