/*
 * Builds the highway subcommand, whose action turns its words into a stored run and an open
 * window. The action works in steps, each taken only if the one before succeeded: required
 * options, the run's choice, the window options, then the key script. A failure in any of them
 * ends in one refusal with this command's usage. The choice is written to the player's store from
 * a callback handed to DesktopApp.Run, not before that call.
 */
using System.CommandLine;
using Freewheel.Desktop.App;
using Freewheel.Desktop.Arguments;
using Freewheel.Desktop.Input;
using Freewheel.Game.Highway.Data;
using Freewheel.Game.Highway.Scenes;
using Freewheel.Platform.Hosting;

namespace Freewheel.Desktop;

/// <summary>
/// <c>freewheel highway --mode MODE --scene N [--bicycle NAME] [--autopilot]</c>: sets up a highway run as the
/// highway menu does (the mode and the vehicle in the player's store) and opens its scene in the window.
/// </summary>
internal static class HighwayCommand
{
    /// <summary>
    /// Used on two routes: GameCommand carries it for CommandLine.Run to show on a parse error, and
    /// the action shows it when it refuses values itself.
    /// </summary>
    public const string Usage = "Usage: freewheel highway --mode OneWay|TwoWay|TimeAttack|Bomb --scene N [--bicycle NAME] [--autopilot]"
        + " [--screenshot PATH] [--frames N] [--size WxH] [--quality LEVEL] [--stats] [--unthrottled] [--keys SCRIPT] [--data-dir DIR] [--seed N] [--verbose]"
        + " (freewheel highway --help lists the options).";

    public static Command Build()
    {
        // Holds the options that describe the run, such as Mode and Scene, and adds them to the
        // command itself, which is why they are missing from the list below.
        var run = new HighwayArguments();
        var autopilot = new Option<bool>("--autopilot") { Description = "The computer rides the bicycle (a demo, and for measuring)." };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save a PNG of the window to this path after --frames frames, then quit." };
        var frames = CheckedOptions.Whole("--frames", "Quit after this many frames (default with --screenshot: 120).", 1, WindowOptionsParser.MaxFrames);
        var size = new Option<string?>("--size") { Description = "Window size in pixels, WIDTHxHEIGHT (default 1280x720)." };
        var quality = new Option<string?>("--quality") { Description = "Start at quality Low, Medium or High (default High)." };
        var stats = new Option<bool>("--stats") { Description = "Print frame timing when the game ends, and the memory once a minute of the run." };
        var unthrottled = new Option<bool>("--unthrottled") { Description = "No vsync or frame cap, for measuring." };
        var keys = new Option<string?>("--keys") { Description = "Press keys on a schedule of frames: \"60+W 200+D 230-D\"." };
        var seed = CheckedOptions.AnyWhole("--seed", "Seed for the game's random choices, for repeatable runs.");
        var dataDir = CheckedOptions.DataDir();
        var verbose = CheckedOptions.Verbose();

        var command = new GameCommand("highway", "Set up a highway run as the highway menu does and ride it.", Usage)
        {
            autopilot, screenshot, frames, size, quality, stats, unthrottled, keys, seed, dataDir, verbose,
        };
        run.AddTo(command);
        command.SetAction(result =>
        {
            // Required options are checked here and not by the parser, so a missing one is refused
            // in the same way as a bad value.
            string? problem = BadArguments.Missing(result, run.Mode, run.Scene);
            var choice = problem is null ? run.Choice(result, out problem) : null;
            // The scene's name comes from the choice, as --scene is a number here and not a name
            // as on the root command. There is no --fullscreen option, hence the fixed false.
            var window = choice is null ? null : WindowOptionsParser.Parse(choice.SceneName, result.GetValue(screenshot), result.GetValue(frames),
                result.GetValue(size), result.GetValue(quality), fullScreen: false, result.GetValue(stats), result.GetValue(unthrottled), out problem);
            var script = window is not null && result.GetValue(keys) is { } text ? KeyScript.Parse(text, out problem) : null;
            // Testing problem as well catches an unreadable key script, since a null script alone
            // may just mean that --keys was not given.
            if (choice is null || window is null || problem is not null) return BadArguments.Refuse(problem!, Usage);

            var options = new HostOptions { DataDirectory = result.GetValue(dataDir), Seed = result.GetValue(seed), Verbose = result.GetValue(verbose) };
            // Static, so it is assigned in both cases: a run without --autopilot puts it back to
            // false.
            HighwayScene.ComputerRides = result.GetValue(autopilot);
            // The run goes into the session's store, as the highway menu's buttons would put it.
            int code = DesktopApp.Run(options, window with { Keys = script }, engine =>
            {
                choice.Store(HighwayDataFiles.VehicleTemplates());
                // Print below has the same condition, so the probe is only printed when it was
                // added; keep the two in step.
                if (window.Stats) engine.AddSystem(new MemoryProbe());
            });
            // Printed after the window run has returned; the exit code is kept aside and passed on
            // unchanged.
            if (window.Stats) MemoryProbe.Print();
            return code;
        });
        return command;
    }
}
