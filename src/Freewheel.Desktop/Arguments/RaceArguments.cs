using System.CommandLine;
using Freewheel.Game.Menu;
using Freewheel.Game.Race.Simulation;

namespace Freewheel.Desktop.Arguments;

/// <summary>
/// The options that set up a track race, shared by <c>freewheel race</c> and <c>freewheel simulate</c> so both take
/// the same words within the same limits: a grid holds the player and seven others, and a race runs up to 100 laps.
/// </summary>
internal sealed class RaceArguments
{
    public const int MaxLaps = SimulationOptions.MaxLaps;

    public const int MaxOpponents = SimulationOptions.MaxOpponents;

    public RaceArguments(int defaultOpponents)
    {
        Opponents = CheckedOptions.Whole("--opponents", $"Computer racers besides the player, 0 to {MaxOpponents} (default {defaultOpponents}).", 0, MaxOpponents);
    }

    public Option<string?> Track { get; } = CheckedOptions.Text("--track", "The track: " + string.Join(", ", RaceChoice.Tracks) + ".", "a track's name");

    public Option<string?> Type { get; } = CheckedOptions.Text("--type", "The race type: " + string.Join(", ", RaceChoice.RaceTypes) + ".", "a race type");

    public Option<int?> Laps { get; } = CheckedOptions.Whole("--laps", $"Laps to race, 1 to {MaxLaps} (default {RaceChoice.DefaultLaps}).", 1, MaxLaps);

    public Option<int?> Opponents { get; }

    public Option<string?> Difficulty { get; } = CheckedOptions.Text("--difficulty", "The computer racers' level: " + string.Join(", ", RaceChoice.Levels.Select(RaceChoice.LevelName)) + " (default Medium).", "a level");

    public Option<int?> Seed { get; } = CheckedOptions.AnyWhole("--seed", "Seed of the race's random choices: the same seed gives the same race.");

    public Option<string?> DataDir { get; } = CheckedOptions.DataDir();

    public Option<bool> Verbose { get; } = CheckedOptions.Verbose();

    public void AddTo(Command command)
    {
        foreach (var option in (Option[])[Track, Type, Laps, Opponents, Difficulty, Seed, DataDir, Verbose]) command.Options.Add(option);
    }
}
