namespace Freewheel.Game.Race.Drivers;

/// <summary>A behaviour that drives a racer; race control switches drivers on and off.</summary>
public interface IRacerDriver
{
    bool Enabled { get; set; }
}
