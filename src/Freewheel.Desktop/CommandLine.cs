using System.CommandLine;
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

        var root = new RootCommand("Freewheel: a bicycle racing game.") { headless, seconds, dataDir, seed };
        root.SetAction(result =>
        {
            var options = new HostOptions
            {
                DataDirectory = result.GetValue(dataDir),
                Seed = result.GetValue(seed),
            };
            double simulated = result.GetValue(seconds);
            if (!double.IsFinite(simulated) || simulated < 0)
            {
                Console.Error.WriteLine("--seconds must be a number of seconds, 0 or more.");
                return 2;
            }
            // The window is not built yet, so every run is headless for now.
            return HeadlessRun.Run(options, simulated);
        });
        return root;
    }
}
