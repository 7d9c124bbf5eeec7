using System.Numerics;
using Freewheel.Platform.Rendering.PostEffects;
using Raylib_cs;

namespace Freewheel.Desktop.Rendering.Post;

/// <summary>
/// Bloom's glow, made from the picture in two levels: what is brighter than the threshold, averaged down to a
/// quarter of the picture's width and height and blurred across and down (the near glow), then halved again and
/// blurred (the far glow). The composite adds both over the picture. Small pictures keep a software renderer fast.
/// </summary>
internal sealed class BloomPass : IDisposable
{
    /// <summary>Half the width of the threshold's soft knee.</summary>
    private const float Knee = 0.12f;

    private readonly Shader _prefilter;
    private readonly Shader _blur;
    private readonly int _sourceTexel, _threshold, _direction;
    private RenderTexture2D _nearA, _nearB, _farA, _farB;
    private bool _loaded;

    public BloomPass()
    {
        _prefilter = Raylib.LoadShaderFromMemory(ShaderSource.Read("post.vert"), ShaderSource.Read("bloom_prefilter.frag"));
        _blur = Raylib.LoadShaderFromMemory(ShaderSource.Read("post.vert"), ShaderSource.Read("bloom_blur.frag"));
        _sourceTexel = Raylib.GetShaderLocation(_prefilter, "sourceTexel");
        _threshold = Raylib.GetShaderLocation(_prefilter, "threshold");
        _direction = Raylib.GetShaderLocation(_blur, "direction");
    }

    public Texture2D Near => _nearA.Texture;

    public Texture2D Far => _farA.Texture;

    /// <summary>Makes both glows from <paramref name="picture"/> (the scene as drawn).</summary>
    public void Make(Texture2D picture, Bloom bloom)
    {
        Size(Math.Max(1, picture.Width / 4), Math.Max(1, picture.Height / 4));
        Filter(picture, _nearA, bloom.Threshold, Knee);
        Blur(_nearA, _nearB, horizontal: true);
        Blur(_nearB, _nearA, horizontal: false);
        // Halving with no threshold: the near glow is already only what glows.
        Filter(_nearA.Texture, _farA, 0f, 0f);
        Blur(_farA, _farB, horizontal: true);
        Blur(_farB, _farA, horizontal: false);
    }

    private void Filter(Texture2D source, RenderTexture2D into, float threshold, float knee)
    {
        Raylib.BeginTextureMode(into);
        Raylib.BeginShaderMode(_prefilter);
        Raylib.SetShaderValue(_prefilter, _sourceTexel, new Vector2(1f / source.Width, 1f / source.Height), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_prefilter, _threshold, new Vector2(threshold, knee), ShaderUniformDataType.Vec2);
        FullScreenQuad.Draw(source.Id);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    private void Blur(RenderTexture2D source, RenderTexture2D into, bool horizontal)
    {
        var texel = new Vector2(1f / source.Texture.Width, 1f / source.Texture.Height);
        Raylib.BeginTextureMode(into);
        Raylib.BeginShaderMode(_blur);
        Raylib.SetShaderValue(_blur, _direction, horizontal ? texel with { Y = 0f } : texel with { X = 0f }, ShaderUniformDataType.Vec2);
        FullScreenQuad.Draw(source.Texture.Id);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    private void Size(int width, int height)
    {
        if (_loaded && _nearA.Texture.Width == width && _nearA.Texture.Height == height) return;
        Unload();
        _nearA = Load(width, height);
        _nearB = Load(width, height);
        _farA = Load(Math.Max(1, width / 2), Math.Max(1, height / 2));
        _farB = Load(Math.Max(1, width / 2), Math.Max(1, height / 2));
        _loaded = true;
    }

    private static RenderTexture2D Load(int width, int height)
    {
        var target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        return target;
    }

    private void Unload()
    {
        if (!_loaded) return;
        Raylib.UnloadRenderTexture(_nearA);
        Raylib.UnloadRenderTexture(_nearB);
        Raylib.UnloadRenderTexture(_farA);
        Raylib.UnloadRenderTexture(_farB);
        _loaded = false;
    }

    public void Dispose()
    {
        Unload();
        Raylib.UnloadShader(_prefilter);
        Raylib.UnloadShader(_blur);
    }
}
