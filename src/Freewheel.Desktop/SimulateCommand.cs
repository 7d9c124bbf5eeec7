using System.CommandLine;
using System.Diagnostics;
using Freewheel.Desktop.App;
using Freewheel.Game.Racers.Simulation;

namespace Freewheel.Desktop;

/// <summary>
/// <c>freewheel simulate</c>: one whole race run headless as fast as the machine allows, the computer riding every
/// racer, then its standings and its event log, as text or JSON.
/// </summary>
internal static class SimulateCommand
{
    public static Command Build()
    {
        var track = new Option<string>("--track") { Description = "The track: Skymario, Olympia, GreenField or SilverStone.", Required = true };
        var type = new Option<string>("--type")
        {
            Description = "Race type: Circuit, LapKnockout, TimeTrial, SpeedTrap, Checkpoints, Elimination or Drift.",
            DefaultValueFactory = _ => "Circuit",
        };
        var laps = new Option<int>("--laps") { Description = "Laps to race (a time trial: timed laps to ride).", DefaultValueFactory = _ => 3 };
        var opponents = new Option<int>("--opponents") { Description = "Computer racers besides the player, 0 to 7.", DefaultValueFactory = _ => 5 };
        var difficulty = new Option<string>("--difficulty") { Description = "Easy, Medium, Hard or Custom.", DefaultValueFactory = _ => "Medium" };
        var seed = new Option<int>("--seed") { Description = "Seed of the race's random choices: the same seed gives the same race.", DefaultValueFactory = _ => 1 };
        var json = new Option<bool>("--json") { Description = "Print the result as JSON." };
        var command = new Command("simulate", "Simulate one whole race without a window, with the computer riding every racer, and print the standings and the event log.")
        {
            track, type, laps, opponents, difficulty, seed, json,
        };
        command.SetAction(result =>
        {
            var options = SimulationOptions.From(result.GetValue(track), result.GetValue(type), result.GetValue(laps), result.GetValue(opponents),
                result.GetValue(difficulty), result.GetValue(seed), out var problem);
            if (options is null)
            {
                Console.Error.WriteLine(problem);
                Console.Error.WriteLine("Usage: freewheel simulate --track NAME [--type TYPE] [--laps N] [--opponents N] [--difficulty LEVEL] [--seed S] [--json]");
                return DesktopApp.ExitBadOptions;
            }
            long start = Stopwatch.GetTimestamp();
            var race = RaceSimulation.Run(options);
            race = race with { WallSeconds = Stopwatch.GetElapsedTime(start).TotalSeconds };
            Console.Out.Write(result.GetValue(json) ? SimulationReport.Json(race) + Environment.NewLine : SimulationReport.Text(race));
            return 0;
        });
        return command;
    }
}
