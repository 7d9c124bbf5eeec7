using Freewheel.Game.Services;

namespace Freewheel.Game.Race.Control;

/// <summary>The analytics events of a track race, by track and race type.</summary>
public static class RaceAnalytics
{
    private static readonly string[] _trackNames = ["Skymario", "Olympia", "GreenField", "SilverStone"];

    /// <summary>The analytics name of the menu's track <paramref name="trackIndex"/>, or null for an index with no name.</summary>
    public static string? TrackName(int trackIndex) =>
        (uint)trackIndex < (uint)_trackNames.Length ? _trackNames[trackIndex] : null;

    /// <summary>The race types whose start and outcome are reported per track.</summary>
    public static bool ReportsPerTrack(RaceType raceType) => raceType is RaceType.Circuit or RaceType.LapKnockout
        or RaceType.TimeTrial or RaceType.Checkpoints or RaceType.Elimination;

    public static void SendRaceStarted(RaceType raceType, int trackIndex)
    {
        if (!ReportsPerTrack(raceType) || TrackName(trackIndex) is not { } track) return;
        Analytics.ProgressionEvent(ProgressionStatus.Start, $"Mode MultiPlayer Track {track} RaceType {raceType} Started");
        Analytics.NamedEvent($"MP_{track}_{raceType}_Started");
    }

    /// <summary>The player was knocked out; the names are the same whatever the race type.</summary>
    public static void SendKnockedOut()
    {
        Analytics.ProgressionEvent(ProgressionStatus.Fail, "Race Type " + "LapKnockout");
        Analytics.NamedEvent("RaceType_LapKnockout_Fail");
    }

    public static void SendRaceComplete(RaceType raceType)
    {
        Analytics.ProgressionEvent(ProgressionStatus.Complete, $"Race Type {raceType}");
        Analytics.NamedEvent($"RaceType_{raceType}Complete");
    }
}
