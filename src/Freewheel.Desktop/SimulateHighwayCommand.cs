using System.CommandLine;
using System.Diagnostics;
using Freewheel.Desktop.App;
using Freewheel.Game.Highway.Play;
using Freewheel.Game.Highway.Simulation;

namespace Freewheel.Desktop;

/// <summary>
/// <c>freewheel simulate-highway --mode MODE --scene N --seconds S --seed S [--json]</c>: one highway run ridden by
/// the computer without a window, as fast as the machine allows, then its score, near misses, coins and events.
/// </summary>
internal static class SimulateHighwayCommand
{
    public const string Usage = "Usage: freewheel simulate-highway --mode OneWay|TwoWay|TimeAttack|Bomb --scene N [--bicycle NAME] [--seconds S] [--seed S] [--json] [--data-dir DIR]";

    public const double DefaultSeconds = 300;

    public static Command Build()
    {
        var mode = new Option<string?>("--mode") { Description = "The rule set: " + string.Join(", ", HighwayChoice.Modes) + " (required)." };
        var scene = new Option<string?>("--scene") { Description = "The scene, 1 to 3 (required)." };
        var bicycle = new Option<string?>("--bicycle") { Description = "The bicycle: " + string.Join(", ", HighwayChoice.Bicycles) + $" (default {HighwayChoice.Bicycles[0]})." };
        var seconds = new Option<string?>("--seconds") { Description = $"The longest the run may last, game seconds from the scene's start (default {DefaultSeconds:0})." };
        var seed = new Option<string?>("--seed") { Description = "Seed of the run's random choices: the same seed gives the same run (default 1)." };
        var json = new Option<bool>("--json") { Description = "Print the result as JSON." };
        var dataDir = new Option<string?>("--data-dir") { Description = "Save the run's coins, best score and play count (and the log) in this folder, as a played run would; without it nothing is written." };
        var command = new Command("simulate-highway", "Ride one highway run without a window, the computer on the bicycle, and print its score, near misses, coins and events.")
        {
            mode, scene, bicycle, seconds, seed, json, dataDir,
        };
        command.Tolerant().SetAction(result =>
        {
            string? problem = CommandWords.Unknown(result);
            int? sceneNumber = CommandWords.Int(result.GetValue(scene), "--scene", ref problem);
            double? secondsValue = CommandWords.Number(result.GetValue(seconds), "--seconds", ref problem);
            int? seedValue = CommandWords.Int(result.GetValue(seed), "--seed", ref problem);
            var folder = CommandWords.Folder(result.GetValue(dataDir), ref problem);
            var options = problem is null
                ? HighwaySimulationOptions.From(result.GetValue(mode), sceneNumber, result.GetValue(bicycle), secondsValue ?? DefaultSeconds, seedValue ?? 1, out problem)
                : null;
            if (options is null || problem is not null)
            {
                Console.Error.WriteLine(problem);
                Console.Error.WriteLine(Usage);
                return DesktopApp.ExitBadOptions;
            }
            long start = Stopwatch.GetTimestamp();
            var run = HighwaySimulation.Run(options, folder);
            run = run with { WallSeconds = Stopwatch.GetElapsedTime(start).TotalSeconds };
            Console.Out.Write(result.GetValue(json) ? HighwayRunReport.Json(run) + Environment.NewLine : HighwayRunReport.Text(run));
            return 0;
        });
        return command;
    }
}
