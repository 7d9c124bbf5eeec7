using Freewheel.Game.Services.Adverts.Networks;
using Freewheel.Game.Services.Adverts.Screen;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Scenes;
using Freewheel.Platform.Services;

namespace Freewheel.Game.Services.Adverts;

/// <summary>
/// The advert facade: one object for the whole run of the game that keeps adverts of two networks loaded and
/// shows them when a screen asks: a banner, interstitials, rewarded adverts, a rewarded interstitial and the
/// app-open advert on returning to the game. Callers reach it through <see cref="instance"/> after testing that
/// it exists, and never wait for an advert; the only effect they rely on is a rewarded advert's action. On the
/// desktop both networks are local stand-ins (<see cref="StandInAdverts"/>) that show the game's house adverts.
/// </summary>
public partial class AdsManagerCustom : Behaviour, ISecondNetworkListener
{
    private static readonly Ambient<AdsManagerCustom?> _instance = new();

    /// <summary>The live facade; copies made by later scenes remove themselves.</summary>
    public static AdsManagerCustom? instance
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    public string bannerId = "freewheel-menu-banner";
    public string interId = "freewheel-interstitial-1";
    public string interId2 = "freewheel-interstitial-2";
    public string interId3 = "freewheel-interstitial-3";
    public string rewardedId = "freewheel-rewarded";
    public string rewardedInterId = "freewheel-rewarded-interstitial";
    public string appOpenId = "freewheel-app-open";
    public string secondNetworkGameId = "freewheel-desktop";
    public string secondNetworkInterstitialId = "Interstitial_Desktop";
    public string secondNetworkRewardedId = "Rewarded_Desktop";
    public AdPosition adPosition = AdPosition.Top;
    public bool isTestMode;
    public bool isChildDirected = true;

    /// <summary>Full-screen overlay telling the player an advert is loading; up from a show until the next resume.</summary>
    public GameObject? adloadingImage;

    /// <summary>Where the stand-in networks put their adverts.</summary>
    public AdvertScreen? screen;

    [NonSerialized] public BannerView? bannerView;
    [NonSerialized] public InterstitialAd? interstitial;
    [NonSerialized] public RewardedAd? rewardedAd;
    [NonSerialized] public RewardedInterstitialAd? rewardedInterstitialAd;
    [NonSerialized] public AppOpenAd? openAdd;

    public bool secondNetworkInterstitialReady;
    public bool secondNetworkRewardedReady;

    /// <summary>What to run when the rewarded advert now on the screen pays out.</summary>
    [NonSerialized] public Action? successCallBack;

    /// <summary>An app-open advert is on the screen.</summary>
    public bool isShowingAd;

    public int appOpenAdCounter;
    public int totalAppOpenAdShown;

    /// <summary>The menu's one-shot first connectivity check has run (the facade itself never reads it).</summary>
    public bool checkinternet;

    [NonSerialized] private FirstAdNetwork? _first;
    [NonSerialized] private SecondAdNetwork? _second;
    [NonSerialized] private bool _paused;
    [NonSerialized] private float _overlayWait;

    /// <summary>Real seconds the loading overlay waits for its advert before it gives up and goes.</summary>
    public const float OverlayPatience = 1.5f;

    public FirstAdNetwork? FirstNetwork => _first;

    public SecondAdNetwork? SecondNetwork => _second;

    /// <summary>A full-screen advert is up: game keys should leave it the keyboard.</summary>
    public static bool IsAdvertOnScreen => instance.Live() && instance.screen.Live() && instance.screen.IsShowing;

    protected override void OnCreated()
    {
        if (instance.Live() && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
        SceneManager.DontDestroyOnLoad(GameObject);
    }

    protected override void OnStart()
    {
        if (instance != this) return;
        var settings = StandInAdverts.Current;
        IAdvertScreen target = screen.Live() ? screen : throw new InvalidOperationException("The advert facade needs its advert screen.");
        _first = new FirstAdNetwork(settings, target);
        _second = new SecondAdNetwork(settings, target) { RewardedPlacement = secondNetworkRewardedId };
        // The first network's completion report is not needed: loads wait for it inside the network.
        _first.Initialize(null);
        if (isChildDirected) _first.SetMaxAdContentRating("G");
        _second.Initialize(secondNetworkGameId, isTestMode, this);
        Invoke(nameof(LoadAllAds), 2f);
    }

    protected override void OnUpdate()
    {
        if (instance != this || _first is null || _second is null) return;
        float dt = Time.UnscaledDeltaTime;
        _first.Tick(dt);
        _second.Tick(dt);
        WatchLoadingOverlay(dt);
        // A full-screen advert takes the player away from the game just as another app would.
        bool paused = Application.IsPaused || (screen.Live() && screen.IsShowing);
        if (paused == _paused) return;
        _paused = paused;
        if (paused) OnApplicationPause();
        else OnApplicationResume();
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Loads every format once, in order: banner, interstitials, rewarded adverts, app-open, rewarded interstitial.</summary>
    public void LoadAllAds()
    {
        RequestBanner();
        LoadFirstNetworkInterstitial();
        LoadSecondNetworkInterstitial();
        LoadFirstNetworkRewarded();
        LoadSecondNetworkRewarded();
        LoadAppOpenAd();
        LoadRewardedInterstitial();
    }

    /// <summary>Just before an interstitial or rewarded advert shows: the resume it causes must not count towards the app-open advert.</summary>
    private void FullScreenCounterRule()
    {
        if (appOpenAdCounter >= 3) appOpenAdCounter--;
    }

    private void ShowLoadingOverlay(bool shown)
    {
        _overlayWait = 0f;
        if (adloadingImage.Live()) adloadingImage.SetActive(shown);
    }

    /// <summary>
    /// The overlay normally goes at the resume after its advert. When no advert came (a network that said it was
    /// ready could not show), nothing would ever take it down and it would cover the game: it goes on its own.
    /// </summary>
    private void WatchLoadingOverlay(float dt)
    {
        if (!adloadingImage.Live() || !adloadingImage.ActiveSelf || _paused || (screen.Live() && screen.IsShowing)) return;
        _overlayWait += dt;
        if (_overlayWait >= OverlayPatience) ShowLoadingOverlay(false);
    }

    private string Unit(string configured, string testUnit) => isTestMode ? testUnit : configured;

    private static void Note(string line) => Log.Info(line);
}
