using Freewheel.Platform.Core;

namespace Freewheel.Platform.Rendering.WorldText;

/// <summary>
/// Text drawn in the world at its object (name tags over racers, the speed on a dashboard). By default
/// it turns to face the camera; otherwise it reads along the object's right axis, seen from the side its
/// forward axis points away from. Texts changed every frame can be set from a span without making a string.
/// </summary>
public sealed class TextMesh : Component
{
    private char[] _chars = new char[16];
    private int _length;
    private string? _text = "";

    /// <summary>The shown text; lines break at '\n'.</summary>
    public string Text
    {
        get => _text ??= new string(_chars, 0, _length);
        set
        {
            value ??= "";
            SetText(value.AsSpan());
            _text = value;
        }
    }

    /// <summary>The text as characters, for drawing without a string.</summary>
    public ReadOnlySpan<char> Characters => _chars.AsSpan(0, _length);

    /// <summary>Copies the characters in; allocates only when the text outgrows every earlier one.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(Characters)) return;
        if (text.Length > _chars.Length) _chars = new char[Math.Max(text.Length, _chars.Length * 2)];
        text.CopyTo(_chars);
        _length = text.Length;
        _text = null;
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>Height of one line of text in metres (before the object's scale).</summary>
    public float CharacterSize { get; set; } = 0.5f;

    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public bool FaceCamera { get; set; } = true;

    public bool Bold { get; set; }

    /// <summary>Drawn over everything, never hidden behind the world (markers that must stay visible).</summary>
    public bool AlwaysOnTop { get; set; }

    /// <summary>A dark outline round the letters, for reading over a busy background.</summary>
    public bool Outline { get; set; } = true;

    public int Layer => GameObject.Layer;

    internal override void RunEnabled() => RenderWorld.Current.Add(this);

    internal override void RunDisabled() => RenderWorld.Current.Remove(this);
}
