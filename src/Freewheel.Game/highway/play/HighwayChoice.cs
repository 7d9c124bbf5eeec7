using Freewheel.Game.Highway.Scenes;
using Freewheel.Game.Race;
using Freewheel.Game.Racers.Highway;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Highway.Play;

/// <summary>A highway run as the player sets it up: the rule set, the scene (1 to 3) and the bicycle.</summary>
public sealed record HighwayChoice(Vrel_GamePlayHandler.Mode Mode, int Scene, string Bicycle)
{
    public static IReadOnlyList<Vrel_GamePlayHandler.Mode> Modes { get; } = Enum.GetValues<Vrel_GamePlayHandler.Mode>();

    public static IReadOnlyList<string> Bicycles { get; } = [.. HighwayBicycles.Names];

    /// <summary>The scene's name ("Airport").</summary>
    public string SceneName => HighwayScenes.Names[Scene - 1];

    /// <summary>
    /// A run from the words of a command line, names in any case; the bicycle may be left out (the first). Null with
    /// the reason when a word names nothing.
    /// </summary>
    public static HighwayChoice? Parse(string? mode, int? scene, string? bicycle, out string? problem)
    {
        problem = null;
        var modeName = Modes.Select(m => m.ToString()).FirstOrDefault(n => string.Equals(n, mode?.Trim(), StringComparison.OrdinalIgnoreCase));
        if (modeName is null)
        {
            problem = $"There is no highway mode called '{mode}'. The modes are: {string.Join(", ", Modes)}.";
            return null;
        }
        int count = HighwayScenes.Names.Count;
        if (scene is not { } n || n < 1 || n > count)
        {
            problem = $"--scene must be a highway scene from 1 to {count} ({string.Join(", ", HighwayScenes.Names.Select((s, i) => $"{i + 1} {s}"))}), not {(scene is null ? "missing" : scene)}.";
            return null;
        }
        var bicycleName = bicycle is null ? Bicycles[0] : Bicycles.FirstOrDefault(b => string.Equals(b, bicycle.Trim(), StringComparison.OrdinalIgnoreCase));
        if (bicycleName is null)
        {
            problem = $"There is no bicycle called '{bicycle}'. The bicycles are: {string.Join(", ", Bicycles)}.";
            return null;
        }
        return new HighwayChoice(Enum.Parse<Vrel_GamePlayHandler.Mode>(modeName), n, bicycleName);
    }

    /// <summary>Stores the run as the highway menu would: the mode's index and the vehicle's place in the highway's vehicle list.</summary>
    public void Store(IReadOnlyList<string> vehicleTemplates)
    {
        SettingsStore.SetInt(SettingsKeys.SelectedModeIndex, (int)Mode);
        int index = -1;
        for (int i = 0; i < vehicleTemplates.Count; i++)
        {
            if (vehicleTemplates[i] == HighwayBicycles.ResourceFolder + Bicycle) index = i;
        }
        SettingsStore.SetInt(SettingsKeys.SelectedPlayerCarIndex, Math.Max(0, index));
    }
}
