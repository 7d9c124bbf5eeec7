namespace Freewheel.Platform.Animation;

/// <summary>
/// Motions placed along one float parameter: at a value between two thresholds the two neighbours blend by how near
/// each is, beyond the ends the end motion plays alone. Children may be trees themselves (a lean tree at each
/// effort). Its children keep step by normalised time, so a slow and a fast pedalling cycle stay in phase.
/// </summary>
public sealed class BlendTree : Motion
{
    private readonly List<(float Threshold, Motion Motion)> _children = [];

    public BlendTree(string name, string parameter)
        : base(name)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        Parameter = parameter;
    }

    public string Parameter { get; }

    public IReadOnlyList<(float Threshold, Motion Motion)> Children => _children;

    /// <summary>Adds a motion at a threshold; children are kept in threshold order.</summary>
    public BlendTree Add(float threshold, Motion motion)
    {
        ArgumentNullException.ThrowIfNull(motion);
        int at = _children.Count;
        while (at > 0 && _children[at - 1].Threshold > threshold) at--;
        _children.Insert(at, (threshold, motion));
        return this;
    }

    /// <summary>Each child's share at parameter <paramref name="value"/>, into <paramref name="weights"/> (one per child).</summary>
    public void Weights(float value, Span<float> weights)
    {
        weights.Clear();
        int n = _children.Count;
        if (n == 0) return;
        if (value <= _children[0].Threshold)
        {
            weights[0] = 1f;
            return;
        }
        if (value >= _children[n - 1].Threshold)
        {
            weights[n - 1] = 1f;
            return;
        }
        for (int i = 0; i < n - 1; i++)
        {
            float a = _children[i].Threshold;
            float b = _children[i + 1].Threshold;
            if (value > b) continue;
            float t = b > a ? (value - a) / (b - a) : 1f;
            weights[i] = 1f - t;
            weights[i + 1] = t;
            return;
        }
    }
}
