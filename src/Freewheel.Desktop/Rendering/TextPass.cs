/*
 * Walks the world's texts once per call, skips those that are empty, masked out or out of depth
 * range, and turns the rest into glyph quads in one shader pass. Draw sets the render state, picks
 * two world axes for a text and hands it to DrawText, which measures the lines, places the block
 * on its anchor and has Glyphs emit the quads. Layout is done in atlas pixels, and Corner maps it
 * to the world along the scaled axes. The line widths are shared scratch space, so MeasureLines
 * must run before Glyphs for the same text.
 */
using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Cameras;
using Freewheel.Platform.Rendering.WorldText;
using Raylib_cs;

namespace Freewheel.Desktop.Rendering;

/// <summary>
/// Draws world texts as textured quads, one per glyph, facing the camera or lying in their object's
/// plane, with a dark outline for legibility. Texts read their characters straight from the component,
/// so a text that changes every frame costs no strings.
/// </summary>
internal sealed class TextPass : IDisposable
{
    /// <summary>
    /// Directions in which the outline copies are shifted, left, right, down and up; DrawText
    /// scales them to atlas pixels.
    /// </summary>
    private static readonly Vector2[] _outline = [new(-1f, 0f), new(1f, 0f), new(0f, -1f), new(0f, 1f)];

    private readonly GameFont _regular;
    private readonly GameFont _bold;
    /// <summary>
    /// Widths in atlas pixels of the current text's lines, overwritten by the next text. The 64
    /// entries cap a text at 64 lines: measuring and drawing both stop at the newline that would
    /// open a 65th.
    /// </summary>
    private readonly float[] _lineWidths = new float[64];

    public TextPass(string regularPath, string boldPath)
    {
        _regular = new GameFont(regularPath, 72);
        _bold = new GameFont(boldPath, 72);
    }

    /// <summary>
    /// Eye position and fog are whatever the shader's last SetScene left, so the caller sets them
    /// for this view first.
    /// </summary>
    public void Draw(RenderWorld world, Camera camera, in ViewBasis view, SpriteShader shader)
    {
        var texts = world.Texts;
        if (texts.Count == 0) return;
        Rlgl.DisableBackfaceCulling();
        // With depth writes off, the clear margin of a glyph's quad cannot hide something drawn
        // behind it later.
        Rlgl.DisableDepthMask();
        Raylib.BeginShaderMode(shader.Shader);
        shader.SetAdditive(false);
        var poses = world.PoseSource;
        float reach = MathF.Min(camera.FarClipPlane, world.Quality.DrawDistance);
        for (int i = 0; i < texts.Count; i++)
        {
            var text = texts[i];
            if (text.Characters.IsEmpty || !Layers.InMask(text.Layer, camera.CullingMask)) continue;
            var pose = poses.WorldMatrix(text.Transform);
            var origin = pose.Translation;
            // Depth along the view direction, measured at the text's origin alone, so a text is
            // kept or dropped whole.
            float ahead = Vector3.Dot(origin - view.Eye, view.Forward);
            if (ahead <= camera.NearClipPlane || ahead > reach) continue;
            Vector3 right, up;
            if (text.FaceCamera)
            {
                var scale = text.Transform.LossyScale;
                right = view.Right * scale.X;
                up = view.Up * scale.Y;
            }
            else
            {
                // The first two matrix rows are the object's own x and y axes with its scale in
                // them, so the text turns and stretches with it.
                right = new Vector3(pose.M11, pose.M12, pose.M13);
                up = new Vector3(pose.M21, pose.M22, pose.M23);
            }
            if (text.AlwaysOnTop) Rlgl.DisableDepthTest();
            DrawText(text, text.Bold ? _bold : _regular, origin, right, up);
            if (text.AlwaysOnTop)
            {
                // Quads wait in a batch and take the depth state in force when it is sent. Without
                // this flush the text would be drawn after the test is back on.
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableDepthTest();
            }
        }
        // Ending the shader mode sends the quads still batched, so it comes before depth writes
        // and culling are restored.
        Raylib.EndShaderMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawText(TextMesh text, GameFont font, Vector3 origin, Vector3 right, Vector3 up)
    {
        var chars = text.Characters;
        float scale = text.CharacterSize / font.LineHeight;
        int lines = MeasureLines(chars, font);
        float blockWidth = 0f;
        for (int l = 0; l < lines; l++) blockWidth = MathF.Max(blockWidth, _lineWidths[l]);
        float blockHeight = lines * font.LineHeight;

        // The block's top-left corner relative to the anchor, in atlas pixels (x right, y up).
        int column = (int)text.Anchor % 3;
        int row = (int)text.Anchor / 3;
        // The anchor's value is read as a cell of a 3 by 3 grid, row by row. Value 5 is column 2,
        // row 1: a block 200 wide and 100 high gets left -200 and top 50, its right edge and
        // vertical middle on the origin.
        float left = -blockWidth * column * 0.5f;
        float top = blockHeight * row * 0.5f;

        Rlgl.SetTexture(font.Font.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        if (text.Outline)
        {
            var shadow = new Platform.Rendering.Color(0f, 0f, 0f, text.Color.A * 0.8f).ToColor32();
            float px = font.LineHeight * 0.045f;
            // The shifted copies go first so that the text's own colour, drawn in the same plane,
            // lands on top.
            foreach (var o in _outline) Glyphs(chars, font, origin, right * scale, up * scale, left + (o.X * px), top + (o.Y * px), blockWidth, text.Alignment, shadow);
        }
        Glyphs(chars, font, origin, right * scale, up * scale, left, top, blockWidth, text.Alignment, text.Color.ToColor32());
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Sums the advances per line and returns the line count. A trailing newline counts as one
    /// more, empty line, which makes the block higher.
    /// </summary>
    private int MeasureLines(ReadOnlySpan<char> chars, GameFont font)
    {
        int line = 0;
        _lineWidths[0] = 0f;
        foreach (char c in chars)
        {
            if (c == '\n')
            {
                if (line + 1 >= _lineWidths.Length) break;
                _lineWidths[++line] = 0f;
                continue;
            }
            _lineWidths[line] += font.Advance(font.GlyphIndex(c));
        }
        return line + 1;
    }

    /// <summary>
    /// Must break lines exactly as MeasureLines does, since the line number here indexes the widths
    /// stored there.
    /// </summary>
    private void Glyphs(ReadOnlySpan<char> chars, GameFont font, Vector3 origin, Vector3 right, Vector3 up, float left, float top, float blockWidth, TextAlignment alignment, Platform.Rendering.Color32 color)
    {
        int line = 0;
        float penX = left + LineStart(0, blockWidth, alignment);
        float penY = top;
        float atlasW = font.Font.Texture.Width;
        float atlasH = font.Font.Texture.Height;
        int padding = font.Font.GlyphPadding;
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        foreach (char c in chars)
        {
            if (c == '\n')
            {
                if (line + 1 >= _lineWidths.Length) break;
                line++;
                penX = left + LineStart(line, blockWidth, alignment);
                penY -= font.LineHeight;
                continue;
            }
            int g = font.GlyphIndex(c);
            ref readonly var glyph = ref font.Glyph(g);
            ref readonly var rect = ref font.Rect(g);
            if (c != ' ' && rect.Width > 0f)
            {
                // Quad and texture rectangle grow by the same padding on all sides, so the glyph
                // keeps its size: a 20 pixel glyph with padding 4 gets a 28 pixel quad starting 4
                // further left.
                float x0 = penX + glyph.OffsetX - padding;
                float y0 = penY - glyph.OffsetY + padding;
                float w = rect.Width + (2 * padding);
                float h = rect.Height + (2 * padding);
                float u0 = (rect.X - padding) / atlasW, v0 = (rect.Y - padding) / atlasH;
                float u1 = (rect.X + rect.Width + padding) / atlasW, v1 = (rect.Y + rect.Height + padding) / atlasH;
                // Makes room for all four vertices before the first, so a full batch is never sent
                // in the middle of a quad.
                Rlgl.CheckRenderBatchLimit(4);
                // Layout y grows upward but atlas v grows downward, so the bottom corners take v1.
                Corner(origin, right, up, x0, y0 - h, u0, v1);
                Corner(origin, right, up, x0 + w, y0 - h, u1, v1);
                Corner(origin, right, up, x0 + w, y0, u1, v0);
                Corner(origin, right, up, x0, y0, u0, v0);
            }
            penX += font.Advance(g);
        }
    }

    /// <summary>
    /// Shift of a line inside the block: a line of 140 in a block of 200 starts at 30 when centred
    /// and at 60 when aligned right.
    /// </summary>
    private float LineStart(int line, float blockWidth, TextAlignment alignment) => alignment switch
    {
        TextAlignment.Center => (blockWidth - _lineWidths[line]) * 0.5f,
        TextAlignment.Right => blockWidth - _lineWidths[line],
        _ => 0f,
    };

    private static void Corner(Vector3 origin, Vector3 right, Vector3 up, float x, float y, float u, float v)
    {
        var p = origin + (right * x) + (up * y);
        // The texture coordinate is set first because a vertex takes the one current when it is
        // issued.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Dispose()
    {
        _regular.Dispose();
        _bold.Dispose();
    }
}
