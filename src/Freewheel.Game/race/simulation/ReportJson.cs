using System.Text;
using System.Text.Json;

namespace Freewheel.Game.Race.Simulation;

/// <summary>What the race's and the highway's simulators write alike: an indented object, its events, its problems.</summary>
public static class ReportJson
{
    /// <summary>One indented JSON object whose fields <paramref name="fields"/> writes.</summary>
    public static string Object(Action<Utf8JsonWriter> fields)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            fields(json);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    public static void Event(Utf8JsonWriter json, double t, string kind, string text)
    {
        json.WriteStartObject();
        json.WriteNumber("t", t);
        json.WriteString("kind", kind);
        json.WriteString("text", text);
        json.WriteEndObject();
    }

    public static void Problems(Utf8JsonWriter json, IEnumerable<string> problems)
    {
        json.WriteStartArray("problems");
        foreach (var p in problems) json.WriteStringValue(p);
        json.WriteEndArray();
    }
}
