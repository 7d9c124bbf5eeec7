using System.Globalization;

namespace Freewheel.Game.Content.Sounds.Music;

/// <summary>
/// A melody written as notes with lengths in beats, bars separated by "|": "A4/1 C5/0.5 r/0.5 E5/2 | …"
/// ("r" is a rest). Each bar must add up to a whole bar, which catches a slip of the pen.
/// </summary>
internal static class Phrase
{
    public readonly record struct Event(double Beat, double Beats, int Note);

    public static List<Event> Parse(string text, int beatsPerBar = 4)
    {
        var events = new List<Event>();
        double bar = 0;
        foreach (var bars in text.Split('|'))
        {
            double beat = 0;
            foreach (var token in bars.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                int slash = token.IndexOf('/', StringComparison.Ordinal);
                if (slash < 0) throw new FormatException($"'{token}' needs a length: note/beats.");
                double beats = double.Parse(token.AsSpan(slash + 1), NumberStyles.Float, CultureInfo.InvariantCulture);
                var name = token[..slash];
                if (name != "r") events.Add(new Event(bar + beat, beats, Notes.Parse(name)));
                beat += beats;
            }
            if (Math.Abs(beat - beatsPerBar) > 1e-9) throw new FormatException($"A bar of '{bars.Trim()}' lasts {beat} beats, not {beatsPerBar}.");
            bar += beatsPerBar;
        }
        return events;
    }
}
