using System.CommandLine;
using Freewheel.Desktop.App;
using Freewheel.Desktop.Input;
using Freewheel.Game.Menu.Options;
using Freewheel.Game.Services.Adverts.Networks;
using Freewheel.Platform.Hosting;

namespace Freewheel.Desktop;

/// <summary>The program's options: how the game starts.</summary>
internal static class CommandLine
{
    public static RootCommand Build()
    {
        var headless = new Option<bool>("--headless")
        {
            Description = "Run without a window, sound or input, as fast as the machine allows.",
        };
        var seconds = new Option<double>("--seconds")
        {
            Description = "With --headless: simulated seconds to run.",
            DefaultValueFactory = _ => 10.0,
        };
        var dataDir = new Option<string?>("--data-dir")
        {
            Description = "Folder for saved data and the log (default: the user's data folder).",
        };
        var seed = new Option<int?>("--seed")
        {
            Description = "Seed for the game's random choices, for repeatable runs.",
        };
        var scene = new Option<string?>("--scene")
        {
            Description = "Start in this scene (default: the first one).",
        };
        var screenshot = new Option<string?>("--screenshot")
        {
            Description = "Save a PNG of the window to this path after --frames frames, then quit.",
        };
        var frames = new Option<int?>("--frames")
        {
            Description = "Quit after this many frames (default with --screenshot: 120).",
        };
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
            Description = "Print frame timing (frames per second, work per frame, allocations) when the game ends.",
        };
        var camera = new Option<string?>("--camera")
        {
            Description = "Show the scene's camera of this name instead of the view the game chooses (a screenshot aid).",
        };
        var unthrottled = new Option<bool>("--unthrottled")
        {
            Description = "No vsync or frame cap: draw as fast as possible, for measuring.",
        };

        var keys = new Option<string?>("--keys")
        {
            Description = "Press keys on a schedule of frames, added to the keyboard: \"60+W 200+D 230-D\" holds W from frame 60 and D from 200 to 230.",
        };

        var adverts = new Option<string>("--adverts")
        {
            Description = "The stand-in advert networks: fill (every advert loads, the default), fail (none loads) or off (no adverts).",
            DefaultValueFactory = _ => "fill",
        };

        var root = new RootCommand("Freewheel: a bicycle racing game.")
        {
            headless, seconds, dataDir, seed, scene, screenshot, frames, size, quality, fullScreen, stats, unthrottled, camera, keys, adverts,
        };
        root.Subcommands.Add(RaceCommand.Build());
        root.Subcommands.Add(SimulateCommand.Build());
        root.SetAction(result =>
        {
            var options = new HostOptions
            {
                DataDirectory = result.GetValue(dataDir),
                Seed = result.GetValue(seed),
            };
            if (result.GetValue(headless))
            {
                double simulated = result.GetValue(seconds);
                if (!double.IsFinite(simulated) || simulated < 0)
                {
                    Console.Error.WriteLine("--seconds must be a number of seconds, 0 or more.");
                    return DesktopApp.ExitBadOptions;
                }
                return HeadlessRun.Run(options, simulated);
            }
            var window = WindowOptionsParser.Parse(
                result.GetValue(scene), result.GetValue(screenshot), result.GetValue(frames), result.GetValue(size), result.GetValue(quality),
                result.GetValue(fullScreen), result.GetValue(stats), result.GetValue(unthrottled), out var problem);
            if (window is null)
            {
                Console.Error.WriteLine(problem);
                return DesktopApp.ExitBadOptions;
            }
            var script = result.GetValue(keys) is { } text ? KeyScript.Parse(text, out problem) : null;
            if (problem is not null)
            {
                Console.Error.WriteLine(problem);
                return DesktopApp.ExitBadOptions;
            }
            if (StandInAdverts.ParseMode(result.GetValue(adverts), out problem) is not { } mode)
            {
                Console.Error.WriteLine(problem);
                Console.Error.WriteLine("Usage: freewheel [--adverts fill|fail|off] [options] (freewheel --help lists them)");
                return DesktopApp.ExitBadOptions;
            }
            StandInAdverts.Use(mode);
            DisplaySettings.QualityFromCommandLine = window.Quality is not null;
            bool stored = result.GetValue(size) is null && !result.GetValue(fullScreen);
            return DesktopApp.Run(options, window with { Camera = result.GetValue(camera), Keys = script, UseStoredDisplay = stored });
        });
        return root;
    }
}
