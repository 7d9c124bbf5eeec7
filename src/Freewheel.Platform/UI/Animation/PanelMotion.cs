/*
 * Holds the settings UiAnimation copies when a run begins; a Duration of zero or less finishes on
 * the first step, ignoring Delay.
 */
namespace Freewheel.Platform.UI.Animation;

/// <summary>One play-in or play-out: which effects, from which edge, how long after how long a wait, and with what ease.</summary>
public readonly record struct PanelMotion(
    PanelEffects Effects,
    SlideEdge Edge = SlideEdge.Left,
    float Duration = 0.35f,
    float Delay = 0f,
    Ease Ease = Ease.CubicOut,
    float StartScale = 0.85f)
{
    /// <summary>
    /// CubicOut covers 87.5% of the way by half time, so the panel arrives fast and settles.
    /// </summary>
    public static PanelMotion SlideFrom(SlideEdge edge, float duration = 0.35f, float delay = 0f) =>
        new(PanelEffects.Slide | PanelEffects.Fade, edge, duration, delay, Ease.CubicOut);

    /// <summary>
    /// CubicIn has covered only 12.5% by half time, so the exit gathers speed.
    /// </summary>
    public static PanelMotion SlideTo(SlideEdge edge, float duration = 0.25f, float delay = 0f) =>
        new(PanelEffects.Slide | PanelEffects.Fade, edge, duration, delay, Ease.CubicIn);

    /// <summary>
    /// BackOut peaks near 1.1, so scale briefly reaches about 1.02 while alpha is clamped at 1.
    /// </summary>
    public static PanelMotion Pop(float duration = 0.3f, float delay = 0f) =>
        new(PanelEffects.Scale | PanelEffects.Fade, Duration: duration, Delay: delay, Ease: Ease.BackOut, StartScale: 0.8f);

    /// <summary>
    /// Played out from rest, scale is 0.95 at half time.
    /// </summary>
    public static PanelMotion Shrink(float duration = 0.2f, float delay = 0f) =>
        new(PanelEffects.Scale | PanelEffects.Fade, Duration: duration, Delay: delay, Ease: Ease.QuadIn, StartScale: 0.8f);

    /// <summary>
    /// Without Slide or Scale, edge and start scale go unused.
    /// </summary>
    public static PanelMotion FadeOnly(float duration = 0.25f, float delay = 0f) =>
        new(PanelEffects.Fade, Duration: duration, Delay: delay, Ease: Ease.QuadOut);
}
