using System.Numerics;
using Freewheel.Game.Race.Progress;
using Freewheel.Platform.Core;
using Freewheel.Platform.Physics;
using Freewheel.Platform.Physics.Queries;

namespace Freewheel.Game.Racers.Vehicle;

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
    /// Where the <paramref name="racers"/> still in the scene are, from <paramref name="origin"/>, into
    /// <paramref name="offsets"/> (grown as needed); returns how many, or 0 when none is within <paramref name="reach"/>.
    /// </summary>
    public static int Offsets(List<Transform> racers, Vector3 origin, float reach, ref Vector3[] offsets)
    {
        if (offsets.Length < racers.Count) offsets = new Vector3[racers.Count];
        int count = 0;
        bool near = false;
        foreach (var racer in racers)
        {
            if (!racer.Live()) continue;
            var offset = racer.Position - origin;
            near |= offset.LengthSquared() <= reach * reach;
            offsets[count++] = offset;
        }
        return near ? count : 0;
    }

    /// <summary>
    /// How long a ray of up to <paramref name="length"/> along <paramref name="direction"/> (a unit vector) from
    /// near the origin the <paramref name="offsets"/> are taken from (within <paramref name="spread"/> of it, across
    /// the ray) must be to reach every racer it could meet; 0 when it could meet none. A racer can be met only if
    /// its origin lies within its reach (plus the spread) of the ray's line, between the ray's ends.
    /// </summary>
    public static float RayLength(ReadOnlySpan<Vector3> offsets, Vector3 direction, float length, float spread)
    {
        float reach = RacerReach + spread;
        float needed = 0f;
        foreach (var to in offsets)
        {
            float along = Vector3.Dot(to, direction);
            if (along < -reach || along > length + reach) continue;
            var across = to - (direction * Math.Clamp(along, 0f, length));
            if (across.LengthSquared() > reach * reach) continue;
            needed = MathF.Max(needed, MathF.Min(length, along + reach));
        }
        return needed;
    }
}
