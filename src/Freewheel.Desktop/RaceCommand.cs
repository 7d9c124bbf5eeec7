using System.CommandLine;
using Freewheel.Desktop.App;
using Freewheel.Desktop.Input;
using Freewheel.Game.Hud.Layout;
using Freewheel.Game.Menu;
using Freewheel.Platform.Hosting;
using Freewheel.Platform.Storage;

namespace Freewheel.Desktop;

/// <summary>
/// <c>freewheel race --track NAME --type TYPE [--laps N --opponents N --difficulty LEVEL --bicycle NAME]</c>: sets up
/// a track race as the menu does (the race preferences in the player's store) and opens its track in the window.
/// </summary>
internal static class RaceCommand
{
    public static Command Build()
    {
        var track = new Option<string>("--track") { Description = "The track: " + string.Join(", ", RaceChoice.Tracks) + ".", Required = true };
        var type = new Option<string>("--type") { Description = "The race type: " + string.Join(", ", RaceChoice.RaceTypes) + ".", Required = true };
        var laps = new Option<int?>("--laps") { Description = $"Laps, 1 to {RaceChoice.MaxLaps} (default {RaceChoice.DefaultLaps})." };
        var opponents = new Option<int?>("--opponents") { Description = $"Computer racers, 0 to {RaceChoice.MaxOpponents} (default {RaceChoice.DefaultOpponents})." };
        var difficulty = new Option<string?>("--difficulty") { Description = "Their level: " + string.Join(", ", RaceChoice.Levels.Select(RaceChoice.LevelName)) + " (default Medium)." };
        var bicycle = new Option<string?>("--bicycle") { Description = "The bicycle: " + string.Join(", ", RaceChoice.Bicycles) + $" (default {RaceChoice.Bicycles[0]})." };
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder for saved data and the log (default: the user's data folder)." };
        var seed = new Option<int?>("--seed") { Description = "Seed for the game's random choices, for repeatable runs." };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save a PNG of the window to this path after --frames frames, then quit." };
        var frames = new Option<int?>("--frames") { Description = "Quit after this many frames (default with --screenshot: 120)." };
        var size = new Option<string?>("--size") { Description = "Window size in pixels, WIDTHxHEIGHT (default 1280x720)." };
        var quality = new Option<string?>("--quality") { Description = "Start at quality Low, Medium or High (default High)." };
        var stats = new Option<bool>("--stats") { Description = "Print frame timing when the game ends, and the memory once a minute of the race." };
        var unthrottled = new Option<bool>("--unthrottled") { Description = "No vsync or frame cap, for measuring." };
        var keys = new Option<string?>("--keys") { Description = "Press keys on a schedule of frames: \"60+W 200+D 230-D\"." };
        var autopilot = new Option<bool>("--autopilot") { Description = "The computer rides the player's bicycle, pressing its buttons (a demo, and for measuring)." };

        var command = new Command("race", "Set up a track race as the menu does and ride it.")
        {
            track, type, laps, opponents, difficulty, bicycle, dataDir, seed, screenshot, frames, size, quality, stats, unthrottled, keys, autopilot,
        };
        command.SetAction(result =>
        {
            var choice = RaceChoice.Parse(result.GetValue(track), result.GetValue(type), result.GetValue(laps), result.GetValue(opponents),
                result.GetValue(difficulty), result.GetValue(bicycle), out var problem);
            var window = choice is null ? null : WindowOptionsParser.Parse(
                choice.Track, result.GetValue(screenshot), result.GetValue(frames), result.GetValue(size), result.GetValue(quality),
                fullScreen: false, result.GetValue(stats), result.GetValue(unthrottled), out problem);
            var script = window is not null && result.GetValue(keys) is { } text ? KeyScript.Parse(text, out problem) : null;
            if (choice is null || window is null || problem is not null)
            {
                Console.Error.WriteLine(problem);
                Console.Error.WriteLine("Usage: freewheel race --track NAME --type TYPE [--laps N --opponents N --difficulty LEVEL --bicycle NAME]");
                return DesktopApp.ExitBadOptions;
            }
            var options = new HostOptions { DataDirectory = result.GetValue(dataDir), Seed = result.GetValue(seed) };
            StorePreferences(options, choice);
            RaceSceneParts.ComputerRidesPlayer = result.GetValue(autopilot);
            return DesktopApp.Run(options, window with { Keys = script });
        });
        return command;
    }

    /// <summary>Writes the race into the player's store before the game opens it; without a data folder the race is the track's own.</summary>
    private static void StorePreferences(HostOptions options, RaceChoice choice)
    {
        var folder = DataFolder.Resolve(options.DataDirectory);
        if (folder is null)
        {
            Console.Error.WriteLine("No data folder could be found; the track opens with its own race.");
            return;
        }
        Directory.CreateDirectory(folder);
        var previous = SettingsStore.Current;
        using (var store = KeyValueStore.Open(Path.Combine(folder, DataFolder.SettingsFileName)))
        {
            SettingsStore.Use(store);
            RacePreferences.Store(choice);
        }
        SettingsStore.Use(previous);
    }
}
