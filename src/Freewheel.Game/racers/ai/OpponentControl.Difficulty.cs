using Freewheel.Game.Race;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Game.Racers.AI;

public partial class OpponentControl
{
    /// <summary>
    /// Sets how keenly the rider pedals and brakes, how unsteady its pedalling is and how often it fires nitro.
    /// Custom keeps the values the racer was made with.
    /// </summary>
    public void SetDifficulty(AiDifficulty level)
    {
        switch (level)
        {
            case AiDifficulty.Easy:
                Tune(0.5f, Rand.Range(0.5f, 0.75f), Rand.Range(0f, 0.25f));
                break;
            case AiDifficulty.Meduim:
                Tune(0.8f, Rand.Range(0.1f, 0.25f), Rand.Range(0.25f, 0.75f));
                break;
            case AiDifficulty.Hard:
                Tune(1f, 0f, Rand.Range(0.5f, 1f));
                break;
            default:
                return;
        }
        difficulty = level;
    }

    private void Tune(float sensitivity, float wander, float nitro)
    {
        accelerationSensitivity = sensitivity;
        brakeSensitivity = sensitivity;
        accelerationWander = wander;
        nitroProbability = nitro;
    }

    /// <summary>Draws the rates of the wander and of the throttle's noise, so each rider has its own rhythm.</summary>
    public void RandomizeAIBehaviour()
    {
        if (!randomBehaviour) return;
        wanderRate = Rand.Range(0.01f, 0.25f);
        accelerationFluctationRate = Rand.Range(0.1f, 1f);
    }
}
