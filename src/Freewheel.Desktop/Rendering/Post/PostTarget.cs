using Freewheel.Platform.Diagnostics;
using Raylib_cs;

namespace Freewheel.Desktop.Rendering.Post;

/// <summary>
/// The picture the 3-D scene is drawn into while an image effect is on: colour and depth as textures (Raylib's own
/// render textures keep depth where no shader can read it), so bloom reads the colour and lens flares the depth.
/// Made again when the size it must have changes.
/// </summary>
internal sealed class PostTarget : IDisposable
{
    private const int TextureMinFilter = 0x2801;
    private const int TextureMagFilter = 0x2800;
    private const int Nearest = 0x2600;

    private RenderTexture2D _target;
    private bool _loaded;
    private bool _failed;

    public int Width => _target.Texture.Width;

    public int Height => _target.Texture.Height;

    public Texture2D Color => _target.Texture;

    public Texture2D Depth => _target.Depth;

    /// <summary>Starts drawing into a picture of the given size; false (nothing bound) when the driver cannot make one.</summary>
    public unsafe bool Begin(int width, int height)
    {
        if (_failed) return false;
        if (!_loaded || Width != width || Height != height)
        {
            Dispose();
            uint fbo = Rlgl.LoadFramebuffer();
            uint color = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
            uint depth = Rlgl.LoadTextureDepth(width, height, false);
            Rlgl.FramebufferAttach(fbo, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
            Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
            _target = new RenderTexture2D
            {
                Id = fbo,
                Texture = new Texture2D { Id = color, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
                Depth = new Texture2D { Id = depth, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
            };
            _loaded = true;
            if (fbo == 0 || color == 0 || depth == 0 || !Rlgl.FramebufferComplete(fbo))
            {
                Log.Error($"The graphics driver cannot draw the scene into a {width}x{height} picture with depth; the image effects stay off.");
                _failed = true;
                Dispose();
                return false;
            }
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(_target.Texture, TextureWrap.Clamp);
            Rlgl.TextureParameters(depth, TextureMinFilter, Nearest);
            Rlgl.TextureParameters(depth, TextureMagFilter, Nearest);
        }
        Raylib.BeginTextureMode(_target);
        return true;
    }

    public void End() => Raylib.EndTextureMode();

    public void Dispose()
    {
        if (!_loaded) return;
        Rlgl.UnloadFramebuffer(_target.Id);
        Rlgl.UnloadTexture(_target.Texture.Id);
        Rlgl.UnloadTexture(_target.Depth.Id);
        _target = default;
        _loaded = false;
    }
}
