using System.Numerics;
using Freewheel.Desktop.App;
using Freewheel.Desktop.Rendering;
using Freewheel.Platform.UI.Graphics;
using Raylib_cs;
using FwColor = Freewheel.Platform.Rendering.Color;
using FwImage = Freewheel.Platform.UI.Graphics.Image;

namespace Freewheel.Desktop.Ui;

/// <summary>
/// Draws images: shadow, rounded shape or texture, outline, and bar or pie fills, through <see cref="UiShader"/>.
/// A large plain shape is drawn in two parts: its edge, where corners, outline and softness are, through
/// the shape shader, and the flat middle as a plain quad, which costs a software renderer a fraction
/// as much per pixel; the two meet exactly, so the result is the same.
/// </summary>
internal sealed class ImagePainter(UiShader shader, GpuTextureCache textures)
{
    private static readonly Vector4 NoClip = new(-1e6f, -1e6f, 1e6f, 1e6f);

    /// <summary>A middle smaller than this (square pixels) is not worth the extra draw.</summary>
    private const float SmallestMiddle = 4096f;

    public void Draw(FwImage image, int screenHeight)
    {
        var r = image.ScreenRect;
        if (r.Width <= 0f || r.Height <= 0f) return;
        float px = image.PixelScale;
        var box = WindowCoordinates.ToWindow(r, screenHeight);

        if (image.ShadowColor.A > 0f) DrawShadow(image, box, px);

        var color = image.DrawColor;
        var outline = image.OutlineColor;
        outline = outline.WithAlpha(outline.A * image.InheritedAlpha);
        bool hasOutline = image.OutlineWidth > 0f && outline.A > 0f;
        if (color.A <= 0f && !hasOutline) return;
        if (image.FillMethod != FillMethod.None && image.FillAmount <= 0f) return;

        var texture = textures.Get(image.Texture);
        var source = new Rectangle(0, 0, 1, 1);
        var dest = box;
        if (image.Texture is { } t)
        {
            var uv = image.UvRect;
            source = new Rectangle(uv.X * t.Width, uv.Y * t.Height, uv.Width * t.Width, uv.Height * t.Height);
            if (image.PreserveAspect) dest = Fit(box, source.Width, source.Height);
        }
        var shape = new UiShape
        {
            Bounds = new Vector4(dest.X + (dest.Width * 0.5f), dest.Y + (dest.Height * 0.5f), dest.Width * 0.5f, dest.Height * 0.5f),
            Radius = image.Texture is null ? image.CornerRadius * px : 0f,
            OutlineColor = hasOutline ? ToVector(outline) : Vector4.Zero,
            OutlineWidth = hasOutline ? image.OutlineWidth * px : 0f,
            Clip = FillClip(image, dest),
            SweepSpan = 7f,
            Kind = image.Texture is null ? image.Shape : ImageShape.Rectangle,
        };
        if (image.FillMethod == FillMethod.Radial360) SetSweep(image, ref shape);
        shader.Set(shape);
        var tint = RaylibMath.ToRaylib(color);
        // Past the corners and the outline (and a pixel of edge smoothing) the shape is its plain colour.
        bool plain = image.Texture is null && shape.Kind == ImageShape.Rectangle && image.FillMethod != FillMethod.Radial360;
        var middle = plain ? Clip(Inset(dest, shape.Radius + shape.OutlineWidth + 1f), shape.Clip) : default;
        DrawSliced(texture, source, dest, middle, tint);
    }

    /// <summary>
    /// Draws <paramref name="area"/> through the current shape; when <paramref name="middle"/> is large,
    /// only the frame round it, and the middle after as a plain quad (skipped when it is clear).
    /// </summary>
    private void DrawSliced(Raylib_cs.Texture2D texture, Rectangle source, Rectangle area, Rectangle middle, Raylib_cs.Color tint)
    {
        if (middle.Width * middle.Height < SmallestMiddle)
        {
            Raylib.DrawTexturePro(texture, source, area, Vector2.Zero, 0f, tint);
            return;
        }
        float right = area.X + area.Width, bottom = area.Y + area.Height;
        float middleRight = middle.X + middle.Width, middleBottom = middle.Y + middle.Height;
        Strip(texture, source, area.X, area.Y, area.Width, middle.Y - area.Y, tint);
        Strip(texture, source, area.X, middleBottom, area.Width, bottom - middleBottom, tint);
        Strip(texture, source, area.X, middle.Y, middle.X - area.X, middle.Height, tint);
        Strip(texture, source, middleRight, middle.Y, right - middleRight, middle.Height, tint);
        if (tint.A == 0) return;
        shader.Release();
        Raylib.DrawTexturePro(texture, source, middle, Vector2.Zero, 0f, tint);
    }

    private static void Strip(Raylib_cs.Texture2D texture, Rectangle source, float x, float y, float width, float height, Raylib_cs.Color tint)
    {
        if (width > 0f && height > 0f) Raylib.DrawTexturePro(texture, source, new Rectangle(x, y, width, height), Vector2.Zero, 0f, tint);
    }

    private static Rectangle Inset(Rectangle r, float by) => new(r.X + by, r.Y + by, r.Width - (2f * by), r.Height - (2f * by));

    /// <summary>The part of a rectangle inside a clip (x0, y0, x1, y1); empty when none is.</summary>
    private static Rectangle Clip(Rectangle r, Vector4 clip)
    {
        float x0 = MathF.Max(r.X, clip.X), y0 = MathF.Max(r.Y, clip.Y);
        float x1 = MathF.Min(r.X + r.Width, clip.Z), y1 = MathF.Min(r.Y + r.Height, clip.W);
        return x1 > x0 && y1 > y0 ? new Rectangle(x0, y0, x1 - x0, y1 - y0) : default;
    }

    private void DrawShadow(FwImage image, Rectangle box, float px)
    {
        float blur = Math.Max(1f, image.ShadowBlur * px);
        var offset = image.ShadowOffset * px;
        var shadow = image.ShadowColor;
        shadow = shadow.WithAlpha(shadow.A * image.InheritedAlpha);
        var shape = new UiShape
        {
            Bounds = new Vector4(box.X + (box.Width * 0.5f) + offset.X, box.Y + (box.Height * 0.5f) - offset.Y, box.Width * 0.5f, box.Height * 0.5f),
            Radius = image.CornerRadius * px,
            Softness = blur,
            Clip = NoClip,
            SweepSpan = 7f,
            Kind = image.Shape,
        };
        shader.Set(shape);
        var area = new Rectangle(box.X + offset.X - (2 * blur), box.Y - offset.Y - (2 * blur), box.Width + (4 * blur), box.Height + (4 * blur));
        // Deeper inside than the corners and the blur, the shadow is its full colour.
        var middle = image.Shape == ImageShape.Rectangle ? Inset(new Rectangle(box.X + offset.X, box.Y - offset.Y, box.Width, box.Height), shape.Radius + blur + 1f) : default;
        DrawSliced(textures.White, new Rectangle(0, 0, 1, 1), area, middle, RaylibMath.ToRaylib(shadow));
    }

    /// <summary>A bar keeps the part from its origin edge up to the fill amount.</summary>
    private static Vector4 FillClip(FwImage image, Rectangle d)
    {
        float f = image.FillAmount;
        return (image.FillMethod, image.FillOrigin) switch
        {
            (FillMethod.Horizontal, FillOrigin.Right) => new(d.X + (d.Width * (1f - f)), -1e6f, 1e6f, 1e6f),
            (FillMethod.Horizontal, _) => new(-1e6f, -1e6f, d.X + (d.Width * f), 1e6f),
            (FillMethod.Vertical, FillOrigin.Top) => new(-1e6f, -1e6f, 1e6f, d.Y + (d.Height * f)),
            (FillMethod.Vertical, _) => new(-1e6f, d.Y + (d.Height * (1f - f)), 1e6f, 1e6f),
            _ => NoClip,
        };
    }

    /// <summary>A pie starts at its origin side of the centre; angles grow clockwise on screen (y down).</summary>
    private static void SetSweep(FwImage image, ref UiShape shape)
    {
        float origin = image.FillOrigin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Bottom => MathF.PI * 0.5f,
            FillOrigin.Left => MathF.PI,
            _ => -MathF.PI * 0.5f,
        };
        float span = MathF.Tau * image.FillAmount;
        shape.SweepSpan = image.FillAmount >= 1f ? 7f : span;
        shape.SweepStart = image.FillClockwise ? origin : origin - span;
    }

    private static Rectangle Fit(Rectangle box, float width, float height)
    {
        if (width <= 0f || height <= 0f) return box;
        float scale = MathF.Min(box.Width / width, box.Height / height);
        float w = width * scale, h = height * scale;
        return new Rectangle(box.X + ((box.Width - w) * 0.5f), box.Y + ((box.Height - h) * 0.5f), w, h);
    }

    private static Vector4 ToVector(FwColor c) => new(c.R, c.G, c.B, c.A);
}
