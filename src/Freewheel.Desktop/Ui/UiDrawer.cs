/*
 * Puts the interface on screen in one pass: a reset to flat window coordinates, then canvas by
 * canvas in list order, so later graphics cover earlier ones. Texts go through Raylib's own shader
 * and images through the shared shape shader, so the loop switches between the two as graphics
 * alternate. Start builds the fonts, shader, texture cache and painters that Draw, EndFrame and
 * Dispose share, and has to run before Draw.
 */
using System.Numerics;
using Freewheel.Desktop.App;
using Freewheel.Desktop.Rendering;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Loop;
using Freewheel.Platform.UI;
using Freewheel.Platform.UI.Building;
using Freewheel.Platform.UI.Typography;
using Freewheel.Platform.UI.Widgets;
using Raylib_cs;

namespace Freewheel.Desktop.Ui;

/// <summary>
/// Draws every canvas over the 3-D scene, back to front, and the ring round the widget that keys
/// or a pad have selected. Installs the real font's measurements for the interface's layout.
/// </summary>
internal sealed class UiDrawer : IDesktopModule
{
    /// <summary>
    /// Gap and width are multiplied by the graphic's pixel scale. The outline grows inward from the
    /// enlarged edge, so at scale 1 it leaves 4 - 2.5 = 1.5 pixels clear around the widget.
    /// </summary>
    private const float RingGap = 4f;
    private const float RingWidth = 2.5f;

    /// <summary>rlgl's name for culling back faces, its default.</summary>
    private const int BackFaces = 1;

    private UiSystem _ui = null!;
    private UiFonts _fonts = null!;
    private UiShader _shader = null!;
    private GpuTextureCache _textures = null!;
    private ImagePainter _images = null!;
    private TextPainter _texts = null!;

    public string DrawPhase => "interface";

    public void Start(Engine engine)
    {
        _ui = UiSystem.Of(engine);
        _fonts = new UiFonts(AssetPaths.FontRegular, AssetPaths.FontBold);
        // Layout measures with the same object the text painter advances its pen by; separate
        // fonts could let drawn text drift from its wrapping.
        _ui.FontMetrics = _fonts;
        _shader = new UiShader();
        if (!_shader.IsValid) Log.Error("The interface shader did not compile on this graphics driver; panels and buttons will not show.");
        _textures = new GpuTextureCache();
        _images = new ImagePainter(_shader, _textures);
        _texts = new TextPainter(_fonts);
    }

    public void Draw(int width, int height)
    {
        ResetTo2D(width, height);
        var canvases = _ui.Canvases;
        var events = _ui.Events;
        for (int c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            var graphics = canvas.Graphics;
            for (int i = 0; i < graphics.Count; i++)
            {
                switch (graphics[i])
                {
                    case Text text:
                        // Ends the shape shader, if one is active, so glyphs are not cut by the
                        // last shape's uniforms.
                        _shader.Release();
                        _texts.Draw(text, height);
                        break;
                    case Platform.UI.Graphics.Image image when _shader.IsValid:
                        _images.Draw(image, height);
                        break;
                }
            }
            // Drawn after its own canvas's graphics, so the ring lies over them but under later
            // canvases.
            if (events.ShowsSelection && events.Selected is { } selected && selected.Canvas == canvas && _shader.IsValid) DrawRing(selected, height);
        }
        _shader.Release();
    }

    /// <summary>
    /// The interface draws in window pixels, y down, with nothing from the scene pass still set
    /// (its matrices, depth test, culling side or scissor), whatever that pass left behind.
    /// </summary>
    private static void ResetTo2D(int width, int height)
    {
        // Flushes queued scene geometry first; otherwise it would be drawn with the matrices and
        // state set below.
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.DisableScissorTest();
        Rlgl.SetCullFace(BackFaces);
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawRing(Selectable selected, int screenHeight)
    {
        var r = selected.ScreenRect;
        float px = selected.TargetGraphic?.PixelScale ?? 1f;
        float gap = RingGap * px;
        float radius = ((selected.TargetGraphic as Platform.UI.Graphics.Image)?.CornerRadius ?? 0f) * px;
        var ring = UiTheme.Default.SelectionRing;
        var box = WindowCoordinates.ToWindow(r, screenHeight);
        // Half sizes and radius grow by the same gap, keeping corners concentric: a 200 by 40 box
        // with radius 10 at scale 1 gets halves 104 and 24, radius 14. The span of 7 exceeds a
        // full turn, which selects the plain box variant; left at 0 it would select the pie cut.
        _shader.Set(new UiShape
        {
            Bounds = new Vector4(box.X + (box.Width * 0.5f), box.Y + (box.Height * 0.5f), (box.Width * 0.5f) + gap, (box.Height * 0.5f) + gap),
            Radius = radius + gap,
            OutlineColor = new Vector4(ring.R, ring.G, ring.B, ring.A),
            OutlineWidth = RingWidth * px,
            Clip = new Vector4(-1e6f, -1e6f, 1e6f, 1e6f),
            SweepSpan = 7f,
        });
        var area = new Rectangle(box.X - gap, box.Y - gap, box.Width + (2 * gap), box.Height + (2 * gap));
        // The transparent tint empties the middle, while the outline takes its colour from the
        // uniform and stays visible.
        Raylib.DrawTexturePro(_textures.White, new Rectangle(0, 0, 1, 1), area, Vector2.Zero, 0f, new Raylib_cs.Color(0, 0, 0, 0));
    }

    public void EndFrame() => _textures.EndFrame();

    public void Dispose()
    {
        // The fields are null until Start has run, so disposing earlier does nothing.
        _textures?.Dispose();
        _shader?.Dispose();
        _fonts?.Dispose();
    }
}
