using Freewheel.Game.Services.Adverts.Networks;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Input;
using Freewheel.Platform.Input.Devices;
using Freewheel.Platform.UI.Events;

namespace Freewheel.Game.Tests.Services.Adverts;

/// <summary>The full-screen advert as the player meets it: its countdown, when it may be closed, the keys, and how it ended.</summary>
public class AdvertScreenTests
{
    [Fact]
    public void An_interstitial_counts_down_offers_its_close_button_after_a_second_and_ends_completed_at_its_end()
    {
        var rig = new AdvertRig();
        rig.Facade.ShowInterstitialFirstNetworkFirst();
        var s = rig.Screen;
        Assert.Equal("You can close this in 1", s.countdown!.Content);
        Assert.False(s.close!.GameObject.ActiveSelf);
        rig.Seconds(1.1);
        Assert.True(s.close.GameObject.ActiveSelf);
        Assert.Equal("Ends in 1", s.countdown.Content);
        Assert.Equal("CLOSE", s.closeLabel!.Content);
        rig.Seconds(1.0);
        Assert.Equal("COMPLETED", s.status!.Content);
        s.Close();
        Assert.Equal(ShowCompletionState.COMPLETED, s.LastState);
        Assert.Equal("COMPLETED  ·  thanks for watching", s.noteText!.Content);
        rig.Seconds(3);
        Assert.False(s.note!.ActiveSelf);
    }

    [Fact]
    public void A_rewarded_advert_says_closing_early_gives_nothing()
    {
        var rig = new AdvertRig();
        rig.Facade.ShowRewardedFirstNetworkFirst(null);
        var s = rig.Screen;
        Assert.True(s.close!.GameObject.ActiveSelf);
        Assert.Equal("SKIP  ·  NO REWARD", s.closeLabel!.Content);
        Assert.Equal("Reward in 3", s.countdown!.Content);
        s.Close();
        Assert.Equal("SKIPPED  ·  no reward", s.noteText!.Content);
    }

    [Fact]
    public void Escape_closes_the_advert_only_once_it_may_and_arrows_reach_nothing_beneath_it()
    {
        var rig = new AdvertRig();
        var keys = new ScriptedInputDevice();
        InputSystem.Of(rig.World.Engine).Device = keys;
        rig.Facade.ShowInterstitialFirstNetworkFirst();
        keys.Press(KeyCode.Escape);
        rig.World.Frame();
        keys.Release(KeyCode.Escape);
        rig.World.Frame();
        Assert.True(rig.Screen.IsShowing);
        keys.Press(KeyCode.DownArrow);
        rig.World.Frame();
        keys.Release(KeyCode.DownArrow);
        rig.World.Frame();
        Assert.True(EventSystem.Current.Selected is null || EventSystem.Current.Selected == rig.Screen.focus || EventSystem.Current.Selected == rig.Screen.close);
        rig.Seconds(1.1);
        // The close button has the selection once it shows: Enter presses it.
        Assert.Same(rig.Screen.close, EventSystem.Current.Selected);
        keys.Press(KeyCode.Return);
        rig.World.Frame();
        Assert.False(rig.Screen.IsShowing);
        Assert.Equal(ShowCompletionState.SKIPPED, rig.Screen.LastState);
    }

    [Fact]
    public void Leaving_the_game_while_an_advert_shows_cuts_it_off()
    {
        var rig = new AdvertRig(AdFill.Fail, AdFill.Fill);
        rig.Facade.ShowInterstitialSecondNetworkFirst();
        Assert.Equal(SecondAdNetwork.Name, rig.Screen.Current!.Network);
        rig.LeaveAndReturn();
        Assert.False(rig.Screen.IsShowing);
        Assert.Equal(ShowCompletionState.UNKNOWN, rig.Screen.LastState);
        Assert.Equal("UNKNOWN  ·  the advert was cut off", rig.Screen.noteText!.Content);
    }
}
