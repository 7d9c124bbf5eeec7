using Freewheel.Platform.Core;

namespace Freewheel.Game.Services;

/// <summary>
/// The analytics sink the game reports to. It starts as a recorder that writes to the log only; the program
/// installs one that also keeps a file in the data folder (<see cref="RecordingAnalytics.InDataFolder"/>).
/// </summary>
public static class Analytics
{
    private static readonly Ambient<IAnalytics> _current = new(static () => new RecordingAnalytics());

    public static IAnalytics Current => _current.Value;

    /// <summary>Replaces the sink; the previous one is disposed when it holds a file.</summary>
    public static void Use(IAnalytics analytics)
    {
        ArgumentNullException.ThrowIfNull(analytics);
        var previous = _current.Value;
        if (ReferenceEquals(analytics, previous)) return;
        (previous as IDisposable)?.Dispose();
        _current.Value = analytics;
    }

    public static void ProgressionEvent(ProgressionStatus status, string text) => _current.Value.ProgressionEvent(status, text);

    public static void NamedEvent(string name) => _current.Value.NamedEvent(name);
}
