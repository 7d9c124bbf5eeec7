using Freewheel.Game.Race;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Game.Racers.AI;

public partial class OpponentControl
{
    /// <summary>
    /// Sets how keenly the rider pedals and brakes, how unsteady its pedalling is, how often it fires nitro, and
    /// the pace it rides at: its share of the top speed and how much it dares in the bends. Keenness alone is not
    /// felt (the throttle is full whenever the racer is well below its wanted speed, at any keenness), so the pace
    /// makes the levels: an Easy field about 10 % slower than a Hard one. The level also sets how often the rider
    /// notices a spike strip in time (Hard nearly always, Easy seven times in ten). Custom keeps the values the racer
    /// was made with.
    /// </summary>
    public void SetDifficulty(AiDifficulty level)
    {
        switch (level)
        {
            case AiDifficulty.Easy:
                Tune(0.5f, Rand.Range(0.5f, 0.75f), Rand.Range(0f, 0.25f), pace: 0.93f, daring: 0f, spikes: 0.7f);
                break;
            case AiDifficulty.Meduim:
                Tune(0.8f, Rand.Range(0.1f, 0.25f), Rand.Range(0.25f, 0.75f), pace: 0.97f, daring: 0.03f, spikes: 0.85f);
                break;
            case AiDifficulty.Hard:
                Tune(1f, 0f, Rand.Range(0.5f, 1f), pace: 1f, daring: 0.05f, spikes: 0.97f);
                break;
            default:
                return;
        }
        difficulty = level;
    }

    private void Tune(float sensitivity, float wander, float nitro, float pace, float daring, float spikes)
    {
        spikeNoticeChance = spikes;
        accelerationSensitivity = sensitivity;
        brakeSensitivity = sensitivity;
        accelerationWander = wander;
        nitroProbability = nitro;
        this.pace = pace;
        this.daring = daring;
    }

    /// <summary>Draws the rates of the wander and of the throttle's noise, so each rider has its own rhythm.</summary>
    public void RandomizeAIBehaviour()
    {
        if (!randomBehaviour) return;
        wanderRate = Rand.Range(0.01f, 0.25f);
        accelerationFluctationRate = Rand.Range(0.1f, 1f);
    }
}
