using Freewheel.Game.Racers.Riders;
using Freewheel.Platform.Core;

namespace Freewheel.Game.Bicycle.Start;

/// <summary>
/// The rider of a bicycle on foot, the same person (skeleton, body, kit) as on the bicycle, standing with its origin
/// between its feet, facing +z, its walk driven by <see cref="RiderWalk"/>.
/// </summary>
internal static class RiderFigureBuilder
{
    public static RiderWalk Build(IntroRider rider, Transform parent)
    {
        var parts = RiderBuilder.Build(parent, "Intro rider " + rider.Bicycle, rider.Look, rider.Size, WalkController.Get(), RiderBuilder.Kit());
        // The intro runs on real time: pausing does not hold the walk up.
        parts.Animator!.UseRealTime = true;
        return parts.Rider.AddComponent<RiderWalk>();
    }
}
