/*
 * Runs whole highway rides through HighwaySimulation.Run and checks the report that comes back.
 * Options go through HighwaySimulationOptions.From, which answers null and a reason when it
 * refuses them, and a finished run is read either as a record or as the JSON of HighwayRunReport.
 * The saved-data test also reads SettingsStore and PlayerData after the run, because coins, best
 * score and play count are left there. The constructor must open a fresh scope before a run, or
 * values from another test could show up in those static stores.
 */
using System.Text.Json;
using Freewheel.Game.Highway.Play;
using Freewheel.Game.Highway.Simulation;
using Freewheel.Game.Race;
using Freewheel.Platform.Core;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Tests.Highway.Simulation;

/// <summary>Whole highway runs: the simulator takes the game's class-wide state over, so each test begins a scope of its own.</summary>
public class HighwaySimulationTests
{
    public HighwaySimulationTests() => AmbientScope.BeginFresh();

    /// <summary>
    /// Drops the refusal reason and silences the null warning, so arguments passed here must be
    /// ones From accepts; a refused set would reach Run as null.
    /// </summary>
    private static HighwaySimulationOptions Options(string mode, int scene, double seconds, int seed = 2) =>
        HighwaySimulationOptions.From(mode, scene, null, seconds, seed, out _)!;

    [Fact]
    public void The_same_seed_rides_the_same_run_and_another_seed_another()
    {
        var a = HighwaySimulation.Run(Options("TwoWay", 2, 40));
        var b = HighwaySimulation.Run(Options("TwoWay", 2, 40));
        var c = HighwaySimulation.Run(Options("TwoWay", 2, 40, seed: 9));

        // The report is compared as JSON text, so a difference in a single event or number fails.
        // Wall time is zeroed on both sides because it measures the machine, not the ride.
        Assert.Equal(HighwayRunReport.Json(a with { WallSeconds = 0 }), HighwayRunReport.Json(b with { WallSeconds = 0 }));
        // The pair differs as soon as one of its two values does, so a chance match in score alone
        // does not fail the test.
        Assert.NotEqual((a.Score, a.Kilometres), (c.Score, c.Kilometres));
        Assert.Contains(a.Events, e => e.Kind == "analytics" && e.Text == "SP_TwoWay_SaintMarines_Started");
        Assert.Contains(a.Events, e => e.Text == "the rider has control" && e.T == 0);
    }

    [Fact]
    public void A_time_attack_ends_at_its_clock_pays_its_coins_and_writes_the_fields_tools_read()
    {
        var run = HighwaySimulation.Run(Options("TimeAttack", 1, 300));

        Assert.Equal(HighwayRunEnd.TimeUp, run.End);
        // The options allow 300 seconds, so an end near 100 shows that the mode's own clock
        // stopped the ride, not the allowance.
        Assert.InRange(run.RiddenSeconds, 99.9, 100.1);
        Assert.NotNull(run.Coins);
        Assert.Contains(run.Events, e => e.Kind == "coins");
        Assert.Contains(run.Events, e => e.Kind == "analytics" && e.Text == "SP_TimeAttack_Airport_Completed");
        Assert.Empty(run.Problems);
        using var json = JsonDocument.Parse(HighwayRunReport.Json(run));
        var root = json.RootElement;
        // Field names are spelled out because outside readers depend on them; renaming a report
        // property breaks this list. Presence is enough here, as a field holding a JSON null also
        // passes.
        foreach (var field in (string[])["mode", "scene", "sceneName", "bicycle", "seed", "secondsAllowed", "end", "riddenSeconds", "simulatedSeconds",
            "wallSeconds", "score", "nearMisses", "bestChain", "kilometres", "fastSeconds", "oncomingSeconds", "recoveries", "coins", "events", "problems"])
        {
            Assert.True(root.TryGetProperty(field, out _), $"the report has no '{field}'");
        }
        Assert.Equal("timeUp", root.GetProperty("end").GetString());
        Assert.Equal(run.Coins!.Value.Total, root.GetProperty("coins").GetProperty("total").GetInt32());
    }

    [Fact]
    public void The_run_starts_from_the_players_saved_data_writes_its_coins_best_score_and_count_there_and_nothing_back_to_the_file()
    {
        string folder = Directory.CreateTempSubdirectory("freewheel-highway-").FullName;
        try
        {
            string path = Path.Combine(folder, DataFolder.SettingsFileName);
            // The writing store is disposed at the end of this block, before the file's text is
            // taken as the baseline and the file is opened again read-only.
            using (var file = KeyValueStore.Open(path))
            {
                file.SetInt(SettingsKeys.Currency, 1000);
                file.SetInt(SettingsKeys.BestScoreTimeAttack, 5);
            }
            string before = File.ReadAllText(path);
            using var saved = KeyValueStore.ReadOnly(path);

            var run = HighwaySimulation.Run(Options("TimeAttack", 3, 300), saved);

            Assert.Equal(1000 + run.Coins!.Value.Total, SettingsStore.GetInt(SettingsKeys.Currency));
            Assert.Equal(1000 + run.Coins.Value.Total, PlayerData.currency);
            // With 5 stored beforehand, a run scoring 0 must leave 5, and a run scoring 800 must
            // leave 800.
            Assert.Equal(Math.Max(5, run.Score), SettingsStore.GetInt(SettingsKeys.BestScoreTimeAttack));
            // The file held no play count, so a single run takes it from nothing to 1.
            Assert.Equal(1, SettingsStore.GetInt(SettingsKeys.TotalPlayedCount));
            Assert.Equal((int)Vrel_GamePlayHandler.Mode.TimeAttack, SettingsStore.GetInt(SettingsKeys.SelectedModeIndex));
            Assert.Equal(before, File.ReadAllText(path));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Each row breaks one option and leaves the others valid, so the reason can come from that
    /// option alone. The seconds rows sit on both sides of the range: 0 itself is refused, and 9000
    /// is over the limit of 7200.
    /// </summary>
    [Theory]
    [InlineData("Uphill", 1, 60.0, "There is no highway mode called 'Uphill'. The modes are: OneWay, TwoWay, TimeAttack, Bomb.")]
    [InlineData("OneWay", 4, 60.0, "--scene must be a highway scene from 1 to 3 (1 Airport, 2 SaintMarines, 3 TaipeiShowers), not 4.")]
    [InlineData("OneWay", 1, 0.0, "--seconds must be more than 0 and at most 7200 (it is 0).")]
    [InlineData("OneWay", 1, 9000.0, "--seconds must be more than 0 and at most 7200 (it is 9000).")]
    public void Bad_options_are_refused_with_the_reason(string mode, int scene, double seconds, string reason)
    {
        Assert.Null(HighwaySimulationOptions.From(mode, scene, null, seconds, 1, out var problem));
        Assert.Equal(reason, problem);
    }
}
