using Freewheel.Game.Content.Sounds.Synthesis;

namespace Freewheel.Game.Content.Sounds.Music;

/// <summary>
/// One player in a song: an instrument with its level, place in the stereo field and reverb, playing
/// with a touch of human looseness (a few milliseconds early or late, a little softer or harder).
/// </summary>
internal sealed class Part(Song song, Instrument instrument, float gain, float pan = 0f, float reverb = 0.2f, float looseness = 1f, uint seed = 1)
{
    private Noise _feel = new(seed);

    public void Play(double beat, double beats, int note, float velocity = 1f, float panOffset = 0f)
    {
        double late = 0.004 * looseness * _feel.Next() * Synth.Rate / song.FramesPerBeat;
        float touch = velocity * (1f + (0.06f * looseness * _feel.Next()));
        var sound = instrument.Note(note, song.FramesOf(beats));
        song.Add(sound, beat + late, gain * touch, pan + panOffset, reverb);
    }

    /// <summary>Every note of a chord together, spread a little across the stereo field.</summary>
    public void Chord(double beat, double beats, int[] notes, float velocity = 1f, float spread = 0.5f)
    {
        for (int i = 0; i < notes.Length; i++)
        {
            float offset = notes.Length == 1 ? 0f : spread * ((2f * i / (notes.Length - 1)) - 1f);
            Play(beat, beats, notes[i], velocity / MathF.Sqrt(notes.Length), offset);
        }
    }

    /// <summary>A written melody (see <see cref="Phrase"/>) from <paramref name="startBeat"/>, moved by <paramref name="transpose"/> semitones.</summary>
    public void Melody(double startBeat, string phrase, float velocity = 1f, int transpose = 0)
    {
        foreach (var e in Phrase.Parse(phrase)) Play(startBeat + e.Beat, e.Beats * 0.95, e.Note + transpose, velocity);
    }
}
