using Freewheel.Game.Race;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Race.Progress;
using Freewheel.Game.Race.Ranking;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.UI.Typography;

namespace Freewheel.Game.Hud.Widgets;

/// <summary>
/// The line of the knocked-out panel that tells the player how their race went: the place and time of a finish
/// outside first place ("You finished 3rd of 6 in 01:12:40"), the place and lap where a knock-out came ("Out in
/// 6th place on lap 2 of 3"), or a drift race's medal and points. It is rewritten only when one of those changes, so a
/// panel that stays up makes no garbage.
/// </summary>
public sealed class OutcomeLine : Behaviour
{
    public Text? line;

    [NonSerialized]
    private int _shownKey = -1;

    protected override void OnEnabled() => _shownKey = -1;

    protected override void OnUpdate()
    {
        var stats = RaceUI.instance.Live() ? RaceUI.instance.player : null;
        var race = RaceManager.instance;
        if (!line.Live() || !stats.Live() || !race.Live()) return;
        int racers = RankManager.instance.Live() ? RankManager.instance.totalRacers : 1;
        int key = (((stats.rank * 16) + racers) * 1024) + stats.lap + (stats.finishedRace ? 1 << 24 : 0) + (stats.knockedOut ? 1 << 25 : 0);
        if (key == _shownKey) return;
        _shownKey = key;
        line.Content = Describe(race, stats, racers, RaceUI.instance!.driftpointcontroller);
    }

    public static string Describe(RaceManager race, Statistics stats, int racers, IDriftPoints? drift)
    {
        // A drift race ranks by medal, not by place; without a drift-points controller the player scored nothing.
        if (race._raceType == RaceType.Drift)
            return DriftMedal(stats.rank) + ": " + NumberFormat.N0(drift?.totalDriftPoints ?? 0f) + " Pts";
        string place = Ordinal(stats.rank);
        if (stats.knockedOut)
            return "Out in " + place + " place on lap " + Math.Max(1, stats.lap) + " of " + race.totalLaps;
        return "You finished " + place + " of " + racers + " in " + stats.totalRaceTime;
    }

    /// <summary>A drift race ranks the player by the medal its points reached.</summary>
    private static string DriftMedal(int tier) => tier switch
    {
        1 => "Gold medal",
        2 => "Silver medal",
        3 => "Bronze medal",
        _ => "No medal",
    };

    /// <summary>1st, 2nd, 3rd, 4th ... from the results' own suffixes.</summary>
    public static string Ordinal(int rank) => Math.Max(1, rank) + PlaceTexts.Suffix(rank).TrimStart();
}
