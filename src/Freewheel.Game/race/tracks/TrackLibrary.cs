namespace Freewheel.Game.Race.Tracks;

/// <summary>
/// The game's tracks, kept as data files inside the game's assembly ("tracks/Skymario.json"). Their order
/// is the track index the menu hands to a race.
/// </summary>
public static class TrackLibrary
{
    public static readonly IReadOnlyList<string> Names = ["Skymario", "Olympia", "GreenField", "SilverStone"];

    public static string FileName(string name) => name + ".json";

    /// <summary>The text of a track's file, or null when the assembly holds none by that name.</summary>
    public static string? ReadFile(string name)
    {
        using var stream = typeof(TrackLibrary).Assembly.GetManifestResourceStream("tracks/" + FileName(name));
        if (stream is null) return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public static TrackLoad Load(string name)
    {
        var text = ReadFile(name);
        if (text is not null) return TrackLoad.FromText(FileName(name), text);
        return TrackLoad.Missing(FileName(name));
    }
}
