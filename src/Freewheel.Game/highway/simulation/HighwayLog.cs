using Freewheel.Game.Services;

namespace Freewheel.Game.Highway.Simulation;

/// <summary>The events of a simulated run as they happen, stamped with the game time; also the analytics sink while it runs.</summary>
internal sealed class HighwayLog(Func<double> gameTime) : IAnalytics
{
    private readonly List<(double Time, string Kind, string Text)> _events = [];

    /// <summary>Game time the rider got control; null until then.</summary>
    public double? StartTime { get; set; }

    /// <summary>How many events have been written so far.</summary>
    public int Count => _events.Count;

    public void Add(string kind, string text) => _events.Add((gameTime(), kind, text));

    public void ProgressionEvent(ProgressionStatus status, string text) => Add("analytics", $"{status}: {text}");

    public void NamedEvent(string name) => Add("analytics", name);

    public List<HighwayEvent> Events()
    {
        double zero = StartTime ?? 0;
        return [.. _events.Select(e => new HighwayEvent(Math.Round(e.Time - zero, 3), e.Kind, e.Text))];
    }
}
