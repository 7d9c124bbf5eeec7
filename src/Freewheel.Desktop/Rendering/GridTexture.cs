using Freewheel.Platform.Rendering.Lighting;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlTextureFilter = Raylib_cs.TextureFilter;

namespace Freewheel.Desktop.Rendering;

/// <summary>
/// A <see cref="LightGrid"/> on the GPU: one RGBA texel per cell holding the cell's packed light list
/// byte for byte. Uploaded only when the grid changed, so still lamps cost no upload at all.
/// </summary>
internal sealed unsafe class GridTexture : IDisposable
{
    private readonly uint[] _uploaded = new uint[LightGrid.MaxCells * LightGrid.MaxCells];
    private int _width = -1;
    private int _height = -1;

    public GridTexture()
    {
        var blank = Raylib.GenImageColor(LightGrid.MaxCells, LightGrid.MaxCells, new RlColor(0, 0, 0, 0));
        Texture = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
        Raylib.SetTextureFilter(Texture, RlTextureFilter.Point);
        Raylib.SetTextureWrap(Texture, TextureWrap.Clamp);
    }

    public Raylib_cs.Texture2D Texture { get; }

    public void Upload(LightGrid grid)
    {
        var cells = grid.Cells;
        if (grid.Width == _width && grid.Height == _height && cells.SequenceEqual(_uploaded.AsSpan(0, cells.Length))) return;
        cells.CopyTo(_uploaded);
        _width = grid.Width;
        _height = grid.Height;
        // The cells' words are little-endian, so each one's lowest byte lands in red, as the shader reads it.
        if (!BitConverter.IsLittleEndian) return;
        fixed (uint* data = cells) Raylib.UpdateTextureRec(Texture, new Rectangle(0, 0, grid.Width, grid.Height), data);
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
