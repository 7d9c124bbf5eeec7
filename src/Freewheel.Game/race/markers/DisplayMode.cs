namespace Freewheel.Game.Race.Markers;

/// <summary>When a racer's name tag shows: only on the racer just ahead of the player, or on every racer near enough.</summary>
public enum DisplayMode
{
    OnlyRankAhead = 0,
    AlwaysDisplay = 1,
}
