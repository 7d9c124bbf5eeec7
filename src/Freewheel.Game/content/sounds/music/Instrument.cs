using Freewheel.Game.Content.Sounds.Synthesis;

namespace Freewheel.Game.Content.Sounds.Music;

/// <summary>
/// Something that plays notes. Each note is rendered once per pitch and length and then reused, so a
/// minute of music costs little more than its distinct notes.
/// </summary>
internal abstract class Instrument
{
    private readonly Dictionary<(int Note, int Frames), float[]> _notes = [];

    /// <summary>The note held for <paramref name="holdFrames"/>, followed by its natural release.</summary>
    public float[] Note(int midiNote, int holdFrames)
    {
        if (!_notes.TryGetValue((midiNote, holdFrames), out var sound))
        {
            // Every note ends on a short fade, so a release cut off by the buffer's end never clicks.
            sound = Pcm.FadeOut(Render(Synth.Hz(midiNote), holdFrames), 0.01f);
            _notes[(midiNote, holdFrames)] = sound;
        }
        return sound;
    }

    protected abstract float[] Render(float hz, int holdFrames);

    protected static float[] Buffer(int holdFrames, float releaseSeconds) => new float[holdFrames + Synth.Frames(releaseSeconds)];
}
