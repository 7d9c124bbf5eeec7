/*
 * Checks how AdsManagerCustom chooses between two advert networks, falls back, reloads and pays
 * rewards. AdvertRig sets whether each network fills or fails its loads, and a test then makes a
 * request and looks at which network the screen names. A show uses up the loaded advert, so
 * another load must follow before that network can serve again. Rewards arrive through a callback,
 * which the tests count.
 */
using Freewheel.Game.Services.Adverts;
using Freewheel.Game.Services.Adverts.Networks;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Scenes;

namespace Freewheel.Game.Tests.Services.Adverts;

/// <summary>Which network serves an interstitial or a rewarded advert, and what happens when one or both have nothing.</summary>
public class FacadeTests
{
    /// <summary>
    /// Names the three ways to ask for an interstitial, so that one table of cases can cover them
    /// through Ask.
    /// </summary>
    public enum Request
    {
        FirstNetworkFirst,
        SecondNetworkFirst,
        FirstNetworkOnly,
    }

    private static void Ask(AdsManagerCustom facade, Request request)
    {
        switch (request)
        {
            case Request.FirstNetworkFirst: facade.ShowInterstitialFirstNetworkFirst(); break;
            case Request.SecondNetworkFirst: facade.ShowInterstitialSecondNetworkFirst(); break;
            default: facade.ShowFirstNetworkInterstitialOnly(); break;
        }
    }

    /// <summary>
    /// The preferred network serves if it has an advert, otherwise the other does. FirstNetworkOnly
    /// has no fallback: with the first failing and the second filled, nothing shows.
    /// </summary>
    [Theory]
    [InlineData(Request.FirstNetworkFirst, AdFill.Fill, AdFill.Fill, FirstAdNetwork.Name)]
    [InlineData(Request.FirstNetworkFirst, AdFill.Fail, AdFill.Fill, SecondAdNetwork.Name)]
    [InlineData(Request.FirstNetworkFirst, AdFill.Fill, AdFill.Fail, FirstAdNetwork.Name)]
    [InlineData(Request.SecondNetworkFirst, AdFill.Fill, AdFill.Fill, SecondAdNetwork.Name)]
    [InlineData(Request.SecondNetworkFirst, AdFill.Fill, AdFill.Fail, FirstAdNetwork.Name)]
    [InlineData(Request.SecondNetworkFirst, AdFill.Fail, AdFill.Fill, SecondAdNetwork.Name)]
    [InlineData(Request.FirstNetworkOnly, AdFill.Fill, AdFill.Fill, FirstAdNetwork.Name)]
    [InlineData(Request.FirstNetworkOnly, AdFill.Fail, AdFill.Fill, null)]
    [InlineData(Request.FirstNetworkFirst, AdFill.Fail, AdFill.Fail, null)]
    public void An_interstitial_comes_from_the_preferred_network_that_has_one(Request request, AdFill first, AdFill second, string? servedBy)
    {
        var rig = new AdvertRig(first, second);
        Ask(rig.Facade, request);
        Assert.Equal(servedBy, rig.Screen.Current?.Network);
        // The loading overlay goes up only when an advert is served; left up after a failed
        // request it would cover the game.
        Assert.Equal(servedBy is not null, rig.Facade.adloadingImage!.ActiveSelf);
        if (servedBy is not null) Assert.Equal(Freewheel.Game.Services.Adverts.Networks.AdFormat.Interstitial, rig.Screen.Current!.Format);
    }

    [Fact]
    public void With_no_interstitial_anywhere_nothing_shows_and_both_networks_load_again()
    {
        var rig = new AdvertRig(AdFill.Fail, AdFill.Fail);
        // Both counts are taken before the request, since building the rig has already caused
        // loads; exactly one more of each is expected.
        int firstPending = rig.Facade.FirstNetwork!.PendingLoads;
        int logged = Log.Count("Loading Ad: " + rig.Facade.secondNetworkInterstitialId);
        rig.Facade.ShowInterstitialFirstNetworkFirst();
        Assert.False(rig.Screen.IsShowing);
        Assert.False(rig.Facade.adloadingImage!.ActiveSelf);
        Assert.Equal(firstPending + 1, rig.Facade.FirstNetwork.PendingLoads);
        Assert.Equal(logged + 1, Log.Count("Loading Ad: " + rig.Facade.secondNetworkInterstitialId));
    }

    [Fact]
    public void A_first_network_failing_on_all_three_units_leaves_the_interstitial_to_the_second_until_a_request_finds_neither()
    {
        var rig = new AdvertRig(AdFill.Fail, AdFill.Fill);
        var f = rig.Facade;
        // The chain tried each unit once, in order, and stopped after the third.
        var tried = Log.Entries.Select(e => e.Message).Where(m => m.StartsWith(FirstAdNetwork.Name + ": no advert for freewheel-interstitial", StringComparison.Ordinal));
        // The unit id is read as the sixth space-separated word of the log message, so rewording
        // that message or the network's name breaks this check.
        Assert.Equal([f.interId, f.interId2, f.interId3], tried.Select(m => m.Split(' ')[5]));
        // After the third failure the chain stays on the last unit and does not wrap round by
        // itself.
        Assert.Equal(f.interId3, f.interstitial!.UnitId);

        f.ShowInterstitialFirstNetworkFirst();
        Assert.Equal(SecondAdNetwork.Name, rig.Screen.Current!.Network);
        rig.CloseWhenAllowed();

        // The second network's new load has not answered yet: neither is ready, so both load, the first from its first unit.
        f.secondNetworkInterstitialReady = false;
        f.ShowInterstitialFirstNetworkFirst();
        Assert.False(rig.Screen.IsShowing);
        // Back at the first unit: a request that finds neither network ready restarts the chain.
        Assert.Equal(f.interId, f.interstitial!.UnitId);
    }

    /// <summary>
    /// The ending says how the advert stops: "end" watches it through, "skip" closes it early,
    /// "leave" goes away from the game, and "none" means no advert appeared. Only "end" pays,
    /// whichever network serves.
    /// </summary>
    [Theory]
    [InlineData(AdFill.Fill, AdFill.Fill, "end", 1)]
    [InlineData(AdFill.Fill, AdFill.Fill, "skip", 0)]
    [InlineData(AdFill.Fill, AdFill.Fill, "leave", 0)]
    [InlineData(AdFill.Fail, AdFill.Fill, "end", 1)]
    [InlineData(AdFill.Fail, AdFill.Fill, "skip", 0)]
    [InlineData(AdFill.Fail, AdFill.Fill, "leave", 0)]
    [InlineData(AdFill.Fail, AdFill.Fail, "none", 0)]
    public void A_rewarded_advert_pays_out_only_when_watched_to_the_end(AdFill first, AdFill second, string ending, int payouts)
    {
        var rig = new AdvertRig(first, second);
        int paid = 0;
        rig.Facade.ShowRewardedFirstNetworkFirst(() => paid++);
        if (ending == "none")
        {
            Assert.False(rig.Screen.IsShowing);
        }
        else
        {
            Assert.Equal(first == AdFill.Fill ? FirstAdNetwork.Name : SecondAdNetwork.Name, rig.Screen.Current!.Network);
            if (ending == "end") rig.WatchToTheEnd();
            else if (ending == "skip") rig.CloseWhenAllowed();
            else rig.LeaveAndReturn();
            Assert.False(rig.Screen.IsShowing);
            Assert.Equal(ending switch { "end" => ShowCompletionState.COMPLETED, "skip" => ShowCompletionState.SKIPPED, _ => ShowCompletionState.UNKNOWN }, rig.Screen.LastState);
        }
        // Gives a payout that arrives late the time to show up before the count is checked.
        rig.Seconds(0.5);
        Assert.Equal(payouts, paid);
    }

    [Fact]
    public void A_second_network_payout_runs_once_and_is_cleared()
    {
        var rig = new AdvertRig(AdFill.Fail, AdFill.Fill);
        int paid = 0;
        rig.Facade.ShowRewardedFirstNetworkFirst(() => paid++);
        rig.WatchToTheEnd();
        Assert.Equal(1, paid);
        Assert.Null(rig.Facade.successCallBack);
        // Repeats the completion report by hand. The callback was cleared after the first payout,
        // so the second report pays nothing.
        rig.Facade.OnShowComplete(rig.Facade.secondNetworkRewardedId, ShowCompletionState.COMPLETED);
        Assert.Equal(1, paid);
    }

    [Fact]
    public void Closing_a_first_network_rewarded_advert_loads_the_next_one()
    {
        var rig = new AdvertRig();
        // Kept to prove later that closing replaces the rewarded advert with a new object instead
        // of reusing the shown one.
        var shown = rig.Facade.rewardedAd;
        int paid = 0;
        rig.Facade.ShowRewardedFirstNetworkFirst(() => paid++);
        // The advert on screen is already spent, so the network reports nothing ready while it
        // plays.
        Assert.False(rig.Facade.IsFirstNetworkRewardedReady());
        rig.WatchToTheEnd();
        Assert.Equal(1, paid);
        Assert.NotSame(shown, rig.Facade.rewardedAd);
        // The replacement loads with a delay; 0.3 seconds is enough under the rig's default
        // settings.
        rig.Seconds(0.3);
        Assert.True(rig.Facade.IsFirstNetworkRewardedReady());
    }

    [Fact]
    public void Without_a_rewarded_advert_ready_nothing_shows_no_coins_are_paid_and_both_networks_load()
    {
        var rig = new AdvertRig(AdFill.Fail, AdFill.Fail);
        // Loads may already be pending after the failures, so the test looks for one more than
        // this.
        int pending = rig.Facade.FirstNetwork!.PendingLoads;
        int paid = 0;
        rig.Facade.ShowRewardedFirstNetworkFirst(() => paid++);
        Assert.False(rig.Screen.IsShowing);
        Assert.Equal(pending + 1, rig.Facade.FirstNetwork.PendingLoads);
        rig.Seconds(1);
        Assert.Equal(0, paid);
    }

    [Fact]
    public void A_network_that_cannot_show_what_it_said_was_ready_leaves_the_loading_overlay_up_only_briefly()
    {
        // A load takes a full second and an interstitial can be closed at once. The advert can
        // therefore be shown and closed well before its reload answers, which is the gap this test
        // needs.
        var slow = AdvertRig.Settings(AdFill.Fail, AdFill.Fill) with { LoadSeconds = 1f, InterstitialSkippableAfter = 0f };
        var rig = new AdvertRig(settings: slow);
        // Longer than the one-second load, so the second network has an advert by now.
        rig.Seconds(1.5);
        rig.Facade.ShowInterstitialFirstNetworkFirst();
        Assert.True(rig.Screen.IsShowing);
        rig.CloseWhenAllowed();
        // The flag stays set after a show until the reload answers; a show now finds nothing loaded.
        Assert.True(rig.Facade.secondNetworkInterstitialReady);
        rig.Facade.ShowInterstitialSecondNetworkFirst();
        Assert.False(rig.Screen.IsShowing);
        Assert.Contains(Log.Entries, e => e.Message.StartsWith("Error showing Ad Unit Interstitial_Desktop: NOT_READY", StringComparison.Ordinal));
        // The overlay went up because the flag promised an advert, and no advert came to take it
        // down. It is removed once OverlayPatience has passed.
        Assert.True(rig.Facade.adloadingImage!.ActiveSelf);
        rig.Seconds(AdsManagerCustom.OverlayPatience + 0.1);
        Assert.False(rig.Facade.adloadingImage.ActiveSelf);
    }

    /// <summary>
    /// Loading the same scene again creates another facade. The first survives the scene change and
    /// stays the shared instance, while the newcomer is gone within three frames.
    /// </summary>
    [Fact]
    public void A_second_facade_in_a_later_scene_removes_itself_and_the_first_keeps_its_state()
    {
        var rig = new AdvertRig();
        var first = rig.Facade;
        // Marker values: they would be lost if the newcomer took over or the first were set up
        // again.
        first.appOpenAdCounter = 2;
        first.checkinternet = true;
        SceneManager.LoadScene(AdvertRig.SceneName);
        rig.World.Frame(3);
        Assert.Same(first, AdsManagerCustom.instance);
        Assert.Single(Platform.Core.EngineObject.FindObjectsOfType<AdsManagerCustom>());
        Assert.Equal(2, first.appOpenAdCounter);
        Assert.True(first.checkinternet);
        Assert.True(first.IsFirstNetworkRewardedReady());
    }

    [Fact]
    public void Without_a_network_the_stand_in_networks_have_nothing_to_give()
    {
        // Skips the rig's initial loading, so that the connection can be cut before any advert is
        // ready.
        var rig = new AdvertRig(loadEverything: false);
        rig.World.App.Reachability = Platform.Services.NetworkReachability.NotReachable;
        // Leaves ample time for loads to answer, so having nothing ready is not just a matter of
        // waiting too little.
        rig.Seconds(2.5);
        Assert.False(rig.Facade.IsFirstNetworkRewardedReady());
        Assert.False(rig.Facade.secondNetworkInterstitialReady);
        rig.Facade.ShowInterstitialFirstNetworkFirst();
        Assert.False(rig.Screen.IsShowing);
    }
}
