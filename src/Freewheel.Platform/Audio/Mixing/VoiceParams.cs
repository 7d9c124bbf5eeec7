namespace Freewheel.Platform.Audio.Mixing;

/// <summary>What the game asks of one voice slot; published once a frame.</summary>
internal struct VoiceParams
{
    /// <summary>The clip to play; null leaves the slot silent.</summary>
    public AudioClip? Clip;

    /// <summary>Changes whenever the voice starts or jumps to another place; the mixer then starts over from <see cref="StartFrame"/>.</summary>
    public int Serial;

    public double StartFrame;

    /// <summary>Clip frames per output frame: pitch × clip rate / output rate. Negative plays backwards.</summary>
    public double Rate;

    public float GainLeft;

    public float GainRight;

    public bool Loop;

    public bool Paused;
}
