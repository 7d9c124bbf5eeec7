namespace Freewheel.Platform.Rendering.Materials;

/// <summary>How a texture is sampled between pixels.</summary>
public enum TextureFilter
{
    /// <summary>Smooth, with smaller copies for far away surfaces.</summary>
    Smooth,

    /// <summary>Hard pixel edges (pixel-art signs, lookup strips).</summary>
    Point,
}

/// <summary>
/// An image made of RGBA pixels in code (asphalt, grass, kerbs). Row 0 is the top of the image. Change
/// pixels, then call <see cref="Apply"/> so the renderer uploads them again.
/// </summary>
public sealed class Texture2D
{
    public Texture2D(int width, int height, string name = "Texture")
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs at least one pixel, not {width}x{height}.");
        Width = width;
        Height = height;
        Name = name;
        Pixels = new Color32[width * height];
    }

    public string Name { get; set; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Row by row from the top-left pixel.</summary>
    public Color32[] Pixels { get; }

    /// <summary>Repeats outside 0..1 (on by default, so ground and road textures tile); off clamps to the edge.</summary>
    public bool Repeat { get; set; } = true;

    public TextureFilter Filter { get; set; }

    /// <summary>Bumped by <see cref="Apply"/>; the renderer uploads when it changed.</summary>
    public int Version { get; private set; }

    public Color32 GetPixel(int x, int y) => Pixels[Index(x, y)];

    public void SetPixel(int x, int y, Color32 color) => Pixels[Index(x, y)] = color;

    public void Fill(Color32 color) => Array.Fill(Pixels, color);

    public void Apply() => Version++;

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside the {Width}x{Height} texture '{Name}'.");
        }
        return (y * Width) + x;
    }
}
