using System.Numerics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.WorldText;
using Freewheel.Platform.UI.Graphics;

namespace Freewheel.Platform.UI.Typography;

/// <summary>
/// A text in the game's font, laid out in its rectangle: size in canvas units, colour with alpha,
/// one of nine alignments, wrapped at the rectangle's width, optionally shrunk or grown to fit
/// (<see cref="BestFit"/>). HUD readouts that change every frame set their characters with
/// <see cref="SetContent(ReadOnlySpan{char})"/>, which makes no garbage.
/// </summary>
public sealed class Text : Graphic
{
    private string _content = "";
    private char[] _buffer = [];
    private int _bufferLength;
    private bool _inBuffer;
    private int _version;

    [NonSerialized]
    private readonly List<TextLine> _lines = [];

    [NonSerialized]
    private LayoutKey _laidOut;

    [NonSerialized]
    private float _resolvedSize;

    [NonSerialized]
    private float _lineHeight;

    public Text()
    {
        RaycastTarget = false;
    }

    public string Content
    {
        get
        {
            if (_inBuffer)
            {
                _content = new string(_buffer, 0, _bufferLength);
                _inBuffer = false;
            }
            return _content;
        }
        set
        {
            value ??= "";
            if (!_inBuffer && string.Equals(value, _content, StringComparison.Ordinal)) return;
            _content = value;
            _inBuffer = false;
            _version++;
        }
    }

    /// <summary>Sets the characters without making a string; unchanged characters cost nothing.</summary>
    public void SetContent(ReadOnlySpan<char> characters)
    {
        if (characters.SequenceEqual(Characters)) return;
        if (_buffer.Length < characters.Length) _buffer = new char[Math.Max(characters.Length, 2 * _buffer.Length)];
        characters.CopyTo(_buffer);
        _bufferLength = characters.Length;
        _inBuffer = true;
        _version++;
    }

    public ReadOnlySpan<char> Characters => _inBuffer ? _buffer.AsSpan(0, _bufferLength) : _content.AsSpan();

    /// <summary>Canvas units: the height of a capital letter's box.</summary>
    public float FontSize { get; set; } = 24f;

    public bool Bold { get; set; }

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Breaks lines at the rectangle's width; without it only line feeds break.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Picks the largest whole size from <see cref="MinSize"/> to <see cref="MaxSize"/> at which the text fits its rectangle.</summary>
    public bool BestFit { get; set; }

    public float MinSize { get; set; } = 10f;

    public float MaxSize { get; set; } = 40f;

    /// <summary>Line distance as a multiple of the font's own.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>A drop shadow behind the letters, for reading over the 3-D scene; clear for none.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    /// <summary>Where the shadow falls, canvas units, y up.</summary>
    public Vector2 ShadowOffset { get; set; } = new(2f, -2f);

    /// <summary>The lines of the last layout.</summary>
    public ReadOnlySpan<TextLine> Lines => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_lines);

    /// <summary>The font size of the last layout (differs from <see cref="FontSize"/> with best fit), canvas units.</summary>
    public float ResolvedFontSize => _resolvedSize;

    /// <summary>Lays the text out again if anything that shapes it changed since the last time.</summary>
    public void EnsureLayout(IFontMetrics metrics)
    {
        ArgumentNullException.ThrowIfNull(metrics);
        var size = _rect?._local.Size ?? Vector2.Zero;
        var key = new LayoutKey(_version, size, FontSize, Bold, Wrap, BestFit, MinSize, MaxSize, LineSpacing, metrics);
        if (key == _laidOut && _lines.Count > 0) return;
        _laidOut = key;
        var text = Characters;
        float fontSize = BestFit ? FitSize(text, metrics, size) : FontSize;
        TextWrapper.Wrap(text, metrics, fontSize, Bold, size.X, Wrap, _lines);
        _resolvedSize = fontSize;
        _lineHeight = metrics.LineHeight(fontSize) * LineSpacing;
    }

    /// <summary>The top-left corner of a laid-out line on the screen, pixels, y up.</summary>
    public Vector2 LineScreenPosition(int line)
    {
        if (_rect is null || (uint)line >= (uint)_lines.Count) return Vector2.Zero;
        var local = LineLocalPosition(line);
        return _rect._origin + (local * _rect._scale);
    }

    /// <summary>The top-left corner of a line in the parent's canvas units.</summary>
    internal Vector2 LineLocalPosition(int line)
    {
        var rect = _rect!._local;
        var (h, v) = AlignmentFractions(Alignment);
        float block = _lines.Count * _lineHeight;
        float x = rect.X + (h * (rect.Width - _lines[line].Width));
        float top = rect.YMax - (v * (rect.Height - block)) - (line * _lineHeight);
        return new Vector2(x, top);
    }

    /// <summary>The distance between lines of the last layout, canvas units.</summary>
    public float LineHeight => _lineHeight;

    private float FitSize(ReadOnlySpan<char> text, IFontMetrics metrics, Vector2 box)
    {
        int low = (int)MathF.Ceiling(Math.Max(1f, MinSize));
        int high = Math.Max(low, (int)MathF.Floor(MaxSize));
        while (low < high)
        {
            int mid = (low + high + 1) / 2;
            if (Fits(text, metrics, mid, box)) low = mid;
            else high = mid - 1;
        }
        return low;
    }

    private bool Fits(ReadOnlySpan<char> text, IFontMetrics metrics, float size, Vector2 box)
    {
        TextWrapper.Wrap(text, metrics, size, Bold, box.X, Wrap, _lines);
        if (_lines.Count * metrics.LineHeight(size) * LineSpacing > box.Y) return false;
        foreach (var line in _lines)
        {
            if (line.Width > box.X) return false;
        }
        return true;
    }

    /// <summary>How far across (0 left .. 1 right) and down (0 top .. 1 bottom) the block sits.</summary>
    internal static (float Across, float Down) AlignmentFractions(TextAnchor alignment)
    {
        int i = (int)alignment;
        return ((i % 3) * 0.5f, (i / 3) * 0.5f);
    }

    private readonly record struct LayoutKey(
        int Version, Vector2 Size, float FontSize, bool Bold, bool Wrap, bool BestFit, float Min, float Max, float Spacing, IFontMetrics? Metrics);
}
