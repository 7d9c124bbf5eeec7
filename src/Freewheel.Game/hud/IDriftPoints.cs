namespace Freewheel.Game.Hud;

/// <summary>
/// What the drift HUD and the drift results read of the player's drift-points controller, found on the
/// player's racer. The controller itself belongs to race control's drift scoring.
/// </summary>
public interface IDriftPoints
{
    /// <summary>Banked points of the race.</summary>
    float totalDriftPoints { get; }

    /// <summary>Points of the drift under way, before its multiplier.</summary>
    float currentDriftPoints { get; }

    int driftMultiplier { get; }

    /// <summary>The best banked drift, points.</summary>
    float bestDrift { get; }

    /// <summary>The longest banked drift, seconds.</summary>
    float longestDrift { get; }
}
