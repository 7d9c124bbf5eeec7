using System.Numerics;
using Freewheel.Desktop.App;
using Freewheel.Desktop.Rendering;
using Freewheel.Platform.UI.Typography;
using Raylib_cs;

namespace Freewheel.Desktop.Ui;

/// <summary>
/// Draws texts glyph by glyph where the layout put them: the pen moves by the layout's own
/// measurements, so what is drawn matches what was wrapped and aligned; each glyph lands on a whole
/// pixel from an atlas made at the text's size, so letters stay sharp.
/// </summary>
internal sealed class TextPainter(UiFonts fonts)
{
    public void Draw(Text text, int screenHeight)
    {
        if (text.Lines.Length == 0) return;
        var color = text.DrawColor;
        if (color.A <= 0f) return;
        float px = text.PixelScale;
        var shadow = text.ShadowColor;
        if (shadow.A > 0f)
        {
            var offset = text.ShadowOffset * px;
            DrawGlyphs(text, screenHeight, new Vector2(offset.X, -offset.Y), shadow.WithAlpha(shadow.A * color.A));
        }
        DrawGlyphs(text, screenHeight, Vector2.Zero, color);
    }

    private void DrawGlyphs(Text text, int screenHeight, Vector2 shift, Platform.Rendering.Color color)
    {
        float px = text.PixelScale;
        float size = text.ResolvedFontSize;
        float pixelSize = size * px;
        var atlas = fonts.AtlasFor(pixelSize, text.Bold);
        var tint = RaylibMath.ToRaylib(color);
        // The glyph box (ascent to descent) sits in the middle of its line.
        float lead = ((text.LineHeight * px) - pixelSize) * 0.5f;
        var chars = text.Characters;
        var lines = text.Lines;
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var origin = text.LineScreenPosition(i);
            float pen = origin.X + shift.X;
            float top = MathF.Round(WindowCoordinates.Flip(origin, screenHeight).Y + lead + shift.Y);
            for (int j = 0; j < line.Length; j++)
            {
                char c = chars[line.Start + j];
                if (c != ' ') Raylib.DrawTextCodepoint(atlas.Font, atlas.Codepoint(c), new Vector2(MathF.Round(pen), top), pixelSize, tint);
                pen += fonts.Advance(c, size, text.Bold) * px;
            }
        }
    }
}
