/*
 * Declares the options of a highway run and the action that checks them, rides the run without a
 * window and prints the outcome. The arguments become a choice of run, the choice becomes
 * simulation options, and these go with any saved data to HighwaySimulation.Run. A problem at
 * either step ends in a refusal with the usage line, before the data folder is touched.
 */
using System.CommandLine;
using System.Diagnostics;
using Freewheel.Desktop.Arguments;
using Freewheel.Game.Highway.Simulation;

namespace Freewheel.Desktop;

/// <summary>
/// <c>freewheel simulate-highway --mode MODE --scene N --seconds S --seed S [--json]</c>: one highway run ridden by
/// the computer without a window, as fast as the machine allows, then its score, near misses, coins and events.
/// </summary>
internal static class SimulateHighwayCommand
{
    public const string Usage = "Usage: freewheel simulate-highway --mode OneWay|TwoWay|TimeAttack|Bomb --scene N [--bicycle NAME] [--seconds S] [--seed S]"
        + " [--json] [--data-dir DIR] [--verbose] (freewheel simulate-highway --help lists the options).";

    /// <summary>
    /// Game seconds, not real time; used both in the option's help and as the value when --seconds
    /// is left out.
    /// </summary>
    public const double DefaultSeconds = 300;

    public static Command Build()
    {
        var run = new HighwayArguments();
        var seconds = CheckedOptions.Seconds("--seconds",
            $"The longest the run may last, game seconds from the scene's start, at most {HighwaySimulationOptions.MaxSeconds:0} (default {DefaultSeconds:0}).",
            HighwaySimulationOptions.MaxSeconds);
        var seed = CheckedOptions.AnyWhole("--seed", "Seed of the run's random choices: the same seed gives the same run (default 1).");
        var json = new Option<bool>("--json") { Description = "Print the result as JSON." };
        var dataDir = CheckedOptions.DataDir(
            "Read the player's saved data (settings.json) from this folder as the run's starting point, never writing it back, and write the run's log there.");
        var verbose = CheckedOptions.Verbose();
        var command = new GameCommand("simulate-highway", "Ride one highway run without a window, the computer on the bicycle, and print its score, near misses, coins and events.", Usage)
        {
            seconds, seed, json, dataDir, verbose,
        };
        run.AddTo(command);
        command.SetAction(result =>
        {
            // The three steps share one problem variable. A step whose input is missing is skipped
            // and leaves the variable alone, so the first reason found is the one reported.
            string? problem = BadArguments.Missing(result, run.Mode, run.Scene);
            var choice = problem is null ? run.Choice(result, out problem) : null;
            var options = choice is null ? null : HighwaySimulationOptions.For(choice, result.GetValue(seconds) ?? DefaultSeconds, result.GetValue(seed) ?? 1, out problem);
            // Refusing needs a reason, so a step that returns null must also have set the problem.
            if (options is null || problem is not null) return BadArguments.Refuse(problem!, Usage);

            using var data = SimulationData.Open(result.GetValue(dataDir), result.GetValue(verbose));
            // The clock starts after the data folder is read, so WallSeconds covers the run and
            // not the loading.
            long start = Stopwatch.GetTimestamp();
            var outcome = HighwaySimulation.Run(options, data.SavedData);
            outcome = outcome with { WallSeconds = Stopwatch.GetElapsedTime(start).TotalSeconds };
            // Standard output gets the report alone; with --verbose the log lines go to the error
            // stream, so the JSON can be piped on.
            Console.Out.Write(result.GetValue(json) ? HighwayRunReport.Json(outcome) + Environment.NewLine : HighwayRunReport.Text(outcome));
            return 0;
        });
        return command;
    }
}
