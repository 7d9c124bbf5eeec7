namespace Freewheel.Game.Bicycle.Stats;

/// <summary>
/// How a measured figure fills its bar: <see cref="Empty"/> fills none of it and <see cref="Full"/> all of it,
/// linearly between them and clamped; when <see cref="Full"/> is below <see cref="Empty"/>, less is better
/// (seconds to a speed, metres to stop).
/// </summary>
public readonly record struct BarScale(float Empty, float Full)
{
    public float Fill(float figure)
    {
        if (!float.IsFinite(figure) || Full == Empty) return 0f;
        return Math.Clamp((figure - Empty) / (Full - Empty), 0f, 1f);
    }
}
