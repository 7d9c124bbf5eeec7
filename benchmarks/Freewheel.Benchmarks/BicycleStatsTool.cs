using Freewheel.Game.Bicycle.Content;
using Freewheel.Game.Bicycle.Stats;

namespace Freewheel.Benchmarks;

/// <summary>
/// Measures every player bicycle with the bicycle trials and prints the stats file it makes (the file's bar
/// scales kept); with <c>--write</c> it rewrites <c>src/Freewheel.Game/bicycle/stats/bicycle-stats.json</c>.
/// Run from the repository root: <c>dotnet run -c Release --project benchmarks/Freewheel.Benchmarks -- bicycle-stats [--write]</c>.
/// </summary>
internal static class BicycleStatsTool
{
    private const string StatsPath = "src/Freewheel.Game/bicycle/stats/" + BicycleStatsFile.FileName;

    public static int Run(bool write)
    {
        var figures = PlayerBicycles.Names.Select(BicycleTrials.Measure).ToList();
        string text = BicycleStatsFile.Game.WithFigures(figures);
        Console.Write(text);
        if (!write) return 0;
        if (!File.Exists(StatsPath))
        {
            Console.Error.WriteLine($"{StatsPath} is not here: run from the repository root.");
            return 2;
        }
        File.WriteAllText(StatsPath, text);
        Console.Error.WriteLine($"Wrote {StatsPath}.");
        return 0;
    }
}
