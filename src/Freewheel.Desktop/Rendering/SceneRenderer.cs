using System.Numerics;
using Freewheel.Desktop.App;
using Freewheel.Desktop.Rendering.Post;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Cameras;
using Freewheel.Platform.Rendering.Drawing;
using Freewheel.Platform.Rendering.Lighting;
using Freewheel.Platform.Rendering.Materials;
using Raylib_cs;
using FwCamera = Freewheel.Platform.Rendering.Cameras.Camera;

namespace Freewheel.Desktop.Rendering;

/// <summary>
/// Draws the 3-D scene: the sun's shadow map for the main view where the quality level has one, then every
/// enabled camera in depth order into its viewport — solid meshes nearest first, the sky behind them,
/// transparent meshes and skid marks farthest first, particles, then world texts.
/// </summary>
internal sealed class SceneRenderer : IDesktopModule
{
    /// <summary>rlgl's names for glCullFace's two modes.</summary>
    private const int CullFront = 0;
    private const int CullBack = 1;

    /// <summary>Solid draws handed to the driver at a time (see <see cref="DrawCamera"/>).</summary>
    private const int DrawsPerFlush = 12;

    private readonly List<FwCamera> _cameras = [];
    private readonly DrawList _drawList = new();
    private readonly Light?[] _lights = new Light?[Quality.MaxPixelLights];
    private RenderWorld _world = null!;
    private LitShader _lit = null!;
    private SkyPass _sky = null!;
    private SpriteShader _sprites = null!;
    private GpuMeshCache _meshes = null!;
    private SkinnedMeshCache _skins = null!;
    private GpuTextureCache _textures = null!;
    private ParticlePass _particles = null!;
    private ShadowPass _shadows = null!;
    private bool _shadowedNow;
    private Frustum _shadowReach;
    private readonly SceneTarget _target = new();
    private PostEffects _post = null!;
    private TextPass _texts = null!;
    private bool _multisampleAllowed;
    private bool? _multisampling;

    public string DrawPhase => "scene";

    public void Start(Engine engine)
    {
        _world = RenderWorld.Of(engine);
        _lit = new LitShader();
        if (!_lit.IsValid) Log.Error("The lighting shader did not compile on this graphics driver; meshes will look flat.");
        _sky = new SkyPass();
        _sprites = new SpriteShader();
        _meshes = new GpuMeshCache();
        _skins = new SkinnedMeshCache();
        _textures = new GpuTextureCache();
        _particles = new ParticlePass();
        _shadows = new ShadowPass();
        _texts = new TextPass(AssetPaths.FontRegular, AssetPaths.FontBold);
        _post = new PostEffects();

        var renderer = GlState.Renderer();
        _multisampleAllowed = !GlState.IsSoftware(renderer);
        Log.Info(_multisampleAllowed
            ? $"Drawing with {renderer}."
            : $"Drawing with {renderer}, a software renderer: no anti-aliasing at any quality level.");
    }

    public void Draw(int width, int height)
    {
        int windowWidth = Raylib.GetRenderWidth();
        int windowHeight = Raylib.GetRenderHeight();
        float scale = _world.Quality.RenderScale;
        if (_post.Wanted(_world))
        {
            int w = scale >= 1f ? windowWidth : Math.Max(1, (int)(windowWidth * scale));
            int h = scale >= 1f ? windowHeight : Math.Max(1, (int)(windowHeight * scale));
            if (_post.Begin(w, h))
            {
                DrawScene(w, h);
                _post.End(_world);
                return;
            }
        }
        if (scale >= 1f)
        {
            DrawScene(windowWidth, windowHeight);
            return;
        }
        _target.Begin(Math.Max(1, (int)(windowWidth * scale)), Math.Max(1, (int)(windowHeight * scale)));
        DrawScene(_target.Width, _target.Height);
        _target.End(windowWidth, windowHeight);
    }

    private void DrawScene(int renderWidth, int renderHeight)
    {
        UploadAll();
        _world.GetCamerasInDrawOrder(_cameras);
        if (_cameras.Count == 0)
        {
            Raylib.ClearBackground(RaylibMath.ToRaylib(_world.Environment.SkyHorizonColor));
            return;
        }

        // Pixels no camera paints would keep the last frame's picture.
        var first = _cameras[0];
        if (first.Rect != ViewportRect.Full || first.ClearFlags is CameraClearFlags.DepthOnly or CameraClearFlags.Nothing)
        {
            Raylib.ClearBackground(RaylibMath.ToRaylib(_world.Environment.SkyHorizonColor));
        }
        Rlgl.DrawRenderBatchActive();
        ApplyAntiAliasing();
        _textures.BlendDistance = _world.Quality.SmoothTextureDistance;
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PushMatrix();
        var shadowed = ShadowedCamera();
        if (shadowed is not null && !_shadows.Render(_world, shadowed, SceneLight.From(_world.Environment.ResolveSun(_world.Lights)), _meshes, _skins)) shadowed = null;
        for (int i = 0; i < _cameras.Count; i++) DrawCamera(_cameras[i], i, renderWidth, renderHeight, _cameras[i] == shadowed);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.Viewport(0, 0, renderWidth, renderHeight);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PopMatrix();
    }

    /// <summary>The main view, the one the shadow map is drawn for: the last perspective camera over the whole screen.</summary>
    private FwCamera? ShadowedCamera()
    {
        for (int i = _cameras.Count - 1; i >= 0; i--)
        {
            var camera = _cameras[i];
            if (!camera.Orthographic && camera.Rect == ViewportRect.Full) return camera;
        }
        return null;
    }

    /// <summary>
    /// Every enabled renderer's mesh and textures go to the GPU as soon as it exists, not the first time
    /// it comes into view: a forest behind the camera would otherwise upload, and hitch, when the camera
    /// turns. Held copies stay current and are never released while their renderer lives.
    /// </summary>
    private void UploadAll()
    {
        var renderers = _world.Renderers;
        for (int r = 0; r < renderers.Count; r++)
        {
            var renderer = renderers[r];
            if (renderer is SkinnedMeshRenderer skinned && _skins.Get(skinned) is not null) continue;
            if (renderer.Mesh is { } mesh) _meshes.Get(mesh);
            foreach (var material in renderer.SharedMaterials)
            {
                if (material?.Texture is { } texture) _textures.Get(texture);
                if (material?.DetailTexture is { } detail) _textures.Get(detail);
            }
        }
    }

    /// <summary>The window has multisampled buffers when it opened at a level with anti-aliasing; the level in force decides whether they are used.</summary>
    private void ApplyAntiAliasing()
    {
        bool want = _multisampleAllowed && _world.Quality.AntiAliasing > 0;
        if (_multisampling == want) return;
        GlState.SetMultisampling(want);
        _multisampling = want;
    }

    public void EndFrame()
    {
        _meshes.EndFrame();
        _skins.EndFrame();
        _textures.EndFrame();
    }

    private void DrawCamera(FwCamera camera, int cameraIndex, int renderWidth, int renderHeight, bool shadowed)
    {
        var rect = camera.Rect.ToPixels(renderWidth, renderHeight);
        if (rect.Width <= 0 || rect.Height <= 0) return;
        var env = _world.Environment;
        var viewProjection = camera.ViewProjectionMatrix;
        var view = ViewBasis.From(camera.WorldToCameraMatrix);
        var sun = SceneLight.From(env.ResolveSun(_world.Lights));

        Rlgl.Viewport(rect.X, rect.Y, rect.Width, rect.Height);
        // A camera over the whole window clears without a scissor: OpenGL drivers clear that much faster.
        bool whole = rect.X == 0 && rect.Y == 0 && rect.Width == renderWidth && rect.Height == renderHeight;
        if (whole)
        {
            Rlgl.DisableScissorTest();
        }
        else
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(rect.X, rect.Y, rect.Width, rect.Height);
        }
        Clear(camera, env);

        // From here on clip space comes from the camera; model matrices are the objects' own. The world's
        // front faces are clockwise on screen, so OpenGL's counter-clockwise "front" is what gets culled.
        Rlgl.SetCullFace(CullFront);
        Rlgl.SetMatrixProjection(RaylibMath.ToRaylib(viewProjection));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();

        _drawList.Build(_world, camera);
        int lightCount = LightSelection.Choose(_world.Lights, view.Eye, new Frustum(viewProjection), _lights.AsSpan(0, _world.Quality.PixelLightCount));
        _lit.SetScene(view.Eye, sun, env, _world.Quality.Highlights, _world.Quality.Level.SurfaceGrain);
        _shadowedNow = shadowed;
        if (shadowed)
        {
            _lit.SetShadows(_shadows.Texture, _shadows.View);
            _shadowReach = new Frustum(_shadows.View.ViewProjection);
        }
        _lit.SetLights(_lights.AsSpan(0, lightCount), _world.PoseSource, cameraIndex);

        // Hand the solid world over in parts as it goes: a software renderer starts shading each part on
        // its own threads while this one goes on with the next, the sky, effects and the interface,
        // instead of all of it at the swap.
        var opaque = _drawList.Opaque;
        for (int i = 0; i < opaque.Length; i++)
        {
            DrawItem(opaque[i]);
            if ((i + 1) % DrawsPerFlush == 0) GlState.Flush();
        }
        GlState.Flush();
        if (camera.ClearFlags == CameraClearFlags.Skybox) DrawSky(viewProjection, view.Eye, env, sun);
        Rlgl.DisableDepthMask();
        foreach (ref readonly var item in _drawList.Transparent)
        {
            bool additive = item.Material.RenderMode == RenderMode.Additive;
            Raylib.BeginBlendMode(additive ? BlendMode.Additive : BlendMode.Alpha);
            DrawItem(item);
            Raylib.EndBlendMode();
        }
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();

        _sprites.SetScene(view.Eye, env);
        _particles.Draw(_world, camera, view, _sprites, _textures);
        _texts.Draw(_world, camera, view, _sprites);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
    }

    /// <summary>
    /// The sky goes in after the solid world, at the far plane, so only the pixels nothing covers are
    /// shaded. It is a quad already in clip space, drawn with OpenGL's own winding.
    /// </summary>
    private void DrawSky(in Matrix4x4 viewProjection, Vector3 eye, RenderEnvironment env, in SceneLight sun)
    {
        Rlgl.SetCullFace(CullBack);
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        _sky.Draw(viewProjection, eye, env, sun);
        Rlgl.SetMatrixProjection(RaylibMath.ToRaylib(viewProjection));
        Rlgl.SetCullFace(CullFront);
    }

    private static void Clear(FwCamera camera, RenderEnvironment env)
    {
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.SolidColor:
                var c = camera.BackgroundColor.ToColor32();
                Rlgl.ClearColor(c.R, c.G, c.B, 255);
                Rlgl.ClearScreenBuffers();
                break;
            case CameraClearFlags.Skybox:
                // The sky covers what the world leaves; a full clear is the driver's fastest.
                var horizon = env.SkyHorizonColor.ToColor32();
                Rlgl.ClearColor(horizon.R, horizon.G, horizon.B, 255);
                Rlgl.ClearScreenBuffers();
                break;
            case CameraClearFlags.DepthOnly:
                // Only depth, keeping the picture of the cameras drawn before.
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
    }

    private void DrawItem(in DrawItem item)
    {
        var pieces = Pieces(item);
        if (pieces.IsEmpty) return;
        var material = item.Material;
        // Only what lies in the sun's map looks it up: a software renderer pays for the look-up in every pixel.
        _lit.SetSurface(material, _textures.Get(material.Texture), _textures.Get(material.DetailTexture), _shadowedNow && _shadowReach.Intersects(item.Bounds));
        // A mirroring transform turns faces inside out; draw those from both sides rather than lose them.
        if (material.DoubleSided || item.World.GetDeterminant() < 0f) Rlgl.DisableBackfaceCulling();
        else Rlgl.EnableBackfaceCulling();
        var model = RaylibMath.ToRaylib(item.World);
        foreach (var piece in pieces) Raylib.DrawMesh(piece, _lit.Material, model);
    }

    /// <summary>A skinned renderer's own bent mesh, else the shared copy of the mesh.</summary>
    private ReadOnlySpan<Raylib_cs.Mesh> Pieces(in DrawItem item)
    {
        if (item.Renderer is SkinnedMeshRenderer skinned && _skins.Bent(skinned) is { } skin) return skin.Pieces(item.SubMesh);
        return _meshes.Get(item.Mesh) is { } gpu ? gpu.Pieces(item.SubMesh) : [];
    }

    public void Dispose()
    {
        _target.Dispose();
        _skins?.Dispose();
        _post?.Dispose();
        _texts?.Dispose();
        _meshes?.Dispose();
        _textures?.Dispose();
        _sprites?.Dispose();
        _shadows?.Dispose();
        _sky?.Dispose();
        _lit?.Dispose();
    }
}
