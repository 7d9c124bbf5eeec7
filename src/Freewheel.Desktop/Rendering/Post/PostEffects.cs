using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.PostEffects;
using Raylib_cs;
using FwCamera = Freewheel.Platform.Rendering.Cameras.Camera;

namespace Freewheel.Desktop.Rendering.Post;

/// <summary>
/// The image effects between the 3-D scene and the interface. While a camera has <see cref="Bloom"/> or a
/// <see cref="FlareLayer"/> switched on, the scene is drawn into a picture of its own (<see cref="PostTarget"/>),
/// then laid over the window with its glow added (<see cref="BloomPass"/>), and the lens flares go on top
/// (<see cref="FlarePass"/>). With both off nothing here runs and the scene is drawn straight into the window.
/// </summary>
internal sealed class PostEffects : IDisposable
{
    private readonly PostTarget _target = new();
    private readonly BloomPass _bloom = new();
    private readonly FlarePass _flares = new();
    private readonly Shader _composite;
    private readonly int _glowNear, _glowFar, _glowAmount;
    private readonly List<FwCamera> _cameras = [];
    private Bloom? _active;
    private bool _flaring;

    public PostEffects()
    {
        _composite = Raylib.LoadShaderFromMemory(ShaderSource.Read("post.vert"), ShaderSource.Read("post_composite.frag"));
        _glowNear = Raylib.GetShaderLocation(_composite, "glowNear");
        _glowFar = Raylib.GetShaderLocation(_composite, "glowFar");
        _glowAmount = Raylib.GetShaderLocation(_composite, "glowAmount");
    }

    /// <summary>Whether any camera wants an effect this frame (the first camera with bloom sets the picture's).</summary>
    public bool Wanted(RenderWorld world)
    {
        _active = null;
        _flaring = false;
        var cameras = world.Cameras;
        for (int i = 0; i < cameras.Count; i++)
        {
            var go = cameras[i].GameObject;
            _active ??= Bloom.On(go);
            if (world.LensFlares.Count > 0 && FlareLayer.On(go)) _flaring = true;
        }
        return _active is not null || _flaring;
    }

    /// <summary>Starts the scene's picture; false when the driver cannot make one (draw straight into the window then).</summary>
    public bool Begin(int width, int height) => _target.Begin(width, height);

    /// <summary>Ends the scene's picture and lays it over the window with the effects.</summary>
    public void End(RenderWorld world)
    {
        _target.End();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        if (_active is not null) _bloom.Make(_target.Color, _active);
        Raylib.BeginShaderMode(_composite);
        Raylib.SetShaderValue(_composite, _glowAmount, _active?.Intensity ?? 0f, ShaderUniformDataType.Float);
        if (_active is not null)
        {
            Raylib.SetShaderValueTexture(_composite, _glowNear, _bloom.Near);
            Raylib.SetShaderValueTexture(_composite, _glowFar, _bloom.Far);
        }
        FullScreenQuad.Draw(_target.Color.Id);
        Raylib.EndShaderMode();
        if (_flaring)
        {
            world.GetCamerasInDrawOrder(_cameras);
            _flares.Draw(world, _cameras, _target.Depth);
        }
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        _target.Dispose();
        _bloom.Dispose();
        _flares.Dispose();
        Raylib.UnloadShader(_composite);
    }
}
