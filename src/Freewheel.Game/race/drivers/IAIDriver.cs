namespace Freewheel.Game.Race.Drivers;

/// <summary>The computer's driver, which rides the route at a level.</summary>
public interface IAIDriver : IRacerDriver
{
    void SetDifficulty(AiDifficulty difficulty);
}
