using BenchmarkDotNet.Attributes;
using Freewheel.Platform.Hosting;

namespace Freewheel.Benchmarks;

/// <summary>One physics step of the race scene (see <see cref="PhysicsBenchmarkScene"/>); the Allocated column must read 0.</summary>
[MemoryDiagnoser]
[MedianColumn]
[MaxColumn]
public class PhysicsBenchmarks
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup() => _host = PhysicsBenchmarkScene.Build();

    [Benchmark]
    public void Step() => _host.RunFrame();
}

/// <summary>
/// The same step timed one at a time, so Max is the worst single step seen over a thousand steps rather than the
/// worst average of a batch.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[MaxColumn]
[SimpleJob(invocationCount: 1, iterationCount: 1000, warmupCount: 100, id: "single steps")]
public class PhysicsWorstStepBenchmarks
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup() => _host = PhysicsBenchmarkScene.Build();

    [Benchmark]
    public void Step() => _host.RunFrame();
}
