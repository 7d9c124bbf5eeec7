namespace Freewheel.Platform.Animation;

/// <summary>
/// A state of a layer: the motion it plays (none: the layer shows what lies beneath it), at <see cref="Speed"/> times
/// the value of <see cref="SpeedParameter"/> when one is named.
/// </summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, Motion? motion, int index)
    {
        Name = name;
        Motion = motion;
        Index = index;
    }

    public string Name { get; }

    public Motion? Motion { get; }

    public int Index { get; }

    public float Speed { get; set; } = 1f;

    /// <summary>A float parameter the speed is multiplied by; null for none.</summary>
    public string? SpeedParameter { get; set; }

    public override string ToString() => Name;
}
