using Freewheel.Platform.Mathematics;

namespace Freewheel.Platform.Rendering.Materials;

/// <summary>Procedural textures for content code: checks, noise and gradients, combined as surfaces need.</summary>
public static class TextureFactory
{
    public static Texture2D Solid(Color color, string name = "Solid")
    {
        var t = new Texture2D(1, 1, name);
        t.Fill(color.ToColor32());
        t.Apply();
        return t;
    }

    /// <summary>A checker board of <paramref name="cells"/> × <paramref name="cells"/> squares (kerbs, start lines, test floors).</summary>
    public static Texture2D Checker(int size, int cells, Color a, Color b, string name = "Checker")
    {
        var t = new Texture2D(size, size, name);
        var ca = a.ToColor32();
        var cb = b.ToColor32();
        int cell = Math.Max(1, size / Math.Max(1, cells));
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++) t.SetPixel(x, y, (((x / cell) + (y / cell)) & 1) == 0 ? ca : cb);
        }
        t.Apply();
        return t;
    }

    /// <summary>
    /// Smooth noise between two colours that tiles seamlessly: <paramref name="scale"/> noise cells across the
    /// image, <paramref name="octaves"/> layers of finer detail (asphalt grain, grass, dirt).
    /// </summary>
    /// <remarks>Painted when its pixels are first wanted (see <see cref="Texture2D"/>): noise is slow to make.</remarks>
    public static Texture2D Noise(int size, Color a, Color b, float scale = 8f, int octaves = 4, int seed = 0, string name = "Noise") =>
        new(size, size, name, t =>
        {
            PaintNoise(t, a, b, scale, octaves, seed);
            t.Apply();
        });

    /// <summary>Fills a texture with the noise of <see cref="Noise"/>, tiling across its width and height.</summary>
    public static void PaintNoise(Texture2D t, Color a, Color b, float scale = 8f, int octaves = 4, int seed = 0)
    {
        ArgumentNullException.ThrowIfNull(t);
        for (int y = 0; y < t.Height; y++)
        {
            for (int x = 0; x < t.Width; x++)
            {
                float v = TileableNoise(x / (float)t.Width, y / (float)t.Height, scale, octaves, seed);
                t.SetPixel(x, y, Color.Lerp(a, b, v).ToColor32());
            }
        }
    }

    /// <summary>
    /// A vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>. It clamps at its edges: a
    /// repeating one, smoothed, would blend its top row with its bottom row along both edges of whatever it fills.
    /// </summary>
    public static Texture2D Gradient(int width, int height, Color top, Color bottom, string name = "Gradient")
    {
        var t = new Texture2D(width, height, name) { Repeat = false };
        for (int y = 0; y < height; y++)
        {
            var c = Color.Lerp(top, bottom, height == 1 ? 0f : y / (float)(height - 1)).ToColor32();
            for (int x = 0; x < width; x++) t.SetPixel(x, y, c);
        }
        t.Apply();
        return t;
    }

    /// <summary>A soft round spot, white with alpha falling to the edge: the default look of particles.</summary>
    public static Texture2D SoftDot(int size = 64, string name = "SoftDot")
    {
        var t = new Texture2D(size, size, name) { Repeat = false };
        float r = size * 0.5f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f - r) / r;
                float dy = (y + 0.5f - r) / r;
                float d = MathF.Sqrt((dx * dx) + (dy * dy));
                float alpha = GameMath.Clamp01(1f - d);
                t.SetPixel(x, y, new Color(1f, 1f, 1f, alpha * alpha * (3f - (2f * alpha))).ToColor32());
            }
        }
        t.Apply();
        return t;
    }

    /// <summary>Fractal noise in [0, 1] that wraps at the edges of the unit square.</summary>
    public static float TileableNoise(float u, float v, float scale, int octaves, int seed)
    {
        float sum = 0f, amplitude = 1f, total = 0f;
        float frequency = MathF.Max(1f, MathF.Round(scale));
        for (int o = 0; o < Math.Max(1, octaves); o++)
        {
            // Blending four shifted samples makes the pattern wrap exactly at the period.
            float x = u * frequency, y = v * frequency;
            float a = PerlinNoise.Sample(x + seed, y);
            float b = PerlinNoise.Sample(x - frequency + seed, y);
            float c = PerlinNoise.Sample(x + seed, y - frequency);
            float d = PerlinNoise.Sample(x - frequency + seed, y - frequency);
            float n = GameMath.Lerp(GameMath.Lerp(a, b, u), GameMath.Lerp(c, d, u), v);
            sum += n * amplitude;
            total += amplitude;
            amplitude *= 0.5f;
            frequency *= 2f;
        }
        // Blended noise bunches round the middle; spread it out again.
        float value = sum / total;
        return GameMath.Clamp01(((value - 0.5f) * 1.8f) + 0.5f);
    }
}
