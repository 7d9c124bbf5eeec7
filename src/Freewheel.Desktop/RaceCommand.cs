/*
 * Builds the race command and, when it is invoked, turns its options into a race choice, window
 * options and an optional key script. Build only declares options and attaches the action; nothing
 * is started until the parsed command runs. The action passes one problem text through its checks
 * in turn, and either refuses with that text and the usage line or hands everything to
 * DesktopApp.Run, whose exit code becomes the command's.
 */
using System.CommandLine;
using Freewheel.Desktop.App;
using Freewheel.Desktop.Arguments;
using Freewheel.Desktop.Input;
using Freewheel.Game.Hud.Layout;
using Freewheel.Game.Menu;
using Freewheel.Platform.Hosting;

namespace Freewheel.Desktop;

/// <summary>
/// <c>freewheel race --track NAME --type TYPE [--laps N --opponents N --difficulty LEVEL --bicycle NAME]</c>: sets up
/// a track race as the menu does (the race preferences in the player's store) and opens its track in the window.
/// </summary>
internal static class RaceCommand
{
    public const string Usage = "Usage: freewheel race --track NAME --type TYPE [--laps N] [--opponents N] [--difficulty LEVEL] [--bicycle NAME] [--autopilot]"
        + " [--screenshot PATH] [--frames N] [--size WxH] [--quality LEVEL] [--keys SCRIPT] [--data-dir DIR] [--seed N] [--verbose] (freewheel race --help lists the options).";

    public static Command Build()
    {
        var race = new RaceArguments(RaceChoice.DefaultOpponents);
        var bicycle = CheckedOptions.Text("--bicycle", "The bicycle: " + string.Join(", ", RaceChoice.Bicycles) + $" (default {RaceChoice.Bicycles[0]}).", "a bicycle's name");
        var screenshot = new Option<string?>("--screenshot") { Description = "Save a PNG of the window to this path after --frames frames, then quit." };
        var frames = CheckedOptions.Whole("--frames", "Quit after this many frames (default with --screenshot: 120).", 1, WindowOptionsParser.MaxFrames);
        // Size, quality and keys are taken as plain text here; the action's parsers check their
        // form, so a bad value is refused there.
        var size = new Option<string?>("--size") { Description = "Window size in pixels, WIDTHxHEIGHT (default 1280x720)." };
        var quality = new Option<string?>("--quality") { Description = "Start at quality Low, Medium or High (default High)." };
        var stats = new Option<bool>("--stats") { Description = "Print frame timing when the game ends, and the memory once a minute of the race." };
        var unthrottled = new Option<bool>("--unthrottled") { Description = "No vsync or frame cap, for measuring." };
        var keys = new Option<string?>("--keys") { Description = "Press keys on a schedule of frames: \"60+W 200+D 230-D\"." };
        var autopilot = new Option<bool>("--autopilot") { Description = "The computer rides the player's bicycle, pressing its buttons (a demo, and for measuring)." };

        var command = new GameCommand("race", "Set up a track race as the menu does and ride it.", Usage)
        {
            bicycle, screenshot, frames, size, quality, stats, unthrottled, keys, autopilot,
        };
        // The initializer above lists only the options created in this method; those held by
        // RaceArguments, such as track, type and laps, join the command here.
        race.AddTo(command);
        command.SetAction(result =>
        {
            // Each step below runs only if the one before gave a result, so the first problem
            // found is the one reported: with no track given, neither the names nor the window
            // options are parsed.
            string? problem = BadArguments.Missing(result, race.Track, race.Type);
            // The menu's parser names the track, type, level and bicycle; the numbers were checked as they were read.
            var named = problem is null ? RaceChoice.Parse(result.GetValue(race.Track), result.GetValue(race.Type), null, null,
                result.GetValue(race.Difficulty), result.GetValue(bicycle), out problem) : null;
            var window = named is null ? null : WindowOptionsParser.Parse(
                named.Track, result.GetValue(screenshot), result.GetValue(frames), result.GetValue(size), result.GetValue(quality),
                fullScreen: false, result.GetValue(stats), result.GetValue(unthrottled), out problem);
            // A null script is normal when --keys is absent, so a bad script shows only through
            // the problem text, which the next line therefore tests too.
            var script = window is not null && result.GetValue(keys) is { } text ? KeyScript.Parse(text, out problem) : null;
            if (named is null || window is null || problem is not null) return BadArguments.Refuse(problem!, Usage);

            // Only an omitted number takes the default: --laps 5 gives 5, no --laps gives
            // DefaultLaps.
            var choice = named with { Laps = result.GetValue(race.Laps) ?? RaceChoice.DefaultLaps, Opponents = result.GetValue(race.Opponents) ?? RaceChoice.DefaultOpponents };
            var options = new HostOptions { DataDirectory = result.GetValue(race.DataDir), Seed = result.GetValue(race.Seed), Verbose = result.GetValue(race.Verbose) };
            // This is static state, so it is set on every run, to false as well, and before the
            // game starts.
            RaceSceneParts.ComputerRidesPlayer = result.GetValue(autopilot);
            // The race goes into the session's store, opened after the log, as the menu's Play button would put it.
            return DesktopApp.Run(options, window with { Keys = script }, engine => RacePreferences.Store(choice));
        });
        return command;
    }
}
