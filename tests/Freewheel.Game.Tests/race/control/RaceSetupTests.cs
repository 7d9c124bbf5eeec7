/*
 * Checks what loading a race scene leaves behind: field size, grid slots, laps, clock, names,
 * interface links and start events. Each test writes its settings through Authoring or the scene's
 * own fields, calls Load, then reads the race manager and the spawned racers. The order matters,
 * because settings are consumed during Load. SlotOf turns a racer's position back into a grid
 * slot, which works only while the racer still stands where it was spawned.
 */
using Freewheel.Game.Race;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Race.Progress;
using Freewheel.Game.Services;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Game.Tests.Race.Control;

public class RaceSetupTests
{
    private readonly RaceTestScene _scene = new();

    /// <summary>Which grid slot (from 1) the racer stands in.</summary>
    private static int SlotOf(RaceTestScene scene, Statistics racer)
    {
        var slots = scene.Race.spawnpoints;
        for (int i = 0; i < slots.Count; i++)
        {
            // Positions are compared with a centimetre of tolerance, since they are floats that
            // have passed through a transform.
            if (System.Numerics.Vector3.Distance(slots[i].Transform.Position, racer.Transform.Position) < 0.01f) return i + 1;
        }
        // Slots count from 1, so 0 means that the racer stands on none of them and cannot be
        // mistaken for the front slot.
        return 0;
    }

    /// <summary>
    /// Six racers on four slots become four, and start rank 9 is then cut to 4. A request for zero
    /// racers is raised to one, which pulls rank 4 down to 1. With six slots and four racers the
    /// two spare slots stay empty.
    /// </summary>
    [Theory]
    [InlineData(6, 3, 4, 4, 3)]
    [InlineData(6, 9, 4, 4, 4)]
    [InlineData(1, 4, 4, 1, 1)]
    [InlineData(0, 4, 4, 1, 1)]
    [InlineData(4, 2, 6, 4, 2)]
    public void The_grid_holds_at_most_one_racer_per_slot_and_the_chosen_slot_is_cut_to_the_field(
        int requestedRacers, int startRank, int slots, int racers, int playerSlot)
    {
        _scene.Slots = slots;
        // The largest field here is four, needing three opponents, so five templates keep the
        // template count from influencing the result.
        _scene.Opponents = 5;
        _scene.Authoring = race =>
        {
            race.totalRacers = requestedRacers;
            race.playerStartRank = startRank;
        };
        var scene = _scene.Load();

        Assert.Equal(racers, scene.Race.totalRacers);
        Assert.Equal(racers, scene.Racers.Count);
        Assert.Equal(playerSlot, SlotOf(scene, scene.Player));
        Assert.Equal(playerSlot, scene.Race.playerStartRank);
    }

    /// <summary>
    /// With four racers the draw covers 1 to 3, and with two it can only give 1. A lone racer has
    /// no slot before the last, so it still gets slot 1.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { 1, 2, 3 })]
    [InlineData(2, new[] { 1 })]
    [InlineData(1, new[] { 1 })]
    public void A_drawn_slot_is_never_the_last_one(int racers, int[] possible)
    {
        var seen = new HashSet<int>();
        // The sorted set must equal the whole list, so forty seeds have to produce each possible
        // slot as well as avoid the last one.
        for (int seed = 0; seed < 40; seed++)
        {
            var scene = new RaceTestScene { Authoring = race =>
            {
                race.totalRacers = racers;
                race._playerSpawnPosition = PlayerSpawnPosition.Randomized;
            } };
            // Seeded immediately before Load, because the slot is drawn while the race is being
            // set up.
            Rand.Seed(seed);
            scene.Load();
            seen.Add(scene.Race.playerStartRank);
        }
        Assert.Equal(possible, seen.Order());
    }

    /// <summary>
    /// A lap knockout needs one lap per racer to be dropped, so four racers give 3 laps, and a
    /// request for one is raised to two racers and 1 lap. Elimination is also raised to two, while
    /// time trial and drift are cut to one. Zero requested laps become 1. A drift race counts down
    /// only when it has a time limit.
    /// </summary>
    [Theory]
    [InlineData(RaceType.Circuit, 4, 5, false, 4, 5, TimerType.CountUp)]
    [InlineData(RaceType.LapKnockout, 4, 9, false, 4, 3, TimerType.CountUp)]
    [InlineData(RaceType.LapKnockout, 1, 9, false, 2, 1, TimerType.CountUp)]
    // The laps follow the requested field before the grid cuts it.
    [InlineData(RaceType.LapKnockout, 8, 2, false, 4, 7, TimerType.CountUp)]
    [InlineData(RaceType.TimeTrial, 4, 5, false, 1, 5, TimerType.CountUp)]
    [InlineData(RaceType.Checkpoints, 4, 5, false, 4, 5, TimerType.CountDown)]
    [InlineData(RaceType.Elimination, 1, 5, false, 2, 5, TimerType.CountDown)]
    [InlineData(RaceType.Drift, 4, 5, true, 1, 5, TimerType.CountDown)]
    [InlineData(RaceType.Drift, 4, 5, false, 1, 5, TimerType.CountUp)]
    // A speed-trap race keeps the clock the track has.
    [InlineData(RaceType.SpeedTrap, 3, 0, false, 3, 1, TimerType.CountDown)]
    public void Each_race_type_sets_its_field_laps_and_clock(
        RaceType type, int requestedRacers, int requestedLaps, bool timeLimit, int racers, int laps, TimerType clock)
    {
        _scene.Authoring = race =>
        {
            race._raceType = type;
            race.totalRacers = requestedRacers;
            race.totalLaps = requestedLaps;
            race.timeLimit = timeLimit;
            // Setup starts with the opposite of the expected clock, so a match proves that loading
            // changed it. The speed trap starts with the expected clock, because there the check
            // is that loading leaves it alone.
            race.timerType = type == RaceType.SpeedTrap ? clock : clock == TimerType.CountUp ? TimerType.CountDown : TimerType.CountUp;
        };
        var scene = _scene.Load();

        Assert.Equal(racers, scene.Race.totalRacers);
        Assert.Equal(racers, scene.Racers.Count);
        Assert.Equal(laps, scene.Race.totalLaps);
        Assert.Equal(clock, scene.Race.timerType);
    }

    [Fact]
    public void An_elimination_race_arms_its_timer_and_a_time_trial_records_no_replay_and_starts_at_its_start_point()
    {
        var elimination = new RaceTestScene { Authoring = race =>
        {
            race._raceType = RaceType.Elimination;
            race.eliminationTime = 42f;
        } }.Load();
        // The counter starts at the full elimination time; exact equality holds because none of it
        // has run off yet.
        Assert.Equal(42f, elimination.Race.eliminationCounter);

        var trial = new RaceTestScene { Authoring = race =>
        {
            race._raceType = RaceType.TimeTrial;
            race.showStartingGrid = true;
        } }.Load();
        Assert.False(trial.Race.enableReplay);
        // Authored as true above, so false here shows that the time trial itself switched the grid
        // off.
        Assert.False(trial.Race.showStartingGrid);
        // The run-up has begun: one frame's ride from the start point.
        Assert.InRange(System.Numerics.Vector3.Distance(trial.Race.timeTrialStartPoint!.Transform.Position, trial.Player.Transform.Position), 0f, 1f);
        Assert.NotNull(trial.Player.GetComponent<TimeTrialConfig>());
    }

    [Fact]
    public void Opponent_templates_in_order_fill_the_other_slots_front_to_back()
    {
        _scene.Authoring = race => race._aiSpawnType = AISpawnType.Order;
        var scene = _scene.Load();

        // Sorting by slot turns the spawn result into a front-to-back list, which must match the
        // template order with the player's slot skipped.
        var byslot = scene.ComputerRacers.OrderBy(r => SlotOf(scene, r)).Select(r => r.racerDetails.vehicleName);
        Assert.Equal(["Opponent 1", "Opponent 2", "Opponent 3"], byslot);
        // Spawning in order uses each template up, so three opponents leave the list empty.
        Assert.Empty(scene.Race.opponentCars);
    }

    [Fact]
    public void Too_few_templates_switch_on_duplicates_so_every_slot_is_filled()
    {
        // The player takes one of four places and leaves three for two templates. One template has
        // to be used twice, so the authored Order gives way to Randomized and both templates stay
        // in the list for further draws.
        _scene.Opponents = 2;
        _scene.Authoring = race => race._aiSpawnType = AISpawnType.Order;
        var scene = _scene.Load();

        Assert.Equal(4, scene.Racers.Count);
        Assert.True(scene.Race.allowDuplicateRacers);
        Assert.Equal(AISpawnType.Randomized, scene.Race._aiSpawnType);
        Assert.Equal(2, scene.Race.opponentCars.Count);
    }

    [Fact]
    public void Without_a_player_bicycle_nobody_is_spawned_and_the_race_never_starts()
    {
        _scene.Authoring = race => race.playerCar = null;
        var scene = _scene.Load();
        // Running on after loading shows that the race stays on the grid, not merely that it has
        // not started yet.
        scene.RunTo(15);

        Assert.True(Log.Contains("Please add a player vehicle!", LogLevel.Error));
        Assert.Empty(scene.Racers);
        Assert.Equal(RaceState.StartingGrid, scene.Race._raceState);
        Assert.False(scene.Race.raceStarted);
    }

    [Fact]
    public void Racers_get_their_names_tags_and_level_and_lose_the_copy_suffix()
    {
        _scene.Authoring = race =>
        {
            race.playerName = "Kim";
            race.aiDifficulty = AiDifficulty.Hard;
        };
        var scene = _scene.Load();

        Assert.Equal("Kim", scene.Player.racerDetails.racerName);
        var names = scene.ComputerRacers.Select(r => r.racerDetails.racerName).ToList();
        // A name leaves the list when it is handed out, which is what keeps the three names
        // distinct. Twenty names less three leaves 17, so the player's own name takes nothing from
        // the list.
        Assert.Equal(3, names.Distinct().Count());
        Assert.All(names, n => Assert.Contains(n, Game.Content.RacerNames.Text));
        Assert.Equal(20 - 3, scene.Race.opponentNamesList.Count);
        Assert.All(scene.Racers, r => Assert.DoesNotContain("(Clone)", r.Name));
        Assert.All(scene.ComputerRacers, r => Assert.Equal(AiDifficulty.Hard, r.GetComponent<TestAIDriver>()!.difficulty));
    }

    [Fact]
    public void Without_the_names_resource_the_racers_keep_their_own_names()
    {
        // A world without registered content has no names list, so the racers must fall back on
        // the names their templates carry. They are sorted before comparing because their grid
        // order is not the point here.
        var scene = new RaceTestScene(new GameTestWorld(registerContent: false)).Load();

        Assert.True(Log.Contains("Names not found! Please add a .txt file named 'RacerNames' with a list of names to /Resources folder.", LogLevel.Error));
        Assert.Equal(["Opponent 1 rider", "Opponent 2 rider", "Opponent 3 rider"], scene.ComputerRacers.Select(r => r.racerDetails.racerName).Order());
    }

    /// <summary>
    /// The second row holds the suffix twice, once inside the name, so cutting only the end of the
    /// string would give the wrong result.
    /// </summary>
    [Theory]
    [InlineData("Road(Clone)", "Road")]
    [InlineData("Ro(Clone)ad(Clone)", "Road")]
    [InlineData("Road", "Road")]
    public void The_copy_suffix_is_removed_wherever_it_stands(string name, string expected)
    {
        Assert.Equal(expected, RaceManager.ReplaceString(name, "(Clone)"));
        Assert.Equal(name, RaceManager.ReplaceString(name, ""));
    }

    [Fact]
    public void The_race_interface_gets_the_intro_cameras_and_position_text_and_the_game_manager_the_bicycle()
    {
        var scene = _scene.Load();
        var bicycle = scene.Player.GameObject;

        Assert.Same(bicycle, scene.Race.player);
        Assert.Same(bicycle, scene.Game.MyPlayer);
        // The cameras are found by child index, so children 4, 5 and 6 of the bicycle must keep
        // their places. Inserting a child before them would hand the interface the wrong objects.
        Assert.Same(bicycle.Transform.GetChild(4).GameObject, scene.UI.Camera1);
        Assert.Same(bicycle.Transform.GetChild(5).GameObject, scene.UI.Camera2);
        Assert.Same(bicycle.Transform.GetChild(6).GameObject, scene.UI.Camera3);
        Assert.Equal("Position text", scene.UI.Positiontextcustom!.Name);
        // The race screen has taken the readout from the bicycle's canvas (7/0) into its position card.
        Assert.Equal(0, bicycle.Transform.GetChild(7).GetChild(0).ChildCount);
        // One standings row for each racer in the field of four.
        Assert.Equal(4, scene.UI.StandingsRowsShown());
    }

    /// <summary>
    /// Indexes 0 to 3 name a track, while 4 and -1 fall outside and report nothing. Speed trap and
    /// drift report nothing even on a valid track.
    /// </summary>
    [Theory]
    [InlineData(RaceType.Circuit, 0, "Skymario")]
    [InlineData(RaceType.TimeTrial, 1, "Olympia")]
    [InlineData(RaceType.Elimination, 2, "GreenField")]
    [InlineData(RaceType.LapKnockout, 3, "SilverStone")]
    [InlineData(RaceType.Checkpoints, 3, "SilverStone")]
    [InlineData(RaceType.SpeedTrap, 0, null)]
    [InlineData(RaceType.Drift, 0, null)]
    [InlineData(RaceType.Circuit, 4, null)]
    [InlineData(RaceType.Circuit, -1, null)]
    public void The_race_start_is_reported_by_track_and_race_type(RaceType type, int trackIndex, string? track)
    {
        // The index is static and not part of the scene, so it must hold the right track before
        // Load sends the events.
        Game.Menu.MenuManager.TrackIndex = trackIndex;
        _scene.Authoring = race => race._raceType = type;
        var scene = _scene.Load();

        // Both events must arrive in this order with nothing else beside them. Track 0 as a
        // circuit gives the named event MP_Skymario_Circuit_Started.
        AnalyticsEvent[] expected = track is null ? [] :
        [
            AnalyticsEvent.Progression(ProgressionStatus.Start, $"Mode MultiPlayer Track {track} RaceType {type} Started"),
            AnalyticsEvent.Named($"MP_{track}_{type}_Started"),
        ];
        Assert.Equal(expected, scene.World.Analytics.Events);
    }
}
