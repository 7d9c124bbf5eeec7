using Freewheel.Game.Menu;
using Freewheel.Game.Race;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Services;

namespace Freewheel.Game.Hud;

/// <summary>The analytics of the player's result: per track and race type, won ("Completed") or not ("Failed").</summary>
public static class RaceOutcome
{
    /// <summary>
    /// "Mode MultiPlayer Track Olympia RaceType Circuit Completed" and "MP_Olympia_Circuit_Completed", or the
    /// "Failed" forms; nothing for speed-trap and drift races, or a track the menu does not name.
    /// </summary>
    public static void Send(RaceType raceType, bool won)
    {
        if (!RaceAnalytics.ReportsPerTrack(raceType) || RaceAnalytics.TrackName(MenuManager.TrackIndex) is not { } track) return;
        string outcome = won ? "Completed" : "Failed";
        Analytics.ProgressionEvent(won ? ProgressionStatus.Complete : ProgressionStatus.Fail, $"Mode MultiPlayer Track {track} RaceType {raceType} {outcome}");
        Analytics.NamedEvent($"MP_{track}_{raceType}_{outcome}");
    }
}
