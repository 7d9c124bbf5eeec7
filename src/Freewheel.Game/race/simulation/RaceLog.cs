using Freewheel.Game.Hud.Notices;
using Freewheel.Game.Services;

namespace Freewheel.Game.Race.Simulation;

/// <summary>
/// The events of a simulated race as they happen, stamped with the game time; the start signal, once seen, is
/// the zero the final log counts from. Also the analytics sink, and the ear for what the player is told, while
/// the race runs.
/// </summary>
internal sealed class RaceLog(Func<double> gameTime) : IAnalytics, IPlayerNotices
{
    private readonly List<(double Time, RaceEventKind Kind, string Text)> _events = [];

    /// <summary>Game time of the start signal; null until it is given.</summary>
    public double? StartTime { get; set; }

    public void Add(RaceEventKind kind, string text) => _events.Add((gameTime(), kind, text));

    public void ProgressionEvent(ProgressionStatus status, string text) => Add(RaceEventKind.Analytics, $"{status}: {text}");

    public void NamedEvent(string name) => Add(RaceEventKind.Analytics, name);

    public void Told(NoticeKind kind, string text) => Add(KindOf(kind), text);

    private static RaceEventKind KindOf(NoticeKind kind) => kind switch
    {
        NoticeKind.Countdown => RaceEventKind.Countdown,
        NoticeKind.WrongWay => RaceEventKind.WrongWay,
        NoticeKind.DriftStatus => RaceEventKind.DriftStatus,
        NoticeKind.Voice => RaceEventKind.Voice,
        NoticeKind.Finished => RaceEventKind.Finished,
        NoticeKind.Fail => RaceEventKind.Fail,
        NoticeKind.Reward => RaceEventKind.Reward,
        NoticeKind.Banner => RaceEventKind.Banner,
        _ => RaceEventKind.Message,
    };

    /// <summary>The log counted from the start signal, or from <paramref name="fallbackZero"/> when the race never started.</summary>
    public List<RaceEvent> Events(double fallbackZero)
    {
        double zero = StartTime ?? fallbackZero;
        return [.. _events.Select(e => new RaceEvent(Math.Round(e.Time - zero, 3), e.Kind, e.Text))];
    }
}
