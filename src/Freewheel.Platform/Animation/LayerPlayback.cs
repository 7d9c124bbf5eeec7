namespace Freewheel.Platform.Animation;

/// <summary>Where one layer of an animator is: its state, how far it has played, and the blend out of the state before.</summary>
internal struct LayerPlayback
{
    public int State;

    /// <summary>Normalised time of <see cref="State"/>: 1 is one pass of its motion.</summary>
    public float Time;

    /// <summary>The state being blended out of; −1 when not in a transition.</summary>
    public int From;

    public float FromTime;

    public float Elapsed;

    public float Duration;

    public float Weight;

    public readonly bool InTransition => From >= 0;
}
