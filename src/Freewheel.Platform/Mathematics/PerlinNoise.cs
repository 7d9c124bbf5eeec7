namespace Freewheel.Platform.Mathematics;

/// <summary>
/// Smooth 2D gradient noise in [0, 1] for wandering and shakes. Deterministic, allocation-free, 0.5 on every
/// integer lattice point and repeating every 256 units.
/// </summary>
public static class PerlinNoise
{
    private const int Period = 256;

    // Any fixed shuffle of 0..255 makes a valid lattice hash; doubled so corner lookups never wrap by hand.
    private static readonly byte[] _hash = BuildHash(seed: 1);

    public static float Sample(float x, float y)
    {
        if (!float.IsFinite(x) || !float.IsFinite(y)) return 0.5f;

        float cellX = MathF.Floor(x);
        float cellY = MathF.Floor(y);
        int ix = (int)GameMath.Repeat(cellX, Period) & (Period - 1);
        int iy = (int)GameMath.Repeat(cellY, Period) & (Period - 1);
        float fx = x - cellX;
        float fy = y - cellY;

        int a = _hash[ix] + iy;
        int b = _hash[ix + 1] + iy;
        float bottom = GameMath.LerpUnclamped(Gradient(_hash[a], fx, fy), Gradient(_hash[b], fx - 1f, fy), Fade(fx));
        float top = GameMath.LerpUnclamped(Gradient(_hash[a + 1], fx, fy - 1f), Gradient(_hash[b + 1], fx - 1f, fy - 1f), Fade(fx));
        float n = GameMath.LerpUnclamped(bottom, top, Fade(fy));

        // With these gradients n stays within [-1, 1]; the clamp guards the edges against rounding.
        return GameMath.Clamp01(n * 0.5f + 0.5f);
    }

    // 6t^5 - 15t^4 + 10t^3: flat first and second derivatives at the lattice, so no creases between cells.
    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Gradient(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    };

    private static byte[] BuildHash(int seed)
    {
        var random = new GameRandom(seed);
        var hash = new byte[Period * 2];
        for (int i = 0; i < Period; i++) hash[i] = (byte)i;
        for (int i = Period - 1; i > 0; i--)
        {
            int j = random.Range(0, i + 1);
            (hash[i], hash[j]) = (hash[j], hash[i]);
        }
        Array.Copy(hash, 0, hash, Period, Period);
        return hash;
    }
}
