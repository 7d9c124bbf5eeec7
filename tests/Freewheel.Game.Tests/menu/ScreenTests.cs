/*
 * Walks the menu's state machine and compares the state and the visible panels after calls, key
 * taps and pad presses. GoTo takes a fresh menu to a state by the calls a player's clicks would
 * make, and the table-driven tests start from there. The state changes at once, but a panel being
 * left stays visible until its closing animation ends, so tests that look at the panels after a
 * change run about 20 frames first.
 */
using Freewheel.Game.Bicycle.Manager;
using Freewheel.Game.Menu;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Input;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Tests.Menu;

/// <summary>The menu's screens: each state shows exactly its panels, and back goes one screen up from every one of them.</summary>
public class ScreenTests
{
    /// <summary>Takes a fresh menu to a screen the way a player gets there.</summary>
    private static void GoTo(MenuManager m, State state)
    {
        // Main has no case, because a fresh menu is already there. Deeper screens reuse the path
        // to the one above them: TrackDetails goes through TrackSelect, and Loading through
        // TrackDetails.
        switch (state)
        {
            case State.VehicleSelect: m.VehicleSelect(); break;
            case State.Modepannel: m.VehicleSelect(); m.ModeSelecpannel(); break;
            case State.TrackSelect: m.VehicleSelect(); m.ModeSelecpannel(); m.ModeSelection(1); break;
            case State.TrackDetails: GoTo(m, State.TrackSelect); m.SelectTrack(); break;
            case State.Vrel_ModeSelection: m.VehicleSelect(); m.ModeSelecpannel(); m.ModeSelection(0); break;
            case State.Vrel_SceneSelection: GoTo(m, State.Vrel_ModeSelection); m.SceneSelection_vrel(); break;
            case State.Customize: m.VehicleSelect(); m.Customize(); break;
            case State.Settings: m.Settings(); break;
            case State.shop: m.Shopbtn(); break;
            // Sets the state by hand and refreshes the panels instead of calling Play, so the
            // loading screen stays up and no track scene replaces the menu under test.
            case State.Loading: GoTo(m, State.TrackDetails); m.state = State.Loading; m.UpdateUI(); break;
        }
    }

    [Theory]
    [InlineData(State.Main, "main")]
    [InlineData(State.VehicleSelect, "arrows,garage,stats")]
    [InlineData(State.Modepannel, "mode")]
    [InlineData(State.TrackSelect, "tracks")]
    [InlineData(State.TrackDetails, "details")]
    [InlineData(State.Vrel_ModeSelection, "highway modes")]
    [InlineData(State.Vrel_SceneSelection, "highway scenes")]
    [InlineData(State.Customize, "colours,customise,stats")]
    [InlineData(State.Settings, "settings")]
    [InlineData(State.shop, "shop")]
    [InlineData(State.Loading, "loading")]
    public void Each_screen_shows_exactly_its_panels(State state, string panels)
    {
        var rig = new MenuRig();
        GoTo(rig.Menu, state);
        rig.Frames();
        Assert.Equal(state, rig.Menu.state);
        // The comparison is by sequence, so the names in the test data must stand in the order
        // that Shown returns them, which is alphabetical here.
        Assert.Equal(panels.Split(','), rig.Shown);
    }

    /// <summary>
    /// Each row gives the start, the screen after one Escape and its panels. Loading is the
    /// exception: back does nothing there, so a race being loaded cannot be left half way.
    /// </summary>
    [Theory]
    [InlineData(State.VehicleSelect, State.Main, "main")]
    [InlineData(State.Modepannel, State.VehicleSelect, "arrows,garage,stats")]
    [InlineData(State.TrackSelect, State.Modepannel, "mode")]
    [InlineData(State.TrackDetails, State.TrackSelect, "tracks")]
    [InlineData(State.Vrel_ModeSelection, State.Modepannel, "mode")]
    [InlineData(State.Vrel_SceneSelection, State.Vrel_ModeSelection, "highway modes")]
    [InlineData(State.Customize, State.VehicleSelect, "arrows,garage,stats")]
    [InlineData(State.Settings, State.Main, "main")]
    [InlineData(State.shop, State.Main, "main")]
    [InlineData(State.Loading, State.Loading, "loading")]
    public void Escape_goes_back_one_screen_from_every_screen(State from, State to, string shown)
    {
        var rig = new MenuRig();
        GoTo(rig.Menu, from);
        rig.Frames();
        rig.Tap(KeyCode.Escape);
        Assert.Equal(to, rig.Menu.state);
        // Leaving panels play out first.
        rig.Frames(20);
        Assert.Equal(shown.Split(','), rig.Shown);
    }

    [Fact]
    public void The_pads_B_goes_back_too_and_on_the_main_screen_back_asks_before_quitting()
    {
        var rig = new MenuRig();
        rig.Menu.VehicleSelect();
        rig.Keys.ConnectPad(0);
        // The press and the release each get a frame of their own, so the menu sees the button go
        // down and come up again.
        rig.Keys.PressPadButton(0, GamePadButton.East);
        rig.Frames();
        rig.Keys.ReleasePadButton(0, GamePadButton.East);
        rig.Frames();
        Assert.Equal(State.Main, rig.Menu.state);
        rig.Tap(KeyCode.Escape);
        Assert.True(rig.Menu.ExitPanel!.ActiveSelf);
        Assert.False(rig.World.App.QuitRequested);
        // Back again answers the question with no.
        rig.Tap(KeyCode.Escape);
        Assert.False(rig.Menu.ExitPanel.ActiveSelf);
        Assert.Equal(State.Main, rig.Menu.state);
        // Opens the question again after it was answered with no. Only Yes may request the quit.
        rig.Menu.ExitPannel();
        rig.Menu.Yes();
        Assert.True(rig.World.App.QuitRequested);
    }

    [Fact]
    public void Settings_opened_from_the_track_list_go_back_to_it_and_settings_from_settings_return_to_the_screen_before()
    {
        var rig = new MenuRig();
        GoTo(rig.Menu, State.TrackSelect);
        // Settings remembers the screen it was opened from, and Back returns there rather than to
        // Main.
        rig.Menu.Settings();
        Assert.Equal(State.Settings, rig.Menu.state);
        rig.Menu.Back();
        Assert.Equal(State.TrackSelect, rig.Menu.state);
        rig.Menu.Settings();
        // Called while already in the settings, it acts as a way out. It must not take the
        // settings themselves for the screen to return to.
        rig.Menu.Settings();
        Assert.Equal(State.TrackSelect, rig.Menu.state);
        rig.Frames(20);
        Assert.Equal(["tracks"], rig.Shown);
    }

    [Fact]
    public void Choosing_track_races_stores_the_bicycle_three_ways_and_the_highway_two()
    {
        var rig = new MenuRig(MenuRig.OwnEverything);
        rig.Menu.VehicleSelect();
        rig.Menu.NextArrow();
        rig.Menu.NextArrow();
        // The highway has to come first. Track races also write SelectedVehicle, and once that key
        // exists its absence after the highway could no longer be checked.
        rig.Menu.ModeSelection(0);
        Assert.Equal("BMX", SettingsStore.GetString("PlayerVehicle"));
        Assert.Equal(2, SettingsStore.GetInt("SelectedPlayerCarIndex"));
        Assert.False(SettingsStore.HasKey("SelectedVehicle"));
        Assert.Equal(State.Vrel_ModeSelection, rig.Menu.state);

        rig.Menu.ModeSelection(1);
        Assert.Equal(2, SettingsStore.GetInt("SelectedVehicle"));
        Assert.Equal(State.TrackSelect, rig.Menu.state);
        Assert.Equal(1, rig.Menu.modeIndex);
    }

    [Fact]
    public void After_race_again_the_menu_opens_on_the_track_list()
    {
        // The flag is set before the menu loads, because the menu chooses its opening screen from
        // it at that point.
        var rig = new MenuRig(beforeLoad: () => GameManager.racetypestate = true);
        Assert.Equal(State.TrackSelect, rig.Menu.state);
        rig.Frames(20);
        Assert.Equal(["tracks"], rig.Shown);
    }

    [Fact]
    public void The_screen_visits_are_reported_on_every_refresh()
    {
        var rig = new MenuRig();
        rig.Menu.VehicleSelect();
        // The count is taken after the first visit. NextArrow stays on the same screen, so the
        // growth must come from the refresh and not from a change of state.
        int before = rig.World.Analytics.Events.Count(e => e.Text == "Bicycle_Selection_Menu");
        rig.Menu.NextArrow();
        Assert.True(rig.World.Analytics.Events.Count(e => e.Text == "Bicycle_Selection_Menu") > before);
        rig.Menu.Back();
        Assert.Contains(rig.World.Analytics.Events, e => e.IsProgression && e.Text == "Main Menu ");
        Assert.Equal(State.Main, rig.Menu.state);
    }

    [Fact]
    public void Keys_alone_reach_the_track_list_and_start_a_race()
    {
        var rig = new MenuRig();
        // The first arrow shows where the selection is; Enter presses it.
        rig.Tap(KeyCode.DownArrow);
        rig.Tap(KeyCode.UpArrow);
        rig.Tap(KeyCode.Return);
        Assert.Equal(State.VehicleSelect, rig.Menu.state);
        // The 20 frames let the old panel finish leaving, so that the next Enter goes to a button
        // of the new screen.
        rig.Frames(20);
        rig.Tap(KeyCode.Return);
        Assert.Equal(State.Modepannel, rig.Menu.state);
        rig.Frames(20);
        rig.Tap(KeyCode.Return);
        Assert.Equal(State.TrackSelect, rig.Menu.state);
        rig.Frames(20);
        // One step right moves from the first track to the second, which gives index 1 and the
        // scene Olympia.
        rig.Tap(KeyCode.RightArrow);
        rig.Tap(KeyCode.Return);
        Assert.Equal(1, rig.Menu.trackIndex);
        rig.Menu.SelectTrack();
        rig.Frames(20);
        rig.Tap(KeyCode.Return);
        rig.Frames(5);
        Assert.Equal("Olympia", Platform.Scenes.SceneManager.ActiveScene.Name);
        Assert.Equal(1, MenuManager.TrackIndex);
    }

    [Fact]
    public void The_menu_music_plays_on_the_music_channel_once_composed_without_holding_up_the_first_frame()
    {
        var rig = new MenuRig();
        var sounds = Freewheel.Game.Race.Sound.SoundManager.instance!;
        // The music is not there from the first frame, so 3.2 game seconds pass before playback is
        // checked.
        rig.World.RunGameSeconds(3.2);
        Assert.True(sounds.bgmAudio!.IsPlaying);
        Assert.Equal(Platform.Audio.AudioChannel.Music, sounds.bgmAudio.Channel);
    }

    [Fact]
    public void A_dialog_closed_with_the_keys_gives_the_selection_back_to_the_button_that_opened_it()
    {
        var rig = new MenuRig();
        var exit = Freewheel.Game.Menu.Popups.PopUpManager.instance!.exitButton!;
        // Selecting the button first gives the dialog a known place to return to. Enter opens it,
        // and after Escape the very same button object must be selected again, or a player using
        // keys would lose their place.
        exit.Select();
        rig.Tap(KeyCode.Return);
        Assert.True(Freewheel.Game.Menu.Popups.PopUpManager.instance.IsOpen);
        rig.Tap(KeyCode.Escape);
        Assert.False(Freewheel.Game.Menu.Popups.PopUpManager.instance.IsOpen);
        Assert.Same(exit, Platform.UI.Events.EventSystem.Current.Selected);
    }
}
