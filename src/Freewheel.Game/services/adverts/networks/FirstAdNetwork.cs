using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Services;

namespace Freewheel.Game.Services.Adverts.Networks;

/// <summary>
/// The stand-in for the first advert network: banners, interstitials, rewarded adverts, rewarded interstitials and
/// app-open adverts, each a handle made for a unit, loaded (always with an empty request) and then shown on the
/// advert screen. Loads answer after <see cref="StandInAdverts.LoadSeconds"/> of real time, filled or failed as
/// <see cref="StandInAdverts.FirstNetwork"/> says (and failed without a network connection). Everything runs on the
/// game's thread, in <see cref="Tick"/>.
/// </summary>
public sealed class FirstAdNetwork
{
    public const string Name = "First network";

    /// <summary>The network's published test units, used instead of the configured ones in test mode.</summary>
    public static class TestUnits
    {
        public const string Banner = "test/banner";
        public const string Interstitial = "test/interstitial";
        public const string Rewarded = "test/rewarded";
        public const string AppOpen = "test/app-open";
    }

    private readonly PendingAnswers _answers = new();

    public FirstAdNetwork(StandInAdverts settings, IAdvertScreen screen)
    {
        Settings = settings;
        Screen = screen;
    }

    public StandInAdverts Settings { get; }

    public IAdvertScreen Screen { get; }

    public bool IsInitialised { get; private set; }

    /// <summary>The highest content rating the network may serve ("G": general audiences), or null for any.</summary>
    public string? MaxAdContentRating { get; private set; }

    /// <summary>Loads asked for and not answered yet.</summary>
    public int PendingLoads => _answers.Count;

    public void Initialize(Action? onComplete)
    {
        _answers.After(Settings.LoadSeconds * 0.25f, () =>
        {
            IsInitialised = true;
            onComplete?.Invoke();
        });
    }

    public void SetMaxAdContentRating(string rating)
    {
        MaxAdContentRating = rating;
        Log.Info($"{Name}: adverts limited to content rating {rating}.");
    }

    public InterstitialAd CreateInterstitial(string unit) => new(this, unit);

    public RewardedAd CreateRewarded(string unit) => new(this, unit);

    public BannerView CreateBanner(string unit, AdPosition position) => new(this, unit, position);

    /// <summary>Asks for a rewarded interstitial; the answer carries the advert or an error.</summary>
    public void LoadRewardedInterstitial(string unit, Action<RewardedInterstitialAd?, AdError?> answer) =>
        Answer(unit, () => answer(new RewardedInterstitialAd(this, unit), null), error => answer(null, error));

    /// <summary>Asks for an app-open advert in <paramref name="landscape"/> orientation or upright.</summary>
    public void LoadAppOpen(string unit, bool landscape, Action<AppOpenAd?, AdError?> answer) =>
        Answer(unit, () => answer(new AppOpenAd(this, unit, landscape), null), error => answer(null, error));

    public void Tick(float realSeconds) => _answers.Tick(realSeconds);

    /// <summary>Answers a load after the delay: <paramref name="filled"/> or <paramref name="failed"/>.</summary>
    internal void Answer(string unit, Action filled, Action<AdError> failed)
    {
        bool fills = Settings.FirstNetwork == AdFill.Fill;
        _answers.After(Settings.LoadSeconds, () =>
        {
            // Like a real network, the stand-in has nothing to give without a connection.
            if (fills && Application.InternetReachability != NetworkReachability.NotReachable)
            {
                filled();
                return;
            }
            Log.Info($"{Name}: no advert for {unit} ({(fills ? "no network connection" : AdError.NoFill.Message)})");
            failed(AdError.NoFill);
        });
    }

    internal bool IsTestUnit(string unit) => unit.StartsWith("test/", StringComparison.Ordinal);
}
