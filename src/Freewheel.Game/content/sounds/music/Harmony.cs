namespace Freewheel.Game.Content.Sounds.Music;

/// <summary>One bar of a chord chart: the bass note and the chord voicing above it.</summary>
internal readonly record struct Harmony(int Bass, int[] Chord)
{
    /// <summary>"F2: A3 C4 E4 G4" → bass F2 under that voicing.</summary>
    public static Harmony Parse(string text)
    {
        int colon = text.IndexOf(':', StringComparison.Ordinal);
        return new Harmony(Notes.Parse(text[..colon].Trim()), Notes.Chord(text[(colon + 1)..]));
    }

    public static Harmony[] Chart(params string[] bars) => [.. bars.Select(Parse)];
}
