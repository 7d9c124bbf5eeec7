namespace Freewheel.Game.Services;

/// <summary>One reported event: a progression event carries its status, a named event has <see cref="ProgressionStatus.Undefined"/>.</summary>
public readonly record struct AnalyticsEvent(bool IsProgression, ProgressionStatus Status, string Text)
{
    public static AnalyticsEvent Progression(ProgressionStatus status, string text) => new(true, status, text);

    public static AnalyticsEvent Named(string name) => new(false, ProgressionStatus.Undefined, name);

    /// <summary>The line written to the log and the analytics file.</summary>
    public override string ToString() => IsProgression ? $"Analytics progression {Status}: {Text}" : $"Analytics event: {Text}";
}
