using System.Numerics;

namespace Freewheel.Platform.Mathematics;

/// <summary>
/// Seeded uniform random numbers (xoshiro128**). Integer arithmetic and plain float division only, so a seed
/// gives the same sequence on every run and machine. Not thread-safe; allocation-free after construction.
/// </summary>
public sealed class GameRandom
{
    // 2^24 - 1: a float carries 24 significant bits, so every 24-bit draw maps to a distinct value in [0, 1].
    private const float MaxUnitBits = 16777215f;

    private uint _s0;
    private uint _s1;
    private uint _s2;
    private uint _s3;

    public GameRandom(int seed)
    {
        ulong mix = unchecked((uint)seed);
        ulong a = SplitMix64.Next(ref mix);
        ulong b = SplitMix64.Next(ref mix);
        _s0 = (uint)a;
        _s1 = (uint)(a >> 32);
        _s2 = (uint)b;
        _s3 = (uint)(b >> 32);
        // xoshiro never leaves the all-zero state.
        if ((_s0 | _s1 | _s2 | _s3) == 0) _s0 = 1;
    }

    /// <summary>The next 32 raw bits.</summary>
    public uint NextUInt()
    {
        uint result = BitOperations.RotateLeft(_s1 * 5, 7) * 9;
        uint t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = BitOperations.RotateLeft(_s3, 11);
        return result;
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => UnitInclusive(NextUInt());

    /// <summary>An integer in [min, max); <paramref name="minInclusive"/> when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        uint span = (uint)(maxExclusive - minInclusive);
        // Lemire's multiply-and-reject: no modulo bias, and rarely more than one draw.
        ulong product = (ulong)NextUInt() * span;
        if ((uint)product < span)
        {
            uint threshold = (0u - span) % span;
            while ((uint)product < threshold) product = (ulong)NextUInt() * span;
        }
        return unchecked(minInclusive + (int)(product >> 32));
    }

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float minInclusive, float maxInclusive) => Between(minInclusive, maxInclusive, Value);

    /// <summary>A point uniformly inside the unit circle.</summary>
    public Vector2 InsideUnitCircle
    {
        get
        {
            // Rejection from the square keeps to + - * only, so results match bit for bit across machines (sin and cos do not).
            while (true)
            {
                var p = new Vector2(Signed(), Signed());
                if (p.LengthSquared() <= 1f) return p;
            }
        }
    }

    /// <summary>A point uniformly inside the unit ball.</summary>
    public Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new Vector3(Signed(), Signed(), Signed());
                if (p.LengthSquared() <= 1f) return p;
            }
        }
    }

    /// <summary>A uniformly distributed unit direction.</summary>
    public Vector3 OnUnitSphere
    {
        get
        {
            while (true)
            {
                // Points of the ball have uniformly distributed directions; ones near the centre have no reliable direction.
                var p = InsideUnitSphere;
                float lengthSquared = p.LengthSquared();
                if (lengthSquared > 1e-6f) return p / MathF.Sqrt(lengthSquared);
            }
        }
    }

    internal static float UnitInclusive(uint bits) => (bits >> 8) / MaxUnitBits;

    /// <summary>Maps <paramref name="unit"/> in [0, 1] onto [min, max] with both ends hit exactly.</summary>
    internal static float Between(float min, float max, float unit)
    {
        // The two-product form is exact at unit 0 and 1, unlike min + (max - min) * unit.
        float value = min * (1f - unit) + max * unit;
        return min <= max ? Math.Clamp(value, min, max) : Math.Clamp(value, max, min);
    }

    private float Signed() => Value * 2f - 1f;
}
