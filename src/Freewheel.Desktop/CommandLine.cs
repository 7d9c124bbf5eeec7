/*
 * Turns the process's arguments into one way of running the game and returns the exit code. Run
 * parses them against the command tree from Build, refuses parse errors itself and otherwise
 * invokes the action of the matched command. The root action checks which options go together,
 * then either runs headless, or reads the window, key and advert options in turn and opens the
 * window. The subcommands come from their own Build methods, and the root action does not run for
 * them.
 */
using System.CommandLine;
using Freewheel.Desktop.App;
using Freewheel.Desktop.Arguments;
using Freewheel.Desktop.Input;
using Freewheel.Game.Menu.Options;
using Freewheel.Game.Services.Adverts.Networks;
using Freewheel.Platform.Hosting;

namespace Freewheel.Desktop;

/// <summary>The program's options: how the game starts.</summary>
internal static class CommandLine
{
    public const string Usage = "Usage: freewheel [--headless [--seconds N] | --scene NAME --screenshot PATH --frames N --size WxH ...] [--data-dir DIR] [--seed N] [--verbose]"
        + " (freewheel --help lists the options; freewheel race, simulate, highway and simulate-highway have their own).";

    /// <summary>The longest headless run, in simulated seconds: a day.</summary>
    public const double MaxHeadlessSeconds = 86_400;

    /// <summary>Parses and runs a command line; arguments that cannot be used are refused with the reason, the usage and exit code 2.</summary>
    public static int Run(string[] args, InvocationConfiguration? configuration = null)
    {
        // Build makes a new tree for each call, so no parsed state carries over from one Run to
        // the next.
        var parsed = Build().Parse(args);
        // Parse errors are answered before Invoke, which would otherwise print the library's own
        // message and help.
        if (parsed.Errors.Count > 0)
        {
            // The command that was matched decides the usage shown: a bad word after "highway"
            // gets the highway usage, while an error on the root, which is no GameCommand, gets
            // the one above.
            string usage = parsed.CommandResult.Command is GameCommand command ? command.Usage : Usage;
            return BadArguments.Refuse(BadArguments.Reason(parsed), usage);
        }
        // The game handles the end signals itself (it quits as when its window is closed); nothing else may end it.
        configuration ??= new InvocationConfiguration();
        // Null turns off the library's handling of Ctrl+C and SIGTERM. It is set on a
        // configuration passed in by the caller as well, replacing the value it had.
        configuration.ProcessTerminationTimeout = null;
        return parsed.Invoke(configuration);
    }

    /// <summary>
    /// The action below is a closure that looks values up by the option objects declared here. A
    /// new option therefore has to be declared, added to the root's list and read through the same
    /// variable; one that only makes sense with a window also belongs in the IgnoredBy call.
    /// </summary>
    public static RootCommand Build()
    {
        var headless = new Option<bool>("--headless")
        {
            Description = "Run without a window, sound or input, as fast as the machine allows.",
        };
        // An absent --seconds reads as null, not as 10; the action fills in the default.
        var seconds = CheckedOptions.Seconds("--seconds", "With --headless: simulated seconds to run (default 10, at most a day).", MaxHeadlessSeconds);
        var dataDir = CheckedOptions.DataDir();
        var seed = CheckedOptions.AnyWhole("--seed", "Seed for the game's random choices, for repeatable runs.");
        var verbose = CheckedOptions.Verbose();
        var scene = CheckedOptions.Text("--scene", "Start in this scene (default: the first one).", "a scene's name");
        var screenshot = new Option<string?>("--screenshot")
        {
            Description = "Save a PNG of the window to this path after --frames frames, then quit.",
        };
        var frames = CheckedOptions.Whole("--frames", "Quit after this many frames (default with --screenshot: 120).", 1, WindowOptionsParser.MaxFrames);
        var size = new Option<string?>("--size")
        {
            Description = "Window size in pixels, WIDTHxHEIGHT (default 1280x720).",
        };
        var quality = new Option<string?>("--quality")
        {
            Description = "Start at quality Low, Medium or High (default High; anti-aliasing is chosen when the window opens).",
        };
        var fullScreen = new Option<bool>("--fullscreen")
        {
            Description = "Start full screen (F11 toggles).",
        };
        var stats = new Option<bool>("--stats")
        {
            Description = "Print the memory once a minute, and frame timing (frames per second, work per frame, allocations) when the game ends.",
        };
        var camera = new Option<string?>("--camera")
        {
            Description = "Show the scene's camera of this name instead of the view the game chooses (a screenshot aid).",
        };
        var unthrottled = new Option<bool>("--unthrottled")
        {
            Description = "No vsync or frame cap: draw as fast as possible, for measuring.",
        };

        // In the example W stays held to the end, since no step releases it, and D is held for
        // frames 200 to 229, because the release already counts at frame 230.
        var keys = new Option<string?>("--keys")
        {
            Description = "Press keys on a schedule of frames, added to the keyboard: \"60+W 200+D 230-D\" holds W from frame 60 and D from 200 to 230.",
        };

        // The factory makes an absent option read as "fill", so ParseMode gets a word either way;
        // the word itself is only checked in the action.
        var adverts = new Option<string>("--adverts")
        {
            Description = "The stand-in advert networks: fill (every advert loads, the default), fail (none loads) or off (no adverts).",
            DefaultValueFactory = _ => "fill",
        };

        var root = new RootCommand("Freewheel: a bicycle racing game.")
        {
            headless, seconds, dataDir, seed, verbose, scene, screenshot, frames, size, quality, fullScreen, stats, unthrottled, camera, keys, adverts,
        };
        root.Subcommands.Add(RaceCommand.Build());
        root.Subcommands.Add(SimulateCommand.Build());
        root.Subcommands.Add(HighwayCommand.Build());
        root.Subcommands.Add(SimulateHighwayCommand.Build());
        root.SetAction(result =>
        {
            // The first reason found wins: Need is only asked when IgnoredBy returned null. One
            // covers window options given with --headless, the other --seconds given without it.
            string? problem = BadArguments.IgnoredBy(result, headless, "which opens no window", scene, screenshot, frames, size, quality, fullScreen, stats, unthrottled, camera, keys, adverts)
                ?? BadArguments.Need(result, headless, "a window runs until it is closed", seconds);
            if (problem is not null) return BadArguments.Refuse(problem, Usage);
            var options = new HostOptions
            {
                DataDirectory = result.GetValue(dataDir),
                Seed = result.GetValue(seed),
                Verbose = result.GetValue(verbose),
            };
            // Headless runs leave here, before any window option is read. The default 10 seconds
            // make about 500 frames at HeadlessRun's 0.02 seconds each.
            if (result.GetValue(headless)) return HeadlessRun.Run(options, result.GetValue(seconds) ?? HeadlessRun.DefaultSeconds);
            var window = WindowOptionsParser.Parse(
                result.GetValue(scene), result.GetValue(screenshot), result.GetValue(frames), result.GetValue(size), result.GetValue(quality),
                result.GetValue(fullScreen), result.GetValue(stats), result.GetValue(unthrottled), out problem);
            // The parsers share one problem variable, and KeyScript.Parse resets it to null on
            // entry, so it must not run after a failed window parse or the reason would be lost.
            var script = window is not null && result.GetValue(keys) is { } text ? KeyScript.Parse(text, out problem) : null;
            // A null script can mean that --keys is absent or that it could not be read, so
            // problem is tested here rather than script.
            var mode = window is not null && problem is null ? StandInAdverts.ParseMode(result.GetValue(adverts), out problem) : null;
            if (window is null || problem is not null || mode is not { } adverting) return BadArguments.Refuse(problem!, Usage);
            // These two static settings are written only once everything has been accepted, so a
            // refused command line leaves them alone, and before DesktopApp.Run, so they are in
            // place when the game starts.
            StandInAdverts.Use(adverting);
            DisplaySettings.QualityFromCommandLine = window.Quality is not null;
            // What counts is whether the options were given, not their values: --size 1280x720
            // turns the stored display off although it names the default size.
            bool stored = result.GetValue(size) is null && !result.GetValue(fullScreen);
            return DesktopApp.Run(options, window with { Camera = result.GetValue(camera), Keys = script, UseStoredDisplay = stored });
        });
        return root;
    }
}
