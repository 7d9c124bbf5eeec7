using Freewheel.Platform.Diagnostics;
using Raylib_cs;

namespace Freewheel.Desktop.Rendering;

/// <summary>
/// A typeface loaded into a glyph atlas for drawing in the world: the printable characters of
/// Latin-1, so racer names with accents show. Glyph metrics are copied out once, so laying out text
/// calls nothing native. A missing font file falls back to Raylib's built-in font, with a logged error.
/// </summary>
internal sealed unsafe class GameFont : IDisposable
{
    private const int FirstCodepoint = 32;
    private const int LastCodepoint = 255;

    private readonly int[] _glyphOf = new int[LastCodepoint + 1];
    private readonly GlyphInfo[] _glyphs;
    private readonly Rectangle[] _recs;
    private readonly bool _owned;

    public GameFont(string path, int pixelSize)
    {
        if (File.Exists(path))
        {
            var codepoints = new int[LastCodepoint - FirstCodepoint + 1];
            for (int i = 0; i < codepoints.Length; i++) codepoints[i] = FirstCodepoint + i;
            Font = Raylib.LoadFontEx(path, pixelSize, codepoints, codepoints.Length);
            _owned = true;
        }
        if (!_owned || Font.GlyphCount == 0)
        {
            Log.Error($"The font '{path}' could not be loaded; world texts use the plain built-in font.");
            Font = Raylib.GetFontDefault();
            _owned = false;
        }
        Raylib.GenTextureMipmaps(ref Font.Texture);
        Raylib.SetTextureFilter(Font.Texture, TextureFilter.Trilinear);

        _glyphs = new GlyphInfo[Font.GlyphCount];
        _recs = new Rectangle[Font.GlyphCount];
        for (int i = 0; i < Font.GlyphCount; i++)
        {
            _glyphs[i] = Font.Glyphs[i];
            _recs[i] = Font.Recs[i];
        }
        int fallback = IndexOf('?');
        for (int c = 0; c <= LastCodepoint; c++) _glyphOf[c] = fallback;
        for (int i = 0; i < _glyphs.Length; i++)
        {
            int c = _glyphs[i].Value;
            if ((uint)c <= LastCodepoint) _glyphOf[c] = i;
        }
    }

    public Font Font;

    /// <summary>Height of a line in atlas pixels.</summary>
    public int LineHeight => Font.BaseSize;

    public int GlyphIndex(char c) => c <= LastCodepoint ? _glyphOf[c] : _glyphOf['?'];

    public ref readonly GlyphInfo Glyph(int index) => ref _glyphs[index];

    public ref readonly Rectangle Rect(int index) => ref _recs[index];

    /// <summary>How far the pen moves after a glyph, in atlas pixels.</summary>
    public float Advance(int index) => _glyphs[index].AdvanceX != 0 ? _glyphs[index].AdvanceX : _recs[index].Width;

    private int IndexOf(char c)
    {
        for (int i = 0; i < Font.GlyphCount; i++)
        {
            if (Font.Glyphs[i].Value == c) return i;
        }
        return 0;
    }

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(Font);
    }
}
