using System.Numerics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.PostEffects;
using Raylib_cs;
using FwCamera = Freewheel.Platform.Rendering.Cameras.Camera;

namespace Freewheel.Desktop.Rendering.Post;

/// <summary>
/// Lens flares over the picture of each camera with a flare layer: first how much of each chosen source the camera
/// sees, read from the picture's depth into one pixel per source, then every flare's glow, streak and ghosts in one
/// additive draw, each scaled by its source's pixel, so a source behind a lorry or a building throws no flare.
/// </summary>
internal sealed class FlarePass : IDisposable
{
    public const int MaxFlares = 16;

    /// <summary>A ghost along the line from the source through the middle of the view: where (-1 is the mirror image), size, shape, colour.</summary>
    private static readonly (float At, float Size, float Shape, Vector3 Tint)[] _ghosts =
    [
        (0.35f, 0.05f, 1f, new Vector3(1f, 0.75f, 0.45f)),
        (-0.3f, 0.09f, 1f, new Vector3(0.55f, 0.85f, 1f)),
        (-0.65f, 0.16f, 2f, new Vector3(0.7f, 1f, 0.7f)),
        (-1f, 0.12f, 1f, new Vector3(1f, 0.55f, 0.8f)),
        (-1.45f, 0.22f, 1f, new Vector3(0.6f, 0.65f, 1f)),
    ];

    private readonly Shader _visibility;
    private readonly Shader _flare;
    private readonly int _sources, _clipPlanes, _spread;
    private readonly FlareSource[] _chosen = new FlareSource[MaxFlares];
    private readonly Vector4[] _uniform = new Vector4[MaxFlares];
    private RenderTexture2D _seen;

    public FlarePass()
    {
        _visibility = Raylib.LoadShaderFromMemory(ShaderSource.Read("post.vert"), ShaderSource.Read("flare_visibility.frag"));
        _flare = Raylib.LoadShaderFromMemory(ShaderSource.Read("flare.vert"), ShaderSource.Read("flare.frag"));
        _sources = Raylib.GetShaderLocation(_visibility, "sources");
        _clipPlanes = Raylib.GetShaderLocation(_visibility, "clipPlanes");
        _spread = Raylib.GetShaderLocation(_visibility, "spread");
        _seen = Raylib.LoadRenderTexture(MaxFlares, 1);
        Raylib.SetTextureFilter(_seen.Texture, TextureFilter.Point);
    }

    /// <summary>Draws the flares of every camera with a flare layer over the window, from the depth of the picture they were drawn into.</summary>
    public void Draw(RenderWorld world, List<FwCamera> cameras, Texture2D depth)
    {
        for (int c = 0; c < cameras.Count; c++)
        {
            var camera = cameras[c];
            if (!FlareLayer.On(camera.GameObject)) continue;
            int count = FlareSources.Choose(world.LensFlares, camera, world.Environment, _chosen);
            if (count == 0) continue;
            var rect = camera.Rect;
            Measure(camera, count, depth, rect);
            Flares(count, rect, camera.Aspect);
        }
    }

    private void Measure(FwCamera camera, int count, Texture2D depth, ViewportRect rect)
    {
        for (int i = 0; i < MaxFlares; i++)
        {
            if (i >= count)
            {
                _uniform[i] = new Vector4(-1f, -1f, 1f, 0f);
                continue;
            }
            var s = _chosen[i];
            // From the camera's view to the whole picture's texture, where the depth is.
            _uniform[i] = new Vector4(rect.X + (s.Viewport.X * rect.Width), rect.Y + (s.Viewport.Y * rect.Height), s.ViewDistance, 0f);
        }
        Raylib.BeginTextureMode(_seen);
        Raylib.BeginShaderMode(_visibility);
        Raylib.SetShaderValueV(_visibility, _sources, _uniform, ShaderUniformDataType.Vec4, MaxFlares);
        Raylib.SetShaderValue(_visibility, _clipPlanes, new Vector2(camera.NearClipPlane, camera.FarClipPlane), ShaderUniformDataType.Vec2);
        // Samples over a square of about 1% of the picture's height round the source.
        Raylib.SetShaderValue(_visibility, _spread, new Vector2(0.01f / camera.Aspect, 0.01f), ShaderUniformDataType.Vec2);
        FullScreenQuad.Draw(depth.Id);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    private void Flares(int count, ViewportRect rect, float aspect)
    {
        Raylib.BeginBlendMode(BlendMode.Additive);
        Raylib.BeginShaderMode(_flare);
        Rlgl.SetTexture(_seen.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < count; i++)
        {
            var s = _chosen[i];
            // The source and the view's middle in the window's clip space.
            var at = new Vector2(rect.X + (s.Viewport.X * rect.Width), rect.Y + (s.Viewport.Y * rect.Height)) * 2f - Vector2.One;
            var middle = new Vector2(rect.X + (rect.Width * 0.5f), rect.Y + (rect.Height * 0.5f)) * 2f - Vector2.One;
            // A flare near the middle of the view is the strongest, as in a real lens.
            float k = MathF.Min(s.Strength, 1.5f) * (1f - (0.35f * MathF.Min(Vector2.Distance(at, middle), 1.4f)));
            byte index = (byte)MathF.Round((i + 0.5f) / MaxFlares * 255f);
            var tint = s.Color.Rgb;
            float size = rect.Height * (0.22f + (0.18f * MathF.Min(s.Strength, 1.5f)));
            Quad(at, new Vector2(size / aspect, size), 0f, tint * (0.55f * k), index);
            Quad(at, new Vector2(rect.Height * 0.9f / aspect, rect.Height * 0.018f), 0f, tint * (0.4f * k), index);
            Quad(at, new Vector2(size * 1.6f / aspect, size * 1.6f), 2f, tint * (0.07f * k), index);
            foreach (var (ghostAt, ghostSize, shape, ghostTint) in _ghosts)
            {
                var p = middle + ((at - middle) * ghostAt);
                float g = rect.Height * ghostSize;
                Quad(p, new Vector2(g / aspect, g), shape, tint * ghostTint * (0.12f * k), index);
            }
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Raylib.EndShaderMode();
        Raylib.EndBlendMode();
    }

    /// <summary>One element: the texture coordinate's y is raised by 3 × <paramref name="shape"/> (see flare.frag); the alpha names the source.</summary>
    private static void Quad(Vector2 at, Vector2 half, float shape, Vector3 color, byte source)
    {
        var c = Vector3.Clamp(color, Vector3.Zero, Vector3.One) * 255f;
        Rlgl.Color4ub((byte)c.X, (byte)c.Y, (byte)c.Z, source);
        float lift = 3f * shape;
        Rlgl.TexCoord2f(-1f, -1f + lift);
        Rlgl.Vertex2f(at.X - half.X, at.Y - half.Y);
        Rlgl.TexCoord2f(1f, -1f + lift);
        Rlgl.Vertex2f(at.X + half.X, at.Y - half.Y);
        Rlgl.TexCoord2f(1f, 1f + lift);
        Rlgl.Vertex2f(at.X + half.X, at.Y + half.Y);
        Rlgl.TexCoord2f(-1f, 1f + lift);
        Rlgl.Vertex2f(at.X - half.X, at.Y + half.Y);
    }

    public void Dispose()
    {
        Raylib.UnloadRenderTexture(_seen);
        Raylib.UnloadShader(_visibility);
        Raylib.UnloadShader(_flare);
    }
}
