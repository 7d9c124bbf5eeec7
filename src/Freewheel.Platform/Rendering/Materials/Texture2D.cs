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
/// pixels, then call <see cref="Apply"/> so the renderer uploads them again. A texture can be given a painter
/// instead, which fills it the first time anything reads or changes its pixels: a run that draws nothing (a
/// simulated race, a test) then never spends the time or the memory.
/// </summary>
public sealed class Texture2D
{
    private Color32[]? _pixels;
    private Color32[]? _canvas;
    private Action<Texture2D>? _paint;
    private readonly Lock? _painting;

    public Texture2D(int width, int height, string name = "Texture")
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs at least one pixel, not {width}x{height}.");
        Width = width;
        Height = height;
        Name = name;
        _pixels = new Color32[width * height];
    }

    /// <summary>A texture that <paramref name="paint"/> fills (calling <see cref="Apply"/> as usual) when its pixels are first wanted.</summary>
    public Texture2D(int width, int height, string name, Action<Texture2D> paint)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs at least one pixel, not {width}x{height}.");
        ArgumentNullException.ThrowIfNull(paint);
        Width = width;
        Height = height;
        Name = name;
        _paint = paint;
        _painting = new Lock();
    }

    public string Name { get; set; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Row by row from the top-left pixel; a painted texture is painted here first.</summary>
    public Color32[] Pixels => Volatile.Read(ref _pixels) ?? Paint();

    /// <summary>Repeats outside 0..1 (on by default, so ground and road textures tile); off clamps to the edge.</summary>
    public bool Repeat { get; set; } = true;

    public TextureFilter Filter { get; set; }

    /// <summary>Bumped by <see cref="Apply"/>; the renderer uploads when it changed.</summary>
    public int Version { get; private set; }

    public Color32 GetPixel(int x, int y) => Pixels[Index(x, y)];

    public void SetPixel(int x, int y, Color32 color) => Pixels[Index(x, y)] = color;

    public void Fill(Color32 color) => Array.Fill(Pixels, color);

    public void Apply() => Version++;

    /// <summary>Runs the painter once, on whichever thread asks first; the painter's own reads see its canvas.</summary>
    private Color32[] Paint()
    {
        lock (_painting!)
        {
            if (_pixels is not null) return _pixels;
            if (_canvas is not null) return _canvas;
            _canvas = new Color32[Width * Height];
            try
            {
                _paint!(this);
            }
            finally
            {
                _paint = null;
                Volatile.Write(ref _pixels, _canvas);
                _canvas = null;
            }
            return _pixels;
        }
    }

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside the {Width}x{Height} texture '{Name}'.");
        }
        return (y * Width) + x;
    }
}
