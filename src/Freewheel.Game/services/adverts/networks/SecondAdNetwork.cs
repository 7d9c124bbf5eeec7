using Freewheel.Platform.Services;

namespace Freewheel.Game.Services.Adverts.Networks;

/// <summary>
/// The stand-in for the second advert network: interstitial and rewarded placements, loaded and shown by
/// placement identifier, every outcome reported to a listener. A show uses up the placement's loaded advert, so
/// a show before the next load has answered fails with "NOT_READY". The completion state is how the player left
/// the advert: closed early (SKIPPED), watched to the end (COMPLETED), or cut off (UNKNOWN). Without a network
/// connection every load fails.
/// </summary>
public sealed class SecondAdNetwork
{
    public const string Name = "Second network";

    private readonly PendingAnswers _answers = new();
    private readonly HashSet<string> _loaded = new(StringComparer.Ordinal);

    public SecondAdNetwork(StandInAdverts settings, IAdvertScreen screen)
    {
        Settings = settings;
        Screen = screen;
    }

    public StandInAdverts Settings { get; }

    public IAdvertScreen Screen { get; }

    public string? GameId { get; private set; }

    public bool TestMode { get; private set; }

    public bool IsInitialised { get; private set; }

    /// <summary>The placement whose show counts as rewarded: it runs the full rewarded length and is closable at once.</summary>
    public string? RewardedPlacement { get; set; }

    public void Initialize(string gameId, bool testMode, ISecondNetworkListener listener)
    {
        GameId = gameId;
        TestMode = testMode;
        _answers.After(Settings.LoadSeconds * 0.25f, () =>
        {
            if (string.IsNullOrWhiteSpace(gameId))
            {
                listener.OnInitializationFailed("INVALID_ARGUMENT", "The game identifier is empty.");
                return;
            }
            IsInitialised = true;
            listener.OnInitializationComplete();
        });
    }

    public void Load(string placement, ISecondNetworkListener listener)
    {
        _answers.After(Settings.LoadSeconds, () =>
        {
            if (!IsInitialised)
            {
                listener.OnAdsFailedToLoad(placement, "INITIALIZE_FAILED", "The network is not initialised.");
                return;
            }
            if (Settings.SecondNetwork == AdFill.Fail || Application.InternetReachability == NetworkReachability.NotReachable)
            {
                listener.OnAdsFailedToLoad(placement, "NO_FILL", "No advert to give for " + placement + ".");
                return;
            }
            _loaded.Add(placement);
            listener.OnAdsLoaded(placement);
        });
    }

    public void Show(string placement, ISecondNetworkListener listener)
    {
        if (!_loaded.Contains(placement))
        {
            listener.OnShowFailure(placement, "NOT_READY", "Placement " + placement + " is not ready.");
            return;
        }
        bool rewarded = placement == RewardedPlacement;
        bool shown = Screen.Show(new FullScreenAdvert
        {
            Format = rewarded ? AdFormat.Rewarded : AdFormat.Interstitial,
            Network = Name,
            Unit = placement,
            TestUnit = TestMode,
            Length = rewarded ? Settings.RewardedSeconds : Settings.InterstitialSeconds,
            ClosableAfter = rewarded ? 0f : Settings.InterstitialSkippableAfter,
            Closed = state => listener.OnShowComplete(placement, state),
        });
        if (!shown)
        {
            listener.OnShowFailure(placement, "INTERNAL_ERROR", AdError.ScreenBusy.Message);
            return;
        }
        _loaded.Remove(placement);
    }

    public void Tick(float realSeconds) => _answers.Tick(realSeconds);
}
