using System.Numerics;
using Freewheel.Game.Race;
using Freewheel.Platform.Core;
using Freewheel.Platform.Physics;

namespace Freewheel.Game.Racers;

/// <summary>
/// What a racer's rays look for: anything in the way but the road it rides on, and other racers. Rays that look
/// only for racers need reach no farther than the racers are, so each is cut to what it could meet (and not cast
/// at all with no racer in reach): a long ray through a track's triangles costs more than any other sum here.
/// </summary>
internal static class RacerSensing
{
    /// <summary>Every layer a ray normally sees except the track's surfaces, which are ridden on, not run into.</summary>
    public const int Mask = Physics.DefaultRaycastLayers & ~(1 << Layers.Track);

    /// <summary>How far beyond its origin a racer's body may reach, metres.</summary>
    public const float RacerReach = 2.5f;

    /// <summary>A racer: a collider off the "IgnoreCollision" layer whose root carries <see cref="Statistics"/>.</summary>
    public static bool IsRacer(in RaycastHit hit) =>
        hit.Collider.GameObject.Layer != Layers.IgnoreCollision && hit.Transform.Root.GameObject.GetComponent<Statistics>() is not null;

    /// <summary>Every racer of the scene but <paramref name="self"/>.</summary>
    public static void OtherRacers(GameObject self, List<Transform> into)
    {
        into.Clear();
        foreach (var racer in EngineObject.FindObjectsOfType<Statistics>())
        {
            if (racer.GameObject != self) into.Add(racer.Transform);
        }
    }

    /// <summary>
    /// How long a ray of up to <paramref name="length"/> along <paramref name="direction"/> from near
    /// <paramref name="origin"/> (within <paramref name="spread"/> of it) must be to reach every racer it could meet;
    /// 0 when it could meet none.
    /// </summary>
    public static float RayLength(List<Transform> racers, Vector3 origin, Vector3 direction, float length, float spread)
    {
        float reach = length + spread + RacerReach;
        float farthest = -1f;
        foreach (var racer in racers)
        {
            if (!racer.Live()) continue;
            var to = racer.Position - origin;
            float distance = to.Length();
            if (distance > reach || Vector3.Dot(to, direction) < -(RacerReach + spread)) continue;
            farthest = MathF.Max(farthest, distance);
        }
        return farthest < 0f ? 0f : MathF.Min(length, farthest + spread + RacerReach);
    }
}
