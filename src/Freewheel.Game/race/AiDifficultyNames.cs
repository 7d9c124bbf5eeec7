namespace Freewheel.Game.Race;

/// <summary>The stored texts of <see cref="AiDifficulty"/>: "Custom", "Easy", "Medium", "Hard".</summary>
public static class AiDifficultyNames
{
    public const string Custom = "Custom";
    public const string Easy = "Easy";
    public const string Medium = "Medium";
    public const string Hard = "Hard";

    public static string ToText(AiDifficulty difficulty) => difficulty switch
    {
        AiDifficulty.Easy => Easy,
        AiDifficulty.Meduim => Medium,
        AiDifficulty.Hard => Hard,
        _ => Custom,
    };

    /// <summary>
    /// Reads a stored level that should replace the track's own. "Custom" means keep the track's level, so it
    /// gives false like any text that is not exactly "Easy", "Medium" or "Hard".
    /// </summary>
    public static bool TryParse(string? text, out AiDifficulty difficulty)
    {
        AiDifficulty? match = text switch
        {
            Easy => AiDifficulty.Easy,
            Medium => AiDifficulty.Meduim,
            Hard => AiDifficulty.Hard,
            _ => null,
        };
        difficulty = match.GetValueOrDefault();
        return match.HasValue;
    }
}
