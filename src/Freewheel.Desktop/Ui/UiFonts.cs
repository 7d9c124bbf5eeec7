using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.UI.Typography;

namespace Freewheel.Desktop.Ui;

/// <summary>
/// The interface's regular and bold typefaces. Layout measures with one large reference atlas of
/// each, scaled, so widths are the same at every size; drawing picks an atlas rasterised at the
/// text's own pixel size (made on first use), so small and large texts are both crisp.
/// </summary>
internal sealed class UiFonts : IFontMetrics, IDisposable
{
    private const int ReferenceSize = 64;
    private const int SmallestSize = 8;
    private const int LargestSize = 160;

    /// <summary>Line distance of the interface's texts, in font sizes.</summary>
    public const float LineRatio = 1.25f;

    private readonly string? _regularPath;
    private readonly string? _boldPath;
    private readonly UiFontAtlas _regular;
    private readonly UiFontAtlas _bold;
    private readonly Dictionary<int, UiFontAtlas> _sized = [];
    private readonly int[] _ladder = Ladder();

    public UiFonts(string regularPath, string boldPath)
    {
        _regularPath = Existing(regularPath);
        _boldPath = Existing(boldPath) ?? _regularPath;
        _regular = new UiFontAtlas(_regularPath, ReferenceSize);
        _bold = new UiFontAtlas(_boldPath, ReferenceSize);
    }

    public float Advance(char c, float fontSize, bool bold)
    {
        var atlas = bold ? _bold : _regular;
        return atlas.Advance(c) * fontSize / atlas.PixelSize;
    }

    public float LineHeight(float fontSize) => fontSize * LineRatio;

    /// <summary>
    /// The atlas for drawing at a pixel size: the smallest rung of a ladder of sizes about a tenth
    /// apart that is not smaller, so glyphs only ever shrink a little and a text growing through an
    /// animation loads a few atlases, not one per pixel.
    /// </summary>
    public UiFontAtlas AtlasFor(float pixelSize, bool bold)
    {
        int size = LargestSize;
        foreach (int rung in _ladder)
        {
            if (rung >= pixelSize)
            {
                size = rung;
                break;
            }
        }
        int key = bold ? -size : size;
        if (!_sized.TryGetValue(key, out var atlas))
        {
            atlas = new UiFontAtlas(bold ? _boldPath : _regularPath, size);
            _sized.Add(key, atlas);
        }
        return atlas;
    }

    private static int[] Ladder()
    {
        var sizes = new List<int>();
        for (int s = SmallestSize; s < LargestSize; s = Math.Max(s + 1, (int)MathF.Round(s * 1.1f))) sizes.Add(s);
        sizes.Add(LargestSize);
        return [.. sizes];
    }

    private static string? Existing(string path)
    {
        if (File.Exists(path)) return path;
        Log.Error($"The interface font '{path}' is missing; texts are drawn in the plain built-in font.");
        return null;
    }

    public void Dispose()
    {
        _regular.Dispose();
        _bold.Dispose();
        foreach (var atlas in _sized.Values) atlas.Dispose();
        _sized.Clear();
    }
}
