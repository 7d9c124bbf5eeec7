using Freewheel.Game.Highway.Play;

namespace Freewheel.Game.Highway.Simulation;

/// <summary>How a simulated highway run ended.</summary>
public enum HighwayRunEnd
{
    /// <summary>A hard knock into traffic.</summary>
    Crash,

    /// <summary>The time attack's clock ran out.</summary>
    TimeUp,

    /// <summary>The bomb went off.</summary>
    Bomb,

    /// <summary>The run was still on when the simulation's time ran out.</summary>
    StillRiding,
}

/// <summary>An event of the run, <see cref="T"/> seconds after the rider got control (negative before).</summary>
public sealed record HighwayEvent(double T, string Kind, string Text);

/// <summary>What a simulated highway run came to.</summary>
public sealed record HighwayRunResult
{
    public required HighwaySimulationOptions Options { get; init; }

    public HighwayRunEnd End { get; init; }

    /// <summary>Seconds of riding, from the rider getting control to the run's end (or the simulation's).</summary>
    public double RiddenSeconds { get; init; }

    /// <summary>Game seconds simulated, from the scene's first frame.</summary>
    public double SimulatedSeconds { get; init; }

    /// <summary>Seconds the machine took; the caller measures them (game code reads no wall clock).</summary>
    public double WallSeconds { get; init; }

    public int Score { get; init; }

    public int NearMisses { get; init; }

    public int BestChain { get; init; }

    public double Kilometres { get; init; }

    public double FastSeconds { get; init; }

    public double OncomingSeconds { get; init; }

    /// <summary>Recoveries: times the rider was put back on the road.</summary>
    public int Recoveries { get; init; }

    /// <summary>What the results paid; null when the run had not ended.</summary>
    public RunCoins? Coins { get; init; }

    public IReadOnlyList<HighwayEvent> Events { get; init; } = [];

    /// <summary>Warnings and errors the game logged during the run.</summary>
    public IReadOnlyList<string> Problems { get; init; } = [];

    public double RealTimeFactor => WallSeconds > 0 ? SimulatedSeconds / WallSeconds : double.PositiveInfinity;
}
