namespace Freewheel.Platform.Content;

/// <summary>A text resource (a names list, a track description).</summary>
public sealed class TextAsset(string name, string text)
{
    public string Name { get; } = name;

    public string Text { get; } = text;

    /// <summary>The text's lines without their line breaks (a final empty line is dropped).</summary>
    public IEnumerable<string> Lines()
    {
        using var reader = new StringReader(Text);
        while (reader.ReadLine() is { } line) yield return line;
    }
}
