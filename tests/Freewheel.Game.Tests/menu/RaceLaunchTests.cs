/*
 * Follows a race from the menu's track details through Play and the loading screen into the track
 * scene, and back again. The menu writes its choice to the settings store, and the tests read it
 * there and from the RaceManager of the loaded scene. Scene loads need a few frames to finish,
 * while the advert asked for by Play or Restart is on screen as soon as the call returns. The rigs
 * with advert settings first run 2.5 seconds of frames, so that an advert can be ready.
 */
using Freewheel.Game.Bicycle.Manager;
using Freewheel.Game.Hud;
using Freewheel.Game.Menu;
using Freewheel.Game.Race;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Services.Adverts;
using Freewheel.Game.Services.Adverts.Networks;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Scenes;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Tests.Menu;

/// <summary>From the menu to a race and back: the race set up on a track, Play, the loading screen's advert, and the ways back.</summary>
public class RaceLaunchTests
{
    [Fact]
    public void Play_stores_the_chosen_tracks_race_reports_it_and_loads_the_track()
    {
        var rig = new MenuRig(MenuRig.OwnEverything);
        var m = rig.Menu;
        m.VehicleSelect();
        // One step back from the first bicycle wraps round to the last, which is why PlayerVehicle
        // is later expected to be Track.
        m.PreviousArrow();
        m.ModeSelection(1);
        m.SelectTrackIndex(3);
        m.SelectTrack();
        m.AdjustRaceType(5);
        // Three steps down must leave the laps at 1 and three steps up the opponents at 5. These
        // are also the lower lap bound and the upper opponent bound that RaceChoice.Parse accepts.
        for (int i = 0; i < 3; i++) m.AdjustLaps(-1);
        for (int i = 0; i < 3; i++) m.AdjustAiCount(1);
        m.AdjustAiDifficulty(1);
        Assert.Equal("Checkpoints", m.raceType!.Content);
        Assert.Equal("1", m.lapCount!.Content);
        Assert.Equal("5", m.aiCount!.Content);
        Assert.Equal("Hard", m.aiDifficulty!.Content);
        Assert.Equal("--:--:--", m.bestTime!.Content);
        m.Play();
        Assert.Equal(State.Loading, m.state);
        Assert.Equal("Checkpoints", SettingsStore.GetString("RaceType"));
        Assert.Equal("Hard", SettingsStore.GetString("AiDifficulty"));
        Assert.Equal(5, SettingsStore.GetInt("Opponents"));
        Assert.Equal(1, SettingsStore.GetInt("Laps"));
        Assert.Equal("Track", SettingsStore.GetString("PlayerVehicle"));
        Assert.Equal(3, MenuManager.TrackIndex);
        // The analytics texts spell the race type CheckPoint, unlike the Checkpoints stored in the
        // settings, so the two strings cannot be swapped for each other.
        Assert.Contains(rig.World.Analytics.Events, e => e.Text == "Mode MultiPlayer Track SilverStone RaceType CheckPoint Selected");
        Assert.Contains(rig.World.Analytics.Events, e => e.Text == "MP_SilverStone_CheckPoint_Selected");
        Assert.Contains(rig.World.Analytics.Events, e => e.Text == "MP_SilverStone_selected");
        rig.Frames(6);
        Assert.Equal("SilverStone", SceneManager.ActiveScene.Name);
        Assert.Equal(RaceType.Checkpoints, RaceManager.instance!._raceType);
        Assert.Equal(1, RaceManager.instance.totalLaps);
    }

    [Fact]
    public void The_details_start_from_the_level_the_track_shows_and_clamp_what_the_buttons_send()
    {
        var rig = new MenuRig();
        var m = rig.Menu;
        m.SelectTrackIndex(0);
        m.SelectTrack();
        Assert.Equal("Medium", m.aiDifficulty!.Content);
        // One step up from the level shown, not from the first of the list.
        m.AdjustAiDifficulty(1);
        Assert.Equal("Hard", m.aiDifficulty.Content);
        // Five more steps from Hard stay at Hard and do not run on to Custom, which exists as a
        // level but is out of reach of this button.
        m.AdjustAiDifficulty(5);
        Assert.Equal("Hard", m.aiDifficulty.Content);
        // A step far beyond the list stops at its last race type, and ten steps down stop the
        // opponents at 0 without going negative.
        m.AdjustRaceType(99);
        Assert.Equal("Drift", m.raceType!.Content);
        for (int i = 0; i < 10; i++) m.AdjustAiCount(-1);
        Assert.Equal("0", m.aiCount!.Content);
    }

    [Fact]
    public void The_loading_screen_asks_for_an_interstitial_and_the_race_opens_under_it()
    {
        var rig = new MenuRig(adverts: AdvertRig.Settings(AdFill.Fill, AdFill.Fill));
        // 2.5 / 0.02 is 125 frames, run before Play so that the advert has time to load.
        rig.World.Frame((int)(2.5 / 0.02));
        var m = rig.Menu;
        m.SelectTrack();
        m.Play();
        Assert.True(AdsManagerCustom.IsAdvertOnScreen);
        rig.Frames(6);
        Assert.Equal("Skymario", SceneManager.ActiveScene.Name);
        // The facade and its advert live on across the scene load.
        Assert.True(AdsManagerCustom.IsAdvertOnScreen);
    }

    [Theory]
    [InlineData("exit", false)]
    [InlineData("race again", true)]
    public void Leaving_a_race_comes_back_to_the_menu_and_race_again_opens_its_track_list(string how, bool trackList)
    {
        var rig = new MenuRig();
        rig.Menu.SelectTrack();
        rig.Menu.Play();
        rig.Frames(8);
        Assert.Equal("Skymario", SceneManager.ActiveScene.Name);
        if (how == "exit")
        {
            // Without the fade, Exit can bring the menu back within the few frames run below.
            RaceUI.instance!.fadeOnExit = false;
            RaceUI.instance.Exit();
        }
        else
        {
            GameManager.instance!.RaceAgain();
        }
        rig.Frames(3);
        Assert.Equal(BikeMenuScene.Name, SceneManager.ActiveScene.Name);
        // Both ways load the same menu scene. Only race again makes it open on the track list,
        // while a plain exit lands on the main screen.
        Assert.Equal(trackList ? State.TrackSelect : State.Main, MenuManager.instance!.state);
    }

    [Fact]
    public void Restart_from_the_race_asks_for_an_interstitial_first()
    {
        var rig = new MenuRig(adverts: AdvertRig.Settings(AdFill.Fill, AdFill.Fill));
        rig.World.Frame((int)(2.5 / 0.02));
        rig.Menu.SelectTrack();
        rig.Menu.Play();
        // The loading screen's advert has to be closed first. Otherwise the last assertion would
        // be met by that advert and would prove nothing about Restart.
        var screen = AdsManagerCustom.instance!.screen!;
        while (!screen.CanClose) rig.Frames();
        screen.Close();
        rig.World.Frame((int)(0.5 / 0.02));
        Assert.Equal("Skymario", SceneManager.ActiveScene.Name);
        Assert.False(AdsManagerCustom.IsAdvertOnScreen);
        RaceUI.instance!.Restart();
        Assert.True(AdsManagerCustom.IsAdvertOnScreen);
    }

    [Fact]
    public void The_balance_is_loaded_once_and_stored_every_frame_and_a_watched_advert_in_the_shop_pays_500()
    {
        var rig = new MenuRig(beforeLoad: () => SettingsStore.SetInt("Currency", 1200), adverts: AdvertRig.Settings(AdFill.Fill, AdFill.Fill));
        Assert.Equal("1,200", rig.Menu.playerCurrency!.Content);
        // Changes only the balance in memory. One frame later it must be in the store, so a value
        // written straight to the store during play would be overwritten by the next frame.
        PlayerData.currency = 1300;
        rig.Frames();
        Assert.Equal(1300, SettingsStore.GetInt("Currency"));
        rig.World.Frame((int)(2.5 / 0.02));
        rig.Menu.Shopbtn();
        rig.Menu.WatchRewardedVideo();
        var screen = AdsManagerCustom.instance!.screen!;
        Assert.Equal(AdFormat.Rewarded, screen.Current!.Format);
        while (screen.Elapsed < screen.Current.Length) rig.Frames();
        // One more frame runs after the advert has reached its full length, before it is closed.
        // The reward then takes the balance from 1,300 to 1,800, and the label must follow without
        // a further frame.
        rig.Frames();
        screen.Close();
        Assert.Equal(1800, PlayerData.currency);
        Assert.Equal("1,800", rig.Menu.playerCurrency.Content);
    }
}
