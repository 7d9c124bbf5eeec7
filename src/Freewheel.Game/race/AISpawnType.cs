namespace Freewheel.Game.Race;

/// <summary>How computer racers are picked from the opponent templates: at random or in list order.</summary>
public enum AISpawnType
{
    Randomized = 0,
    Order = 1,
}
