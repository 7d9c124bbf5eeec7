/*
 * Drives the one popup that several buttons share, through text commands and clicks on its yes and
 * no buttons. Each command fills in the heading and question and attaches the action for yes, so
 * the tests watch the listener count as well as the texts. The rating prompt is different: it
 * opens as the menu loads, depending on stored counts seeded beforehand. The effects are read from
 * the simulated application's opened addresses and quit flag.
 */
using Freewheel.Game.Menu.Popups;
using Freewheel.Game.Services.Adverts.Networks;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Tests.Menu.Popups;

/// <summary>The shared popup of the rate, more-games, privacy and exit buttons, and the rating prompt it offers by itself.</summary>
public class PopUpTests
{
    [Theory]
    [InlineData("Rate", "RATE US", "DO YOU WANT TO RATE THIS GAME?", "https://example.org/freewheel/store/details?id=org.freewheel.bicycle")]
    [InlineData("More", "MORE GAMES", "DO YOU WANT TO VISIT OUR MORE GAMES", "https://example.org/freewheel/games")]
    [InlineData("Privacy", "PRIVACY POLICY", "DO YOU WANT TO VISIT OUR PRIVACY POLICY?", "https://example.org/freewheel/privacy")]
    public void Each_button_fills_the_popup_and_yes_opens_its_page_once(string kind, string heading, string question, string page)
    {
        var rig = new MenuRig();
        var popups = PopUpManager.instance!;
        popups.onMainButtonClicked(kind);
        Assert.True(popups.IsOpen);
        Assert.Equal(heading, popups.heading!.Content);
        Assert.Equal(question, popups.description!.Content);
        popups.yes!.OnClick.Invoke();
        Assert.False(popups.IsOpen);
        Assert.Equal([page], rig.World.App.OpenedAddresses.Select(u => u.AbsoluteUri));
        // Yes has no listener until the popup is filled again.
        Assert.Equal(0, popups.yes.OnClick.ListenerCount);
        // Filling the popup a second time must leave one listener, or a single yes would open the
        // page twice. Answering no then leaves the address list at the one entry from before.
        popups.onMainButtonClicked(kind);
        Assert.Equal(1, popups.yes.OnClick.ListenerCount);
        popups.no!.OnClick.Invoke();
        Assert.False(popups.IsOpen);
        Assert.Single(rig.World.App.OpenedAddresses);
    }

    [Fact]
    public void Exit_asks_shows_an_interstitial_and_yes_quits()
    {
        var rig = new MenuRig(adverts: AdvertRig.Settings(AdFill.Fill, AdFill.Fill));
        // 2.5 seconds at 0.02 a frame is 125 frames, enough for the adverts to have loaded before
        // exit asks for one.
        rig.World.Frame((int)(2.5 / 0.02));
        var popups = PopUpManager.instance!;
        popups.exitButton!.OnClick.Invoke();
        Assert.Equal("EXIT GAME", popups.heading!.Content);
        Assert.Equal("DO YOU WANT TO QUIT THE GAME?", popups.description!.Content);
        Assert.True(Freewheel.Game.Services.Adverts.AdsManagerCustom.IsAdvertOnScreen);
        // ExitNo closes the popup without quitting, so the question has to be asked again before
        // yes can be tested.
        popups.onMainButtonClicked("ExitNo");
        Assert.False(popups.IsOpen);
        Assert.False(rig.World.App.QuitRequested);
        popups.onMainButtonClicked("Exit");
        popups.yes!.OnClick.Invoke();
        Assert.True(rig.World.App.QuitRequested);
    }

    [Fact]
    public void Unknown_commands_and_kinds_change_nothing()
    {
        _ = new MenuRig();
        var popups = PopUpManager.instance!;
        popups.onMainButtonClicked("Rate");
        // With the rate popup open, an unknown command neither closes it nor changes its heading.
        popups.onMainButtonClicked("Dance");
        popups.UpdatePopUpStatus("Dance");
        Assert.Equal("RATE US", popups.heading!.Content);
        Assert.True(popups.IsOpen);
    }

    /// <summary>
    /// Null stands for a count that was never stored. The flags "three" and "seven" record which
    /// thresholds have been passed: 3 races set the first, while 7 pass both and set both at a
    /// single start.
    /// </summary>
    [Theory]
    [InlineData(null, false, 0, 0)]
    [InlineData(2, false, 0, 0)]
    [InlineData(3, true, 1, 0)]
    [InlineData(7, true, 1, 1)]
    public void The_rating_is_offered_after_more_than_two_and_more_than_six_completed_races(int? completed, bool offered, int three, int seven)
    {
        _ = new MenuRig(beforeLoad: () =>
        {
            if (completed is { } c) SettingsStore.SetInt("LevelsCompleted", c);
        });
        var popups = PopUpManager.instance!;
        Assert.Equal(offered, popups.IsOpen);
        if (offered) Assert.Equal("RATE US", popups.heading!.Content);
        Assert.Equal(three, SettingsStore.GetInt("three"));
        Assert.Equal(seven, SettingsStore.GetInt("seven"));
    }

    [Fact]
    public void A_prompt_once_shown_is_not_shown_again_at_the_next_start()
    {
        _ = new MenuRig(beforeLoad: () =>
        {
            // Four races exceed two, but the flag for that threshold is already set, and four do
            // not reach the one above six, so nothing opens.
            SettingsStore.SetInt("LevelsCompleted", 4);
            SettingsStore.SetInt("three", 1);
        });
        Assert.False(PopUpManager.instance!.IsOpen);
    }
}
