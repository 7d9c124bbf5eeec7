using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Rendering;
using Raylib_cs;
using FwTexture = Freewheel.Platform.Rendering.Materials.Texture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace Freewheel.Desktop.Rendering;

/// <summary>
/// The GPU copies of textures made in code, uploaded on first use with smaller copies for distance,
/// again when the texture is applied anew, and released when nothing has drawn with them for a while.
/// No texture draws as plain white, so the material's colour shows. Smooth textures blend between
/// their distance copies (trilinear) or take the nearest copy (half the reads), as the quality level says.
/// </summary>
internal sealed unsafe class GpuTextureCache : IDisposable
{
    private const int ReleaseAfterFrames = 600;

    private readonly Dictionary<FwTexture, Entry> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly List<FwTexture> _stale = [];
    private int _frame;
    private bool _blendDistance = true;

    private sealed class Entry
    {
        public RlTexture Texture;
        public int Version;
        public int LastUsedFrame;
        public bool Smooth;
    }

    /// <summary>Whether smooth textures blend between their distance copies; changing it refilters every texture held.</summary>
    public bool BlendDistance
    {
        get => _blendDistance;
        set
        {
            if (value == _blendDistance) return;
            _blendDistance = value;
            foreach (var entry in _textures.Values)
            {
                if (entry.Smooth) Raylib.SetTextureFilter(entry.Texture, SmoothFilter);
            }
        }
    }

    private Raylib_cs.TextureFilter SmoothFilter => _blendDistance ? Raylib_cs.TextureFilter.Trilinear : Raylib_cs.TextureFilter.Bilinear;

    public RlTexture White { get; } = new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    public RlTexture Get(FwTexture? texture)
    {
        if (texture is null) return White;
        if (_textures.TryGetValue(texture, out var entry))
        {
            entry.LastUsedFrame = _frame;
            if (entry.Version != texture.Version)
            {
                fixed (Color32* pixels = texture.Pixels) Raylib.UpdateTexture(entry.Texture, pixels);
                if (texture.Filter == Platform.Rendering.Materials.TextureFilter.Smooth) Raylib.GenTextureMipmaps(ref entry.Texture);
                entry.Version = texture.Version;
            }
            return entry.Texture;
        }
        if (texture.Pixels.Length != texture.Width * texture.Height)
        {
            Log.Error($"Texture '{texture.Name}' has {texture.Pixels.Length} pixels for {texture.Width}x{texture.Height}; drawing without it.");
            return White;
        }
        RlTexture uploaded;
        fixed (Color32* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            uploaded = Raylib.LoadTextureFromImage(image);
        }
        bool smooth = texture.Filter == Platform.Rendering.Materials.TextureFilter.Smooth;
        if (smooth)
        {
            Raylib.GenTextureMipmaps(ref uploaded);
            Raylib.SetTextureFilter(uploaded, SmoothFilter);
        }
        else
        {
            Raylib.SetTextureFilter(uploaded, Raylib_cs.TextureFilter.Point);
        }
        Raylib.SetTextureWrap(uploaded, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        _textures[texture] = new Entry { Texture = uploaded, Version = texture.Version, LastUsedFrame = _frame, Smooth = smooth };
        return uploaded;
    }

    public void EndFrame()
    {
        _frame++;
        if (_frame % 120 != 0) return;
        _stale.Clear();
        foreach (var (texture, entry) in _textures)
        {
            if (_frame - entry.LastUsedFrame > ReleaseAfterFrames) _stale.Add(texture);
        }
        foreach (var texture in _stale)
        {
            Raylib.UnloadTexture(_textures[texture].Texture);
            _textures.Remove(texture);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _textures.Values) Raylib.UnloadTexture(entry.Texture);
        _textures.Clear();
    }
}
