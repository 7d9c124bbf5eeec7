/*
 * Checks the analytics events that RaceOutcome.Send reports for a finished race. The track comes
 * from the static MenuManager.TrackIndex, which must be set before Send, while the race type and
 * the result are passed in. The events are then read from the test world's analytics, which starts
 * empty because xUnit builds a new instance of the class for each case.
 */
using Freewheel.Game.Hud;
using Freewheel.Game.Menu;
using Freewheel.Game.Race;
using Freewheel.Game.Services;
using Freewheel.Game.Tests.Support;

namespace Freewheel.Game.Tests.Hud;

public class OutcomeAnalyticsTests
{
    private readonly GameTestWorld _world = new(registerContent: false);

    /// <summary>
    /// The position in this list is the track index, so the order matters: index 2 must report
    /// GreenField.
    /// </summary>
    private static readonly string[] _tracks = ["Skymario", "Olympia", "GreenField", "SilverStone"];

    /// <summary>
    /// Names are written out instead of taken from the enum, so renaming an enum member cannot
    /// silently change the expected event text.
    /// </summary>
    private static readonly (RaceType Type, string Name)[] _types =
    [
        (RaceType.Circuit, "Circuit"), (RaceType.LapKnockout, "LapKnockout"), (RaceType.TimeTrial, "TimeTrial"),
        (RaceType.Checkpoints, "Checkpoints"), (RaceType.Elimination, "Elimination"),
    ];

    /// <summary>
    /// Builds 4 tracks x 5 race types x 2 results = 40 cases. Track 0, Circuit, won expects "Mode
    /// MultiPlayer Track Skymario RaceType Circuit Completed" and "MP_Skymario_Circuit_Completed".
    /// </summary>
    public static TheoryData<int, RaceType, bool, string, string> EveryOutcome()
    {
        var data = new TheoryData<int, RaceType, bool, string, string>();
        for (int t = 0; t < _tracks.Length; t++)
        {
            foreach (var (type, name) in _types)
            {
                foreach (bool won in new[] { true, false })
                {
                    string outcome = won ? "Completed" : "Failed";
                    data.Add(t, type, won, $"Mode MultiPlayer Track {_tracks[t]} RaceType {name} {outcome}", $"MP_{_tracks[t]}_{name}_{outcome}");
                }
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryOutcome))]
    public void Each_track_and_race_type_reports_its_outcome_first_as_progression_then_by_name(int track, RaceType type, bool won, string progression, string named)
    {
        MenuManager.TrackIndex = track;
        RaceOutcome.Send(type, won);
        // The lists are compared in order and length, so a swapped pair or an extra event fails
        // too.
        Assert.Equal(
            [AnalyticsEvent.Progression(won ? ProgressionStatus.Complete : ProgressionStatus.Fail, progression), AnalyticsEvent.Named(named)],
            _world.Analytics.Events);
    }

    /// <summary>
    /// Two rows pair a named track with an unreported race type; the other two pair a reported type
    /// with an index just outside 0 to 3.
    /// </summary>
    [Theory]
    [InlineData(0, RaceType.SpeedTrap)]
    [InlineData(2, RaceType.Drift)]
    [InlineData(4, RaceType.Circuit)]
    [InlineData(-1, RaceType.Elimination)]
    public void Speed_trap_and_drift_races_and_unnamed_tracks_report_nothing(int track, RaceType type)
    {
        MenuManager.TrackIndex = track;
        RaceOutcome.Send(type, won: true);
        RaceOutcome.Send(type, won: false);
        Assert.Empty(_world.Analytics.Events);
    }
}
