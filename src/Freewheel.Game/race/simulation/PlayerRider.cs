namespace Freewheel.Game.Race.Simulation;

/// <summary>Who rides the player's bicycle in a simulated race.</summary>
public enum PlayerRider
{
    /// <summary>The computer rider the racers have, at the race's level, through the bicycle's own riding buttons.</summary>
    Computer,

    /// <summary>
    /// The scripted route rider: a clean line, braking before each bend just enough, no nitro, pressing the race
    /// scene's riding buttons as a player's thumbs would. A yardstick for how a steady player fares.
    /// </summary>
    Route,

    /// <summary>The route rider that also sprints on the straights while the nitro gauge lasts, as a player who uses it well.</summary>
    RouteWithNitro,
}
