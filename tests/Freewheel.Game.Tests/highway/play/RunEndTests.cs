/*
 * Follows a run from its end to what is stored, paid, reported and shown. HighwayFixture.Bare sets
 * up a run in a chosen mode, Started brings it into play, and Scorer.OnGameOver ends it; the
 * results panel then pays the coins after a delay, so the tests step frames before they read the
 * balance. Scores, counts and currency go through the static SettingsStore, which the tests fill
 * beforehand and read afterwards. The remaining tests cover pausing, the wording of the ending and
 * stored choices that are out of range.
 */
using Freewheel.Game.Highway.Play;
using Freewheel.Game.Race;
using Freewheel.Game.Services;
using Freewheel.Game.Services.Adverts;
using Freewheel.Game.Services.Adverts.Networks;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Core;
using Freewheel.Platform.Storage;
using Mode = Freewheel.Game.Highway.Play.Vrel_GamePlayHandler.Mode;
using Time = Freewheel.Game.Highway.Play.Vrel_GamePlayHandler.DayOrNight;

namespace Freewheel.Game.Tests.Highway.Play;

public class RunEndTests
{
    [Theory]
    [InlineData(Mode.OneWay, SettingsKeys.BestScoreOneWay)]
    [InlineData(Mode.TwoWay, SettingsKeys.BestScoreTwoWay)]
    [InlineData(Mode.TimeAttack, SettingsKeys.BestScoreTimeAttack)]
    [InlineData(Mode.Bomb, SettingsKeys.BestScoreBomb)]
    public void The_end_stores_a_better_score_for_its_mode_counts_the_run_and_pays_its_coins_onto_the_balance(Mode mode, string bestKey)
    {
        var run = HighwayFixture.Bare(mode).Started();
        var panel = new GameObject("Results").AddComponent<Vrel_GameOverPanel>();
        SettingsStore.SetInt(SettingsKeys.Currency, 1000);
        // The handler's own count is raised and stored, so 6 here becomes 7 in the settings.
        run.Handler.totalPlayedCount = 6;
        var s = run.Scorer;
        s.score = 1234.9f;
        s.distance = 2.5f;
        s.nearMisses = 7;
        s.highSpeedTotal = 30.9f;
        s.opposideDirectionTotal = 10.5f;

        s.OnGameOver();
        run.World.Frame(40);
        // The payment is not part of OnGameOver: after 40 frames nothing is paid yet, and by frame
        // 70 it has been.
        Assert.Null(panel.paid);
        run.World.Frame(30);

        // 2.5 km × 60 + 7 × 15 + floor(30.9 × 2) + floor(10.5 × 4) = 150 + 105 + 61 + 42.
        Assert.Equal(new RunCoins(150, 105, 61, 42), panel.paid);
        // The coins are added to the 1000 already held, not written over them: 150 + 105 + 61 + 42
        // = 358.
        Assert.Equal(1000 + 358, SettingsStore.GetInt(SettingsKeys.Currency));
        // The score is stored as a whole number with its fraction dropped, so 1234.9 becomes 1234
        // and is not rounded up.
        Assert.Equal(1234, SettingsStore.GetInt(bestKey));
        Assert.Equal(7, SettingsStore.GetInt(SettingsKeys.TotalPlayedCount));
    }

    [Fact]
    public void A_score_below_the_best_leaves_the_best_alone_and_a_second_knock_after_the_end_pays_nothing_more()
    {
        var run = HighwayFixture.Bare(Mode.OneWay).Started();
        new GameObject("Results").AddComponent<Vrel_GameOverPanel>();
        SettingsStore.SetInt(SettingsKeys.BestScoreOneWay, 5000);
        run.Scorer.score = 4999f;
        run.Scorer.nearMisses = 2;

        run.Scorer.OnGameOver();
        // The repeated call must have no effect: the run counts once, and two near misses at 15
        // coins pay 30, not 60.
        run.Scorer.OnGameOver();
        run.World.Frame(100);

        Assert.Equal(5000, SettingsStore.GetInt(SettingsKeys.BestScoreOneWay));
        Assert.Equal(1, SettingsStore.GetInt(SettingsKeys.TotalPlayedCount));
        Assert.Equal(30, SettingsStore.GetInt(SettingsKeys.Currency));
    }

    [Fact]
    public void The_run_sends_its_start_and_end_to_the_analytics()
    {
        var run = HighwayFixture.Bare(Mode.Bomb, Time.Night).Started();

        run.Scorer.OnGameOver();
        run.World.Frame(80);

        // The order is part of the check: at the start and again at the end, the progression event
        // goes out before the named one.
        Assert.Equal(
        [
            AnalyticsEvent.Progression(ProgressionStatus.Start, "Mode SinglePlayer(Vrel) RaceType BombMode Track SaintMarines Started"),
            AnalyticsEvent.Named("SP_BombMode_SaintMarines_Started"),
            AnalyticsEvent.Progression(ProgressionStatus.Complete, "Mode SinglePlayer(Vrel) RaceType BombMode Track SaintMarines Completed"),
            AnalyticsEvent.Named("SP_BombMode_SaintMarines_Completed"),
        ], run.World.Analytics.Events);
    }

    [Fact]
    public void A_pause_tells_its_listeners_and_asks_the_advert_facade_for_an_interstitial_and_going_on_tells_them_again()
    {
        var run = HighwayFixture.Bare(Mode.OneWay).Started();
        StandInAdverts.Current = AdvertRig.Settings(AdFill.Fill, AdFill.Fill);
        AdvertFacadeContent.AddTo();
        // Gives the advert facade frames to get going before the pause asks it for an advert.
        run.World.Frame(150);
        var heard = new List<string>();
        Vrel_GamePlayHandler.OnPaused += () => heard.Add("paused");
        Vrel_GamePlayHandler.OnResumed += () => heard.Add("resumed");

        run.Handler.Paused();
        // Read between the two calls, because Paused is a toggle and the second call resumes the
        // run.
        bool advertShown = AdsManagerCustom.IsAdvertOnScreen;
        run.Handler.Paused();

        Assert.True(advertShown);
        Assert.Equal(["paused", "resumed"], heard);
        Assert.False(run.Handler.paused);
    }

    /// <summary>
    /// The mode decides which counter matters. Time attack with 5 s left is a crash, and one way is
    /// a crash even with both counters at zero, since neither belongs to that mode.
    /// </summary>
    [Theory]
    [InlineData(Mode.TimeAttack, 0f, 100f, "TIME UP")]
    [InlineData(Mode.TimeAttack, 5f, 100f, "CRASHED")]
    [InlineData(Mode.Bomb, 100f, 0f, "BOOM!")]
    [InlineData(Mode.OneWay, 0f, 0f, "CRASHED")]
    public void The_results_say_how_the_run_ended(Mode mode, float timeLeft, float bombHealth, string title)
    {
        var run = HighwayFixture.Bare(mode);
        run.Scorer.timeLeft = timeLeft;
        run.Scorer.bombHealth = bombHealth;

        Assert.Equal(title, Vrel_GameOverPanel.Ending(run.Scorer));
    }

    [Fact]
    public void A_stored_vehicle_outside_the_list_rides_the_first_one_and_a_stored_mode_outside_the_four_rides_one_way()
    {
        // Both choices must be stored before the scene loads, because the handler takes them up
        // while it starts.
        var world = new GameTestWorld();
        SettingsStore.SetInt(SettingsKeys.SelectedPlayerCarIndex, 12);
        SettingsStore.SetInt(SettingsKeys.SelectedModeIndex, 9);
        world.Engine.Scenes.Load("Airport");
        world.Frame(3);

        var handler = Vrel_GamePlayHandler.Instance!;
        Assert.Equal(Mode.OneWay, handler.mode);
        Assert.Equal(0, handler.selectedCarIndex);
        Assert.StartsWith("Road", handler.player!.Name, StringComparison.Ordinal);
        // The fallback to the first vehicle also has to leave a log entry, so that a bad stored
        // index can be traced.
        Assert.Contains(Platform.Diagnostics.Log.Entries, e => e.Message.Contains("not in the list of 5", StringComparison.Ordinal));
    }
}
