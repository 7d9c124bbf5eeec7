namespace Freewheel.Game.Services;

/// <summary>
/// Where the game reports the player's progress: a progression event (a status and one text) for the
/// progression service and a named event, without parameters, for the event log.
/// </summary>
public interface IAnalytics
{
    void ProgressionEvent(ProgressionStatus status, string text);

    void NamedEvent(string name);
}
