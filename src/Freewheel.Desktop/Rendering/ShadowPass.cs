using System.Numerics;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Drawing;
using Freewheel.Platform.Rendering.Lighting;
using Raylib_cs;
using FwCamera = Freewheel.Platform.Rendering.Cameras.Camera;

namespace Freewheel.Desktop.Rendering;

/// <summary>
/// The sun's shadow map, where the quality level asks for one: once a frame, before the main camera draws, every
/// shadow caster near the camera (<see cref="ShadowCasterList"/>) is drawn as the sun sees it into a depth texture
/// (<see cref="SunShadow"/>), which the lit shader then compares each pixel with. Casters are drawn from both sides
/// with a depth offset, so surfaces do not shadow themselves. A caster drawn some other way (a skinned rider) joins
/// by adding its items to <see cref="Casters"/> before <see cref="Render"/> draws them, with a depth pass of its own
/// shader if it moves its vertices on the GPU.
/// </summary>
internal sealed class ShadowPass : IDisposable
{
    /// <summary>Depth pushed away per unit of slope and in the depth buffer's own steps while the map is drawn.</summary>
    private const float SlopeOffset = 2f;
    private const float UnitsOffset = 4f;

    private readonly ShadowCasterList _casters = new();
    private readonly Shader _shader;
    private Raylib_cs.Material _material;
    private uint _framebuffer;
    private uint _depth;
    private int _size;
    private bool _failed;

    public ShadowPass()
    {
        _shader = Raylib.LoadShaderFromMemory(ShaderSource.Read("depth.vert"), ShaderSource.Read("depth.frag"));
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        if (!Raylib.IsShaderValid(_shader) || !GlState.CanDrawShadowMaps)
        {
            Log.Warning("This graphics driver cannot draw shadow maps; the sun casts no shadows.");
            _failed = true;
        }
    }

    public ShadowCasterList Casters => _casters;

    /// <summary>The sun's view of the last map drawn.</summary>
    public SunShadow View { get; private set; }

    /// <summary>The map as a texture for the lit shader's shadow sampler.</summary>
    public Raylib_cs.Texture2D Texture => new()
    {
        Id = _depth,
        Width = _size,
        Height = _size,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR32,
    };

    /// <summary>
    /// Draws the map for <paramref name="camera"/>; false, with nothing drawn, at a level without maps, with no sun,
    /// or on a driver that cannot. Leaves the framebuffer it found bound, and the viewport and matrices for the caller to set.
    /// </summary>
    public bool Render(RenderWorld world, FwCamera camera, in SceneLight sun, GpuMeshCache meshes, SkinnedMeshCache skins)
    {
        var level = world.Quality.Level;
        if (_failed || level.Shadows != ShadowMode.Map || sun.Radiance == Vector3.Zero) return false;
        if (!Ensure(level.ShadowMapSize)) return false;

        var eye = ViewBasis.From(camera.WorldToCameraMatrix);
        View = SunShadow.Around(eye.Eye, eye.Forward, sun.Direction, level.ShadowDistance, _size);
        _casters.Build(world, View.ViewProjection, camera.CullingMask);

        Rlgl.DrawRenderBatchActive();
        uint found = Rlgl.GetActiveFramebuffer();
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, _size, _size);
        Rlgl.DisableScissorTest();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.ClearScreenBuffers();
        Rlgl.DisableBackfaceCulling();
        GlState.SetDepthOffset(true, SlopeOffset, UnitsOffset);
        Rlgl.SetMatrixProjection(RaylibMath.ToRaylib(View.ViewProjection));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        foreach (ref readonly var item in _casters.Items)
        {
            // A skinned rider casts as it is bent this frame (bent here first if the map comes before its view).
            var pieces = item.Renderer is SkinnedMeshRenderer skinned && skins.Bent(skinned) is { } skin ? skin.Pieces(item.SubMesh)
                : meshes.Get(item.Mesh) is { } gpu ? gpu.Pieces(item.SubMesh) : [];
            var model = RaylibMath.ToRaylib(item.World);
            foreach (var piece in pieces) Raylib.DrawMesh(piece, _material, model);
        }
        Rlgl.DrawRenderBatchActive();
        // On its way to the driver now: a software renderer draws it while the main view is prepared.
        GlState.Flush();
        GlState.SetDepthOffset(false);
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableBackfaceCulling();
        if (found != 0) Rlgl.EnableFramebuffer(found);
        else Rlgl.DisableFramebuffer();
        return true;
    }

    /// <summary>A depth texture and a framebuffer of the asked size; a driver that will not make them switches shadows off for good.</summary>
    private bool Ensure(int size)
    {
        if (_size == size && _framebuffer != 0) return true;
        Release();
        _framebuffer = Rlgl.LoadFramebuffer();
        _depth = Rlgl.LoadTextureDepth(size, size, false);
        _size = size;
        Rlgl.FramebufferAttach(_framebuffer, _depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.EnableFramebuffer(_framebuffer);
        GlState.DepthOnlyFramebuffer();
        Rlgl.DisableFramebuffer();
        if (_framebuffer == 0 || _depth == 0 || !Rlgl.FramebufferComplete(_framebuffer))
        {
            Log.Warning($"A {size}x{size} shadow map could not be made on this graphics driver; the sun casts no shadows.");
            Release();
            _failed = true;
            return false;
        }
        GlState.MakeShadowSampler(_depth);
        return true;
    }

    private void Release()
    {
        if (_framebuffer != 0) Rlgl.UnloadFramebuffer(_framebuffer);
        if (_depth != 0) Rlgl.UnloadTexture(_depth);
        _framebuffer = 0;
        _depth = 0;
        _size = 0;
    }

    public void Dispose()
    {
        Release();
        Raylib.UnloadShader(_shader);
        unsafe
        {
            Raylib.MemFree(_material.Maps);
        }
    }
}
