namespace Freewheel.Platform.Audio.Mixing;

/// <summary>What the mixer reports back about one voice slot: where the voice of that serial is, and whether it ended.</summary>
internal struct VoiceFeedback
{
    public int Serial;

    /// <summary>Frames into the clip.</summary>
    public double Position;

    /// <summary>A voice that does not loop ran off its clip's end (or start, when playing backwards).</summary>
    public bool Ended;
}
