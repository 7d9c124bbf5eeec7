using Freewheel.Game.Race;
using Freewheel.Platform.Core;

namespace Freewheel.Game.Tests.Support;

/// <summary>A finish line or checkpoint of the test track at a route distance; a test racer passing it enters it.</summary>
internal sealed class TrackMarker : Behaviour
{
    public float routeDistance;

    public void CheckCrossing(GameObject racer, float from, float to, float lap)
    {
        if (lap <= 0f) return;
        float low = Math.Min(from, to), high = Math.Max(from, to);
        // The marker sits at routeDistance + k laps; the racer crossed one when one lies in (low, high].
        double k = Math.Ceiling((low - routeDistance) / lap);
        double at = routeDistance + (k * lap);
        if (at == low) at += lap;
        if (at > high) return;
        racer.GetComponent<Statistics>()?.EnterRaceTrigger(GameObject);
        racer.GetComponent<TimeTrialConfig>()?.EnterRaceTrigger(GameObject);
    }
}
