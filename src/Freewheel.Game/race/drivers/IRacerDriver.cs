namespace Freewheel.Game.Race;

/// <summary>A behaviour that drives a racer; race control switches drivers on and off.</summary>
public interface IRacerDriver
{
    bool Enabled { get; set; }
}

/// <summary>The player's driver: input from keys, pads or touch.</summary>
public interface IHumanDriver : IRacerDriver
{
}

/// <summary>The computer's driver, which rides the route at a level.</summary>
public interface IAIDriver : IRacerDriver
{
    void SetDifficulty(AiDifficulty difficulty);
}
