using System.CommandLine;
using Freewheel.Desktop.App;
using Freewheel.Desktop.Input;
using Freewheel.Game.Highway.Data;
using Freewheel.Game.Highway.Play;
using Freewheel.Game.Highway.Scenes;
using Freewheel.Platform.Hosting;
using Freewheel.Platform.Storage;

namespace Freewheel.Desktop;

/// <summary>
/// <c>freewheel highway --mode MODE --scene N [--bicycle NAME] [--autopilot]</c>: sets up a highway run as the
/// highway menu does (the mode and the vehicle in the player's store) and opens its scene in the window.
/// </summary>
internal static class HighwayCommand
{
    public const string Usage = "Usage: freewheel highway --mode OneWay|TwoWay|TimeAttack|Bomb --scene N [--bicycle NAME] [--autopilot] [--keys \"60+W\"] [--screenshot PATH] [--frames N] [--size WxH] [--quality LEVEL] [--stats] [--unthrottled] [--data-dir DIR] [--seed N]";

    public static Command Build()
    {
        var mode = new Option<string?>("--mode") { Description = "The rule set: " + string.Join(", ", HighwayChoice.Modes) + " (required)." };
        var scene = new Option<string?>("--scene") { Description = "The scene: " + string.Join(", ", HighwayScenes.Names.Select((s, i) => $"{i + 1} {s}")) + " (required)." };
        var bicycle = new Option<string?>("--bicycle") { Description = "The bicycle: " + string.Join(", ", HighwayChoice.Bicycles) + $" (default {HighwayChoice.Bicycles[0]})." };
        var autopilot = new Option<bool>("--autopilot") { Description = "The computer rides the bicycle (a demo, and for measuring)." };
        var keys = new Option<string?>("--keys") { Description = "Press keys on a schedule of frames: \"60+W 200+D 230-D\"." };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save a PNG of the window to this path after --frames frames, then quit." };
        var frames = new Option<string?>("--frames") { Description = "Quit after this many frames (default with --screenshot: 120)." };
        var size = new Option<string?>("--size") { Description = "Window size in pixels, WIDTHxHEIGHT (default 1280x720)." };
        var quality = new Option<string?>("--quality") { Description = "Start at quality Low, Medium or High (default High)." };
        var stats = new Option<bool>("--stats") { Description = "Print frame timing when the game ends, and the memory once a minute." };
        var unthrottled = new Option<bool>("--unthrottled") { Description = "No vsync or frame cap, for measuring." };
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder for saved data and the log (default: the user's data folder)." };
        var seed = new Option<string?>("--seed") { Description = "Seed for the game's random choices, for repeatable runs." };
        var command = new Command("highway", "Set up a highway run as the highway menu does and ride it.")
        {
            mode, scene, bicycle, autopilot, keys, screenshot, frames, size, quality, stats, unthrottled, dataDir, seed,
        };
        command.Tolerant().SetAction(result =>
        {
            string? problem = CommandWords.Unknown(result);
            int? sceneNumber = CommandWords.Int(result.GetValue(scene), "--scene", ref problem);
            int? frameCount = CommandWords.Int(result.GetValue(frames), "--frames", ref problem);
            int? seedValue = CommandWords.Int(result.GetValue(seed), "--seed", ref problem);
            var folder = CommandWords.Folder(result.GetValue(dataDir), ref problem);
            var choice = problem is null ? HighwayChoice.Parse(result.GetValue(mode), sceneNumber, result.GetValue(bicycle), out problem) : null;
            var window = choice is null ? null : WindowOptionsParser.Parse(choice.SceneName, result.GetValue(screenshot), frameCount, result.GetValue(size),
                result.GetValue(quality), fullScreen: false, result.GetValue(stats), result.GetValue(unthrottled), out problem);
            var script = window is not null && result.GetValue(keys) is { } text ? KeyScript.Parse(text, out problem) : null;
            if (choice is null || window is null || problem is not null)
            {
                Console.Error.WriteLine(problem);
                Console.Error.WriteLine(Usage);
                return DesktopApp.ExitBadOptions;
            }
            var options = new HostOptions { DataDirectory = folder, Seed = seedValue };
            Store(options, choice);
            HighwayScene.ComputerRides = result.GetValue(autopilot);
            if (!window.Stats) return DesktopApp.Run(options, window with { Keys = script });
            int code = DesktopApp.Run(options, window with { Keys = script }, engine => engine.AddSystem(new MemoryProbe()));
            MemoryProbe.Print();
            return code;
        });
        return command;
    }

    /// <summary>Writes the run into the player's store before the game opens it, as the highway menu's buttons would.</summary>
    private static void Store(HostOptions options, HighwayChoice choice)
    {
        var folder = DataFolder.Resolve(options.DataDirectory);
        if (folder is null)
        {
            Console.Error.WriteLine("No data folder could be found; the highway opens with the run stored last.");
            return;
        }
        Directory.CreateDirectory(folder);
        var previous = SettingsStore.Current;
        using (var store = KeyValueStore.Open(Path.Combine(folder, DataFolder.SettingsFileName)))
        {
            SettingsStore.Use(store);
            choice.Store(HighwayDataFiles.VehicleTemplates());
            SettingsStore.Save();
        }
        SettingsStore.Use(previous);
    }
}
