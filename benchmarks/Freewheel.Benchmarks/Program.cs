/*
 * Chooses a report or tool by matching the whole argument list, and hands whatever matches nothing
 * to BenchmarkDotNet's switcher.
 */
using BenchmarkDotNet.Running;

namespace Freewheel.Benchmarks;

internal static class Program
{
    private static int Main(string[] args)
    {
        switch (args)
        {
            case ["ride"]:
                BicycleRideReport.Run();
                return 0;
            // The one pattern open to further arguments; "ride" with an extra word falls through
            // to the switcher instead.
            case ["highway-soak", ..]:
                HighwaySoakReport.Run(args);
                return 0;
            case ["replay"]:
                ReplayReport.Run();
                return 0;
            case ["bicycle-stats"]:
                return BicycleStatsTool.Run(write: false);
            case ["bicycle-stats", "--write"]:
                return BicycleStatsTool.Run(write: true);
            default:
                BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
                return 0;
        }
    }
}
