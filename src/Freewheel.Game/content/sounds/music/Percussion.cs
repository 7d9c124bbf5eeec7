using Freewheel.Game.Content.Sounds.Synthesis;

namespace Freewheel.Game.Content.Sounds.Music;

/// <summary>A drummer: fixed sounds at their beats, with the same looseness as the players.</summary>
internal sealed class Percussion(Song song, float gain, float pan = 0f, float reverb = 0.1f, float looseness = 1f, uint seed = 2)
{
    private Noise _feel = new(seed);

    public void Hit(float[] sound, double beat, float velocity = 1f)
    {
        double late = 0.003 * looseness * _feel.Next() * Synth.Rate / song.FramesPerBeat;
        song.Add(sound, beat + late, gain * velocity * (1f + (0.05f * looseness * _feel.Next())), pan, reverb);
    }
}
