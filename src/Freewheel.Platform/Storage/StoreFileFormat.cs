using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Freewheel.Platform.Diagnostics;

namespace Freewheel.Platform.Storage;

/// <summary>
/// The settings file: one JSON object whose properties are the keys, each holding
/// <c>{ "kind": "int" | "float" | "string", "value": ... }</c>. Keys are written in ordinal order so the
/// file diffs cleanly. Floats are written in their shortest round-trip form, so they read back bit for bit;
/// JSON has no NaN or infinities, so those are written as the texts "NaN", "Infinity" and "-Infinity".
/// </summary>
internal static class StoreFileFormat
{
    private const string KindProperty = "kind";
    private const string ValueProperty = "value";
    private const string IntKind = "int";
    private const string FloatKind = "float";
    private const string TextKind = "string";

    private static readonly JsonWriterOptions _writerOptions = new()
    {
        Indented = true,
        // Keep accents and other letters readable in the file instead of \u escapes.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    // People do edit this file by hand; a stray comment or trailing comma should not cost them their progress.
    private static readonly JsonDocumentOptions _readerOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    public static byte[] Write(IReadOnlyDictionary<string, StoreValue> values)
    {
        var keys = values.Keys.ToArray();
        Array.Sort(keys, StringComparer.Ordinal);

        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, _writerOptions))
        {
            writer.WriteStartObject();
            foreach (var key in keys)
            {
                writer.WritePropertyName(key);
                WriteEntry(writer, values[key]);
            }
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>
    /// Reads a whole file. Returns false with a reason when the file is not a store at all (bad JSON, truncated,
    /// the wrong shape). Single entries it cannot read are kept aside with a warning naming <paramref name="source"/>.
    /// </summary>
    public static bool TryRead(byte[] bytes, string source, out Dictionary<string, StoreValue> values, out string reason)
    {
        values = new Dictionary<string, StoreValue>(StringComparer.Ordinal);
        reason = "";
        // Editors on some systems add a byte-order mark the JSON reader does not accept.
        var json = bytes.AsMemory();
        if (json.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) json = json[3..];

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, _readerOptions);
        }
        catch (JsonException e)
        {
            reason = "not valid JSON: " + e.Message;
            return false;
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                reason = $"expected a JSON object of entries, found {document.RootElement.ValueKind}";
                return false;
            }
            foreach (var property in document.RootElement.EnumerateObject())
            {
                var entry = property.Value;
                if (entry.ValueKind != JsonValueKind.Object
                    || !entry.TryGetProperty(KindProperty, out var kind)
                    || kind.ValueKind != JsonValueKind.String)
                {
                    reason = $"entry '{property.Name}' is not an object with a \"{KindProperty}\" text";
                    return false;
                }
                if (TryReadValue(kind.GetString()!, entry, out var value, out var problem))
                {
                    values[property.Name] = value;
                }
                else
                {
                    Log.Warning($"Settings file '{source}': skipped entry '{property.Name}' ({problem}); it is kept in the file as it was.");
                    values[property.Name] = StoreValue.Keep(entry.Clone());
                }
            }
        }
        return true;
    }

    private static void WriteEntry(Utf8JsonWriter writer, StoreValue value)
    {
        if (value.Kind == StoreKind.Kept)
        {
            value.Kept.WriteTo(writer);
            return;
        }
        writer.WriteStartObject();
        switch (value.Kind)
        {
            case StoreKind.Int:
                writer.WriteString(KindProperty, IntKind);
                writer.WriteNumber(ValueProperty, value.Int);
                break;
            case StoreKind.Float:
                writer.WriteString(KindProperty, FloatKind);
                if (float.IsFinite(value.Float)) writer.WriteNumber(ValueProperty, value.Float);
                else writer.WriteString(ValueProperty, value.Float.ToString(CultureInfo.InvariantCulture));
                break;
            default:
                writer.WriteString(KindProperty, TextKind);
                writer.WriteString(ValueProperty, value.Text);
                break;
        }
        writer.WriteEndObject();
    }

    private static bool TryReadValue(string kind, JsonElement entry, out StoreValue value, out string problem)
    {
        value = default;
        problem = "";
        if (kind is not (IntKind or FloatKind or TextKind))
        {
            problem = $"unknown kind \"{kind}\"";
            return false;
        }
        if (!entry.TryGetProperty(ValueProperty, out var raw))
        {
            problem = "no value";
            return false;
        }
        switch (kind)
        {
            case IntKind when raw.ValueKind == JsonValueKind.Number && raw.TryGetInt32(out int i):
                value = StoreValue.Of(i);
                return true;
            case FloatKind when TryReadFloat(raw, out float f):
                value = StoreValue.Of(f);
                return true;
            case TextKind when raw.ValueKind == JsonValueKind.String:
                value = StoreValue.Of(raw.GetString()!);
                return true;
            default:
                problem = $"value {raw.GetRawText()} is not a valid {kind}";
                return false;
        }
    }

    private static bool TryReadFloat(JsonElement raw, out float value)
    {
        if (raw.ValueKind == JsonValueKind.Number) return raw.TryGetSingle(out value) && float.IsFinite(value);
        value = raw.ValueKind != JsonValueKind.String ? 0f : raw.GetString() switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => 0f,
        };
        return !float.IsFinite(value);
    }
}
