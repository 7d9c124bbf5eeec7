using Freewheel.Platform.Core;

namespace Freewheel.Platform.Physics;

/// <summary>
/// Which layers collide. Two kinds of rule: a pair of layers may ignore each other entirely, or only between
/// colliders that both belong to rigid bodies (so a layer can pass through bodies yet stand on static ground).
/// By default a racer in "IgnoreCollision" (respawning, knocked out, a ghost) still rides on the track and the
/// static "Default" ground but passes through racers ("Racer" layer and "Default" bodies) and other "IgnoreCollision" objects,
/// and a "Ragdoll" limb lands on static ground and walls but passes through every body (its own other limbs too, so
/// a ragdoll thrown out of a crash neither tangles with itself nor bowls racers over).
/// </summary>
internal sealed class CollisionMatrix
{
    private readonly uint[] _ignored = new uint[Layers.Count];
    private readonly uint[] _ignoredBetweenBodies = new uint[Layers.Count];

    public CollisionMatrix()
    {
        Set(_ignored, Layers.IgnoreCollision, Layers.IgnoreCollision, true);
        Set(_ignored, Layers.IgnoreCollision, Layers.Racer, true);
        Set(_ignoredBetweenBodies, Layers.IgnoreCollision, Layers.Default, true);
        for (int layer = 0; layer < Layers.Count; layer++) Set(_ignoredBetweenBodies, Layers.Ragdoll, layer, true);
    }

    public bool Collides(int a, int b, bool bothBodies) =>
        (_ignored[a] & (1u << b)) == 0 && (!bothBodies || (_ignoredBetweenBodies[a] & (1u << b)) == 0);

    public bool IsIgnored(int a, int b) => (_ignored[a] & (1u << b)) != 0;

    public bool IsIgnoredBetweenBodies(int a, int b) => (_ignoredBetweenBodies[a] & (1u << b)) != 0;

    public void Ignore(int a, int b, bool ignore) => Set(_ignored, a, b, ignore);

    public void IgnoreBetweenBodies(int a, int b, bool ignore) => Set(_ignoredBetweenBodies, a, b, ignore);

    private static void Set(uint[] rows, int a, int b, bool ignore)
    {
        if (ignore)
        {
            rows[a] |= 1u << b;
            rows[b] |= 1u << a;
        }
        else
        {
            rows[a] &= ~(1u << b);
            rows[b] &= ~(1u << a);
        }
    }
}
