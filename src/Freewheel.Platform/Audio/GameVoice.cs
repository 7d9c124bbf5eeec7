namespace Freewheel.Platform.Audio;

/// <summary>The game thread's record of one voice slot: who plays what, from where, and how far it got.</summary>
internal struct GameVoice
{
    /// <summary>The source playing this voice; null when the slot is free.</summary>
    public AudioSource? Owner;

    public AudioClip Clip;

    /// <summary>Changes when the voice starts or jumps; feedback of another serial is stale.</summary>
    public int Serial;

    public double StartFrame;

    /// <summary>Frames into the clip, as last reported by the mixer (or the start frame until then).</summary>
    public double Position;

    public float VolumeScale;

    /// <summary>Played with <see cref="AudioSource.PlayOneShot"/>: overlaps the source's own clip and never loops.</summary>
    public bool OneShot;

    /// <summary>When the voice started, for choosing the oldest voice to give way.</summary>
    public long Order;

    public readonly bool InUse => Owner is not null;
}
