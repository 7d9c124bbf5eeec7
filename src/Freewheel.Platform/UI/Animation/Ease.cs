namespace Freewheel.Platform.UI.Animation;

/// <summary>The shape of an animation over its duration.</summary>
public enum Ease
{
    Linear,
    QuadIn,
    QuadOut,
    CubicIn,
    CubicOut,
    CubicInOut,

    /// <summary>Pulls back a little before leaving.</summary>
    BackIn,

    /// <summary>Overshoots a little and settles: the "pop" of a panel arriving.</summary>
    BackOut,
}

/// <summary>Evaluates an <see cref="Ease"/> at a time fraction 0..1; every ease runs from 0 to 1.</summary>
public static class Easing
{
    private const float Overshoot = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        float u = 1f - t;
        return ease switch
        {
            Ease.QuadIn => t * t,
            Ease.QuadOut => 1f - (u * u),
            Ease.CubicIn => t * t * t,
            Ease.CubicOut => 1f - (u * u * u),
            Ease.CubicInOut => t < 0.5f ? 4f * t * t * t : 1f - (4f * u * u * u),
            Ease.BackIn => t * t * (((Overshoot + 1f) * t) - Overshoot),
            Ease.BackOut => 1f - (u * u * (((Overshoot + 1f) * u) - Overshoot)),
            _ => t,
        };
    }
}
