using BenchmarkDotNet.Attributes;
using Freewheel.Game.Highway.Play;
using Freewheel.Game.Highway.Road;
using Freewheel.Game.Highway.Simulation;
using Freewheel.Game.Highway.Traffic;
using Freewheel.Platform.Core;
using Freewheel.Platform.Physics;

namespace Freewheel.Benchmarks;

/// <summary>
/// A highway scene with full traffic, the computer on the bicycle, which rides through the traffic as a ghost so
/// the run never ends: one whole headless frame (game code, physics, traffic, pools), and the road pool's and the
/// traffic's own per-frame work alone (both pools' recycling, every vehicle's driving and animation).
/// </summary>
[MemoryDiagnoser]
public class HighwayBenchmarks
{
    private HighwaySession _session = null!;
    private Vrel_RoadPooling _road = null!;
    private Vrel_TrafficPooling _traffic = null!;

    [Params("OneWay", "TwoWay")]
    public string Mode { get; set; } = "OneWay";

    [GlobalSetup]
    public void Setup()
    {
        var options = HighwaySimulationOptions.From(Mode, 2, null, HighwaySimulationOptions.MaxSeconds, 1, out var problem)
            ?? throw new InvalidOperationException(problem);
        _session = HighwaySession.Start(options);
        while (Vrel_GamePlayHandler.Instance is not { gameStarted: true, player: not null }) _session.RunFrame();
        Physics.IgnoreLayerCollision(Vrel_GamePlayHandler.Instance.player.Layer, Layers.Traffic);
        for (int i = 0; i < 500; i++) _session.RunFrame();
        _road = EngineObject.FindObjectOfType<Vrel_RoadPooling>()!;
        _traffic = Vrel_TrafficPooling.Instance!;
    }

    [GlobalCleanup]
    public void Cleanup() => _session.Dispose();

    [Benchmark]
    public void Frame() => _session.RunFrame();

    [Benchmark]
    public void PoolsAndTraffic()
    {
        const float dt = (float)HighwaySession.FrameSeconds;
        _road.Recycle();
        _traffic.Recycle();
        foreach (var car in _traffic._trafficCars)
        {
            if (!car.GameObject.ActiveSelf) continue;
            car.Drive(dt);
            car.Animate(dt);
        }
    }
}
