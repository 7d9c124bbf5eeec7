/*
 * Runs complete races without a player at the controls and checks their standings, events, stored
 * values and JSON report. SimulationOptions.From turns text and numbers into options or a reason
 * for refusal, RaceSimulation.Run plays the race out, and SimulationReport writes the result. The
 * Options helper feeds valid settings to the race tests, while the refusal test calls From
 * directly. Most checks read the event list, whose times count from "GO!" at zero, so anything in
 * the countdown is negative.
 */
using System.Text.Json;
using Freewheel.Game.Race;
using Freewheel.Game.Race.Simulation;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Tests.Race.Simulation;

/// <summary>Whole races on the game's tracks: they take a few seconds each, so each race serves several checks.</summary>
public class RaceSimulationTests
{
    private readonly RacerRig _rig = new();

    /// <summary>
    /// A refusal throws with its reason, so a mistyped option in a test shows up as that message
    /// and not as a null further on. The default seed of 3 is also the number the report test
    /// expects to read back.
    /// </summary>
    private static SimulationOptions Options(string track, string type, int laps, int opponents, string difficulty = "Hard", int seed = 3) =>
        SimulationOptions.From(track, type, laps, opponents, difficulty, seed, out var problem) ?? throw new InvalidOperationException(problem);

    /// <summary>
    /// Each row has a single bad value, so the reason can only come from that one. The player takes
    /// one of the grid's 8 places, which leaves 7 for opponents, and a null track is reported as an
    /// empty name.
    /// </summary>
    [Theory]
    [InlineData("Atlantis", "Circuit", 3, 5, "Easy", "Unknown track 'Atlantis'. The tracks are: Skymario, Olympia, GreenField, SilverStone.")]
    [InlineData("Olympia", "Sprint", 3, 5, "Easy", "Unknown race type 'Sprint'. The race types are: Circuit, LapKnockout, TimeTrial, SpeedTrap, Checkpoints, Elimination, Drift.")]
    [InlineData("Olympia", "Circuit", 0, 5, "Easy", "--laps must be from 1 to 100 (it is 0).")]
    [InlineData("Olympia", "Circuit", 3, 8, "Easy", "--opponents must be from 0 to 7: a grid holds 8 racers (it is 8).")]
    [InlineData("Olympia", "Circuit", 3, -1, "Easy", "--opponents must be from 0 to 7: a grid holds 8 racers (it is -1).")]
    [InlineData("Olympia", "Circuit", 3, 5, "Meduim", "Unknown difficulty 'Meduim'. The levels are: Easy, Medium, Hard, Custom.")]
    [InlineData(null, "Circuit", 3, 5, "Easy", "Unknown track ''. The tracks are: Skymario, Olympia, GreenField, SilverStone.")]
    public void Bad_options_are_refused_with_the_reason(string? track, string type, int laps, int opponents, string difficulty, string reason)
    {
        Assert.Null(SimulationOptions.From(track, type, laps, opponents, difficulty, 1, out var problem));
        Assert.Equal(reason, problem);
    }

    [Fact]
    public void Names_are_taken_in_any_case_and_given_back_as_the_game_spells_them()
    {
        var options = Options("silverstone", "lapknockout", 2, 3, "medium");

        // The text accepted is "Medium" although the enum member is spelt Meduim; the refusal test
        // above shows that the member's own spelling is not taken as input.
        Assert.Equal(("SilverStone", RaceType.LapKnockout, AiDifficulty.Meduim), (options.Track, options.RaceType, options.Difficulty));
    }

    [Fact]
    public void A_circuit_race_runs_to_the_finish_of_every_racer_and_repeats_exactly()
    {
        var options = Options("Olympia", "Circuit", laps: 1, opponents: 2);

        var race = RaceSimulation.Run(options);
        var again = RaceSimulation.Run(options);

        // The race must end by its own rules: a run cut off at the cap could still have standings,
        // but not finished ones for every racer.
        Assert.False(race.StoppedAtCap);
        Assert.Empty(race.Problems);
        Assert.Equal([1, 2, 3], race.Standings.Select(s => s.Place));
        // With a single lap to ride, the best lap and the total time are the same number. A longer
        // race would break this equality.
        Assert.All(race.Standings, s => Assert.True(s.Finished && !s.KnockedOut && s.BestLap == s.TotalTime));
        Assert.Single(race.Standings, s => s.IsPlayer && s.Name == "You");
        Assert.True(race.Standings[0].TotalTime <= race.Standings[1].TotalTime);
        // The race enters its Racing state before "GO!", hence the time below zero.
        Assert.Contains(race.Events, e => e.Kind == RaceEventKind.State && e.Text == "Racing" && e.T < 0);
        Assert.Contains(race.Events, e => e.Kind == RaceEventKind.Analytics && e.Text == "MP_Olympia_Circuit_Started");
        Assert.Equal(3, race.Events.Count(e => e.Kind == RaceEventKind.Lap && e.Text.Contains(" finished in ", StringComparison.Ordinal)));

        // Both runs share the same options and seed, so standings and events must match item by
        // item. Any randomness not drawn from the seed, or state left over from the first run,
        // would show here.
        Assert.Equal(race.Standings, again.Standings);
        Assert.Equal(race.Events, again.Events);
        Assert.Equal(race.SimulatedSeconds, again.SimulatedSeconds);
    }

    [Fact]
    public void The_report_keeps_the_names_other_tools_read()
    {
        // Nine laps are asked for so that the lap count in the report can be seen to come from the
        // number of racers: three racers give two laps. WallSeconds is overwritten to give the
        // JSON a known value to check.
        var race = RaceSimulation.Run(Options("Olympia", "LapKnockout", laps: 9, opponents: 2)) with { WallSeconds = 1.5 };

        using var json = JsonDocument.Parse(SimulationReport.Json(race));
        var root = json.RootElement;
        Assert.Equal("Olympia", root.GetProperty("track").GetString());
        Assert.Equal("LapKnockout", root.GetProperty("raceType").GetString());
        // A lap knock-out runs a lap for each racer but one, whatever was asked.
        Assert.Equal(2, root.GetProperty("laps").GetInt32());
        Assert.Equal(3, root.GetProperty("seed").GetInt32());
        Assert.True(root.GetProperty("simulatedSeconds").GetDouble() > 0);
        Assert.Equal(1.5, root.GetProperty("wallSeconds").GetDouble());
        var standings = root.GetProperty("standings").EnumerateArray().ToList();
        Assert.Equal(3, standings.Count);
        foreach (var s in standings)
        {
            // Only the presence of each name is checked, so a property that holds null passes too.
            foreach (var name in (string[])["place", "name", "bicycle", "isPlayer", "finished", "knockedOut", "totalTime", "bestLap", "respawns", "punctures"]) Assert.True(s.TryGetProperty(name, out _), name);
        }
        // One racer goes out at each lap's end, so only the winner finishes, and the knocked out rank behind it.
        var winner = Assert.Single(standings, s => s.GetProperty("finished").GetBoolean());
        Assert.Equal(1, winner.GetProperty("place").GetInt32());
        Assert.Equal(2, standings.Count(s => s.GetProperty("knockedOut").GetBoolean()));
        var events = root.GetProperty("events").EnumerateArray().ToList();
        Assert.Contains(events, e => e.GetProperty("kind").GetString() == "knockout");
        Assert.Contains(events, e => e.GetProperty("kind").GetString() == "message" && e.GetProperty("text").GetString()!.EndsWith(" knocked out.", StringComparison.Ordinal));
        // This list is closed: an event kind with a name outside it fails the test as soon as such
        // an event occurs in this race.
        Assert.All(events, e => Assert.Contains(e.GetProperty("kind").GetString(), (string[])["message", "state", "analytics", "knockout", "lap", "countdown", "wrongway", "drift", "voice", "finished", "fail", "reward", "banner"]));
    }

    [Fact]
    public void A_time_trial_stops_after_the_players_timed_laps()
    {
        var race = RaceSimulation.Run(Options("Olympia", "TimeTrial", laps: 2, opponents: 5));

        // Five opponents were asked for, yet the player stands alone, because a time trial drops
        // them.
        var player = Assert.Single(race.Standings);
        Assert.True(player.IsPlayer);
        Assert.False(race.StoppedAtCap);
        Assert.Equal(2, race.Events.Count(e => e.Kind == RaceEventKind.Lap && e.Text.StartsWith("You completed lap", StringComparison.Ordinal)));
        Assert.NotNull(player.BestLap);
    }

    [Fact]
    public void A_race_runs_on_through_the_players_end_sequence_and_reports_what_it_would_store()
    {
        var saved = new KeyValueStore();
        saved.SetInt("Currency", 2000);

        // Alone on the track the player wins.
        var race = RaceSimulation.Run(Options("Olympia", "Circuit", laps: 1, opponents: 0), saved);

        Assert.False(race.StoppedAtCap);
        Assert.Equal(["3", "2", "1", "GO!"], race.Events.Where(e => e.Kind == RaceEventKind.Countdown).Select(e => e.Text));
        // "GO!" is the zero of the race clock, and the times of all other events are relative to
        // it.
        Assert.Equal(0, race.Events.Single(e => e.Text == "GO!").T);
        var finished = Assert.Single(race.Events, e => e.Kind == RaceEventKind.Finished);
        Assert.Equal("RACE COMPLETED", finished.Text);
        var complete = Assert.Single(race.Events, e => e.Kind == RaceEventKind.State && e.Text == "Complete");
        // The end sequence puts about three seconds between the finish and the Complete state; the
        // range leaves room for the length of a simulation step.
        Assert.InRange(complete.T - finished.T, 2.9, 3.2);
        Assert.Contains(race.Events, e => e.Kind == RaceEventKind.Analytics && e.Text == "MP_Olympia_Circuit_Completed" && e.T >= complete.T);
        Assert.Contains(race.Events, e => e.Kind == RaceEventKind.Banner && e.Text == "You Won");
        Assert.Contains(race.Events, e => e.Kind == RaceEventKind.Reward && e.Text == "You won : 1,500");
        Assert.Contains(race.Events, e => e.Kind == RaceEventKind.Message && e.Text == "New best time!");
        // The winner's coins join those saved; the saved data given is left as it was.
        Assert.Contains(new StoredValue("Currency", "2000", "3500"), race.Stored);
        // The store given to the race held only Currency, so the best time has no earlier value.
        // Stored lists each changed key with its value before and after as text: 2000 plus the
        // 1,500 reward gives "3500".
        Assert.Contains(race.Stored, s => s.Key == "BestTimeOlympia" && s.Before is null);
        // The race must work on a copy of the saved data, or this would read 3500.
        Assert.Equal(2000, saved.GetInt("Currency"));
        Assert.Empty(race.Problems);
    }

    [Theory]
    [InlineData("Olympia", "Hard")]
    [InlineData("SilverStone", "Easy")]
    public void The_computer_rides_the_players_bicycle_about_as_fast_as_the_racers_ride_theirs_at_the_same_level(string track, string level)
    {
        var race = RaceSimulation.Run(Options(track, "Circuit", laps: 1, opponents: 5, level));

        var player = race.Standings.Single(s => s.IsPlayer);
        double field = race.Standings.Where(s => !s.IsPlayer).Average(s => s.TotalTime);
        Assert.True(player.Finished);
        // The player's time is compared with the average of the five others: against a field
        // average of 100 s it must lie from 95 to 105 s.
        Assert.InRange(player.TotalTime / field, 0.95, 1.05);
        // A respawn costs time, so the comparison above means something only if nobody had one.
        Assert.All(race.Standings, s => Assert.Equal(0, s.Respawns));
        // Riding in the field it gains and loses places, and the voice calls them, once it has done speaking.
        Assert.True(race.Events.Count(e => e.Kind == RaceEventKind.Voice) >= 2, "the place-change voice spoke once at most");
    }

    [Fact]
    public void The_levels_are_felt_a_steady_rider_beats_an_easy_field_and_a_hard_field_rides_well_faster()
    {
        // Both races use the same seed, track and Route rider for the player, so the level is the
        // one setting that differs between them.
        var easy = RaceSimulation.Run(Options("Olympia", "Circuit", laps: 1, opponents: 5, "Easy") with { PlayerRider = PlayerRider.Route });
        var hard = RaceSimulation.Run(Options("Olympia", "Circuit", laps: 1, opponents: 5, "Hard") with { PlayerRider = PlayerRider.Route });

        static double Field(SimulationResult race) => race.Standings.Where(s => !s.IsPlayer).Average(s => s.TotalTime);
        Assert.Equal(1, easy.Standings.Single(s => s.IsPlayer).Place);
        // The averages leave the player out. If the Easy field takes 100 s, the Hard field must
        // average under 93 s.
        Assert.True(Field(hard) < 0.93 * Field(easy), $"Hard {Field(hard):0.0} s against Easy {Field(easy):0.0} s");
        Assert.All(easy.Standings.Concat(hard.Standings), s => Assert.Equal(0, s.Respawns));
    }
}
