/*
 * Schedules a 24-bar arrangement into one Song and returns it as an AudioClip. The form is verse,
 * verse, chorus, and the eight-bar section number thickens the arrangement: section 0 has rim
 * backbeats and no melody, section 1 brings in snare and flute, and section 2 adds pad, shaker and
 * bell. Chords and bass follow each bar's Harmony, while the melodies are placed afterwards by
 * absolute beat and so depend on the section lengths.
 */
using Freewheel.Platform.Audio;

namespace Freewheel.Game.Content.Sounds.Music;

/// <summary>
/// The garage and menus: an unhurried lo-fi groove in F major at 90 beats a minute. Tine piano chords with
/// ninths, a round bass, brushed drums with swing, and a flute melody that comes and goes (64 s).
/// </summary>
internal static class MenuTheme
{
    public const int Tempo = 90;
    /// <summary>
    /// Has to equal the length of the form in Compose, 8 + 8 + 8. At four beats a bar that makes 96
    /// beats, or 96 * 60 / 90 = 64 s.
    /// </summary>
    public const int Bars = 24;

    /// <summary>
    /// Charts are parsed when the type is initialised, so a misspelt note fails there, whereas a
    /// bad melody string fails inside Compose.
    /// </summary>
    private static readonly Harmony[] _verse = Harmony.Chart(
        "F2: A3 C4 E4 G4",
        "E2: G3 B3 D4 E4",
        "D2: F3 A3 C4 E4",
        "C2: E3 G3 B3 D4",
        "Bb1: F3 A3 C4 D4",
        "A1: G3 B3 C4 E4",
        "G1: F3 A3 Bb3 D4",
        "C2: Bb3 D4 F4 G4");

    private static readonly Harmony[] _chorus = Harmony.Chart(
        "Bb1: F3 A3 C4 D4",
        "C2: E3 G3 A3 D4",
        "A1: G3 B3 C4 E4",
        "D2: F3 A3 C4 E4",
        "G1: F3 A3 Bb3 D4",
        "C2: Bb3 D4 E4 G4",
        "F2: A3 C4 E4 G4",
        "F2: A3 C4 E4 G4");

    private const string VerseMelody =
        "r/0.5 A4/0.5 C5/0.5 E5/1 D5/0.5 C5/1 | B4/1.5 G4/0.5 A4/1 B4/1 | C5/0.5 D5/0.5 F5/1 E5/0.5 D5/0.5 C5/1 | B4/3 r/1 |" +
        "r/0.5 D5/0.5 F5/0.5 A5/1.5 G5/0.5 F5/0.5 | E5/2 C5/1 D5/1 | F5/0.5 E5/0.5 D5/1 Bb4/1 D5/1 | C5/2.5 r/1.5";

    private const string ChorusMelody =
        "F5/1 D5/0.5 F5/0.5 A5/1 G5/1 | E5/1.5 G5/0.5 A5/1 G5/1 | E5/1 C5/0.5 E5/0.5 G5/1.5 E5/0.5 | F5/2 E5/1 D5/1 |" +
        "D5/0.5 F5/0.5 Bb5/1 A5/0.5 G5/0.5 F5/1 | E5/1 G5/1 Bb5/1 A5/0.5 G5/0.5 | A5/3 r/1 | r/1 C5/0.5 D5/0.5 F5/1 E5/1";

    /// <summary>Swung eighths: the off-beat eighth comes late.</summary>
    private const double Swing = 0.08;

    public static AudioClip Compose()
    {
        var song = new Song(Tempo, Bars);
        var kit = new DrumKit();
        var piano = new Part(song, new ElectricPiano(), 0.5f, reverb: 0.3f, seed: 3);
        var bass = new Part(song, new SynthBass(edge: 500f, body: 0.9f), 0.45f, reverb: 0.05f, seed: 5);
        var flute = new Part(song, new Lead(edge: 0.05f), 0.3f, pan: 0.1f, reverb: 0.45f, seed: 7);
        var bell = new Part(song, new Bell(), 0.08f, pan: -0.5f, reverb: 0.5f, seed: 9);
        var pad = new Part(song, new Pad(attack: 0.8f, brightness: 3f), 0.16f, reverb: 0.4f, seed: 11);
        var kick = new Percussion(song, 0.5f, seed: 13);
        var snare = new Percussion(song, 0.22f, pan: 0.05f, reverb: 0.25f, seed: 15);
        var hats = new Percussion(song, 0.12f, pan: 0.4f, reverb: 0.05f, seed: 17);
        var shaker = new Percussion(song, 0.06f, pan: -0.5f, reverb: 0.05f, seed: 19);

        Harmony[] form = [.. _verse, .. _verse, .. _chorus];
        for (int bar = 0; bar < form.Length; bar++)
        {
            double b = bar * Song.BeatsPerBar;
            var h = form[bar];
            int section = bar / 8;
            piano.Chord(b, 2.2, h.Chord, 0.85f, spread: 0.7f);
            // The first chord is released at beat 2.2, before this one enters at 2.58, so the held
            // parts do not overlap.
            piano.Chord(b + 2.5 + Swing, 1.3, h.Chord, 0.55f, spread: 0.7f);
            bass.Play(b, 1.4, h.Bass);
            // Semitone offsets from the root: 7 is the fifth and 12 the octave, so F2 (41) gives
            // 48 here and 53 at the end of the bar.
            bass.Play(b + 1.5 + Swing, 0.45, h.Bass + 7, 0.6f);
            bass.Play(b + 2.5 + Swing, 0.9, h.Bass, 0.85f);
            bass.Play(b + 3.5 + Swing, 0.45, h.Bass + 12, 0.55f);
            // Select builds a new array, leaving the chart's own chord untouched; the piano plays
            // those same notes an octave lower.
            if (section == 2) pad.Chord(b, 3.9, [.. h.Chord.Select(n => n + 12)], 0.9f, spread: 1f);

            kick.Hit(kit.Kick, b);
            kick.Hit(kit.Kick, b + 2.5 + Swing, 0.8f);
            // Every second bar gets a soft extra kick a quarter beat after the swung one, making a
            // two-bar pattern.
            if (bar % 2 == 1) kick.Hit(kit.Kick, b + 2.75 + Swing, 0.5f);
            var backbeat = section == 0 ? kit.Rim : kit.Snare;
            snare.Hit(backbeat, b + 1, section == 0 ? 0.8f : 1f);
            snare.Hit(backbeat, b + 3, section == 0 ? 0.8f : 1f);
            // Odd eighths are the off-beats: they take the swing and are quieter, so e = 1 lands
            // at 0.58 rather than 0.5.
            for (int e = 0; e < 8; e++) hats.Hit(kit.ClosedHat, b + (e * 0.5) + (e % 2 == 1 ? Swing : 0), e % 2 == 0 ? 0.8f : 0.5f);
            if (section == 2)
            {
                // Sixteenths run straight, with the accent on the third of each beat, at 0.5, just
                // ahead of the swung hat.
                for (int e = 0; e < 16; e++) shaker.Hit(kit.Shaker, b + (e * 0.25), e % 4 == 2 ? 1f : 0.6f);
            }
        }
        flute.Melody(8 * Song.BeatsPerBar, VerseMelody);
        flute.Melody(16 * Song.BeatsPerBar, ChorusMelody);
        // The bell doubles the chorus flute an octave higher, so both must share the same start
        // beat.
        bell.Melody(16 * Song.BeatsPerBar, ChorusMelody, transpose: 12);
        return song.Finish("MenuTheme", 0.9f);
    }
}
