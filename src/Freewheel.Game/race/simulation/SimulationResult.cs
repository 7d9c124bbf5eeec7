namespace Freewheel.Game.Race.Simulation;

/// <summary>What a simulated race came to.</summary>
public sealed record SimulationResult
{
    public required SimulationOptions Options { get; init; }

    /// <summary>The laps the race was run over (a lap knock-out sets its own).</summary>
    public int Laps { get; init; }

    /// <summary>Game seconds simulated, from the track's first frame.</summary>
    public double SimulatedSeconds { get; init; }

    /// <summary>Seconds the machine took; the caller measures them (game code reads no wall clock).</summary>
    public double WallSeconds { get; init; }

    /// <summary>The race is stopped after this many game seconds whatever happens.</summary>
    public double TimeCapSeconds { get; init; }

    /// <summary>The race had not ended when the time cap stopped it.</summary>
    public bool StoppedAtCap { get; init; }

    public IReadOnlyList<Standing> Standings { get; init; } = [];

    public IReadOnlyList<RaceEvent> Events { get; init; } = [];

    /// <summary>What the race would have written into the player's saved data: coins, unlocks, best times.</summary>
    public IReadOnlyList<StoredValue> Stored { get; init; } = [];

    /// <summary>Warnings and errors the game logged during the run.</summary>
    public IReadOnlyList<string> Problems { get; init; } = [];

    /// <summary>Simulated seconds per second of the machine's time.</summary>
    public double RealTimeFactor => WallSeconds > 0 ? SimulatedSeconds / WallSeconds : double.PositiveInfinity;
}

/// <summary>One racer's line in the final standings; times in seconds; in a drift race, the racer's drift points.</summary>
public sealed record Standing(int Place, string Name, string Bicycle, bool IsPlayer, bool Finished, bool KnockedOut, double TotalTime, double? BestLap, int Respawns, int Punctures, double? DriftPoints = null);

/// <summary>One key of the saved data the race changed: its value as text before (null when new) and after (null when deleted).</summary>
public sealed record StoredValue(string Key, string? Before, string? After);

/// <summary>What an event in the race log is.</summary>
public enum RaceEventKind
{
    /// <summary>A race message as the player would see it.</summary>
    Message,

    /// <summary>A countdown text.</summary>
    Countdown,

    /// <summary>"Wrong Way!" came up.</summary>
    WrongWay,

    /// <summary>A drift race's status line.</summary>
    DriftStatus,

    /// <summary>The voice called a place gained or lost.</summary>
    Voice,

    /// <summary>The finished word ("RACE COMPLETED").</summary>
    Finished,

    /// <summary>The knocked-out panel's title and reason.</summary>
    Fail,

    /// <summary>A reward line: coins won, something unlocked.</summary>
    Reward,

    /// <summary>The winner's banner: "You Won" or "You Loose".</summary>
    Banner,

    /// <summary>The race changed state.</summary>
    State,

    /// <summary>An analytics event the game sent.</summary>
    Analytics,

    /// <summary>A racer was knocked out.</summary>
    Knockout,

    /// <summary>A racer completed a lap (or finished).</summary>
    Lap,
}

/// <summary>An event of the race, <see cref="T"/> seconds after the start signal (negative before it).</summary>
public sealed record RaceEvent(double T, RaceEventKind Kind, string Text);
