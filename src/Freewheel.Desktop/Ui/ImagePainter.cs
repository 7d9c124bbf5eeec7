using System.Numerics;
using Freewheel.Desktop.Rendering;
using Freewheel.Platform.UI;
using Raylib_cs;
using FwColor = Freewheel.Platform.Rendering.Color;
using FwImage = Freewheel.Platform.UI.Image;

namespace Freewheel.Desktop.Ui;

/// <summary>Draws images: shadow, rounded shape or texture, outline, and bar or pie fills, through <see cref="UiShader"/>.</summary>
internal sealed class ImagePainter(UiShader shader, GpuTextureCache textures)
{
    private static readonly Vector4 NoClip = new(-1e6f, -1e6f, 1e6f, 1e6f);

    public void Draw(FwImage image, int screenHeight)
    {
        var r = image.ScreenRect;
        if (r.Width <= 0f || r.Height <= 0f) return;
        float px = image.PixelScale;
        // Raylib's screen is y down.
        var box = new Rectangle(r.X, screenHeight - r.YMax, r.Width, r.Height);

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
        Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, RaylibMath.ToRaylib(color));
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
        Raylib.DrawTexturePro(textures.White, new Rectangle(0, 0, 1, 1), area, Vector2.Zero, 0f, RaylibMath.ToRaylib(shadow));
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
