using System.Globalization;

namespace Freewheel.Game.Race.Tracks.Format;

/// <summary>The problems found in one track file, each naming the file and the field: "Olympia.json: controlPoints[12].width ...".</summary>
public sealed class TrackErrors(string fileName)
{
    private readonly List<string> _messages = [];

    public string FileName { get; } = fileName;

    public IReadOnlyList<string> Messages => _messages;

    public bool Any => _messages.Count > 0;

    public void Add(string field, string problem) =>
        _messages.Add(field.Length == 0 ? $"{FileName}: {problem}" : $"{FileName}: {field} {problem}");

    /// <summary>A number as the messages show it: invariant, at most two decimals.</summary>
    public static string Show(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
