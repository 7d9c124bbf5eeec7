/*
 * Declares the command's options and the action that turns them into one race. The action first
 * checks which options go together, then builds the race's settings and checks the followed place
 * against them; a problem ends it with a refusal before a data folder is opened or a window is
 * made. From there it splits: with --watch the race goes to Watch and the desktop app, otherwise
 * it runs to its end without a window and its outcome is printed. Both ways start from the same
 * SimulationOptions.
 */
using System.CommandLine;
using System.Diagnostics;
using Freewheel.Desktop.App;
using Freewheel.Desktop.Arguments;
using Freewheel.Game.Race.Simulation;
using Freewheel.Platform.Hosting;

namespace Freewheel.Desktop;

/// <summary>
/// <c>freewheel simulate</c>: one whole race run headless as fast as the machine allows, the computer riding every
/// racer, then its standings, its event log and what it would store, as text or JSON.
/// </summary>
internal static class SimulateCommand
{
    /// <summary>
    /// Written by hand and printed with the refusals below, so a change to the options has to be
    /// repeated here.
    /// </summary>
    public const string Usage = "Usage: freewheel simulate --track NAME [--type TYPE] [--laps N] [--opponents N] [--difficulty LEVEL] [--seed S] [--player-rider computer|route|route-nitro]"
        + " [--data-dir DIR] [--verbose] [--json | --watch [--screenshot PATH] [--frames N] [--follow PLACE]] (freewheel simulate --help lists the options).";

    /// <summary>
    /// Used twice, when the race arguments are made and again as the fallback in the action, so
    /// both have to keep reading it from here.
    /// </summary>
    public const int DefaultOpponents = 5;

    public static Command Build()
    {
        var race = new RaceArguments(DefaultOpponents);
        race.DataDir.Description = "Read the player's saved data (settings.json) from this folder as the race's starting point, never writing it back, and write the run's log there.";
        var rider = new Option<PlayerRider?>("--player-rider")
        {
            Description = "Who rides the player's bicycle: computer (the racers' own rider, the default), route (a clean line, no nitro) or route-nitro (the same, sprinting on the straights while the nitro lasts).",
            CustomParser = r =>
            {
                // A missing token becomes an empty string and fails like an unknown name. The
                // added error is what marks the input as bad, because a null result alone would
                // read as the option not being given and become Computer.
                string token = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
                if (string.Equals(token, "computer", StringComparison.OrdinalIgnoreCase)) return PlayerRider.Computer;
                if (string.Equals(token, "route", StringComparison.OrdinalIgnoreCase)) return PlayerRider.Route;
                if (string.Equals(token, "route-nitro", StringComparison.OrdinalIgnoreCase)) return PlayerRider.RouteWithNitro;
                r.AddError($"--player-rider must be computer, route or route-nitro, not '{token}'.");
                return null;
            },
        };
        var json = new Option<bool>("--json") { Description = "Print the result as JSON." };
        var watch = new Option<bool>("--watch") { Description = "Instead, show the same race in a window, the race camera following the player's racer." };
        var screenshot = new Option<string?>("--screenshot") { Description = "With --watch: save a PNG of the window after --frames frames, then quit." };
        var frames = CheckedOptions.Whole("--frames", "With --watch: quit after this many frames.", 1, WindowOptionsParser.MaxFrames);
        // This bound is for the largest race, the player included. The opponents of the actual
        // race are not known yet, so the action checks the place again.
        var follow = CheckedOptions.Whole("--follow", "With --watch: once the race is on, the camera follows the racer in this place (1 the leader).", 1, RaceArguments.MaxOpponents + 1);
        var command = new GameCommand("simulate", "Simulate one whole race without a window, with the computer riding every racer, and print the standings and the event log.", Usage)
        {
            rider, json, watch, screenshot, frames, follow,
        };
        race.AddTo(command);
        command.SetAction(result =>
        {
            // The checks run in order and stop at the first that finds something, so one problem
            // is reported at a time, a missing track before wrong combinations.
            string? problem = BadArguments.Missing(result, race.Track)
                ?? BadArguments.Need(result, watch, "only a watched race has a window", screenshot, frames)
                ?? BadArguments.Need(result, watch, "only a watched race has a camera to point", follow)
                ?? BadArguments.IgnoredBy(result, watch, "which shows the race instead of printing it", json);
            if (problem is not null) return BadArguments.Refuse(problem, Usage);
            // Options left out fall back here: a Circuit of 3 laps against 5 opponents at Medium,
            // with seed 1 rather than a random one.
            var options = SimulationOptions.From(result.GetValue(race.Track), result.GetValue(race.Type) ?? "Circuit",
                result.GetValue(race.Laps) ?? 3, result.GetValue(race.Opponents) ?? DefaultOpponents, result.GetValue(race.Difficulty) ?? "Medium",
                result.GetValue(race.Seed) ?? 1, out string why);
            if (options is null) problem = why;
            // Zero stands for no --follow and passes the check below, as real places start at 1.
            int place = result.GetValue(follow) ?? 0;
            // The field is the opponents plus the player: with 2 opponents the places are 1 to 3,
            // and --follow 4 is refused. Without options there is no field to check against, and
            // the reason from building them stands.
            if (options is not null && place > options.Opponents + 1) problem = $"--follow must be a place from 1 to {options.Opponents + 1} (it is {place}).";
            if (options is null || problem is not null) return BadArguments.Refuse(problem!, Usage);
            options = options with { PlayerRider = result.GetValue(rider) ?? PlayerRider.Computer };

            string? folder = result.GetValue(race.DataDir);
            bool verbose = result.GetValue(race.Verbose);
            // Returns before the data folder is opened below; a watched race passes folder and
            // verbosity to the host instead.
            if (result.GetValue(watch)) return Watch(options, folder, verbose, result.GetValue(screenshot), result.GetValue(frames), place);
            // Opened before the clock starts, so reading the saved data does not count in
            // WallSeconds, and held until the report is written.
            using var data = SimulationData.Open(folder, verbose);
            long start = Stopwatch.GetTimestamp();
            var outcome = RaceSimulation.Run(options, data.SavedData);
            outcome = outcome with { WallSeconds = Stopwatch.GetElapsedTime(start).TotalSeconds };
            // Just the JSON gets a line break added; the text report is written as it comes.
            Console.Out.Write(result.GetValue(json) ? SimulationReport.Json(outcome) + Environment.NewLine : SimulationReport.Text(outcome));
            return 0;
        });
        return command;
    }

    /// <summary>The race in the window; the player's saved data is read from the data folder when one is given, and left alone.</summary>
    private static int Watch(SimulationOptions race, string? folder, bool verbose, string? screenshot, int? frames, int follow)
    {
        // An explicit --frames wins. With a screenshot alone the count is ScreenshotFrames, and
        // with neither it stays null.
        var window = new WindowOptions { Scene = race.Track, ScreenshotPath = screenshot, Frames = frames ?? (screenshot is null ? null : WindowOptionsParser.ScreenshotFrames) };
        var host = new HostOptions { InMemory = folder is null, DataDirectory = folder, Seed = race.Seed, Verbose = verbose };
        // The current settings are read inside the callback, when the app calls it with its
        // engine, not when Watch is entered. Without a folder the race gets null in their place.
        return DesktopApp.Run(host, window, engine => RaceSimulation.PrepareToWatch(engine, race, follow, folder is null ? null : Platform.Storage.SettingsStore.Current));
    }
}
