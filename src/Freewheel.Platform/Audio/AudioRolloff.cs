namespace Freewheel.Platform.Audio;

/// <summary>How a 3-D sound fades with distance between its minimum and maximum distance.</summary>
public enum AudioRolloff
{
    /// <summary>Like sound in air: half as loud at twice the minimum distance, then faded to silence at the maximum.</summary>
    Logarithmic = 0,

    /// <summary>Full volume at the minimum distance, falling in a straight line to silence at the maximum.</summary>
    Linear = 1,
}
