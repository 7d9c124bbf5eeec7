using System.CommandLine;
using System.Diagnostics;
using Freewheel.Desktop.App;
using Freewheel.Game.Race.Simulation;
using Freewheel.Platform.Hosting;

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
        var watch = new Option<bool>("--watch") { Description = "Instead, show the same race in a window, the race camera following the player's racer." };
        var screenshot = new Option<string?>("--screenshot") { Description = "With --watch: save a PNG of the window after --frames frames, then quit." };
        var frames = new Option<int?>("--frames") { Description = "With --watch: quit after this many frames." };
        var follow = new Option<int>("--follow") { Description = "With --watch: once the race is on, the camera follows the racer in this place (1 the leader)." };
        var command = new Command("simulate", "Simulate one whole race without a window, with the computer riding every racer, and print the standings and the event log.")
        {
            track, type, laps, opponents, difficulty, seed, json, watch, screenshot, frames, follow,
        };
        command.SetAction(result =>
        {
            var options = SimulationOptions.From(result.GetValue(track), result.GetValue(type), result.GetValue(laps), result.GetValue(opponents),
                result.GetValue(difficulty), result.GetValue(seed), out var problem);
            int place = result.GetValue(follow);
            if (options is not null) problem = FollowProblem(place, options.Opponents, result.GetValue(watch));
            if (options is null || problem is not null)
            {
                Console.Error.WriteLine(problem);
                Console.Error.WriteLine(Usage);
                return DesktopApp.ExitBadOptions;
            }
            if (result.GetValue(watch)) return Watch(options, result.GetValue(screenshot), result.GetValue(frames), place);
            long start = Stopwatch.GetTimestamp();
            var race = RaceSimulation.Run(options);
            race = race with { WallSeconds = Stopwatch.GetElapsedTime(start).TotalSeconds };
            Console.Out.Write(result.GetValue(json) ? SimulationReport.Json(race) + Environment.NewLine : SimulationReport.Text(race));
            return 0;
        });
        return command;
    }

    private const string Usage = "Usage: freewheel simulate --track NAME [--type TYPE] [--laps N] [--opponents N] [--difficulty LEVEL] [--seed S] [--json | --watch [--screenshot PATH] [--frames N] [--follow PLACE]]";

    /// <summary>Why <c>--follow</c> cannot be done, or null: a place on the grid, and only in a watched race, which has a camera.</summary>
    private static string? FollowProblem(int place, int opponents, bool watched) =>
        place < 0 || place > opponents + 1 ? $"--follow must be a place from 1 to {opponents + 1} (it is {place})."
        : place > 0 && !watched ? "--follow needs --watch: only a watched race has a camera to point."
        : null;

    /// <summary>The race in the window, with the player's saved data left alone.</summary>
    private static int Watch(SimulationOptions race, string? screenshot, int? frames, int follow)
    {
        var window = new WindowOptions { Scene = race.Track, ScreenshotPath = screenshot, Frames = frames ?? (screenshot is null ? null : 120) };
        return DesktopApp.Run(new HostOptions { InMemory = true, Seed = race.Seed }, window, engine => RaceSimulation.PrepareToWatch(engine, race, follow));
    }
}
