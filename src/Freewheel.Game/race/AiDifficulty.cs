namespace Freewheel.Game.Race;

/// <summary>
/// The computer riders' level. <c>Meduim</c> is the middle level under its long-standing name; it is stored as
/// "Medium" (see <see cref="AiDifficultyNames"/>).
/// </summary>
public enum AiDifficulty
{
    Custom = 0,
    Easy = 1,
    Meduim = 2,
    Hard = 3,
}
