/*
 * Plays adverts through AdvertRig and reads the labels, buttons and final state of the screen. A
 * test asks the facade for an advert, advances with rig.Seconds or single frames, and ends it by
 * closing it, by a key or by leaving the game. The end state is COMPLETED after the full run,
 * SKIPPED when closed early and UNKNOWN when cut off.
 */
using Freewheel.Game.Services.Adverts.Networks;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Input;
using Freewheel.Platform.Input.Devices;
using Freewheel.Platform.UI.Events;

namespace Freewheel.Game.Tests.Services.Adverts;

/// <summary>The full-screen advert as the player meets it: its countdown, when it may be closed, the keys, and how it ended.</summary>
public class AdvertScreenTests
{
    /// <summary>
    /// The advert lasts two seconds and may be closed after one. At 1.1 the label switches from the
    /// wait for the button to the time left, rounded up to 1; at 2.1 the advert has completed.
    /// </summary>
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
        // The closing note hides itself within three seconds.
        rig.Seconds(3);
        Assert.False(s.note!.ActiveSelf);
    }

    /// <summary>
    /// Unlike the interstitial, the close button is there from the start, and its label warns that
    /// the reward is lost.
    /// </summary>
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
        // Pressed before the first second is over, so the advert must stay. The release needs a
        // frame of its own, so that a later press counts as new.
        keys.Press(KeyCode.Escape);
        rig.World.Frame();
        keys.Release(KeyCode.Escape);
        rig.World.Frame();
        Assert.True(rig.Screen.IsShowing);
        keys.Press(KeyCode.DownArrow);
        rig.World.Frame();
        keys.Release(KeyCode.DownArrow);
        rig.World.Frame();
        // The arrow may leave nothing selected or move within the advert, but must not select a
        // control of the screen beneath.
        Assert.True(EventSystem.Current.Selected is null || EventSystem.Current.Selected == rig.Screen.focus || EventSystem.Current.Selected == rig.Screen.close);
        rig.Seconds(1.1);
        // The close button has the selection once it shows: Enter presses it.
        Assert.Same(rig.Screen.close, EventSystem.Current.Selected);
        keys.Press(KeyCode.Return);
        rig.World.Frame();
        Assert.False(rig.Screen.IsShowing);
        // Closed at little over one of its two seconds, so it counts as skipped.
        Assert.Equal(ShowCompletionState.SKIPPED, rig.Screen.LastState);
    }

    [Fact]
    public void Leaving_the_game_while_an_advert_shows_cuts_it_off()
    {
        var rig = new AdvertRig(AdFill.Fail, AdFill.Fill);
        rig.Facade.ShowInterstitialSecondNetworkFirst();
        Assert.Equal(SecondAdNetwork.Name, rig.Screen.Current!.Network);
        // The player does not close the advert here; going away and coming back ends it, which
        // gives UNKNOWN instead of SKIPPED.
        rig.LeaveAndReturn();
        Assert.False(rig.Screen.IsShowing);
        Assert.Equal(ShowCompletionState.UNKNOWN, rig.Screen.LastState);
        Assert.Equal("UNKNOWN  ·  the advert was cut off", rig.Screen.noteText!.Content);
    }

    [Fact]
    public void The_game_stands_still_under_an_advert_and_gets_back_the_time_scale_it_wanted()
    {
        var rig = new AdvertRig();
        rig.Facade.ShowInterstitialFirstNetworkFirst();
        // The advert's own countdown runs on while this clock stands still, so it must not depend
        // on game time.
        double gameTime = rig.World.Engine.Clock.GameTime;
        rig.Seconds(0.5);
        Assert.Equal(gameTime, rig.World.Engine.Clock.GameTime);
        // A scene opening under the advert asks for time to run: it gets one frame before the advert stops it again.
        Freewheel.Platform.Loop.Time.TimeScale = 0.7f;
        rig.Seconds(0.6);
        // Allows for the single frame that runs at 0.7 before the advert sets the scale back to
        // zero.
        Assert.InRange(rig.World.Engine.Clock.GameTime - gameTime, 0.0, 0.021);
        Assert.True(Freewheel.Platform.Audio.AudioListener.Pause);
        rig.Screen.Close();
        // The scale restored is the one requested during the advert, not the one in force when it
        // opened.
        Assert.Equal(0.7f, Freewheel.Platform.Loop.Time.TimeScale);
        Assert.False(Freewheel.Platform.Audio.AudioListener.Pause);
        rig.Seconds(0.2);
        Assert.True(rig.World.Engine.Clock.GameTime > gameTime);
    }
}
