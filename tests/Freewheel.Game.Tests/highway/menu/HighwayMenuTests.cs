/*
 * Follows the highway through the menu: choosing a rule set, choosing a scene, loading it in the
 * background, riding and coming back. Open seeds the coins and enters the highway menu, and the
 * tests then call the handler as its buttons would. The choices pass to the run through
 * SettingsStore, so the tests check the stored values as well as the screens. Loading and the
 * start of a run take a varying number of frames, so the waiting loops have an upper limit and are
 * followed by checks that the wait succeeded.
 */
using Freewheel.Game.Content.Economy;
using Freewheel.Game.Highway.Menu;
using Freewheel.Game.Highway.Pause;
using Freewheel.Game.Highway.Play;
using Freewheel.Game.Highway.Scenes;
using Freewheel.Game.Menu;
using Freewheel.Game.Race;
using Freewheel.Game.Services;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Input;
using Freewheel.Platform.Scenes;
using Freewheel.Platform.Storage;
using Mode = Freewheel.Game.Highway.Play.Vrel_GamePlayHandler.Mode;

namespace Freewheel.Game.Tests.Highway.Menu;

/// <summary>The highway's screens in the menu: rule set and scene, the background load, the way back from a run.</summary>
public class HighwayMenuTests
{
    /// <summary>
    /// The coins and any further values are stored by the callback given to the rig, so they are in
    /// place when the highway menu opens.
    /// </summary>
    private static (MenuRig Rig, Vrel_MainMenuHandler Handler) Open(int coins, Action? more = null)
    {
        var rig = new MenuRig(() =>
        {
            GameEconomy.Use(ShopRig.Economy(1000));
            SettingsStore.SetInt(SettingsKeys.Currency, coins);
            more?.Invoke();
        });
        rig.Menu.ModeSelection(0);
        rig.Frames();
        return (rig, Vrel_MainMenuHandler.Instance!);
    }

    /// <summary>
    /// Rule set 4 is stored and opens the scene list like the others but reports no event, which
    /// the null columns express.
    /// </summary>
    [Theory]
    [InlineData(0, "Mode SinglePlayer(Vrel) RaceType OneWay Selected ", "SP_OneWay_Selected")]
    [InlineData(2, "Mode SinglePlayer(Vrel) RaceType TimeAttack Selected ", "SP_TimeAttack_Selected")]
    [InlineData(3, "Mode SinglePlayer(Vrel) RaceType BombMode Selected ", "SP_BombMode_Selected")]
    [InlineData(4, null, null)]
    public void A_rule_set_is_stored_for_the_run_opens_the_scene_list_and_is_reported(int m, string? progression, string? named)
    {
        var (rig, handler) = Open(0);

        handler.SelectMode(m);
        rig.Frames();

        // The default of -1 tells a missing value from rule set 0.
        Assert.Equal(m, SettingsStore.GetInt(SettingsKeys.SelectedModeIndex, -1));
        Assert.Equal(State.Vrel_SceneSelection, rig.Menu.state);
        Assert.Equal(["highway scenes"], rig.Shown);
        AnalyticsEvent[] expected = progression is null ? [] : [AnalyticsEvent.Progression(ProgressionStatus.Start, progression), AnalyticsEvent.Named(named!)];
        // The filter leaves out events from other parts of the menu. The comparison is by order
        // and count, so a repeated or swapped event fails.
        Assert.Equal(expected, rig.World.Analytics.Events.Where(e => e.Text.StartsWith("SP_", StringComparison.Ordinal) || e.Text.Contains("(Vrel)", StringComparison.Ordinal)));
    }

    [Fact]
    public void Each_rule_sets_best_score_shows_whole_and_a_missing_one_as_0()
    {
        var (_, handler) = Open(0, () =>
        {
            SettingsStore.SetInt(SettingsKeys.BestScoreOneWay, 12345);
            SettingsStore.SetInt(SettingsKeys.BestScoreBomb, 7);
        });

        // The rows are one way, two way, time and bomb. The two scores left unset must read 0, and
        // 12345 is shown without a separator.
        Assert.Equal(["BEST SCORE\n12345", "BEST SCORE\n0", "BEST SCORE\n0", "BEST SCORE\n7"],
            new[] { handler.bestScoreOneWay, handler.bestScoreTwoWay, handler.bestScoreTimeLeft, handler.bestScoreBomb }.Select(t => t!.Content));
    }

    [Fact]
    public void A_scene_loads_behind_a_moving_bar_on_a_bicycle_the_player_owns_and_the_highway_rides_the_chosen_rule_set()
    {
        // Bicycle 3 is for sale and not bought: the run must not start on it.
        var (rig, handler) = Open(0);
        // Written straight to the store, past the garage, so that the ownership check in the scene
        // choice is what has to catch it.
        SettingsStore.SetInt(SettingsKeys.SelectedPlayerCarIndex, 3);
        // One building step a frame, as a slow machine would take them.
        rig.World.Engine.Scenes.BackgroundBudget = TimeSpan.Zero;
        handler.SelectMode(2);

        // Scene numbers start at 1 while HighwayScenes.Names starts at 0, so scene 2 is Names[1].
        handler.SelectScene(2);

        // No frame has run since the choice, so the loading screen, its text and the corrected
        // bicycle must be set within SelectScene itself.
        Assert.True(handler.loadingScreen!.ActiveSelf);
        Assert.Equal("LOADING SAINT MARINES", handler.loadingText!.Content);
        Assert.Equal(State.Loading, rig.Menu.state);
        Assert.Equal(0, SettingsStore.GetInt(SettingsKeys.SelectedPlayerCarIndex));
        Assert.True(Log.Contains("The highway bicycle 3 is not the player's; the run rides bicycle 0.", LogLevel.Warning));
        Assert.Contains(AnalyticsEvent.Named("SP_TimeAttack_SaintMarines_Completed"), rig.World.Analytics.Events);
        var seen = new List<float>();
        // Stops when the active scene changes. The limit of 400 frames keeps a stuck load from
        // hanging the test, and the scene name check after the loop then fails.
        for (int frame = 0; frame < 400 && SceneManager.ActiveScene.Name == BikeMenuScene.Name; frame++)
        {
            // Read before the frame runs, while the menu scene is known to be still active.
            seen.Add(handler.loadingBar!.Value);
            Assert.Equal(handler.loadingBar.Value, handler.loadingbarimage!.FillAmount);
            rig.Frames();
        }

        Assert.Equal(HighwayScenes.Names[1], SceneManager.ActiveScene.Name);
        Assert.Equal(Mode.TimeAttack, Vrel_GamePlayHandler.Instance!.mode);
        // The bar moved through values between empty and full and never went back.
        Assert.True(seen.Distinct().Count(v => v is > 0f and < 1f) >= 3, string.Join(", ", seen));
        // Equal to its own sorted copy means the sequence never falls; repeated values are
        // allowed.
        Assert.Equal(seen.Order(), seen);
    }

    [Fact]
    public void Escape_closes_the_garage_back_to_the_rule_sets_and_again_goes_back_to_the_mode_choice()
    {
        var (rig, handler) = Open(0);
        handler.EnableMenu(handler.carSelectionMenu);
        rig.Frames();
        Assert.True(handler.GarageOpen);

        rig.Tap(KeyCode.Escape);
        Assert.False(handler.GarageOpen);
        Assert.Equal(["highway modes"], rig.Shown);

        rig.Tap(KeyCode.Escape);
        Assert.Equal(State.Modepannel, rig.Menu.state);
    }

    /// <summary>
    /// Both exits must lead to the same screen and the same balance.
    /// </summary>
    [Theory]
    [InlineData("pause menu")]
    [InlineData("results")]
    public void From_a_run_the_menu_opens_on_the_rule_sets_with_the_runs_coins_on_the_balance(string way)
    {
        var (rig, handler) = Open(1000);
        handler.SelectMode(0);
        handler.SelectScene(1);
        for (int frame = 0; frame < 400 && SceneManager.ActiveScene.Name == BikeMenuScene.Name; frame++) rig.Frames();
        Assert.Equal(HighwayScenes.Names[0], SceneManager.ActiveScene.Name);
        var run = Vrel_GamePlayHandler.Instance!;
        // Waits for the run to begin, since the score set below belongs to a run under way.
        for (int frame = 0; frame < 1000 && !run.gameStarted; frame++) rig.Frames();
        // The results panel is still hidden here, so the search has to include inactive objects.
        var panel = EngineObject.FindObjectOfType<Vrel_GameOverPanel>(includeInactive: true)!;
        var scorer = run.player!.GetComponent<Vrel_PlayerHandler>()!;
        scorer.nearMisses = 4;
        scorer.OnGameOver();
        // Gives the results time to appear and pay. Reading paid before that would throw, as it
        // has no value yet.
        rig.Frames(150);
        int paid = panel.paid!.Value.Total;
        // The shipped settings pay 15 coins for a near miss, so 4 of them give at least 60.
        Assert.True(paid >= 60, $"{paid} coins for 4 near misses");

        if (way == "pause menu") EngineObject.FindObjectOfType<Vrel_OptionsHandler>(includeInactive: true)!.MainMenu();
        else run.MainMenu();
        rig.Frames(3);

        Assert.Equal(BikeMenuScene.Name, SceneManager.ActiveScene.Name);
        Assert.Equal(State.Vrel_ModeSelection, rig.Menu.state);
        Assert.Equal(["highway modes"], rig.Shown);
        // The payment must be added exactly once to the 1000 coins from the start, in the live
        // balance, the label and the store alike.
        Assert.Equal(1000 + paid, PlayerData.currency);
        Assert.Equal(NumberFormat.N0(1000 + paid), rig.Menu.playerCurrency!.Content);
        Assert.Equal(1000 + paid, SettingsStore.GetInt(SettingsKeys.Currency));
        // A second visit to the menu opens on its main screen again.
        Assert.False(Vrel_GamePlayHandler.backToHighwayMenu);
    }
}
