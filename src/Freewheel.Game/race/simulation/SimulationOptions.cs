using Freewheel.Game.Race.Tracks;

namespace Freewheel.Game.Race.Simulation;

/// <summary>One race to simulate: where, what kind, how long, against how many, how hard, and the dice's seed.</summary>
public sealed record SimulationOptions
{
    /// <summary>A grid holds eight racers: the player and seven others.</summary>
    public const int MaxOpponents = 7;

    public const int MaxLaps = 100;

    public string Track { get; init; } = "";

    public RaceType RaceType { get; init; } = RaceType.Circuit;

    public int Laps { get; init; } = 3;

    public int Opponents { get; init; } = 5;

    public AiDifficulty Difficulty { get; init; } = AiDifficulty.Meduim;

    public int Seed { get; init; } = 1;

    /// <summary>Who rides the player's bicycle: the computer rider (as after a knock-out) or the scripted route rider.</summary>
    public PlayerRider PlayerRider { get; init; } = PlayerRider.Computer;

    /// <summary>
    /// Options from their texts as typed, or null with the reason in <paramref name="problem"/>. Names are matched
    /// without regard to case and given back as the game spells them.
    /// </summary>
    public static SimulationOptions? From(string? track, string? raceType, int laps, int opponents, string? difficulty, int seed, out string problem)
    {
        problem = "";
        var trackName = TrackLibrary.Names.FirstOrDefault(n => string.Equals(n, track, StringComparison.OrdinalIgnoreCase));
        if (trackName is null)
        {
            problem = $"Unknown track '{track}'. The tracks are: {string.Join(", ", TrackLibrary.Names)}.";
            return null;
        }
        var typeName = Enum.GetNames<RaceType>().FirstOrDefault(n => string.Equals(n, raceType, StringComparison.OrdinalIgnoreCase));
        if (typeName is null || !RaceTypeNames.TryParse(typeName, out var type))
        {
            problem = $"Unknown race type '{raceType}'. The race types are: {string.Join(", ", Enum.GetNames<RaceType>())}.";
            return null;
        }
        if (laps < 1 || laps > MaxLaps)
        {
            problem = $"--laps must be from 1 to {MaxLaps} (it is {laps}).";
            return null;
        }
        if (opponents < 0 || opponents > MaxOpponents)
        {
            problem = $"--opponents must be from 0 to {MaxOpponents}: a grid holds {MaxOpponents + 1} racers (it is {opponents}).";
            return null;
        }
        if (!TryDifficulty(difficulty, out var level))
        {
            problem = $"Unknown difficulty '{difficulty}'. The levels are: Easy, Medium, Hard, Custom.";
            return null;
        }
        return new SimulationOptions { Track = trackName, RaceType = type, Laps = laps, Opponents = opponents, Difficulty = level, Seed = seed };
    }

    private static bool TryDifficulty(string? text, out AiDifficulty level)
    {
        foreach (var candidate in (ReadOnlySpan<AiDifficulty>)[AiDifficulty.Easy, AiDifficulty.Meduim, AiDifficulty.Hard, AiDifficulty.Custom])
        {
            if (string.Equals(AiDifficultyNames.ToText(candidate), text, StringComparison.OrdinalIgnoreCase))
            {
                level = candidate;
                return true;
            }
        }
        level = AiDifficulty.Meduim;
        return false;
    }
}
