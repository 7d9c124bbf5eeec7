using Freewheel.Game.Race;
using Freewheel.Platform.Core;
using Freewheel.Platform.Physics;

namespace Freewheel.Game.Racers;

/// <summary>What a racer's rays look for: anything in the way but the road it rides on, and other racers.</summary>
internal static class RacerSensing
{
    /// <summary>Every layer a ray normally sees except the track's surfaces, which are ridden on, not run into.</summary>
    public const int Mask = Physics.DefaultRaycastLayers & ~(1 << Layers.Track);

    /// <summary>A racer: a collider off the "IgnoreCollision" layer whose root carries <see cref="Statistics"/>.</summary>
    public static bool IsRacer(in RaycastHit hit) =>
        hit.Collider.GameObject.Layer != Layers.IgnoreCollision && hit.Transform.Root.GameObject.GetComponent<Statistics>() is not null;
}
