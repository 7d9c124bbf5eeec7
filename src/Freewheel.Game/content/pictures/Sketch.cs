using System.Numerics;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Materials;

namespace Freewheel.Game.Content.Pictures;

/// <summary>
/// Draws round-ended strokes, rings and discs into a texture, their edges smoothed over a pixel, each over
/// what is already there. Coordinates are pixels from the top-left corner, y down, like the texture's rows.
/// </summary>
internal sealed class Sketch
{
    private readonly Color[] _pixels;

    public Sketch(int width, int height, Color background)
    {
        Width = width;
        Height = height;
        _pixels = new Color[width * height];
        Array.Fill(_pixels, background);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>A vertical wash from <paramref name="top"/> to <paramref name="bottom"/> over the whole picture.</summary>
    public void Wash(Color top, Color bottom)
    {
        for (int y = 0; y < Height; y++)
        {
            var c = Color.Lerp(top, bottom, y / (float)Math.Max(1, Height - 1));
            for (int x = 0; x < Width; x++) Blend(x, y, c, c.A);
        }
    }

    /// <summary>A stroke <paramref name="width"/> pixels wide with round ends.</summary>
    public void Line(Vector2 a, Vector2 b, float width, Color color)
    {
        float r = width * 0.5f;
        var ab = b - a;
        float lengthSquared = Math.Max(1e-6f, ab.LengthSquared());
        Cover(Vector2.Min(a, b) - new Vector2(r + 1f), Vector2.Max(a, b) + new Vector2(r + 1f), color, p =>
        {
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f);
            return r - Vector2.Distance(p, a + (ab * t));
        });
    }

    /// <summary>A closed or open path of strokes.</summary>
    public void Path(ReadOnlySpan<Vector2> points, float width, Color color, bool closed)
    {
        for (int i = 0; i + 1 < points.Length; i++) Line(points[i], points[i + 1], width, color);
        if (closed && points.Length > 2) Line(points[^1], points[0], width, color);
    }

    public void Ring(Vector2 centre, float radius, float width, Color color)
    {
        float half = width * 0.5f;
        Cover(centre - new Vector2(radius + half + 1f), centre + new Vector2(radius + half + 1f), color,
            p => half - MathF.Abs(Vector2.Distance(p, centre) - radius));
    }

    public void Disc(Vector2 centre, float radius, Color color) =>
        Cover(centre - new Vector2(radius + 1f), centre + new Vector2(radius + 1f), color, p => radius - Vector2.Distance(p, centre));

    public Texture2D ToTexture(string name)
    {
        var texture = new Texture2D(Width, Height, name) { Repeat = false };
        for (int i = 0; i < _pixels.Length; i++) texture.Pixels[i] = _pixels[i].ToColor32();
        texture.Apply();
        return texture;
    }

    /// <summary>Blends <paramref name="color"/> wherever <paramref name="inside"/> (pixels inside the shape's edge, negative outside) says.</summary>
    private void Cover(Vector2 min, Vector2 max, Color color, Func<Vector2, float> inside)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(min.X)), y0 = Math.Max(0, (int)MathF.Floor(min.Y));
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(max.X)), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(max.Y));
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                float coverage = GameMath.Clamp01(inside(new Vector2(x + 0.5f, y + 0.5f)) + 0.5f);
                if (coverage > 0f) Blend(x, y, color, coverage * color.A);
            }
        }
    }

    private void Blend(int x, int y, Color color, float alpha)
    {
        ref var p = ref _pixels[(y * Width) + x];
        float a = alpha + (p.A * (1f - alpha));
        if (a <= 0f)
        {
            p = Color.Clear;
            return;
        }
        var rgb = ((color.Rgb * alpha) + (p.Rgb * p.A * (1f - alpha))) / a;
        p = new Color(rgb.X, rgb.Y, rgb.Z, a);
    }
}
