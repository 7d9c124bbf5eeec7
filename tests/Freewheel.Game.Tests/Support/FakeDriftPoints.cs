using Freewheel.Game.Hud;
using Freewheel.Platform.Core;

namespace Freewheel.Game.Tests.Support;

/// <summary>Drift points set by a test, on the player's racer, where the HUD looks for the drift controller.</summary>
internal sealed class FakeDriftPoints : Behaviour, IDriftPoints
{
    public float totalDriftPoints { get; set; }

    public float currentDriftPoints { get; set; }

    public int driftMultiplier { get; set; } = 1;

    public float bestDrift { get; set; }

    public float longestDrift { get; set; }
}
