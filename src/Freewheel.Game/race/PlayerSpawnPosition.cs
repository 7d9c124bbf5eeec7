namespace Freewheel.Game.Race;

/// <summary>How the player's grid slot is chosen: drawn at random or the authored start rank.</summary>
public enum PlayerSpawnPosition
{
    Randomized = 0,
    Selected = 1,
}
