/*
 * Works the full menu's track screens through a MenuRig, which builds the menu after running an
 * optional setup action that seeds settings and the economy. The tests call the menu's methods in
 * the order a player would: choose a track, adjust the race, buy if it is locked, then play.
 * Results are read from labels, markers, the menu's state and the settings store. The last test
 * keeps stepping frames until the menu's scene gives way to the race scene.
 */
using Freewheel.Game.Content.Economy;
using Freewheel.Game.Menu;
using Freewheel.Game.Race;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Scenes;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Tests.Menu;

/// <summary>The race set up on a track: each adjustment's limits, the tracks for sale, the remembered track and the load behind the loading screen.</summary>
public class TrackSetupTests
{
    /// <summary>
    /// The start value is written straight into the track or menu, then one adjustment is made and
    /// the label read. The race type rows ignore start, because AdjustRaceType begins from whatever
    /// SelectTrack set up. A step far outside the list, such as 99, ends on Drift, while laps stop
    /// at 1 and 1000 and rivals at 0 and 5.
    /// </summary>
    [Theory]
    [InlineData("laps", 1, -1, "1")]
    [InlineData("laps", 1000, 1, "1000")]
    [InlineData("laps", 3, 5, "8")]
    [InlineData("rivals", 0, -1, "0")]
    [InlineData("rivals", 5, 1, "5")]
    [InlineData("level", 1, -1, "Custom")]
    [InlineData("level", 4, 1, "Hard")]
    [InlineData("level", 2, 1, "Medium")]
    [InlineData("race type", 0, 0, "Circuit")]
    [InlineData("race type", 0, 99, "Drift")]
    public void Each_adjustment_stays_within_its_limits(string what, int start, int step, string shown)
    {
        var rig = new MenuRig();
        var m = rig.Menu;
        // ChosenTrack is read only after SelectTrack, since the laps and rivals under test are
        // kept on that track.
        m.SelectTrack();
        var track = m.ChosenTrack!;
        switch (what)
        {
            case "laps":
                track.laps = start;
                m.AdjustLaps(step);
                Assert.Equal(shown, m.lapCount!.Content);
                break;
            case "rivals":
                track.aiCount = start;
                m.AdjustAiCount(step);
                Assert.Equal(shown, m.aiCount!.Content);
                break;
            case "level":
                m.aiDiffIndex = start;
                m.AdjustAiDifficulty(step);
                Assert.Equal(shown, m.aiDifficulty!.Content);
                break;
            default:
                m.AdjustRaceType(step);
                Assert.Equal(shown, m.raceType!.Content);
                break;
        }
    }

    /// <summary>
    /// Buttons 4 and 5 share marker 3 and button 6 lights marker 4, so button and marker numbers
    /// are not the same. Marker -1 equals no index from 0 to 4, so the row for button 7 expects
    /// them all dark.
    /// </summary>
    [Theory]
    [InlineData(4, 3)]
    [InlineData(5, 3)]
    [InlineData(6, 4)]
    [InlineData(7, -1)]
    public void A_race_type_button_lights_its_marker(int button, int marker)
    {
        var rig = new MenuRig();
        var m = rig.Menu;
        var markers = Enumerable.Range(0, 5).Select(i => new Platform.Core.GameObject("Race type " + i)).ToArray();
        // Each marker is the first child of its button object and starts hidden, because the
        // assertion reads child 0 of each.
        foreach (var b in markers) new Platform.Core.GameObject("Marker", b.Transform).SetActive(false);
        m.Rcetypebtn = markers;
        m.SelectTrack();

        m.AdjustRaceType(button);

        Assert.Equal(Enumerable.Range(0, 5).Select(i => i == marker), markers.Select(b => b.Transform.GetChild(0).GameObject.ActiveSelf));
    }

    [Fact]
    public void The_third_and_fourth_tracks_are_sold_on_their_cards_and_a_locked_track_cannot_be_raced()
    {
        // The balance and prices are in place before the menu loads: 3000 held against a price of
        // 2500 leaves 500 after the purchase.
        var rig = new MenuRig(() =>
        {
            GameEconomy.Use(ShopRig.Economy(2500));
            SettingsStore.SetInt(SettingsKeys.Currency, 3000);
        });
        var m = rig.Menu;
        m.TrackSelect();
        m.SelectTrackIndex(3);
        Assert.True(m.trackPadlocks[3].ActiveSelf);
        Assert.True(MenuManager.IsShown(m.buyTrackButton!.GameObject));
        Assert.False(MenuManager.IsShown(m.raceButton!.GameObject));
        // On a locked track neither SelectTrack nor Play may leave the track list, so the state is
        // still TrackSelect.
        m.SelectTrack();
        m.Play();
        Assert.Equal(State.TrackSelect, m.state);

        // Buying takes two steps, the request and then the click on accept; the balance and
        // padlock are checked after both.
        m.Buy();
        m.accept!.OnClick.Invoke();

        Assert.Equal(500, PlayerData.currency);
        Assert.False(m.Silvermapbuybtn!.ActiveSelf);
        // The other track's buy button stays, which shows that one purchase unlocks one track.
        Assert.True(m.Greenfieldbuybtn!.ActiveSelf);
        Assert.False(m.trackPadlocks[3].ActiveSelf);
        Assert.True(MenuManager.IsShown(m.raceButton.GameObject));
        m.SelectTrack();
        Assert.Equal(State.TrackDetails, m.state);
    }

    [Fact]
    public void The_track_list_opens_on_the_last_track_raced_and_a_bad_stored_one_gives_the_first()
    {
        var rig = new MenuRig(MenuRig.OwnEverything);
        rig.Menu.SelectTrackIndex(2);
        rig.Menu.SelectTrack();
        rig.Menu.Play();
        Assert.Equal(2, SettingsStore.GetInt(SettingsKeys.SelectedTrack));

        // The second menu is seeded with index 2 by its own setup, so it does not lean on what the
        // first menu stored.
        var again = new MenuRig(() => SettingsStore.SetInt(SettingsKeys.SelectedTrack, 2));
        Assert.Equal(2, again.Menu.trackIndex);
        Assert.True(again.Menu.Trackbtns[2].Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.False(again.Menu.Trackbtns[0].Transform.GetChild(0).GameObject.ActiveSelf);

        // Index 17 is beyond the list, so the menu falls back to track 0 and logs a line naming
        // the setting.
        var bad = new MenuRig(() => SettingsStore.SetInt(SettingsKeys.SelectedTrack, 17));
        Assert.Equal(0, bad.Menu.trackIndex);
        Assert.Contains(Log.Entries, e => e.Message.Contains(SettingsKeys.SelectedTrack, StringComparison.Ordinal));
    }

    [Fact]
    public void While_a_track_loads_a_step_a_frame_both_loading_widgets_move_together_from_0_to_1()
    {
        var rig = new MenuRig();
        // A zero budget holds background loading to one step a frame, so the bar passes through
        // values that can be sampled.
        rig.World.Engine.Scenes.BackgroundBudget = TimeSpan.Zero;
        var m = rig.Menu;
        m.SelectTrack();
        m.Play();
        var bar = new List<float>();
        // The loop ends when the active scene changes; the cap of 2000 frames makes a load that
        // never finishes fail the asserts below instead of hanging.
        for (int frame = 0; frame < 2000 && SceneManager.ActiveScene.Name == BikeMenuScene.Name; frame++)
        {
            rig.Frames();
            // The frame just run may have destroyed the menu with its scene, so both objects are
            // checked before the bar is read.
            if (m.Live() && m.loadingBar.Live())
            {
                Assert.Equal(m.loadingBar.FillAmount, m.LodaingSliderbicycle!.Value);
                bar.Add(m.loadingBar.FillAmount);
            }
        }

        Assert.Equal("Skymario", SceneManager.ActiveScene.Name);
        Assert.True(RaceManager.instance.Live());
        Assert.True(bar.Distinct().Count() >= 5, $"The bar showed only {string.Join(", ", bar.Distinct())}.");
        // Equality with its own sorted copy means the bar never moved backwards. The last sample
        // taken while the menu was alive must lie between 0.8 and 0.9.
        Assert.Equal(bar.Order(), bar);
        Assert.InRange(bar[^1], 0.8f, 0.9f);
    }
}
