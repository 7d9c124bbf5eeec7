using Freewheel.Game.Services.Adverts;
using Freewheel.Game.Services.Adverts.Networks;
using Freewheel.Game.Services.Adverts.Screen;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering.Cameras;
using Freewheel.Platform.Scenes;

namespace Freewheel.Game.Tests.Support;

/// <summary>
/// The advert facade alone in a scene, with stand-in networks that answer in 0.1 s and short adverts: an
/// interstitial of 2 s closable after 1 s, a rewarded advert of 3 s, an app-open advert of 1 s. Frames are 0.02 s.
/// </summary>
internal sealed class AdvertRig
{
    public const string SceneName = "AdvertTest";

    public AdvertRig(AdFill first = AdFill.Fill, AdFill second = AdFill.Fill, bool loadEverything = true, StandInAdverts? settings = null)
    {
        World = new GameTestWorld();
        StandInAdverts.Current = settings ?? Settings(first, second);
        World.Engine.Scenes.Register(SceneName, Build);
        SceneManager.LoadScene(SceneName);
        World.Frame(2);
        // The facade loads everything two seconds after it starts.
        if (loadEverything) Seconds(2.5);
    }

    public GameTestWorld World { get; }

    public AdsManagerCustom Facade => AdsManagerCustom.instance!;

    public AdvertScreen Screen => Facade.screen!;

    public static StandInAdverts Settings(AdFill first, AdFill second) => new()
    {
        FirstNetwork = first,
        SecondNetwork = second,
        LoadSeconds = 0.1f,
        InterstitialSeconds = 2f,
        InterstitialSkippableAfter = 1f,
        RewardedSeconds = 3f,
        AppOpenSeconds = 1f,
    };

    public void Seconds(double seconds) => World.Frame((int)Math.Round(seconds / 0.02));

    /// <summary>The player leaves the game for a moment and comes back.</summary>
    public void LeaveAndReturn()
    {
        World.App.IsPaused = true;
        World.Frame(2);
        World.App.IsPaused = false;
        World.Frame(2);
    }

    /// <summary>Waits until the advert may be closed, closes it, and lets the facade hear the return.</summary>
    public void CloseWhenAllowed()
    {
        while (Screen.IsShowing && !Screen.CanClose) World.Frame();
        Screen.Close();
        World.Frame(2);
    }

    /// <summary>Runs the advert to its end, closes it, and lets the facade hear the return.</summary>
    public void WatchToTheEnd()
    {
        var advert = Screen.Current!;
        while (Screen.IsShowing && Screen.Elapsed < advert.Length) World.Frame();
        World.Frame();
        Screen.Close();
        World.Frame(2);
    }

    private static void Build()
    {
        new GameObject("Camera").AddComponent<Camera>();
        AdvertFacadeContent.AddTo();
    }
}
