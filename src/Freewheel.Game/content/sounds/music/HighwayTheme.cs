/*
 * Builds the track by scheduling notes and drum hits into one Song, then turning that into an
 * AudioClip. Compose walks a 32-bar form of alternating eight-bar verses and choruses, and each
 * bar's Harmony drives bass, pad and arpeggio while the drums follow a fixed pattern. The melodies
 * are laid over the top afterwards by absolute beat, so they must stay aligned with the form. Each
 * player draws its timing and loudness variations from its own seeded noise in call order, so
 * adding a note shifts the feel of that player's later notes.
 */
using Freewheel.Platform.Audio;

namespace Freewheel.Game.Content.Sounds.Music;

/// <summary>
/// The highway at night: a cruising D-minor synthwave track at 112 beats a minute. Octave bass, a wide pad,
/// ping-pong arpeggios, big-room drums and a singing lead (69 s).
/// </summary>
internal static class HighwayTheme
{
    public const int Tempo = 112;
    /// <summary>
    /// Must match the form in Compose: four sections of eight bars. At four beats a bar that is 128
    /// beats, or 128 * 60 / 112 = 68.6 s.
    /// </summary>
    public const int Bars = 32;

    private static readonly Harmony[] _verse = Harmony.Chart(
        "D2: A3 D4 F4", "Bb1: Bb3 D4 F4", "F2: A3 C4 F4", "C2: G3 C4 E4",
        "D2: A3 D4 F4", "Bb1: Bb3 D4 F4", "F2: A3 C4 F4", "C2: G3 C4 E4");

    /// <summary>
    /// The closing A major bar, with its C#, is the dominant of D minor and pulls back to the
    /// verse.
    /// </summary>
    private static readonly Harmony[] _chorus = Harmony.Chart(
        "Bb1: Bb3 D4 F4", "C2: G3 C4 E4", "D2: A3 D4 F4", "D2: A3 D4 F4",
        "Bb1: Bb3 D4 F4", "C2: G3 C4 E4", "F2: A3 C4 F4", "A1: A3 C#4 E4");

    /// <summary>
    /// Phrase.Parse rejects any bar that does not total four beats, so the joined string needs a
    /// bar line between its halves but none at the end, where it would create an empty bar.
    /// </summary>
    private const string ChorusMelody =
        "F5/1.5 D5/0.5 F5/1 G5/1 | E5/1.5 C5/0.5 E5/1 G5/1 | A5/2 F5/1 D5/1 | E5/1 F5/1 E5/1 D5/1 |" +
        "F5/1.5 D5/0.5 F5/1 Bb5/1 | A5/1 G5/0.5 E5/0.5 C5/1 E5/1 | F5/2 C5/1 F5/1 | E5/2 C#5/1 A4/1";

    private const string VerseMelody =
        "r/1 A4/1 D5/1 E5/1 | F5/3 D5/1 | C5/1 A4/1 C5/1 F5/1 | E5/3 r/1 |" +
        "r/1 A4/1 D5/1 F5/1 | G5/3 F5/1 | E5/1 C5/1 A4/1 C5/1 | D5/2 E5/2";

    public static AudioClip Compose()
    {
        var song = new Song(Tempo, Bars);
        var kit = new DrumKit();
        var bass = new Part(song, new SynthBass(edge: 1200f, body: 0.7f), 0.45f, reverb: 0.04f, looseness: 0.3f, seed: 41);
        var pad = new Part(song, new Pad(attack: 0.5f, brightness: 5f), 0.2f, reverb: 0.45f, seed: 43);
        var arp = new Part(song, new Pluck(brightness: 3500f, seed: 211), 0.17f, reverb: 0.4f, looseness: 0.3f, seed: 45);
        var lead = new Part(song, new Lead(edge: 0.35f, edgeCutoff: 2400f), 0.3f, reverb: 0.4f, seed: 47);
        var bell = new Part(song, new Bell(), 0.07f, pan: -0.45f, reverb: 0.5f, seed: 49);
        var kick = new Percussion(song, 0.6f, looseness: 0.2f, seed: 51);
        var snare = new Percussion(song, 0.3f, reverb: 0.5f, seed: 53);
        var hats = new Percussion(song, 0.1f, pan: 0.4f, reverb: 0.08f, seed: 55);
        var crash = new Percussion(song, 0.15f, pan: 0.2f, reverb: 0.35f, seed: 57);

        Harmony[] form = [.. _verse, .. _chorus, .. _verse, .. _chorus];
        for (int bar = 0; bar < form.Length; bar++)
        {
            double b = bar * Song.BeatsPerBar;
            var h = form[bar];
            int section = bar / 8;
            bool chorus = section % 2 == 1;

            // Eighths alternate between the root and the octave above, so D2 gives 38, 50, 38, 50.
            // Holding 0.42 of each half beat leaves a small gap between notes.
            for (int e = 0; e < 8; e++) bass.Play(b + (e * 0.5), 0.42, e % 2 == 0 ? h.Bass : h.Bass + 12, e % 2 == 0 ? 1f : 0.75f);
            // Choruses gain the second chord note an octave up: 57, 62, 65 becomes 57, 62, 65, 74.
            int[] voicing = chorus ? [.. h.Chord, h.Chord[1] + 12] : h.Chord;
            pad.Chord(b, 3.95, voicing, 1f, spread: 1f);
            // Three chord notes plus the octave make four tones, so the sixteenths repeat once per
            // beat and the accent on every fourth step lands on the lowest one. A four-note chord
            // would make the pattern drift against the beat.
            int[] tones = [.. h.Chord, h.Chord[0] + 12];
            for (int s = 0; s < 16; s++)
            {
                arp.Play(b + (s * 0.25), 0.2, tones[s % tones.Length] + 12, s % 4 == 0 ? 1f : 0.7f, s % 2 == 0 ? -0.7f : 0.7f);
            }

            if (bar % 8 == 0) crash.Hit(kit.Crash, b);
            kick.Hit(kit.Kick, b);
            kick.Hit(kit.Kick, b + 2);
            if (chorus) kick.Hit(kit.Kick, b + 2.5, 0.7f);
            snare.Hit(kit.Snare, b + 1);
            snare.Hit(kit.Snare, b + 3);
            for (int e = 0; e < 8; e++) hats.Hit(kit.ClosedHat, b + (e * 0.5), e % 2 == 1 ? 1f : 0.55f);
            if (chorus) hats.Hit(kit.OpenHat, b + 3.5, 0.6f);
        }
        // The lead rests for the first verse; each phrase fills eight bars, so the start bars are
        // section boundaries.
        lead.Melody(8 * Song.BeatsPerBar, ChorusMelody);
        lead.Melody(16 * Song.BeatsPerBar, VerseMelody, 0.85f);
        lead.Melody(24 * Song.BeatsPerBar, ChorusMelody);
        bell.Melody(24 * Song.BeatsPerBar, ChorusMelody, 1f, transpose: 12);
        return song.Finish("HighwayTheme", 0.85f);
    }
}
