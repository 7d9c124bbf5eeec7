namespace Freewheel.Game.Race.Drivers;

/// <summary>The player's driver: input from keys, pads or touch.</summary>
public interface IHumanDriver : IRacerDriver
{
}
