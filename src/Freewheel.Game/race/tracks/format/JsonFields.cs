using System.Numerics;
using System.Text.Json;

namespace Freewheel.Game.Race.Tracks.Format;

/// <summary>
/// Reads the fields of one JSON object of a track file. Every problem (missing, wrong type, out of range,
/// unknown name) is reported against the field's path, and the reader hands back a safe value so the rest
/// of the file can still be checked in the same pass.
/// </summary>
internal sealed class JsonFields
{
    private readonly JsonElement _element;
    private readonly TrackErrors _errors;
    private readonly HashSet<string> _read = new(StringComparer.Ordinal);
    private readonly string _fileKind;

    /// <param name="fileKind">What the file is, for the message about an unknown field: "a track file".</param>
    public JsonFields(JsonElement element, string path, TrackErrors errors, string fileKind = "a track file")
    {
        _element = element;
        Path = path;
        _errors = errors;
        _fileKind = fileKind;
    }

    public string Path { get; }

    public string FieldPath(string name) => Path.Length == 0 ? name : Path + "." + name;

    public void Error(string name, string problem) => _errors.Add(FieldPath(name), problem);

    private JsonElement? Get(string name, bool required)
    {
        _read.Add(name);
        if (_element.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null) return value;
        if (required) Error(name, "is missing");
        return null;
    }

    /// <summary>A number in [min, max]; a missing field takes <paramref name="fallback"/> when there is one.</summary>
    public float Number(string name, float min, float max, float? fallback = null)
    {
        var value = Get(name, fallback is null);
        if (value is null) return fallback ?? min;
        if (value.Value.ValueKind != JsonValueKind.Number || !value.Value.TryGetSingle(out float number) || !float.IsFinite(number))
        {
            Error(name, "must be a number");
            return fallback ?? min;
        }
        if (number < min || number > max)
        {
            Error(name, $"must be between {TrackErrors.Show(min)} and {TrackErrors.Show(max)} (it is {TrackErrors.Show(number)})");
            return Math.Clamp(number, min, max);
        }
        return number;
    }

    public int Integer(string name, int min, int max, int? fallback = null)
    {
        var value = Get(name, fallback is null);
        if (value is null) return fallback ?? min;
        if (value.Value.ValueKind != JsonValueKind.Number || !value.Value.TryGetInt32(out int number))
        {
            Error(name, "must be a whole number");
            return fallback ?? min;
        }
        if (number < min || number > max)
        {
            Error(name, $"must be between {min} and {max} (it is {number})");
            return Math.Clamp(number, min, max);
        }
        return number;
    }

    /// <summary>A text; a missing field takes <paramref name="fallback"/> when there is one.</summary>
    public string Text(string name, string? fallback = null)
    {
        var value = Get(name, required: fallback is null);
        if (value is null) return fallback ?? "";
        if (value.Value.ValueKind != JsonValueKind.String)
        {
            Error(name, "must be a text");
            return "";
        }
        return value.Value.GetString() ?? "";
    }

    public bool Flag(string name, bool fallback)
    {
        var value = Get(name, required: false);
        if (value is null) return fallback;
        if (value.Value.ValueKind is JsonValueKind.True or JsonValueKind.False) return value.Value.GetBoolean();
        Error(name, "must be true or false");
        return fallback;
    }

    /// <summary>One of an enumeration's names, written in camelCase ("timeCheckpoint", "armco").</summary>
    public T Choice<T>(string name, T? fallback = null)
        where T : struct, Enum
    {
        var value = Get(name, fallback is null);
        if (value is null) return fallback ?? default;
        var text = value.Value.ValueKind == JsonValueKind.String ? value.Value.GetString() ?? "" : "";
        foreach (var option in Enum.GetValues<T>())
        {
            if (string.Equals(JsonName(option), text, StringComparison.Ordinal)) return option;
        }
        Error(name, $"must be one of {string.Join(", ", Enum.GetValues<T>().Select(JsonName))} (it is {value.Value.GetRawText()})");
        return fallback ?? default;
    }

    private static string JsonName<T>(T option)
        where T : struct, Enum
    {
        var text = option.ToString();
        return char.ToLowerInvariant(text[0]) + text[1..];
    }

    /// <summary>A colour written "#RRGGBB", as linear 0..1 RGB.</summary>
    public Vector3 Colour(string name)
    {
        var text = Text(name);
        if (text.Length == 0) return Vector3.One;
        if (text.Length != 7 || text[0] != '#' || !uint.TryParse(text.AsSpan(1), System.Globalization.NumberStyles.HexNumber, null, out uint rgb))
        {
            Error(name, $"must be a colour written #RRGGBB (it is \"{text}\")");
            return Vector3.One;
        }
        return new Vector3((rgb >> 16) & 0xFF, (rgb >> 8) & 0xFF, rgb & 0xFF) / 255f;
    }

    public JsonFields? Object(string name, bool required = true)
    {
        var value = Get(name, required);
        if (value is null) return null;
        if (value.Value.ValueKind != JsonValueKind.Object)
        {
            Error(name, "must be an object { ... }");
            return null;
        }
        return new JsonFields(value.Value, FieldPath(name), _errors, _fileKind);
    }

    /// <summary>The objects of an array field; a missing optional array is empty.</summary>
    public List<JsonFields> Array(string name, int minCount, int maxCount, bool required = true)
    {
        var items = new List<JsonFields>();
        var value = Get(name, required);
        if (value is null)
        {
            if (!required && minCount > 0) Error(name, $"needs at least {minCount} entries");
            return items;
        }
        if (value.Value.ValueKind != JsonValueKind.Array)
        {
            Error(name, "must be an array [ ... ]");
            return items;
        }
        int count = value.Value.GetArrayLength();
        if (count < minCount || count > maxCount) Error(name, $"must hold {minCount} to {maxCount} entries (it holds {count})");
        int index = 0;
        foreach (var item in value.Value.EnumerateArray())
        {
            var path = $"{FieldPath(name)}[{index++}]";
            if (item.ValueKind != JsonValueKind.Object)
            {
                _errors.Add(path, "must be an object { ... }");
                continue;
            }
            items.Add(new JsonFields(item, path, _errors, _fileKind));
        }
        return items;
    }

    /// <summary>The texts of an array field; a missing optional array is empty.</summary>
    public List<string> Texts(string name, int minCount, int maxCount, bool required = true)
    {
        var texts = new List<string>();
        var value = Get(name, required);
        if (value is null) return texts;
        if (value.Value.ValueKind != JsonValueKind.Array)
        {
            Error(name, "must be an array of texts [ \"...\" ]");
            return texts;
        }
        int count = value.Value.GetArrayLength();
        if (count < minCount || count > maxCount) Error(name, $"must hold {minCount} to {maxCount} entries (it holds {count})");
        int index = 0;
        foreach (var item in value.Value.EnumerateArray())
        {
            if (item.ValueKind == JsonValueKind.String) texts.Add(item.GetString() ?? "");
            else _errors.Add($"{FieldPath(name)}[{index}]", "must be a text");
            index++;
        }
        return texts;
    }

    /// <summary>Reports the fields of this object that no reader asked for: usually a misspelt name.</summary>
    public void RejectUnknown()
    {
        foreach (var property in _element.EnumerateObject())
        {
            if (!_read.Contains(property.Name)) Error(property.Name, "is not a field of " + _fileKind);
        }
    }
}
