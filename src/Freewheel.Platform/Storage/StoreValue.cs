using System.Text.Json;

namespace Freewheel.Platform.Storage;

internal enum StoreKind
{
    Int,
    Float,
    Text,

    /// <summary>An entry the file held that this build cannot read; kept as written so a save does not drop it.</summary>
    Kept,
}

/// <summary>One value of the store: exactly one of its kinds.</summary>
internal readonly struct StoreValue
{
    private readonly int _int;
    private readonly float _float;
    private readonly string? _text;
    private readonly JsonElement _kept;

    private StoreValue(StoreKind kind, int intValue, float floatValue, string? text, JsonElement kept)
    {
        Kind = kind;
        _int = intValue;
        _float = floatValue;
        _text = text;
        _kept = kept;
    }

    public StoreKind Kind { get; }

    public int Int => _int;

    public float Float => _float;

    public string Text => _text ?? "";

    public JsonElement Kept => _kept;

    public static StoreValue Of(int value) => new(StoreKind.Int, value, 0f, null, default);

    public static StoreValue Of(float value) => new(StoreKind.Float, 0, value, null, default);

    public static StoreValue Of(string value) => new(StoreKind.Text, 0, 0f, value, default);

    /// <summary>Keeps an unreadable entry; the element must outlive its document (use <see cref="JsonElement.Clone"/>).</summary>
    public static StoreValue Keep(JsonElement entry) => new(StoreKind.Kept, 0, 0f, null, entry);

    /// <summary>The value as a person reads it: numbers in the invariant culture, texts in quotes.</summary>
    public string ToText() => Kind switch
    {
        StoreKind.Int => _int.ToString(System.Globalization.CultureInfo.InvariantCulture),
        StoreKind.Float => _float.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
        StoreKind.Text => $"\"{_text}\"",
        _ => _kept.GetRawText(),
    };

    /// <summary>Same kind and same value; floats compare by bits so -0 and NaN payloads count as changes.</summary>
    public bool SameAs(StoreValue other) => Kind == other.Kind && Kind switch
    {
        StoreKind.Int => _int == other._int,
        StoreKind.Float => BitConverter.SingleToInt32Bits(_float) == BitConverter.SingleToInt32Bits(other._float),
        StoreKind.Text => string.Equals(_text, other._text, StringComparison.Ordinal),
        _ => false,
    };
}
