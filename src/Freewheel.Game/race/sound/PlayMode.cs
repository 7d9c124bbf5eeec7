namespace Freewheel.Game.Race.Sound;

/// <summary>The order of the music playlist.</summary>
public enum PlayMode
{
    Order = 0,
    Random = 1,
}
