using Freewheel.Game.Bicycle.Content;
using Freewheel.Game.Race;
using Freewheel.Game.Race.Tracks;

namespace Freewheel.Game.Menu;

/// <summary>A track race as the player sets it up: track, race type, laps, computer racers, their level and the bicycle.</summary>
public sealed record RaceChoice(string Track, RaceType RaceType, int Laps, int Opponents, AiDifficulty Difficulty, string Bicycle)
{
    public const int DefaultLaps = 3;
    public const int DefaultOpponents = 4;
    public const int MaxLaps = 1000;

    /// <summary>The most computer racers the menu offers.</summary>
    public const int MaxOpponents = 5;

    public static readonly IReadOnlyList<RaceType> RaceTypes = Enum.GetValues<RaceType>();

    public static readonly IReadOnlyList<AiDifficulty> Levels = [AiDifficulty.Easy, AiDifficulty.Meduim, AiDifficulty.Hard, AiDifficulty.Custom];

    public static IReadOnlyList<string> Tracks => TrackLibrary.Names;

    public static IReadOnlyList<string> Bicycles { get; } = [.. PlayerBicycles.Names];

    /// <summary>The menu's track index of the track, for the race's analytics.</summary>
    public int TrackIndex => IndexOf(Tracks, Track);

    /// <summary>The garage's index of the bicycle.</summary>
    public int BicycleIndex => IndexOf(Bicycles, Bicycle);

    /// <summary>How the level reads on the menu ("Medium"), as the store keeps it.</summary>
    public static string LevelName(AiDifficulty level) => AiDifficultyNames.ToText(level);

    /// <summary>
    /// A race from the words of a command line, names in any case; laps, racers, level and bicycle may be left out
    /// (3 laps, 4 racers, "Medium", the first bicycle). Null with the reason when a word names nothing.
    /// </summary>
    public static RaceChoice? Parse(string? track, string? raceType, int? laps, int? opponents, string? difficulty, string? bicycle, out string? problem)
    {
        problem = null;
        var trackName = Find(Tracks, track);
        if (trackName is null)
        {
            problem = $"There is no track called '{track}'. The tracks are: {string.Join(", ", Tracks)}.";
            return null;
        }
        var typeName = Find(RaceTypes.Select(t => t.ToString()).ToList(), raceType);
        if (typeName is null || !RaceTypeNames.TryParse(typeName, out var type))
        {
            problem = $"There is no race type called '{raceType}'. The race types are: {string.Join(", ", RaceTypes)}.";
            return null;
        }
        if (laps is < 1 or > MaxLaps)
        {
            problem = $"--laps must be from 1 to {MaxLaps}, not {laps}.";
            return null;
        }
        if (opponents is < 0 or > MaxOpponents)
        {
            problem = $"--opponents must be from 0 to {MaxOpponents}, not {opponents}.";
            return null;
        }
        var level = AiDifficulty.Meduim;
        if (difficulty is not null)
        {
            var levelName = Find(Levels.Select(LevelName).ToList(), difficulty);
            if (levelName is null)
            {
                problem = $"There is no level called '{difficulty}'. The levels are: {string.Join(", ", Levels.Select(LevelName))}.";
                return null;
            }
            level = Levels.First(l => LevelName(l) == levelName);
        }
        var bicycleName = bicycle is null ? Bicycles[0] : Find(Bicycles, bicycle);
        if (bicycleName is null)
        {
            problem = $"There is no bicycle called '{bicycle}'. The bicycles are: {string.Join(", ", Bicycles)}.";
            return null;
        }
        return new RaceChoice(trackName, type, laps ?? DefaultLaps, opponents ?? DefaultOpponents, level, bicycleName);
    }

    private static string? Find(IReadOnlyList<string> names, string? name) =>
        name is null ? null : names.FirstOrDefault(n => string.Equals(n, name.Trim(), StringComparison.OrdinalIgnoreCase));

    private static int IndexOf(IReadOnlyList<string> names, string name)
    {
        for (int i = 0; i < names.Count; i++)
        {
            if (names[i] == name) return i;
        }
        return -1;
    }
}
