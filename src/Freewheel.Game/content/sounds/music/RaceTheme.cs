/*
 * Renders a 32-bar music loop in code. Compose sets up its voices on one shared Song, walks the
 * bars once to lay down bass, chords and drums from the two chord charts, then places the melodies
 * at fixed beats counted from the start of the loop. Finish has to come last: it adds the reverb
 * and scales the whole mix to a common loudness, so the gains here set only the balance between
 * voices.
 */
using Freewheel.Platform.Audio;

namespace Freewheel.Game.Content.Sounds.Music;

/// <summary>
/// Racing: a driving A-minor track at 126 beats a minute. Pumping octave bass, plucked sixteenth arpeggios,
/// four-on-the-floor drums, and a hooky synth lead in the choruses (61 s).
/// </summary>
internal static class RaceTheme
{
    /// <summary>
    /// Has to divide 2,646,000 (44,100 frames times 60 seconds), or Song's constructor throws: 126
    /// gives 21,000 frames a beat, 127 would fail.
    /// </summary>
    public const int Tempo = 126;
    /// <summary>
    /// Has to match the four 8-bar sections of form in Compose. Song.Add wraps positions past the
    /// end, so surplus bars would sound on top of the opening.
    /// </summary>
    public const int Bars = 32;

    private static readonly Harmony[] _verse = Harmony.Chart(
        "A2: A3 C4 E4", "A2: A3 C4 E4", "F2: A3 C4 F4", "F2: A3 C4 F4",
        "C3: G3 C4 E4", "C3: G3 C4 E4", "G2: G3 B3 D4", "G2: G3 B3 D4");

    private static readonly Harmony[] _chorus = Harmony.Chart(
        "F2: A3 C4 F4", "G2: G3 B3 D4", "A2: A3 C4 E4", "A2: A3 C4 E4",
        "F2: A3 C4 F4", "G2: G3 B3 D4", "C3: G3 C4 E4", "E2: G#3 B3 E4");

    private const string Hook =
        "C5/0.5 A4/0.5 C5/0.5 F5/1 E5/0.5 C5/1 | D5/0.5 B4/0.5 D5/0.5 G5/1 F5/0.5 D5/1 | E5/1.5 C5/0.5 A4/1 C5/1 | B4/0.5 C5/0.5 B4/0.5 A4/2.5 |" +
        "C5/0.5 A4/0.5 C5/0.5 F5/1 G5/0.5 A5/1 | G5/1 F5/0.5 D5/0.5 G5/1 B4/1 | C5/1.5 E5/0.5 G5/1 E5/1 | G#5/2 E5/1 B4/1";

    private const string CounterLine = "E5/4 | C5/4 | C5/4 | A4/4 | G4/4 | C5/4 | D5/4 | B4/4";

    /// <summary>
    /// Six steps against sixteen notes a bar: successive bars begin at step 0, 4 and 2, and the
    /// pattern meets the bar line again every third bar.
    /// </summary>
    private static readonly int[] _arpeggio = [0, 1, 2, 3, 2, 1];

    public static AudioClip Compose()
    {
        var song = new Song(Tempo, Bars);
        var kit = new DrumKit();
        var bass = new Part(song, new SynthBass(edge: 1800f, body: 0.6f), 0.45f, reverb: 0.03f, looseness: 0.3f, seed: 21);
        var pad = new Part(song, new Pad(attack: 0.3f, brightness: 4f), 0.14f, reverb: 0.35f, seed: 23);
        var arp = new Part(song, new Pluck(brightness: 5000f), 0.2f, reverb: 0.3f, looseness: 0.3f, seed: 25);
        var lead = new Part(song, new Lead(edge: 0.5f, edgeCutoff: 2600f), 0.3f, reverb: 0.3f, seed: 27);
        var bell = new Part(song, new Bell(), 0.09f, pan: 0.45f, reverb: 0.45f, seed: 29);
        var kick = new Percussion(song, 0.6f, looseness: 0.2f, seed: 31);
        var snare = new Percussion(song, 0.28f, reverb: 0.2f, seed: 33);
        var hats = new Percussion(song, 0.11f, pan: 0.4f, reverb: 0.05f, seed: 35);
        var shaker = new Percussion(song, 0.06f, pan: -0.5f, reverb: 0.05f, seed: 37);
        var crash = new Percussion(song, 0.16f, pan: -0.35f, reverb: 0.3f, seed: 39);

        Harmony[] form = [.. _verse, .. _chorus, .. _verse, .. _chorus];
        for (int bar = 0; bar < form.Length; bar++)
        {
            double b = bar * Song.BeatsPerBar;
            var h = form[bar];
            int section = bar / 8;
            bool chorus = section % 2 == 1;
            bool lastOfSection = bar % 8 == 7;

            for (int e = 0; e < 8; e++) bass.Play(b + (e * 0.5), 0.4, e % 2 == 0 ? h.Bass : h.Bass + 12, e % 2 == 0 ? 1f : 0.7f);
            pad.Chord(b, 3.9, h.Chord, chorus ? 1f : 0.8f, spread: 1f);
            // The octave note becomes index 3, the highest in _arpeggio, so a chord needs at least
            // three notes.
            int[] tones = [.. h.Chord, h.Chord[0] + 12];
            for (int s = 0; s < 16; s++)
            {
                arp.Play(b + (s * 0.25), 0.22, tones[_arpeggio[((bar * 16) + s) % _arpeggio.Length]], s % 4 == 0 ? 1f : 0.75f, s % 2 == 0 ? -0.65f : 0.65f);
            }

            if (bar % 8 == 0) crash.Hit(kit.Crash, b);
            for (int q = 0; q < 4; q++) kick.Hit(kit.Kick, b + q);
            if (bar >= 2)
            {
                snare.Hit(kit.Clap, b + 1);
                snare.Hit(kit.Snare, b + 1, 0.6f);
                // In a section's last bar the roll fills beats 2 to 3.75, so the usual hit on beat
                // 3 gives way to it.
                if (!lastOfSection)
                {
                    snare.Hit(kit.Clap, b + 3);
                    snare.Hit(kit.Snare, b + 3, 0.6f);
                }
            }
            if (lastOfSection)
            {
                // A rising roll into the next section.
                for (int s = 8; s < 16; s++) snare.Hit(kit.Snare, b + (s * 0.25), 0.35f + (0.08f * (s - 8)));
            }
            for (int e = 0; e < 4; e++) hats.Hit(section == 3 ? kit.OpenHat : kit.ClosedHat, b + (e + 0.5), section == 3 ? 0.7f : 1f);
            if (chorus)
            {
                for (int s = 0; s < 16; s++) shaker.Hit(kit.Shaker, b + (s * 0.25), s % 2 == 1 ? 1f : 0.5f);
            }
        }
        // Beats 32 and 96 are bars 8 and 24, where the choruses begin; these starts don't follow
        // form if its sections move.
        lead.Melody(8 * Song.BeatsPerBar, Hook);
        lead.Melody(24 * Song.BeatsPerBar, Hook);
        bell.Melody(16 * Song.BeatsPerBar, CounterLine, 1.2f);
        bell.Melody(24 * Song.BeatsPerBar, Hook, 0.8f, transpose: 12);
        return song.Finish("RaceTheme", 0.8f);
    }
}
