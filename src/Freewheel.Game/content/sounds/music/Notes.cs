namespace Freewheel.Game.Content.Sounds.Music;

/// <summary>Note names as musicians write them ("C4" is middle C, "Bb3", "F#5") to MIDI note numbers.</summary>
internal static class Notes
{
    public static int Parse(string name)
    {
        int semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"'{name}' is not a note name."),
        };
        int i = 1;
        if (i < name.Length && name[i] == '#')
        {
            semitone++;
            i++;
        }
        else if (i < name.Length && name[i] == 'b')
        {
            semitone--;
            i++;
        }
        if (!int.TryParse(name.AsSpan(i), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int octave))
        {
            throw new FormatException($"'{name}' has no octave.");
        }
        return (12 * (octave + 1)) + semitone;
    }

    /// <summary>"A3 C4 E4" → the three note numbers.</summary>
    public static int[] Chord(string names) => [.. names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Parse)];
}
