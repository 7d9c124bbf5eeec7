using Raylib_cs;

namespace Freewheel.Desktop.Ui;

/// <summary>
/// The interface typeface rasterised at one pixel size, for Latin-1 (racer names with accents).
/// Glyph indexes are looked up in a table made once; characters outside fall back to '?'.
/// </summary>
internal sealed unsafe class UiFontAtlas : IDisposable
{
    private const int FirstCodepoint = 32;
    private const int LastCodepoint = 255;

    private readonly int[] _glyphOf = new int[LastCodepoint + 1];
    private readonly float[] _advance;
    private readonly bool _owned;

    /// <summary>Loads the file at a pixel size; without a file the built-in font stands in.</summary>
    public UiFontAtlas(string? path, int pixelSize)
    {
        if (path is not null)
        {
            var codepoints = new int[LastCodepoint - FirstCodepoint + 1];
            for (int i = 0; i < codepoints.Length; i++) codepoints[i] = FirstCodepoint + i;
            Font = Raylib.LoadFontEx(path, pixelSize, codepoints, codepoints.Length);
            _owned = Font.GlyphCount > 0;
        }
        if (!_owned) Font = Raylib.GetFontDefault();
        Raylib.SetTextureFilter(Font.Texture, TextureFilter.Bilinear);

        _advance = new float[Font.GlyphCount];
        int fallback = 0;
        for (int i = 0; i < Font.GlyphCount; i++)
        {
            var glyph = Font.Glyphs[i];
            _advance[i] = glyph.AdvanceX != 0 ? glyph.AdvanceX : Font.Recs[i].Width;
            if (glyph.Value == '?') fallback = i;
        }
        Array.Fill(_glyphOf, fallback);
        for (int i = 0; i < Font.GlyphCount; i++)
        {
            int c = Font.Glyphs[i].Value;
            if ((uint)c <= LastCodepoint) _glyphOf[c] = i;
        }
    }

    public Font Font { get; }

    /// <summary>The size the glyphs were drawn at; a line of this atlas is this many pixels tall.</summary>
    public int PixelSize => Font.BaseSize;

    /// <summary>The character drawn for <paramref name="c"/>: itself, or '?' when the atlas lacks it.</summary>
    public int Codepoint(char c) => Font.Glyphs[GlyphIndex(c)].Value;

    /// <summary>Pen movement after <paramref name="c"/>, in this atlas's pixels.</summary>
    public float Advance(char c) => _advance[GlyphIndex(c)];

    private int GlyphIndex(char c) => c <= LastCodepoint ? _glyphOf[c] : _glyphOf['?'];

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(Font);
    }
}
