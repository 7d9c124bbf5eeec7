using BenchmarkDotNet.Running;

namespace Freewheel.Benchmarks;

internal static class Program
{
    private static void Main(string[] args)
    {
        if (args is ["ride"]) BicycleRideReport.Run();
        else if (args is ["replay"]) ReplayReport.Run();
        else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
