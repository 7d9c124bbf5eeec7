using System.CommandLine;
using Freewheel.Game.Highway.Play;
using Freewheel.Game.Highway.Scenes;

namespace Freewheel.Desktop.Arguments;

/// <summary>
/// The options that set up a highway run, shared by <c>freewheel highway</c> and <c>freewheel simulate-highway</c>
/// so both take the same words within the same limits: the rule set, the scene by its number and the bicycle.
/// </summary>
internal sealed class HighwayArguments
{
    public Option<string?> Mode { get; } = CheckedOptions.Text("--mode", "The rule set: " + string.Join(", ", HighwayChoice.Modes) + ".", "a highway mode");

    public Option<int?> Scene { get; } = CheckedOptions.Whole("--scene",
        "The scene: " + string.Join(", ", HighwayScenes.Names.Select((s, i) => $"{i + 1} {s}")) + ".", 1, HighwayScenes.Names.Count);

    public Option<string?> Bicycle { get; } = CheckedOptions.Text("--bicycle",
        "The bicycle: " + string.Join(", ", HighwayChoice.Bicycles) + $" (default {HighwayChoice.Bicycles[0]}).", "a bicycle's name");

    public void AddTo(Command command)
    {
        foreach (var option in (Option[])[Mode, Scene, Bicycle]) command.Options.Add(option);
    }

    /// <summary>The run the words name, or null with the reason (a mode or bicycle that does not exist).</summary>
    public HighwayChoice? Choice(ParseResult result, out string? problem) =>
        HighwayChoice.Parse(result.GetValue(Mode), result.GetValue(Scene), result.GetValue(Bicycle), out problem);
}
