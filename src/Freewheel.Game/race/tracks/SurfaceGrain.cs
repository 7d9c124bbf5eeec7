using Freewheel.Game.Race.Tracks.Format;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Materials;

namespace Freewheel.Game.Race.Tracks;

/// <summary>
/// The fine grain laid over each kind of ground from above (<see cref="Material.DetailTexture"/>): chippings in the
/// asphalt, blades of grass, pebbles, sand, the pores of concrete. Each is a tile of <see cref="Size"/> pixels
/// that repeats without a seam, grey round the middle, painted once and shared by every track. The surface texture
/// gives the colour and the large blotches; the grain keeps the ground sharp where the camera comes close.
/// </summary>
internal static class SurfaceGrain
{
    public const int Size = 256;

    private static readonly Lazy<Texture2D> _asphalt = new(() => Paint("Asphalt grain", Asphalt));
    private static readonly Lazy<Texture2D> _grass = new(() => Paint("Grass grain", Grass));
    private static readonly Lazy<Texture2D> _gravel = new(() => Paint("Gravel grain", Gravel));
    private static readonly Lazy<Texture2D> _sand = new(() => Paint("Sand grain", Sand));
    private static readonly Lazy<Texture2D> _concrete = new(() => Paint("Concrete grain", Concrete));

    /// <summary>The grain of a kind of ground, and the metres one tile covers.</summary>
    public static (Texture2D Texture, float Metres) For(SurfaceKind kind) => kind switch
    {
        SurfaceKind.Grass => (_grass.Value, 1.4f),
        SurfaceKind.Gravel => (_gravel.Value, 1.2f),
        SurfaceKind.Sand => (_sand.Value, 1.5f),
        SurfaceKind.Concrete => (_concrete.Value, 1.6f),
        _ => (_asphalt.Value, 1.3f),
    };

    private static Texture2D Paint(string name, Func<float, float, float> grey)
    {
        var t = new Texture2D(Size, Size, name);
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float g = Math.Clamp(grey((x + 0.5f) / Size, (y + 0.5f) / Size), 0f, 1f);
                t.SetPixel(x, y, new Color(g, g, g).ToColor32());
            }
        }
        t.Apply();
        return t;
    }

    /// <summary>Fine mottling with scattered light and dark chippings.</summary>
    private static float Asphalt(float u, float v)
    {
        float fine = TextureFactory.TileableNoise(u, v, 64f, 2, 31);
        float stones = Stones(u, v, 40, 71);
        float dark = Stones(u, v, 28, 13);
        return 0.5f + ((fine - 0.5f) * 0.16f) + (stones * 0.16f) - (dark * 0.14f);
    }

    /// <summary>Blades as fine bright and dark flecks over darker and lighter tufts.</summary>
    private static float Grass(float u, float v)
    {
        float blades = TextureFactory.TileableNoise(u, v, 96f, 2, 5);
        float tufts = TextureFactory.TileableNoise(u, v, 24f, 2, 9);
        float flecks = Stones(u, v, 64, 3);
        return 0.5f + ((blades - 0.5f) * 0.34f) + ((tufts - 0.5f) * 0.18f) + (flecks * 0.1f);
    }

    /// <summary>Round pebbles, lit on top, with dark gaps between them.</summary>
    private static float Gravel(float u, float v)
    {
        float pebble = Worley(u, v, 22, 44);
        float tone = TextureFactory.TileableNoise(u, v, 22f, 1, 17);
        return 0.36f + ((1f - pebble) * 0.3f) + ((tone - 0.5f) * 0.2f);
    }

    private static float Sand(float u, float v)
    {
        float fine = TextureFactory.TileableNoise(u, v, 80f, 2, 23);
        float ripples = TextureFactory.TileableNoise(u, v, 10f, 2, 29);
        return 0.5f + ((fine - 0.5f) * 0.18f) + ((ripples - 0.5f) * 0.12f);
    }

    private static float Concrete(float u, float v)
    {
        float fine = TextureFactory.TileableNoise(u, v, 48f, 3, 37);
        float pores = Stones(u, v, 56, 53);
        return 0.5f + ((fine - 0.5f) * 0.12f) - (pores * 0.12f);
    }

    /// <summary>Small round spots on a jittered grid of <paramref name="cells"/> a side (0 between them, 1 at a spot's middle); wraps at the tile's edge.</summary>
    private static float Stones(float u, float v, int cells, int seed)
    {
        float d = Worley(u, v, cells, seed);
        return Math.Clamp(1f - (d * 2.6f), 0f, 1f);
    }

    /// <summary>Distance, in cells, to the nearest jittered point of a <paramref name="cells"/>-a-side grid that wraps.</summary>
    private static float Worley(float u, float v, int cells, int seed)
    {
        float x = u * cells, y = v * cells;
        int cx = (int)MathF.Floor(x), cy = (int)MathF.Floor(y);
        float best = float.MaxValue;
        for (int j = -1; j <= 1; j++)
        {
            for (int i = -1; i <= 1; i++)
            {
                int gx = cx + i, gy = cy + j;
                int wx = ((gx % cells) + cells) % cells, wy = ((gy % cells) + cells) % cells;
                float px = gx + Hash(wx, wy, seed), py = gy + Hash(wy, wx, seed + 1);
                float dx = px - x, dy = py - y;
                best = MathF.Min(best, (dx * dx) + (dy * dy));
            }
        }
        return MathF.Sqrt(best);
    }

    /// <summary>A repeatable value in [0, 1) for a grid cell: the grain is the same every time it is painted.</summary>
    private static float Hash(int x, int y, int seed)
    {
        uint h = (uint)((x * 374761393) + (y * 668265263) + (seed * 1274126177));
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / 16777216f;
    }
}
