namespace Freewheel.Game.Services;

/// <summary>
/// The analytics sink the game reports to. It starts as a recorder that writes to the log only; the program
/// installs one that also keeps a file in the data folder (<see cref="RecordingAnalytics.InDataFolder"/>).
/// </summary>
public static class Analytics
{
    private static IAnalytics _current = new RecordingAnalytics();

    public static IAnalytics Current => _current;

    /// <summary>Replaces the sink; the previous one is disposed when it holds a file.</summary>
    public static void Use(IAnalytics analytics)
    {
        ArgumentNullException.ThrowIfNull(analytics);
        if (ReferenceEquals(analytics, _current)) return;
        (_current as IDisposable)?.Dispose();
        _current = analytics;
    }

    public static void ProgressionEvent(ProgressionStatus status, string text) => _current.ProgressionEvent(status, text);

    public static void NamedEvent(string name) => _current.NamedEvent(name);
}
