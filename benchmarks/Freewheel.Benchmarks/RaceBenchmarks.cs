using BenchmarkDotNet.Attributes;
using Freewheel.Game.Race.Simulation;

namespace Freewheel.Benchmarks;

/// <summary>
/// One frame (one physics step) of a simulated race on a real track: six racer bicycles riding the lap, their
/// computer riders' sensors, the race's progress, ranking and messages. The race is a long one, so it never ends
/// while it is measured; the Allocated column must read 0.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class RaceBenchmarks
{
    private SimulatedRace _race = null!;

    [Params("Olympia", "SilverStone")]
    public string Track { get; set; } = "Olympia";

    [GlobalSetup]
    public void Setup()
    {
        var options = SimulationOptions.From(Track, "Circuit", 100, 5, "Hard", 7, out var problem)
            ?? throw new InvalidOperationException(problem);
        _race = SimulatedRace.Start(options);
        // Past the countdown and into the first lap, where the field is still together.
        for (int i = 0; i < 1000; i++) _race.Advance();
    }

    [GlobalCleanup]
    public void Cleanup() => _race.Dispose();

    [Benchmark]
    public bool Frame() => _race.Advance();
}
